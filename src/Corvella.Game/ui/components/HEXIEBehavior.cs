using Corvella.Engine.Scene;

namespace Corvella.Game.Ui.Components;

/// <summary>Hides its object as soon as it is made; data or code may show it later.</summary>
public class HEXIEBehavior : Component
{
    /// <summary>Kept for the data that sets them; neither changes anything.</summary>
    public Node? originTarget;

    public bool removeMode;

    protected override void OnCreate() => Node.SetActive(false);
}

/// <summary>The same marker, for the objects of the extra content.</summary>
public sealed class ExtraHEXIEBehavior : HEXIEBehavior
{
}
