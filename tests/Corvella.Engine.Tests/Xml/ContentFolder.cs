using Corvella.Engine.Scene.Xml;

namespace Corvella.Engine.Tests.Xml;

/// <summary>A fresh runtime reading content from a temporary folder that the test fills; errors logged are kept.</summary>
public sealed class ContentFolder : IDisposable
{
    readonly Log.Sink sink;

    public ContentFolder()
    {
        Runtime.Reset();
        Root = Directory.CreateTempSubdirectory("corvella-content-").FullName;
        Content.Root = Root;
        Content.RegisterAssembly(typeof(ContentFolder).Assembly);
        sink = (level, message) => { if (level == LogLevel.Error) Errors.Add(message); };
        Log.AddSink(sink);
    }

    public string Root { get; }

    public List<string> Errors { get; } = new();

    /// <summary>Writes a file under the content folder, creating its folders.</summary>
    public ContentFolder Write(string path, string text)
    {
        var file = Path.Combine(Root, path);
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllText(file, text);
        return this;
    }

    public ContentFolder Write(string path, byte[] data)
    {
        var file = Path.Combine(Root, path);
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllBytes(file, data);
        return this;
    }

    public void Dispose()
    {
        Log.RemoveSink(sink);
        Runtime.Reset();
        Directory.Delete(Root, recursive: true);
    }
}
