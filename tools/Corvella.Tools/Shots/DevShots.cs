/*
 * Loads developer scenes, and two tools over the title, then works them through simulated clicks,
 * drags and typed commands. Nearly all entries begin with Open, directly or through Scenery, which
 * waits until the scene is current and its loading canvas is gone, because nodes can't be looked
 * up before that. Each entry loads what it needs, so none relies on the state left by another. The
 * run times at the end of an entry choose the moment that is caught.
 */
using System.Numerics;
using Corvella.Engine;
using Corvella.Engine.Platform.Headless;
using Corvella.Game.Core;
using Corvella.Game.Ui.Debug;
using Corvella.Game.Ui.Painter;

namespace Corvella.Tools.Shots;

/// <summary>The developer scenes that no player flow reaches, each caught in use.</summary>
static class DevShots
{
    public static readonly (string Name, Action<HeadlessHost> Reach)[] All =
    [
        ("dev_timeline_debug", h =>
        {
            Open(h, "Dev/TimelineDebug");
            h.Click(Runtime.SceneGraph.Find("UICanvas/UIRoot/Debug/TimelineDebugView/Rows/SelectTimeline: 1")!);
            h.RunFor(1.2);
        }),
        ("dev_drawing_board", h =>
        {
            Open(h, "Dev/DrawingBoard");
            var painter = Runtime.SceneGraph.Roots.SelectMany(r => r.GetComponentsInChildren<PainterController>()).Single();
            Vector2 At(float x, float y)
            {
                var r = painter.boardContent!.Rect;
                // Turns board coordinates, counted from the left edge and down from the top, into
                // world positions for the pointer. Taking the larger of Top and Bottom finds the
                // upper edge whichever way round the rectangle names them, so At(150, 260) is 150
                // in and 260 down.
                return painter.boardContent.LocalToWorld(new Vector2(r.Left + x, MathF.Max(r.Top, r.Bottom) - y));
            }
            // A little note: a red circle round a gold key, crossed out in ink and half erased.
            var ring = Enumerable.Range(0, 25).Select(i => At(200 + 120 * MathF.Cos(i * MathF.Tau / 24), 260 + 120 * MathF.Sin(i * MathF.Tau / 24))).ToArray();
            // The ring has 25 points at 24 steps of 15 degrees, so the last meets the first and
            // closes the circle: i = 0 is at (320, 260) and i = 6 at (200, 380).
            h.Press(ring[0]);
            // A step after each move lets the board see every point in a frame of its own. Moved
            // all at once, the pointer could leave a few straight lines in place of a curve.
            foreach (var p in ring.Skip(1)) { Runtime.Input.PointerMove(0, p); h.Step(); }
            h.Release(ring[^1]);
            h.Click(painter.Node.Find("Tools/Pen1")!);
            h.Click(painter.Node.Find("Colors/Gold")!);
            h.Drag(At(150, 260), At(260, 260));
            h.Click(painter.Node.Find("Colors/Ink")!);
            h.Drag(At(80, 480), At(320, 420));
            h.Click(painter.Node.Find("Colors/Teal")!);
            h.Drag(At(60, 560), At(340, 560));
            h.Click(painter.Node.Find("Tools/Eraser1")!);
            // Runs down across the ink stroke, which passes x = 200 at a height of 450, so the
            // rubbed gap falls in the middle of this line.
            h.Drag(At(200, 400), At(200, 500));
            h.RunFor(0.2);
        }),
        ("dev_widgets", h =>
        {
            Open(h, "Dev/Widgets");
            var root = Runtime.SceneGraph.Find("UICanvas/UIRoot")!;
            h.Click(root.Find("Tabs/Tab2")!);
            h.Click(root.Find("Glow")!);
            h.Click(root.Find("Pick/Sock")!);
            h.RunFor(0.3);
        }),
        ("dev_effects", h =>
        {
            Open(h, "Dev/Effects");
            // Past the stars' longest wait, into a twinkle.
            h.RunFor(8.3);
        }),
        ("dev_scenery_street", h =>
        {
            Open(h, "Dev/Scenery");
            // Dragged along past the lantern shop, to see the street is wider than the screen.
            h.Drag(new Vector2(660, 700), new Vector2(160, 700));
            h.RunFor(0.6);
        }),
        ("dev_scenery_rooftop", h =>
        {
            Scenery(h, "Rooftop");
            h.Drag(new Vector2(640, 300), new Vector2(640, 1000));
            h.RunFor(0.6);
        }),
        ("dev_scenery_picture", h => Scenery(h, "Picture")),
        ("dev_scenery_black", h => Scenery(h, "Black")),
        ("dev_scenery_zoomed", h =>
        {
            // Adds to the default 0.2 seconds inside Scenery, so the zoom is caught 1.6 seconds
            // after its button is pressed.
            Scenery(h, "Zoom");
            h.RunFor(1.4);
        }),
        ("dev_scenery_sepia", h => Scenery(h, "Sepia")),
        // Half way into the flash: the scene still shows through the colour.
        ("dev_scenery_flash", h => Scenery(h, "Flash", 0.1)),
        // The shutters most of the way closed.
        ("dev_scenery_shutter", h => Scenery(h, "Shutter", 0.35)),
        ("dev_cg_detail", h =>
        {
            Open(h, "Title");
            Utils.LoadPrefabAndGetComp<Corvella.Game.Title.CGDetailDialog>("Prefabs/Title/CGDetailDialog", GlobalBehavior.Instance!.UIRoot)!
                .ShowDialog("Title/night");
            h.RunFor(1.5);
        }),
        ("debug_console", h =>
        {
            Open(h, "Title");
            var console = Utils.LoadPrefabAndGetComp<DebugConsoleBehavior>("Prefabs/Debug/DebugConsole", null)!;
            console.Submit("help");
            console.Submit("sta lots");
            console.Submit("piece 12");
            h.RunFor(0.2);
        }),
    ];

    /// <summary>The scenery scene with one of its buttons pressed.</summary>
    static void Scenery(HeadlessHost h, string button, double after = 0.2)
    {
        // The scene is loaded again for every button, so that one effect doesn't carry over into
        // the next picture.
        Open(h, "Dev/Scenery");
        h.Click(Runtime.SceneGraph.Find("UICanvas/UIRoot/Buttons/" + button)!);
        h.RunFor(after);
    }

    static void Open(HeadlessHost h, string scene)
    {
        GlobalBehavior.Instance!.LoadSceneAndRunSenario(scene, "", "");
        // When the scene asked for is already current, the first test holds from the start and the
        // wait rests on the other two.
        h.RunUntil(() => Runtime.Scenes.Current == scene && !GlobalBehavior.Instance.IsSwitching
            && !GlobalBehavior.Instance.LoadingCanvas!.Node.ActiveSelf, 20);
    }
}
