/*
 * Tests how SoundKeys finds the sound and music keys named in timelines, C# sources and talk
 * scripts, and reports those without a clip. Faults writes the same three base files on every
 * call, so a test adds just its clips or scripts beforehand.
 */
using Corvella.Engine.Platform.Headless;
using Corvella.Game;
using Corvella.Tools.Check;

namespace Corvella.Tools.Tests.Check;

public sealed class SoundKeysTests : IDisposable
{
    readonly string root = Directory.CreateTempSubdirectory("corvella-sounds-").FullName;

    void Write(string path, string text)
    {
        var full = Path.Combine(root, path);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        File.WriteAllText(full, text);
    }

    /// <summary>
    /// The base files name three keys: cheer in a timeline, tap in a constant and Theme in a
    /// PlayBGM call. A test about other keys has to supply clips for these first.
    /// </summary>
    List<string> Faults()
    {
        Write("content/Config/TranslationConfig.csv", "key,zhtw,en,jp\n");
        Write("content/Timelines/Cheer.xml", "<Timeline>\n  <Audio>\n    <Sound time=\"0.5\" key=\"cheer\"/>\n  </Audio>\n</Timeline>\n");
        Write("src/Game/Sounds.cs", "static class Sounds\n{\n    const string TapSound = \"tap\";\n    static void Go() => Audio.PlayBGM(\"Theme\");\n}\n");
        using var host = HeadlessHost.Start(GameEntry.Prepare, new HeadlessOptions { ContentRoot = Path.Combine(root, "content") });
        // Faults that begin with "speaker beeps" are dropped, so these tests do not cover them.
        return SoundKeys.Check(Path.Combine(root, "content"), Path.Combine(root, "src", "Game"))
            .Select(e => e.Message).Where(m => !m.StartsWith("speaker beeps", StringComparison.Ordinal)).ToList();
    }

    [Fact]
    public void Keys_named_in_timelines_and_code_need_their_clips()
    {
        Assert.Equal(
        [
            "Timelines/Cheer.xml:3: no sound clip for the key \"cheer\"",
            "Game/Sounds.cs:3: no sound clip for the key \"tap\"",
            "Game/Sounds.cs:4: no music clip for the key \"Theme\"",
        ], Faults());

        // The text x is no real audio: a file of the right name is enough, as .wav or .ogg.
        Write("content/Audio/SE/cheer.wav", "x");
        Write("content/Audio/SE/tap.ogg", "x");
        Write("content/Audio/BGM/Theme.ogg", "x");
        Assert.Empty(Faults());
    }

    [Fact]
    public void Music_and_sounds_that_talk_scripts_play_need_their_clips()
    {
        Write("content/Talk/event_目的地.talk", "@portrait 普通 阿羽-普通\n@music Gentle 1.5\n@sound knock\n@music none 2\n");
        Write("content/Audio/SE/cheer.wav", "x");
        Write("content/Audio/SE/tap.ogg", "x");
        Write("content/Audio/BGM/Theme.ogg", "x");
        Assert.Equal(
        [
            "Talk/event_目的地.talk:2: no music clip for the key \"Gentle\"",
            "Talk/event_目的地.talk:3: no sound clip for the key \"knock\"",
        ], Faults());
    }

    public void Dispose() => Directory.Delete(root, recursive: true);
}
