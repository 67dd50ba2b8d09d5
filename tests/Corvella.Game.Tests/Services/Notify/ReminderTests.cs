/*
 * Boots the game to the title screen and drives reminders through pause and resume, with a clock
 * that the tests move by hand. Leaving and returning each schedule a reminder that replaces the
 * one before, so at most one is pending. The headless host exposes its Pending and Shown lists,
 * and a reminder moves between them only when the game steps after the due time. Once the story is
 * cleared, pausing and resuming leave the pending reminder alone.
 */
using Corvella.Engine;
using Corvella.Engine.Platform.Headless;
using Corvella.Engine.Routines;
using Corvella.Game.Core;
using Corvella.Game.Data;
using Corvella.Game.Services.Notify;

namespace Corvella.Game.Tests.Services.Notify;

/// <summary>The one pending reminder: scheduled on leaving and resuming, replaced, cancelled and shown when due.</summary>
public class ReminderTests
{
    static HeadlessHost BootAtTitle(string language = "zh-CN", int level = 0, bool granted = true)
    {
        var host = HeadlessHost.Start(GameEntry.Boot, new HeadlessOptions
        {
            LanguageTag = language,
            NotificationPermissionLevel = level,
            NotificationPermissionGranted = granted,
        });
        host.ReachTitle();
        return host;
    }

    /// <summary>
    /// The clock jumps with no step in between, so the game runs no frame while it is away.
    /// </summary>
    static void LeaveAndComeBack(HeadlessHost host, TimeSpan away)
    {
        Application.SetPaused(true);
        host.ManualClock.Advance(away);
        Application.SetPaused(false);
    }

    [Fact]
    public void The_start_registers_the_channel_and_schedules_nothing()
    {
        using var host = BootAtTitle();

        var channel = host.Notifications.Channel(NotificationManager.channelId);
        // Compared as a whole value, so a change to any field of the channel shows up here.
        Assert.Equal(new Engine.Platform.NotificationChannel("zv_corvella_channel", "Corvella Notication", "鸦羽姑娘消息通知", 4), channel);
        Assert.Contains(host.LogLines, l => l.StartsWith("RequestPermission:", StringComparison.Ordinal) && l.Length > "RequestPermission:".Length);
        Assert.Empty(host.Notifications.Pending);
        Assert.NotNull(Game.Global.NotificationMgr);
    }

    [Fact]
    public void Leaving_and_coming_back_leaves_one_reminder_due_a_day_after_the_return()
    {
        using var host = BootAtTitle();
        LeaveAndComeBack(host, TimeSpan.FromHours(3));
        // Taken after the return on purpose: a reminder kept from the moment of leaving would fall
        // due three hours too early.
        var back = host.Clock.Now;

        var reminder = Assert.Single(host.Notifications.Pending);
        Assert.Equal(back.AddHours(24), reminder.FireTime);
        Assert.Equal("银钥匙已经补充好咯！", reminder.Title);
        Assert.Contains(reminder.Text, NotificationManager.ReminderLines);
        Assert.Equal(("icon_small", "icon_large", "zv_corvella_channel", true),
            (reminder.SmallIcon, reminder.LargeIcon, reminder.ChannelId, reminder.AutoCancel));
    }

    [Fact]
    public void A_due_reminder_is_shown_while_the_game_runs_and_a_new_one_replaces_it()
    {
        using var host = BootAtTitle();
        LeaveAndComeBack(host, TimeSpan.Zero);
        // Stops one second short of the due time; the 1.1 seconds run below then carry the clock
        // just past it.
        host.ManualClock.Advance(TimeSpan.FromHours(24) - TimeSpan.FromSeconds(1));
        host.Step();
        Assert.Empty(host.Notifications.Shown);

        host.RunFor(1.1);
        var shown = Assert.Single(host.Notifications.Shown);
        Assert.Empty(host.Notifications.Pending);
        Assert.Contains(shown.Text, NotificationManager.ReminderLines);

        // The next scheduling cancels everything of the game, the shown one too.
        LeaveAndComeBack(host, TimeSpan.FromMinutes(5));
        Assert.Empty(host.Notifications.Shown);
        Assert.Single(host.Notifications.Pending);
    }

    [Fact]
    public void Every_line_comes_up_and_follows_the_language_of_the_moment()
    {
        using var host = BootAtTitle("en-US");
        var texts = new HashSet<string>();
        // The line varies from one scheduling to the next, so sixty rounds give each a chance to
        // appear. The set must then equal the translated lines exactly, with none missing and none
        // extra.
        for (var i = 0; i < 60; i++)
        {
            LeaveAndComeBack(host, TimeSpan.FromMinutes(1));
            var reminder = Assert.Single(host.Notifications.Pending);
            Assert.Equal("Your silver keys are all topped up!", reminder.Title);
            texts.Add(reminder.Text);
        }
        Assert.Equal(NotificationManager.ReminderLines.Select(l => l.Translate()).ToHashSet(), texts);
        // The range is the main block of Chinese characters. The comparison above uses Translate
        // on its expected side as well, so it could not notice a line that comes back
        // untranslated.
        Assert.DoesNotContain(texts, t => t.Any(c => c >= 0x4e00 && c <= 0x9fff));
    }

    [Fact]
    public void After_the_story_is_cleared_leaving_keeps_the_earlier_reminder_as_it_was()
    {
        using var host = BootAtTitle();
        LeaveAndComeBack(host, TimeSpan.Zero);
        var earlier = Assert.Single(host.Notifications.Pending);

        // Set only after the first round, so that there is an earlier reminder to keep.
        GlobalData.Instance!.StoryVars[GlobalBehavior.GameClearVar] = 1;
        LeaveAndComeBack(host, TimeSpan.FromHours(5));

        // The same object, not just an equal one: the reminder was neither cancelled nor scheduled
        // anew.
        Assert.Same(earlier, Assert.Single(host.Notifications.Pending));
    }

    [Fact]
    public void A_refused_permission_goes_unnoticed_and_the_reminder_is_not_shown()
    {
        // Level 33 is the Android API level from which notifications need a permission granted at
        // run time.
        using var host = BootAtTitle(level: 33, granted: false);
        LeaveAndComeBack(host, TimeSpan.Zero);
        Assert.Single(host.Notifications.Pending);

        host.ManualClock.Advance(TimeSpan.FromHours(25));
        host.Step();
        Assert.Empty(host.Notifications.Shown);
        // Scheduling works as usual without the permission; the reminder is dropped when it falls
        // due instead of staying pending.
        Assert.Empty(host.Notifications.Pending);
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public void The_permission_is_asked_for_only_when_not_yet_granted(bool granted, int requests)
    {
        using var host = BootAtTitle(level: 33, granted: granted);
        // Confirms that the level given to the host is the one the game sees, which the cases
        // depend on.
        Assert.Equal(33, AndroidVersion.SDK_INT);

        var routine = Runtime.StartRoutine(Game.Global.NotificationMgr!.RequestPermission());

        // The routine does not wait for the player's answer.
        Assert.False(routine.IsRunning);
        Assert.Equal(requests, host.Notifications.PermissionRequests);
        // In the first case it began as not granted, so the single request has brought the grant.
        Assert.True(host.Notifications.PermissionGranted);
    }
}
