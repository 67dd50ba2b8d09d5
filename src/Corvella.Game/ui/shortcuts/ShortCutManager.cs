using Corvella.Engine;
using Corvella.Engine.Scene;
using Corvella.Game.Core;

namespace Corvella.Game.Ui;

/// <summary>
/// A stack of windows that a key press closes, newest first: on a frame with a key down, the top one is asked and
/// leaves the stack when it takes the press. Scene changes empty the stack.
/// </summary>
public sealed class ShortCutManager : Component
{
    static readonly List<IShortCutHandler> stack = new();
    string? scene;

    public static IReadOnlyList<IShortCutHandler> Stack => stack;

    public static void RegistEscapableDialog(IShortCutHandler handler) => stack.Add(handler);

    public static void UnregistEscapableDialog()
    {
        if (stack.Count > 0) stack.RemoveAt(stack.Count - 1);
    }

    /// <summary>Pops down to and including <paramref name="handler"/> when it is on the stack.</summary>
    public static void UnregistEscapableDialog(IShortCutHandler handler)
    {
        var at = stack.LastIndexOf(handler);
        if (at >= 0) stack.RemoveRange(at, stack.Count - at);
    }

    protected override void OnEnable() => scene = Runtime.Scenes.Current;

    protected override void OnUpdate()
    {
        // A scene that went away takes its windows with it.
        if (Runtime.Scenes.Current != scene)
        {
            stack.Clear();
            scene = Runtime.Scenes.Current;
        }
        if (TmpData.Instance?.inputState == false || !Runtime.Input.AnyKeyDownThisFrame || stack.Count == 0) return;
        if (stack[^1].OnShortCutClicked()) stack.RemoveAt(stack.Count - 1);
    }

    internal static void Reset() => stack.Clear();
}
