/*
 * Runs ShaderCheck on a temporary folder filled with the repository's own shaders, some of them
 * altered or left out. No game is started: Check gets the folder's path and looks in its Shaders
 * subfolder.
 */
using Corvella.Tools.Check;
namespace Corvella.Tools.Tests.Check;

public sealed class ShaderCheckTests : IDisposable
{
    readonly string root = Directory.CreateTempSubdirectory("corvella-shaders-").FullName;

    /// <summary>
    /// Climbs from the folder of the test binaries until a parent holds content/Shaders with this
    /// shader, and throws once it has passed the root, whose Parent is null.
    /// </summary>
    static string RepoShader(string name)
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            var file = Path.Combine(dir.FullName, "content", "Shaders", name + ".sksl");
            if (File.Exists(file)) return File.ReadAllText(file);
        }
        throw new FileNotFoundException(name);
    }

    void Write(string name, string text)
    {
        Directory.CreateDirectory(Path.Combine(root, "Shaders"));
        File.WriteAllText(Path.Combine(root, "Shaders", name + ".sksl"), text);
    }

    [Fact]
    public void The_games_pass_shaders_pass()
    {
        foreach (var name in new[] { "Ripple", "BloomBright", "BloomComposite", "DepthOfField" }) Write(name, RepoShader(name));
        Assert.Empty(ShaderCheck.Check(root));
    }

    [Fact]
    public void A_shader_that_does_not_compile_a_renamed_input_and_a_missing_pass_shader_are_faults()
    {
        Write("Ripple", RepoShader("Ripple"));
        // Replace renames the declaration and its uses alike, so the shader still compiles and
        // fails only for lacking the name its pass sets.
        Write("BloomBright", RepoShader("BloomBright").Replace("threshold", "cutoff"));
        Write("BloomComposite", RepoShader("BloomComposite"));
        Write("Sparkle", "uniform float time;\nhalf4 main(float2 p) {\n    return half4(tim);\n}\n");

        var faults = ShaderCheck.Check(root).Select(e => e.Message).ToList();

        Assert.Equal(3, faults.Count);
        Assert.Equal("Shaders/Sparkle.sksl:3: unknown identifier 'tim'", faults[0]);
        Assert.Equal("Shaders/BloomBright.sksl:0: declares no 'threshold', which its pass sets", faults[1]);
        Assert.Equal("Shaders/DepthOfField.sksl:0: missing: a full-screen pass draws with it", faults[2]);
    }

    public void Dispose() => Directory.Delete(root, recursive: true);
}
