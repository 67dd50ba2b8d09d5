/*
 * Tests SceneryRules against a stage template, a picture template and one background, each held as
 * a constant that keeps the rules. A test hands Faults an altered text for one of them; Faults
 * writes all three, starts a headless game on the folder and returns the messages. Raw strings
 * take their line breaks from the source, so the patterns below that end in \n match only while it
 * is saved with LF.
 */
using Corvella.Engine.Platform.Headless;
using Corvella.Game;
using Corvella.Tools.Check.Rules;

namespace Corvella.Tools.Tests.Check;

public sealed class SceneryRulesTests : IDisposable
{
    readonly string root = Directory.CreateTempSubdirectory("corvella-scenery-").FullName;

    const string Stage = """
        <Node name="VNStage" rect="stretch">
          <StageBehavior/>
          <Node name="Background" rect="stretch">
            <BackgroundBehavior/>
          </Node>
          <Node name="Positions" rect="stretch"/>
          <Node name="Characters" rect="stretch"/>
        </Node>
        """;

    const string Picture = """
        <Node name="StaticBG" rect="center" size="720,1440">
          <Image/>
        </Node>
        """;

    const string Street = """
        <Node name="Street" rect="center" size="1600,1440">
          <Image/>
        </Node>
        """;

    /// <summary>The faults found in content made of these files; a null text leaves the file out.</summary>
    List<string> Faults(string stage = Stage, string? picture = Picture, string street = Street)
    {
        var content = Path.Combine(root, "content");
        Write(content, "Prefabs/Title/VNStage.xml", stage);
        Write(content, "Prefabs/StaticBG.xml", picture);
        Write(content, "Prefabs/BG/Street.xml", street);
        // Check takes no path, so the game has to be running on this content folder before the
        // call.
        using var host = HeadlessHost.Start(GameEntry.Prepare, new HeadlessOptions { ContentRoot = content });
        return SceneryRules.Check().Select(e => e.Message).ToList();
    }

    static void Write(string content, string file, string? text)
    {
        var path = Path.Combine(content, file);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        // A test may call Faults twice on one folder, so a file from the first call has to go.
        // File.Delete does nothing when the file is absent but throws when its folder is, so the
        // folder is created first.
        if (text == null) File.Delete(path);
        else File.WriteAllText(path, text);
    }

    [Fact]
    public void A_holder_behind_the_characters_and_backgrounds_with_images_pass() => Assert.Empty(Faults());

    [Fact]
    public void A_holder_in_front_of_the_characters_is_named_with_its_line()
    {
        var faulty = Stage.Replace("""
              <Node name="Characters" rect="stretch"/>

            """, "").Replace("""  <Node name="Background" rect="stretch">""", """
              <Node name="Characters" rect="stretch"/>
              <Node name="Background" rect="stretch">
            """);
        Assert.Equal(["Prefabs/Title/VNStage.xml:4: the background would cover the characters: put \"Background\" before \"Characters\""], Faults(faulty));
    }

    /// <summary>
    /// The node named Background stays here; without its BackgroundBehavior it no longer counts as
    /// a holder.
    /// </summary>
    [Fact]
    public void A_stage_without_a_holder_is_a_fault() =>
        Assert.Equal(["Prefabs/Title/VNStage.xml:1: the stage has no background holder (a BackgroundBehavior)"],
            Faults(Stage.Replace("    <BackgroundBehavior/>\n", "")));

    [Fact]
    public void Backgrounds_without_an_image_at_the_root_and_a_missing_picture_template_are_faults()
    {
        Assert.Equal(["Prefabs/BG/Street.xml:1: a background needs an Image at its root, for tints and sepia to colour"],
            Faults(street: Street.Replace("  <Image/>\n", "  <Node name=\"Art\"><Image/></Node>\n")));
        // A file that is not there has no line to name, so the fault carries 0.
        Assert.Equal(["Prefabs/StaticBG.xml:0: there is no template for backgrounds drawn from a picture"], Faults(picture: null));
    }

    public void Dispose() => Directory.Delete(root, recursive: true);
}
