/*
 * Checks what starting the game sets up: the persistent controller, the save files, the first
 * switch to the title, the loading screen's minimum time, the input actions and the numbered
 * pictures used in texts. Each test boots its own host and then advances it only as far as its
 * checks need, from no frame at all to the finished title.
 */
using Corvella.Engine;
using Corvella.Game.Core;

namespace Corvella.Game.Tests.Core;

public class BootTests
{
    [Fact]
    public void Init_creates_the_controller_and_switches_to_the_title()
    {
        using var host = Game.Boot();
        // A single frame is enough for the controller, the save files and the logged request; the
        // title itself is awaited further down.
        host.Step();

        var global = GlobalBehavior.Instance!;
        Assert.Equal("GlobalController", global.Node.Name);
        Assert.True(global.Node.IsPersistent);
        Assert.Equal(1, Time.TimeScale);
        Assert.True(host.Storage.DirectoryExists("Saves"));
        Assert.Equal(0, host.Storage.Length("Saves/global.sav"));
        Assert.Equal(0, host.Storage.Length("Saves/global_ex.sav"));
        Assert.True(StartupBehavior.HasStarted);
        // A missing load argument adds nothing after the label.
        Assert.Contains(host.LogLines, l => l.EndsWith("LoadScene:Title Senario:PressStart LoadArg:", StringComparison.Ordinal));

        host.ReachTitle();
        Assert.Equal("PressStart", TmpData.Instance!.CurrentSenarioKey);
        Assert.NotNull(global.UIRoot);
    }

    [Fact]
    public void The_loading_screen_shows_for_at_least_two_and_a_half_seconds_from_the_load()
    {
        using var host = Game.Boot();
        // Comparing with true keeps the wait going while the controller or its canvas is still
        // null.
        host.RunUntil(() => GlobalBehavior.Instance?.LoadingCanvas?.con.ActiveInHierarchy == true, 5);
        var shown = Time.Now;
        // The title must be current before the canvas is watched, so the measured span covers the
        // load itself.
        host.RunUntil(() => Runtime.Scenes.Current == "Title", 5);
        host.RunUntil(() => !Game.Canvas.con.ActiveInHierarchy, 5);
        var hidden = Time.Now;

        // The load starts one or two frames after the screen shows; the scene itself loads much faster.
        Assert.InRange(hidden - shown, GlobalBehavior.MinimumLoadingSeconds, GlobalBehavior.MinimumLoadingSeconds + 0.15);
    }

    [Fact]
    public void The_one_time_initialisation_enables_the_interface_actions_once()
    {
        using var host = Game.Boot();
        // Checked before any frame is stepped, so the change to ready must happen on the way to
        // the title.
        Assert.False(Runtime.Input.Actions.IsReady);
        host.ReachTitle();
        Assert.True(Runtime.Input.Actions.IsReady);
    }
}

public class InlineSpriteTests
{
    /// <summary>
    /// The number is the one a text carries in a tag such as &lt;sprite=35&gt;; an index that
    /// resolves to nothing gives a null path and fails.
    /// </summary>
    [Theory]
    [InlineData(0, "UI/Icons/icon_atlas#key_stamina")]
    [InlineData(1, "UI/Icons/icon_atlas#key_gold")]
    [InlineData(38, "UI/Icons/icon_atlas#figure")]
    public void Texts_name_their_pictures_by_number(int index, string path)
    {
        using var host = Game.Boot();
        Assert.Equal(path, Corvella.Engine.Text.Label.SpriteResolver!(index)?.Path);
    }
}
