namespace Corvella.Engine.Input;

/// <summary>When an action handler runs.</summary>
public enum ActionPhase
{
    /// <summary>In the step its first key goes down.</summary>
    JustPressed,

    /// <summary>Every step while any of its keys is held, the first included.</summary>
    Pressed,

    /// <summary>In the step its last held key goes up.</summary>
    JustReleased,
}
