using System.Globalization;
using Corvella.Engine;
using Corvella.Engine.Scene;
using Corvella.Engine.Text;
using Corvella.Engine.Tweening;

namespace Corvella.Game.Ui.Components;

/// <summary>A number that swells, counts to its new value through every integer between, and settles.</summary>
public sealed class TextScaleAddEffectBehaviour : Component
{
    public const float SwellScale = 1.1f;
    public const float SwellSeconds = 0.2f;

    public Label? label;
    public Sequence? tween;
    public int curNum;
    public int finalNum;

    protected override void OnCreate() => label = GetComponent<Label>();

    /// <summary>Starts the count and returns it; none, with an error logged, when there is no label.</summary>
    public Sequence? SetToValue(int from, int to, float time)
    {
        if (label == null)
        {
            Log.Error("未找到TMPComponent，请检查目标");
            return null;
        }
        Write(from);
        curNum = from;
        finalNum = to;
        var counted = (float)from;
        tween = Tweens.Sequence()
            .Append(Node.TweenScale(SwellScale, SwellSeconds))
            .Append(Tweens.To(() => counted, v =>
            {
                counted = v;
                var whole = (int)MathF.Round(v);
                if (whole == curNum) return;
                curNum = whole;
                Write(whole);
            }, to, time).SetEase(Ease.Linear))
            .Append(Node.TweenScale(1, SwellSeconds));
        tween.SetTarget(Node);
        return tween;
    }

    /// <summary>Jumps to the end of a running count: final number, normal size.</summary>
    public void Finish()
    {
        if (tween?.IsPlaying == true) tween.Pause();
        Node.Scale = System.Numerics.Vector2.One;
        curNum = finalNum;
        Write(finalNum);
        tween?.Kill();
        tween = null;
    }

    void Write(int value)
    {
        if (label != null) label.Text = value.ToString(CultureInfo.InvariantCulture);
    }
}
