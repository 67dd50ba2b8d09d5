namespace Corvella.Game.Title;

/// <summary>
/// A speaker id of the title's lines: "key|name" (the stage character and beep key, then the name shown),
/// "key" alone (both the same), or none.
/// </summary>
public readonly record struct SpeakerId(string? Key, string? Name)
{
    /// <summary>The narrator's key: no name is shown for it.</summary>
    public const string Narrator = "旁白";

    public static SpeakerId Parse(string? who)
    {
        if (string.IsNullOrEmpty(who)) return new(null, null);
        var parts = who.Split('|');
        return parts.Length > 1 ? new(parts[0], parts[1]) : new(who, who);
    }

    /// <summary>The name the box shows; none for the narrator or no speaker.</summary>
    public string? ShownName => Key == Narrator ? null : Name;
}
