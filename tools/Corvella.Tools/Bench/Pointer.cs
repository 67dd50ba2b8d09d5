using System.Collections;
using System.Numerics;
using Corvella.Desktop;
using Corvella.Engine.Scene;

namespace Corvella.Tools.Bench;

/// <summary>Taps and drags as mouse events on the window's own event queue, one frame between each.</summary>
static class Pointer
{
    public static IEnumerator Tap(Node node)
    {
        if (!node.ActiveInHierarchy) throw new InvalidOperationException($"cannot tap '{node.Path}': it is not shown");
        return Tap(node.WorldCenter);
    }

    public static IEnumerator Tap(Vector2 at)
    {
        InjectedInput.Move(at, held: false);
        InjectedInput.Press(at);
        yield return null;
        yield return null;
        InjectedInput.Release(at);
        yield return null;
    }

    /// <summary>Presses, moves in <paramref name="frames"/> even steps and, unless told to hold, releases.</summary>
    public static IEnumerator Drag(Vector2 from, Vector2 to, int frames, bool release = true)
    {
        InjectedInput.Move(from, held: false);
        InjectedInput.Press(from);
        yield return null;
        for (var i = 1; i <= frames; i++)
        {
            InjectedInput.Move(Vector2.Lerp(from, to, i / (float)frames), held: true);
            yield return null;
        }
        if (!release) yield break;
        InjectedInput.Release(to);
        yield return null;
    }

    public static IEnumerator Release(Vector2 at)
    {
        InjectedInput.Move(at, held: true);
        yield return null;
        InjectedInput.Release(at);
        yield return null;
    }
}
