using Corvella.Engine.Animation;
using Corvella.Engine.Scene;
using Corvella.Engine.Tests.Input;

namespace Corvella.Engine.Tests.Animation;

/// <summary>A fresh runtime reading the game's own content folder, with a skeleton graphic filling a box.</summary>
public abstract class SkeletonFixture : UiTest
{
    protected SkeletonFixture() => Runtime.Resources.Root = GameContent;

    /// <summary>The repository's content folder, found above the test's own folder.</summary>
    public static string GameContent { get; } = FindContent();

    protected static SkeletonGraphic Skeleton(string path, float x, float y, float w, float h)
    {
        var root = Root();
        var node = Box(root, "Skeleton", x, y, w, h);
        var graphic = node.AddComponent<SkeletonGraphic>();
        graphic.Skeleton = path;
        return graphic;
    }

    static string FindContent()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Corvella.sln"))) return Path.Combine(dir.FullName, "content");
        throw new DirectoryNotFoundException("no content folder above the tests");
    }
}
