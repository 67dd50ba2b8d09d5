/*
 * Checks the headless host, which runs a game without a window and lets a test drive time, input,
 * pictures, sound and platform services. A test starts a host with a boot delegate, advances it
 * with Step, RunFor or RunUntil, then inspects the runtime statics or what the host recorded. The
 * host installs itself as Runtime.Platform, so the tests share a collection that does not run in
 * parallel, and each host is disposed before the next one starts.
 */
using System.Numerics;
using Corvella.Engine.Platform;
using Corvella.Engine.Platform.Headless;
using Corvella.Engine.Rendering;
using Corvella.Engine.Scene;
using SkiaSharp;

namespace Corvella.Engine.Tests.Platform;

[Collection(RuntimeCollection.Name)]
public sealed class HeadlessHostTests
{
    [Fact]
    public void Steps_move_game_time_and_the_clock_together()
    {
        using var host = HeadlessHost.Start(() => HeadlessFixture.Boot());
        var start = host.Clock.UtcNow;

        // 1.5 s is 90 steps of 1/60 s. Game time is compared to three decimals because it is a
        // floating-point value, while the clock has to match exactly.
        host.RunFor(1.5);

        Assert.Equal(1.5, Time.UnscaledNow, 3);
        Assert.Equal(90, Time.FrameCount);
        Assert.Equal(TimeSpan.FromSeconds(1.5), host.Clock.UtcNow - start);
        Assert.Equal(ManualClock.DefaultStartUtc, start);
    }

    [Fact]
    public void RunUntil_stops_when_the_condition_holds_and_names_it_when_it_never_does()
    {
        using var host = HeadlessHost.Start(() => HeadlessFixture.Boot());

        host.RunUntil(() => Time.UnscaledNow >= 0.5);
        // The upper bound leaves room for one step beyond 0.5, which is about 0.517.
        Assert.InRange(Time.UnscaledNow, 0.5, 0.52);

        var e = Assert.Throws<TimeoutException>(() => host.RunUntil(() => Time.UnscaledNow > 100, timeoutSeconds: 1));
        Assert.Contains("Time.UnscaledNow > 100", e.Message);
        // The timeout counts game seconds from the moment of the call: 0.5 + 1 = 1.5, with room
        // for two more steps.
        Assert.InRange(Time.UnscaledNow, 1.5, 1.54);
    }

    [Fact]
    public void An_error_fails_the_next_step_unless_errors_are_allowed()
    {
        using var host = HeadlessHost.Start(() => HeadlessFixture.Boot().AddComponent<HeadlessFixture.Faulty>());
        var faulty = Runtime.SceneGraph.Find("Panel")!.GetComponent<HeadlessFixture.Faulty>()!;
        host.Step();

        faulty.Armed = true;
        var e = Assert.Throws<InvalidOperationException>(() => host.Step());
        Assert.Contains("the panel broke", e.Message);
        Assert.Contains("Faulty.OnUpdate", e.Message);

        // While this is off, the armed component's errors do not throw. It is disarmed before the
        // switch goes back on, so the next failure can come from the logged error alone.
        host.FailOnError = false;
        host.RunFor(0.1);
        faulty.Armed = false;
        host.FailOnError = true;
        Log.Error("a missing scene");
        var logged = Assert.Throws<InvalidOperationException>(() => host.Step());
        Assert.Contains("a missing scene", logged.Message);
        Assert.Contains("a missing scene", host.LogLines);
        // An error that has been thrown once is used up, so this step must pass.
        host.Step();
    }

    [Fact]
    public void An_error_during_boot_fails_the_first_step()
    {
        using var host = HeadlessHost.Start(() => Log.Error("no scene named 'Init'"));
        // Start itself does not throw; the boot error is held until the first step.
        Assert.Contains("no scene named 'Init'", Assert.Throws<InvalidOperationException>(() => host.Step()).Message);
    }

    [Theory]
    [InlineData(360, 720, 0, 0)]
    // A square window: the canvas is letterboxed into a 400-pixel-wide column in the middle.
    [InlineData(800, 800, 200, 0)]
    public void Capture_draws_the_canvas_letterboxed_with_y_up(int width, int height, int left, int top)
    {
        using var host = HeadlessHost.Start(() => HeadlessFixture.Boot());
        using var shot = host.Capture(width, height);
        // The smaller ratio makes the 720 by 1440 canvas fit. For 800 by 800 it is 800 / 1440 =
        // 0.556, giving a 400-pixel column with 200 left on each side. X adds that offset, and Y
        // flips because canvas y grows upwards and picture rows grow downwards.
        var scale = Math.Min(width / 720f, height / 1440f);
        int X(float canvasX) => left + (int)(canvasX * scale);
        int Y(float canvasY) => top + (int)((1440 - canvasY) * scale);

        // The panel covers the bottom-left quarter of the canvas, which is the bottom of the picture.
        Assert.Equal(HeadlessFixture.PanelColor, shot.GetPixel(X(100), Y(100)));
        // The panel ends at (360, 720), so the probes lie 10 to 20 units on either side of its
        // edges and are not disturbed by blended edge pixels.
        Assert.Equal(HeadlessFixture.PanelColor, shot.GetPixel(X(350), Y(700)));
        Assert.NotEqual(HeadlessFixture.PanelColor, shot.GetPixel(X(370), Y(100)));
        Assert.NotEqual(HeadlessFixture.PanelColor, shot.GetPixel(X(100), Y(740)));
        if (left > 0)
            Assert.Equal(Renderer.Letterbox, shot.GetPixel(left / 2, height / 2));
        Assert.Equal((width, height), (Screen.PixelWidth, Screen.PixelHeight));
    }

