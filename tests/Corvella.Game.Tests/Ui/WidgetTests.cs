/*
 * Checks the tab group, switch, glow toggle and object holder in a developer scene. The
 * constructor loads the scene, waits for the curtain and then listens to the tabs; the tests click
 * nodes found by path and compare the recorded events, the pages on show and each widget's state.
 * Tab1 is on at the start, and the tab tests build on that.
 */
using Corvella.Engine;
using Corvella.Engine.Controls;
using Corvella.Engine.Platform.Headless;
using Corvella.Engine.Scene;
using Corvella.Game.Core;
using Corvella.Game.Ui.Widgets;

namespace Corvella.Game.Tests.Ui;

/// <summary>The tabs, switches, glow toggle and object holder of the developer scene, used by clicks.</summary>
public sealed class WidgetTests : IDisposable
{
    const string Scene = "Dev/Widgets";
    readonly HeadlessHost host;
    readonly List<string> events = new();

    public WidgetTests()
    {
        host = Game.Boot();
        host.ReachTitle();
        GlobalBehavior.Instance!.LoadSceneAndRunSenario(Scene, "", "");
        host.RunUntil(() => Runtime.Scenes.Current == Scene && Game.CurtainOpen, 15);
        // Listeners are added after the scene is up, so the list starts empty and holds just what
        // a test causes, as "name:state" in the order raised.
        foreach (var tab in Tabs) tab.onValueChanged.AddListener(on => events.Add($"{tab.Node.Name}:{on}"));
    }

    public void Dispose() => host.Dispose();

    static Node Find(string path) => Runtime.SceneGraph.Find("UICanvas/UIRoot")!.Find(path)!;

    static ZVToggleGroup Group => Find("Tabs").GetComponent<ZVToggleGroup>()!;

    static ZVSimpleTabButton[] Tabs => new[] { "Tab1", "Tab2", "Tab3" }.Select(n => Find("Tabs/" + n).GetComponent<ZVSimpleTabButton>()!).ToArray();

    /// <summary>
    /// Read from the pages themselves, so it shows the effect of a tab and not its own flag.
    /// </summary>
    static bool[] PagesShown => new[] { "Page1", "Page2", "Page3" }.Select(n => Find("Pages/" + n).ActiveSelf).ToArray();

    [Fact]
    public void A_tab_turned_on_turns_the_others_off_with_their_events_shows_its_page_and_plays_its_sound()
    {
        Assert.Equal([true, false, false], PagesShown);
        host.Click(Tabs[1].Node);
        Assert.Equal([false, true, false], PagesShown);
        // The order is part of the check: the tab being left reports off before the new one
        // reports on.
        Assert.Equal(["Tab1:False", "Tab2:True"], events);
        Assert.Equal(ZVSimpleTabButton.TurnOnSound, Stage.SlotStage.LastSound());
        Assert.True(Find("Tabs/Tab2/On").ActiveSelf);
        Assert.False(Find("Tabs/Tab2/Off").ActiveSelf);

        // Without events asked for, none are raised.
        Tabs[2].SetIsOnWithoutNotify(true);
        Assert.Equal(2, events.Count);
        // Skipping the event does not skip the work, as the pages and the group still follow.
        Assert.Equal([false, false, true], PagesShown);
    }

    [Fact]
    public void The_only_tab_on_stays_on_in_a_group_that_must_keep_one_and_all_off_still_works_once()
    {
        var shown = 0;
        Tabs[0].onValueChanged.AddListener(_ => shown++);
        // Clicking the tab that is on cannot turn it off, yet its event is raised again with True.
        host.Click(Tabs[0].Node);
        Assert.True(Tabs[0].isOn);
        Assert.Equal(["Tab1:True"], events);
        Assert.True(PagesShown[0]);

        // An explicit call may empty the group although a click may not, and allowSwitchOff is
        // still false afterwards.
        Group.SetAllTogglesOff(sendCallback: true);
        Assert.All(Tabs, t => Assert.False(t.isOn));
        Assert.Equal([false, false, false], PagesShown);
        Assert.False(Group.allowSwitchOff);
        Assert.False(Group.AnyTogglesOn());
    }

    [Fact]
    public void A_disabled_tab_leaves_its_group_remembers_it_and_turns_the_others_off_when_it_comes_back_on()
    {
        var third = Tabs[2];
        third.Node.SetActive(false);
        // Disabling takes the tab off the group's list but keeps its own link to the group, which
        // it needs to rejoin.
        Assert.DoesNotContain(third, Group.m_Toggles);
        Assert.Same(Group, third.m_Group);
        // While outside the group it can be on beside Tab1, as nothing tells the group.
        third.SetIsOnWithoutNotify(true);
        Assert.True(Tabs[0].isOn);

        third.Node.SetActive(true);
        Assert.Contains(third, Group.m_Toggles);
        // On rejoining, the returning tab wins and the one that was on gives way, so one tab is on
        // again.
        Assert.False(Tabs[0].isOn);
        Assert.Equal([third], Group.ActiveToggles());
        // The switch is not a member of this group, and a toggle from outside is refused with an
        // exception.
        Assert.Throws<ArgumentException>(() => Group.NotifyToggleOn(Find("Sound").GetComponent<ZVToggleSwitch>()!));
    }

    [Fact]
    public void A_switch_flips_its_pictures_unless_it_is_not_interactable()
    {
        var sound = Find("Sound").GetComponent<ZVToggleSwitch>()!;
        host.Click(sound.Node);
        Assert.False(sound.isOn);
        Assert.Equal((false, true), (Find("Sound/On").ActiveSelf, Find("Sound/Off").ActiveSelf));
        // The switch is off by now, so a click that still worked would turn it on and show up
        // below.
        sound.Interactable = false;
        host.Click(sound.Node);
        Assert.False(sound.isOn);
    }

    [Fact]
    public void The_glow_toggle_is_outlined_only_while_on()
    {
        var outline = Find("Glow").GetComponent<Outline>()!;
        Assert.Equal(OutlineStyle.None, outline.Style);
        host.Click(Find("Glow"));
        Assert.Equal(OutlineStyle.EightDirections, outline.Style);
        host.Click(Find("Glow"));
        Assert.Equal(OutlineStyle.None, outline.Style);
    }

    [Fact]
    public void The_holder_shows_the_attachment_named_and_a_name_it_lacks_hides_them_all()
    {
        var holder = Find("Holder").GetComponent<ZVObjectSlot>()!;
        Assert.Equal(3, holder.attachments.Count);
        host.Click(Find("Pick/Sock"));
        Assert.Equal([false, true, false], holder.attachments.Select(a => a.Node.ActiveSelf));
        // Returns the attachment that was on show, and null on the next call, when there is none
        // left to hide.
        Assert.Equal("Sock", holder.SetAllOff()!.Node.Name);
        Assert.Null(holder.SetAllOff());
        Assert.Equal("Yarn", holder.SetAttachiment("Yarn")!.Node.Name);
        // An unknown name gives null but still hides what was there, so Yarn must be gone too.
        Assert.Null(holder.SetAttachiment("Kite"));
        Assert.All(holder.attachments, a => Assert.False(a.Node.ActiveSelf));
    }
}
