namespace Corvella.Game.Title.Talk;

/// <summary>The menu's small-talk scripts, which keep to lines and faces.</summary>
public static class SmallTalks
{
    public static IEnumerable<string> All => TitleLines.SmallTalksBefore.Concat(TitleLines.SmallTalksAfter);
}
