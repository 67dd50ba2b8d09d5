using Corvella.Engine;
using Corvella.Engine.Rendering;
using Corvella.Engine.Scene;
using Corvella.Engine.Tweening;

namespace Corvella.Game.Title;

/// <summary>The few value tweens the title's flows use; each dies with what it changes.</summary>
static class TitleTweens
{
    public static ValueTween<float> Fade(Graphic g, float to, float seconds)
    {
        var t = Tweens.To(() => g.Alpha, a => g.Alpha = a, to, seconds);
        t.SetTarget(g);
        return t;
    }

    public static ValueTween<float> Fade(CanvasGroup cg, float to, float seconds)
    {
        var t = Tweens.To(() => cg.Alpha, a => cg.Alpha = a, to, seconds);
        t.SetTarget(cg);
        return t;
    }

    /// <summary>A material's named value; the tween belongs to <paramref name="owner"/>, the graphic that draws it.</summary>
    public static ValueTween<float> MaterialFloat(Material m, string name, float to, float seconds, Graphic owner)
    {
        var t = Tweens.To(() => m.GetFloat(name), v =>
        {
            m.SetFloat(name, v);
            Runtime.Invalidate();
        }, to, seconds);
        t.SetTarget(owner);
        return t;
    }
}
