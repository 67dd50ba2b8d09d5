/*
 * Binds three named actions to the dialogue box for as long as it is enabled. Next goes through
 * HandleClick, which sets the click flag the typewriter polls, while Auto and Skip change flags on
 * the shared TmpData. Handlers are removed by action, phase and method, so both lists must stay
 * matched.
 */
using Corvella.Engine;
using Corvella.Engine.Input;
using Corvella.Game.Core;

namespace Corvella.Game.Story;

/// <summary>The keys every dialogue box listens to while it is enabled: next, auto and skip.</summary>
public abstract partial class SayDialogBaseBehavior
{
    public const string NextAction = "Next";
    public const string AutoAction = "Auto";
    public const string SkipAction = "Skip";

    public virtual void RegisterInput()
    {
        var actions = Runtime.Input.Actions;
        actions.Add(NextAction, ActionPhase.JustReleased, OnClick);
        actions.Add(AutoAction, ActionPhase.JustReleased, OnAuto);
        // Skip lasts only while held: HandleClick clears the flag, but the Pressed handler sets it
        // again until release.
        actions.Add(SkipAction, ActionPhase.Pressed, OnSkip);
        actions.Add(SkipAction, ActionPhase.JustReleased, OnSkipCancel);
        actions.Add(SkipAction, ActionPhase.JustPressed, OnSkipStart);
    }

    public virtual void UnregisterInput()
    {
        var actions = Runtime.Input.Actions;
        if (!actions.IsReady) return;
        actions.Remove(NextAction, ActionPhase.JustReleased, OnClick);
        actions.Remove(AutoAction, ActionPhase.JustReleased, OnAuto);
        actions.Remove(SkipAction, ActionPhase.Pressed, OnSkip);
        actions.Remove(SkipAction, ActionPhase.JustReleased, OnSkipCancel);
        actions.Remove(SkipAction, ActionPhase.JustPressed, OnSkipStart);
    }

    protected override void OnEnable() => RegisterInput();

    protected override void OnDisable() => UnregisterInput();

    void OnClick() => HandleClick();

    /// <summary>
    /// Flips on each release, so a second press turns auto off, as HandleClick also does.
    /// </summary>
    void OnAuto()
    {
        if (TmpData.Instance is { } tmp) tmp.Auto = !tmp.Auto;
    }

    void OnSkip() => SetSkip(true);

    void OnSkipCancel() => SetSkip(false);

    void OnSkipStart() => SetSkip(true);

    /// <summary>
    /// Does nothing while there is no TmpData instance.
    /// </summary>
    static void SetSkip(bool value)
    {
        if (TmpData.Instance is { } tmp) tmp.Skip = value;
    }
}
