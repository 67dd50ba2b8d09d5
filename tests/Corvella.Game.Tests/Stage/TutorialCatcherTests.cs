/*
 * Loads the tutorial's click catchers over the real first stage, with its story skipped, and tests
 * them in two ways. The first compares the world corners of each catcher with those of the drawing
 * it stands for, because a tap on the drawing has to land on the catcher. The second runs a
 * coroutine on the catchers' root and checks which presses let WaitForClick finish.
 */
using System.Numerics;
using Corvella.Engine.Controls;
using Corvella.Engine.Scene;
using Corvella.Game.Core;
using Corvella.Game.Stage;
using Corvella.Game.Story.Sequencing;
using static Corvella.Game.Stage.MangaSceneController;

namespace Corvella.Game.Tests.Stage;

/// <summary>The click catchers' template against the first stage's drawings, and the wait button itself.</summary>
public class TutorialCatcherTests
{
    /// <summary>
    /// Each row holds the catcher's node name, the hotspot's id and the index of the page that must
    /// be centred for the two to line up.
    /// </summary>
    public static TheoryData<string, string, int> Drawings => new()
    {
        { "CorvaSyncBtn", GuideWidgetCorva, 0 },
        { "SoapSyncBtn", GuideWidgetSoap, 1 },
        { "KakashiSyncBtn", GuideWidgetKakashi, 1 },
    };

    [Theory]
    [MemberData(nameof(Drawings))]
    public void Each_catcher_covers_its_hotspot_exactly_while_that_page_is_centred(string catcher, string hotspot, int page)
    {
        // Marks the story as viewed beforehand, which SkipStory relies on to get past it.
        using var stage = new StageFixture("s1", prepare: r => MangaSceneController.RecordOf("s1").DialogViewd = true);
        stage.SkipStory();
        var catchers = Utils.LoadPrefabAndGetComp<FirstGuideSyncRoot>(FirstGuideSyncRoot.Template, Game.Global.UIRoot)!;
        var button = catcher switch
        {
            "CorvaSyncBtn" => catchers.CorvaSyncBtn,
            "SoapSyncBtn" => catchers.SoapSyncBtn,
            _ => catchers.KakashiSyncBtn,
        };
        // Makes sure the field points at the node of that name, so a mix-up in the template fails
        // here and not as a puzzling offset.
        Assert.Equal(catcher, button!.Name);
        // Jumps without animation; after one step the page rests and the corners can be compared.
        stage.Controller.horizontalScrollSnap.GoTo(page, animate: false);
        stage.Host.Step();

        var want = Corners(stage.Hotspot(hotspot));
        var got = Corners(button.Node);
        for (var i = 0; i < 4; i++) Assert.True(Vector2.Distance(want[i], got[i]) < 0.5f, $"corner {i}: {got[i]} where the drawing has {want[i]}");
    }

    /// <summary>
    /// Corners run from left-top round to left-bottom, in world space, so differing parents and
    /// scales do not matter and equal indexes can be compared.
    /// </summary>
    static Vector2[] Corners(Node n)
    {
        var r = n.Rect;
        return [n.LocalToWorld(new(r.Left, r.Top)), n.LocalToWorld(new(r.Right, r.Top)), n.LocalToWorld(new(r.Right, r.Bottom)), n.LocalToWorld(new(r.Left, r.Bottom))];
    }

    [Fact]
    public void Only_a_press_during_the_wait_ends_it_and_a_submit_counts_like_a_tap()
    {
        using var stage = new StageFixture("s1", prepare: r => MangaSceneController.RecordOf("s1").DialogViewd = true);
        stage.SkipStory();
        var catchers = Utils.LoadPrefabAndGetComp<FirstGuideSyncRoot>(FirstGuideSyncRoot.Template, Game.Global.UIRoot)!;
        catchers.HideAll();
        var go = catchers.SyncBtn!;
        var button = go.Node.GetComponent<Button>()!;
        var waits = 0;
        System.Collections.IEnumerator Waiter()
        {
            yield return go.WaitForClick();
            waits++;
        }

        // A press before the wait (a submit of the still-selected button) is forgotten when the wait begins.
        go.Node.SetActive(true);
        stage.Host.Click(go.Node);
        Assert.True(go.clickFlag);
        catchers.StartRoutine(Waiter());
        // If the old press still counted, the wait would end within this time and waits would be
        // 1.
        stage.Host.RunFor(0.2);
        Assert.Equal(0, waits);
        Assert.True(go.Node.ActiveSelf);

        // Enter on the selected catcher ends the wait just as a tap does, and hides it.
        Corvella.Engine.Runtime.Input.SetSelected(button);
        stage.Host.Key(Corvella.Engine.Input.Key.Enter);
        stage.Host.Step();
        Assert.Equal(1, waits);
        Assert.False(go.Node.ActiveSelf);
    }
}
