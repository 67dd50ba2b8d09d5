namespace Corvella.Game.Title.Talk;

/// <summary>A parsed talk script: its steps in order and where each label points.</summary>
public sealed class TalkScript(string key, string file, IReadOnlyList<TalkStep> steps, IReadOnlyDictionary<string, int> labels)
{
    public string Key { get; } = key;

    /// <summary>The content path the script came from, for messages.</summary>
    public string File { get; } = file;

    public IReadOnlyList<TalkStep> Steps { get; } = steps;

    /// <summary>Label name to the index of the step that follows it.</summary>
    public IReadOnlyDictionary<string, int> Labels { get; } = labels;

    /// <summary>The content path of the script with a key.</summary>
    public static string PathOf(string key) => $"Talk/{key}.talk";
}
