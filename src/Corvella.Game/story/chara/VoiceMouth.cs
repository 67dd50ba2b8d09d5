namespace Corvella.Game.Story.Chara;

/// <summary>Whether the mouth should move at a voice reading; between the two thresholds it keeps what it did.</summary>
public static class VoiceMouth
{
    public static bool ShouldMove(float level, bool moving) =>
        level > AnimationCharacter.VoiceOpenLevel || (moving && level >= AnimationCharacter.VoiceCloseLevel);
}
