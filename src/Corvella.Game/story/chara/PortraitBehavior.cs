namespace Corvella.Game.Story.Chara;

/// <summary>A character shown as a portrait inside a dialogue box; it behaves as any other character.</summary>
public class PortraitBehavior : AnimationCharacter;
