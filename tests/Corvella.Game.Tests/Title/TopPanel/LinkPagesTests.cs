/*
 * Boots the game and checks which link ids end up as an opened page, reading the result from the
 * host's RecordingBrowser. The first test taps a link in a real PermissionDialog, using LinkClicks
 * to find the point. The second skips the screen and calls LinkPages directly.
 */
using Corvella.Engine.Scene;
using Corvella.Game.Core;
using Corvella.Game.Data;
using Corvella.Game.Services.Promotion;

namespace Corvella.Game.Tests.Title.TopPanel;

/// <summary>Link ids become addresses only through the settings, and only web addresses open.</summary>
public class LinkPagesTests
{
    [Theory]
    [InlineData("terms", "terms")]
    [InlineData("privacy", "privacy")]
    [InlineData("file:///etc/passwd", null)]
    [InlineData("/usr/bin/xterm", null)]
    [InlineData("https://elsewhere.example.org/", null)]
    [InlineData("Terms", null)]
    public void The_consent_box_opens_its_legal_pages_by_name_and_nothing_else(string linkId, string? page)
    {
        using var host = Game.Boot();
        host.ReachTitle();
        var box = Utils.LoadPrefabAndGetComp<PermissionDialog>("Prefabs/Dialogs/PermissionDialog", Game.Global.UIRoot)!.ShowDialog();
        host.RunFor(0.5);
        // The dialog's own text is replaced so that its one link carries the id under test; the
        // host then steps before PointOf samples the label.
        box.desc!.Text = $"请阅读<link={linkId}>这一页</link>。";
        host.Step();

        host.Click(LinkClicks.PointOf(box.desc, linkId));

        var expected = page switch { "terms" => GlobalDB.TermsUrl, "privacy" => GlobalDB.PrivacyUrl, _ => null };
        Assert.Equal(expected == null ? [] : [expected], host.RecordingBrowser.Opened);
    }

    [Fact]
    public void A_setting_that_is_not_a_web_address_is_refused()
    {
        using var host = Game.Boot();
        // Apply accepts both entries; the refusal comes at Open, which returns false for q1 and
        // leaves no trace in the browser.
        LinkPages.Apply(new Dictionary<string, string> { ["q1"] = "file:///home/player/run.sh", ["q2"] = "https://example.net/chat" });
        Assert.False(LinkPages.Open("q1"));
        Assert.True(LinkPages.Open("q2"));
        Assert.Equal(["https://example.net/chat"], host.RecordingBrowser.Opened);
    }
}