    [Fact]
    public void Screenshot_writes_a_png_of_the_requested_size()
    {
        using var host = HeadlessHost.Start(() => HeadlessFixture.Boot());
        var path = Path.Combine(Path.GetTempPath(), $"corvella-shot-{Guid.NewGuid():N}.png");
        try
        {
            host.Screenshot(path, 180, 360);
            using var png = SKBitmap.Decode(path);
            Assert.Equal((180, 360), (png.Width, png.Height));
            // At a scale of 0.25 the panel fills columns 0 to 90 and rows 180 to 360, which
            // includes this pixel near the bottom left.
            Assert.Equal(HeadlessFixture.PanelColor, png.GetPixel(10, 350));
        }
        finally
        {
            File.Delete(path);
        }
    }

    [Fact]
    public void Clicking_a_hidden_node_is_refused()
    {
        using var host = HeadlessHost.Start(() => HeadlessFixture.Boot());
        var panel = Runtime.SceneGraph.Find("Panel")!;
        panel.SetActive(false);

        var e = Assert.Throws<InvalidOperationException>(() => host.Click(panel));
        Assert.Contains("Panel", e.Message);
        // The centre is still computed for an inactive node, so the refusal comes from its being
        // hidden and not from a missing position.
        Assert.Equal(new Vector2(180, 360), new Vector2(MathF.Round(panel.WorldCenter.X), MathF.Round(panel.WorldCenter.Y)));
    }

    [Fact]
    public void Sound_is_pulled_at_the_real_time_rate_and_not_while_paused()
    {
        using var host = HeadlessHost.Start(() => { });
        var pulls = 0;
        host.Audio.Start(buffer => { pulls++; buffer.Fill(0.25f); });

        // 48000 / 144 is not a whole number of frames: the remainder must carry to the next step.
        for (var i = 0; i < 144; i++) host.Step(1 / 144.0);
        // One second gives 48000 frames of two samples, with one frame allowed for rounding.
        // Dropping the remainder would give 333 * 144 = 47952 frames and fail.
        Assert.InRange(host.RecordedSamples.Count, 2 * 47999, 2 * 48000);
        Assert.All(host.RecordedSamples, s => Assert.Equal(0.25f, s));

        host.Audio.Pause(true);
        var before = host.RecordedSamples.Count;
        host.RunFor(0.5);
        Assert.Equal(before, host.RecordedSamples.Count);
        // One pull per step, and none during the paused half second.
        Assert.Equal(144, pulls);
    }

    [Fact]
    public async Task Web_requests_are_refused_unless_a_handler_is_given()
    {
        using var host = HeadlessHost.Start(() => { });
        var e = await Assert.ThrowsAsync<HttpRequestException>(() => host.Http.GetAsync("http://127.0.0.1:9/news"));
        // A failed connection would throw the same exception type, so the message is what shows
        // that the host refused the request.
        Assert.Contains("refuses", e.Message);
    }

    [Fact]
    public void Browser_and_notifications_are_recorded_and_the_data_folder_is_removed()
    {
        // Declared outside the using block so that the folder can be looked up after the host is
        // disposed.
        string root;
        using (var host = HeadlessHost.Start(() => { }, new HeadlessOptions { LanguageTag = "zh-CN" }))
        {
            Assert.True(host.Browser.Open("https://example.org/help"));
            Assert.False(host.Browser.Open("file:///etc/passwd"));
            host.Notifications.RegisterChannel(new NotificationChannel("news", "News", "", 4));
            var due = host.Clock.Now.AddSeconds(1);
            host.Notifications.Schedule(new Reminder("Corvella", "A new case is waiting.", "", "", due, "news"));
            // The reminder is due after 1 s: at 0.5 s nothing is shown, and at 1.1 s it has moved
            // from Pending to Shown.
            host.RunFor(0.5);
            Assert.Empty(host.Notifications.Shown);
            host.RunFor(0.6);
            host.Storage.Write("save.json", "{}"u8);
            root = host.Storage.Root;

            Assert.Equal(["https://example.org/help"], host.RecordingBrowser.Opened);
            Assert.Equal("A new case is waiting.", Assert.Single(host.Notifications.Shown).Text);
            Assert.Empty(host.Notifications.Pending);
            Assert.Equal("zh-CN", Runtime.Platform.LanguageTag);
            Assert.Contains(host.LogLines, l => l.Contains("file:///etc/passwd"));
            Assert.True(File.Exists(Path.Combine(root, "save.json")));
        }
        Assert.False(Directory.Exists(root));
    }

    [Fact]
    public void A_given_data_folder_outlives_its_host_and_a_second_host_reads_it()
    {
        var folder = Path.Combine(Path.GetTempPath(), "corvella-given-" + Guid.NewGuid().ToString("N"));
        try
        {
            // The first host is disposed before the second starts, so the file has to survive that
            // disposal. The second is disposed at the end of the try block, before the folder is
            // deleted.
            using (var first = HeadlessHost.Start(() => { }, new HeadlessOptions { DataFolder = folder }))
                first.Storage.Write("Saves/global.sav", "{\"a\":1}"u8);
            Assert.True(File.Exists(Path.Combine(folder, "Saves", "global.sav")));

            using var second = HeadlessHost.Start(() => { }, new HeadlessOptions { DataFolder = folder });
            Assert.Equal("{\"a\":1}", System.Text.Encoding.UTF8.GetString(second.Storage.Read("Saves/global.sav")!));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void Starting_again_begins_from_an_empty_game()
    {
        // Boots a panel and disposes at once, so there is a root that could leak into the next
        // host.
        using (HeadlessHost.Start(() => HeadlessFixture.Boot())) { }
        using var host = HeadlessHost.Start(() => { });
        Assert.Empty(Runtime.SceneGraph.Roots);
        Assert.Same(host, Runtime.Platform);
    }
}
