namespace Corvella.Engine.Scene.Xml;

/// <summary>A fault in a content file, named by file and line: "Prefabs/UI/Button.xml:12: unknown component 'Imag'".</summary>
public sealed class ContentException(string file, int line, string problem) : Exception($"{file}:{line}: {problem}")
{
    /// <summary>The file's path under the content folder, with its ending.</summary>
    public string File { get; } = file;

    public int Line { get; } = line;

    /// <summary>What is wrong, without the place.</summary>
    public string Problem { get; } = problem;
}
