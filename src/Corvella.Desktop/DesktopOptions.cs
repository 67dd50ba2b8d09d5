namespace Corvella.Desktop;

/// <summary>How the desktop program draws.</summary>
public enum RendererChoice
{
    /// <summary>OpenGL through Skia, falling back to raster when no context can be made.</summary>
    Gl,

    /// <summary>Drawing in memory, copied to the window each frame.</summary>
    Raster,
}

/// <summary>Settings from the command line.</summary>
public sealed record DesktopOptions
{
    public const string Usage = "Usage: Corvella [--data DIR] [--renderer gl|raster] [--save-loop]";

    /// <summary>Folder for saves, settings and the log; the user's data folder when null.</summary>
    public string? DataFolder { get; init; }

    public RendererChoice Renderer { get; init; } = RendererChoice.Gl;

    public bool ShowHelp { get; init; }

    /// <summary>For the kill test: save the record over and over with a counter in it.</summary>
    public bool SaveLoop { get; init; }

    /// <summary>Reads the arguments; an unknown or incomplete one throws with a message for the user.</summary>
    public static DesktopOptions Parse(IReadOnlyList<string> args)
    {
        var options = new DesktopOptions();
        for (var i = 0; i < args.Count; i++)
        {
            options = args[i] switch
            {
                "--data" => options with { DataFolder = Path.GetFullPath(ValueOf(args, ref i)) },
                "--renderer" => options with { Renderer = ParseRenderer(ValueOf(args, ref i)) },
                "--save-loop" => options with { SaveLoop = true },
                "--help" or "-h" => options with { ShowHelp = true },
                var other => throw new ArgumentException($"Unknown option '{other}'."),
            };
        }
        return options;
    }

    static string ValueOf(IReadOnlyList<string> args, ref int i)
    {
        if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal))
            throw new ArgumentException($"Option '{args[i]}' needs a value.");
        return args[++i];
    }

    static RendererChoice ParseRenderer(string value) => value switch
    {
        "gl" => RendererChoice.Gl,
        "raster" => RendererChoice.Raster,
        _ => throw new ArgumentException($"Unknown renderer '{value}': use gl or raster."),
    };
}
