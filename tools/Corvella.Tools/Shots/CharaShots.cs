/*
 * Builds full-screen contact sheets of characters and figures inside a running headless game, one
 * sheet for each entry but the last. Each sheet method calls Sheet for a new root, lays out
 * captioned cells with Cell, fills them through Character or Figure, then runs the host briefly so
 * that the new nodes are drawn. The sheet on show is kept in a static field: Sheet replaces it,
 * and the last entry removes it. The drawing entries therefore don't depend on one another, but
 * that last one has to come after them.
 */
using System.Numerics;
using Corvella.Engine;
using Corvella.Engine.Animation;
using Corvella.Engine.Controls;
using Corvella.Engine.Platform.Headless;
using Corvella.Engine.Scene;
using Corvella.Engine.Text;
using Corvella.Game.Core;
using Corvella.Game.Story.Chara;
using SkiaSharp;

namespace Corvella.Tools.Shots;

/// <summary>
/// Sheets of the animated characters over the title: every face of both of A-Yu's pictures, the pictures whole and
/// as close-ups, frames of her idle, blink and talk, and the six figures with their pop onto the base.
/// </summary>
static class CharaShots
{
    /// <summary>
    /// Sixteen names fill the four by four grid of FaceSheet exactly. Each one is both the face
    /// handed to SetFace and the caption under its cell, so a seventeenth would begin a fifth row.
    /// </summary>
    static readonly string[] Faces =
        ["普通", "小高兴", "高兴", "生气", "痴女", "坏笑", "得意", "冷汗", "小害羞", "气哭", "委屈", "惊讶", "思考", "难过", "困扰", "正常"];

    /// <summary>
    /// Used by position as well as by name: the two face sheets take indexes 0 and 1, and the names
    /// complete a prefab path in Character. Changing the order changes what those entries draw.
    /// </summary>
    static readonly string[] Pictures = ["阿羽-普通", "阿羽-散发"];

    /// <summary>
    /// The order here is the order of the cells, and FigureSheet's title spells it out by hand, so
    /// change both together.
    /// </summary>
    static readonly string[] Figures = ["F7", "F1", "F2", "F4", "F5", "F3"];

    static readonly SKColor Paper = SKColor.Parse("#f6efe0"), Ink = SKColor.Parse("#221c33");

    public static readonly (string Name, Action<HeadlessHost> Reach)[] All =
    [
        ("chara_faces_普通", h => FaceSheet(h, Pictures[0])),
        ("chara_faces_散发", h => FaceSheet(h, Pictures[1])),
        ("chara_pictures", PictureSheet),
        ("chara_frames", FrameStrip),
        ("figures", FigureSheet),
        ("figure_appear", AppearStrip),
        ("chara_done", h => { Node.Destroy(sheet); sheet = null; h.Step(); }),
    ];

    /// <summary>
    /// The sheet now on show, or null before the first one and after the last entry. Sheet needs it
    /// to remove the old root before adding another.
    /// </summary>
    static Node? sheet;

    /// <summary>Her head in each face, as the stage's character draws it through its rig.</summary>
    static void FaceSheet(HeadlessHost h, string picture)
    {
        var root = Sheet(picture);
        for (var i = 0; i < Faces.Length; i++)
        {
            // Columns are 180 apart and rows 300 apart, filled left to right and then downwards.
            // For i = 5 the column is 1 and the row is 1, which gives (-90, 220); the last, i =
            // 15, lands at (270, -380).
            var cell = Cell(root, new Vector2(-270 + i % 4 * 180, 520 - i / 4 * 300), new Vector2(172, 250), Faces[i]);
            var c = Character(cell, picture, Faces[i]);
            // The picture is 540 x 900 with her feet at its bottom; this puts her head and its marks in the cell.
            c.Node.Scale = new Vector2(0.5f);
            c.Node.AnchoredPosition = new Vector2(0, -320);
        }
        h.RunFor(0.05);
    }

    /// <summary>Both pictures whole, then each as the stage's close-up (scale 1.2, lowered by its offset).</summary>
    static void PictureSheet(HeadlessHost h)
    {
        var root = Sheet("阿羽-普通 · 阿羽-散发");
        for (var i = 0; i < 2; i++)
        {
            // The index picks the column, x = -175 for the first picture and 175 for the second;
            // the whole figure goes in the upper row and its close-up in the lower.
            var whole = Cell(root, new Vector2(-175 + i * 350, 330), new Vector2(330, 560), Pictures[i]);
            var c = Character(whole, Pictures[i], i == 0 ? "小高兴" : "普通");
            c.Node.Scale = new Vector2(0.6f);
            c.Node.AnchoredPosition = new Vector2(0, -275);
            var close = Cell(root, new Vector2(-175 + i * 350, -330), new Vector2(330, 560), Pictures[i] + "u");
            var u = Character(close, Pictures[i], i == 0 ? "高兴" : "普通");
            // The close-up's 1.2 is multiplied by the same 0.6 as the whole picture above it,
            // giving 0.72, so the two cells keep their true proportion. The offset below is
            // reduced by 0.6 for the same reason.
            u.Node.Scale = new Vector2(1.2f * 0.6f);
            u.Node.AnchoredPosition = new Vector2(0, -275 + u.YOffsetScaled * 0.6f);
        }
        h.RunFor(0.05);
    }

    /// <summary>Idle at four moments, then a blink and the talking mouth frame by frame.</summary>
    static void FrameStrip(HeadlessHost h)
    {
        var root = Sheet("idle · blink · talk");
        for (var i = 0; i < 4; i++)
        {
            var cell = Cell(root, new Vector2(-270 + i * 180, 400), new Vector2(172, 360), $"idle {i}s");
            var c = Character(cell, Pictures[i % 2], "普通");
            c.Node.Scale = new Vector2(0.38f);
            c.Node.AnchoredPosition = new Vector2(0, -172);
            // Each character is new, so moving its skeleton on by i seconds gives poses at 0, 1, 2
            // and 3 seconds without running the host that long. Pictures alternate through i % 2.
            c.skAnim!.Advance(i);
        }
        string[] parts = ["e0", "e1", "e2", "m0", "m1", "m2"];
        for (var i = 0; i < parts.Length; i++)
        {
            // Three cells to a row puts the eye frames above the mouth frames: i = 1 is at (0,
            // -10), and i = 4 is at (0, -340).
            var cell = Cell(root, new Vector2(-240 + i % 3 * 240, -10 - i / 3 * 330), new Vector2(230, 270), parts[i]);
            var c = Character(cell, Pictures[0], "高兴");
            c.Node.Scale = new Vector2(0.7f);
            c.Node.AnchoredPosition = new Vector2(0, -490);
            c.StopEyesBlinking();
            // The first letter of the part's name chooses the slot, so "e1" goes to the eyes and
            // anything not starting with e, such as "m2", goes to the mouth.
            var slot = parts[i][0] == 'e' ? AnimationCharacter.EyesSlot : AnimationCharacter.MouthSlot;
            // The attachment name is the face, a dot and the part, as in "高兴.e1". It has to match
            // the face given to Character above, so that the pinned frame belongs to the face
            // around it.
            c.skAnim!.SetAttachment(slot, "高兴." + parts[i]);
        }
        h.RunFor(0.05);
    }

    /// <summary>The six figures part way through their idle, in the order of the collection's pages.</summary>
    static void FigureSheet(HeadlessHost h)
    {
        var root = Sheet("F7 · F1 · F2 · F4 · F5 · F3");
        for (var i = 0; i < Figures.Length; i++)
        {
            var g = Figure(Cell(root, new Vector2(-180 + i % 2 * 360, 440 - i / 2 * 440), new Vector2(340, 380), Figures[i]), Figures[i]);
            g.SetAnimation(1, "idle", loop: true);
            // Staggered starts show the figures at different points of the idle: 0.4 seconds for
            // the first, 0.3 more for each next one, and 1.9 for the sixth.
            g.Advance(0.4f + i * 0.3f);
        }
        h.RunFor(0.05);
    }

    /// <summary>One figure's "Appear" at six moments, and a locked one as the black silhouette the page shows.</summary>
    static void AppearStrip(HeadlessHost h)
    {
        var root = Sheet("Appear");
        float[] times = [0.1f, 0.25f, 0.4f, 0.5f, 0.65f, 1f];
        for (var i = 0; i < times.Length; i++)
        {
            var g = Figure(Cell(root, new Vector2(-240 + i % 3 * 240, 440 - i / 3 * 380), new Vector2(230, 320), $"{times[i]}s"), "F5");
            g.SetAnimation(0, "Appear", loop: false);
            // Six separate copies are each moved on by their own time, so one picture shows the
            // whole course of the animation.
            g.Advance(times[i]);
        }
        var locked = Figure(Cell(root, new Vector2(0, -380), new Vector2(230, 300), "locked"), "F3");
        locked.Color = SKColors.Black;
        h.RunFor(0.05);
    }

    static Node Sheet(string title)
    {
        // Only one sheet may stand at a time, or the old one would share the sort order of the
        // new. On the first call the field is still null.
        Node.Destroy(sheet);
        sheet = new Node("CharaSheet") { SortOrder = 5000 };
        sheet.AnchorMin = Vector2.Zero;
        sheet.AnchorMax = Vector2.One;
        sheet.AddComponent(new Image { Color = Paper });
        Runtime.SceneGraph.AddRoot(sheet);
        Text(sheet, title, new Vector2(0, 680), new Vector2(700, 50), 30);
        return sheet;
    }

    static Node Cell(Node parent, Vector2 pos, Vector2 size, string caption)
    {
        var cell = Child(parent, "Cell", pos, size);
        cell.AddComponent(new Image { Color = SKColors.White });
        cell.AddComponent(new RectMask());
        // The caption hangs from the sheet and not from the cell, whose mask would cut it off. For
        // a cell 250 high its centre is 143 below the cell's centre, so its 32 high box begins 2
        // below the edge.
        Text(parent, caption, pos + new Vector2(0, -size.Y / 2 - 18), new Vector2(size.X, 32), 22);
        return cell;
    }

    static AnimationCharacter Character(Node parent, string picture, string face)
    {
        var c = Utils.LoadPrefabAndGetComp<AnimationCharacter>("Prefabs/Characters/" + picture, parent)!;
        c.CreateRtObj();
        c.SetFace(face);
        // Stopped after the face is set, so that a blink can't change the eyes while the host runs
        // and the sheets come out alike each time.
        c.StopEyesBlinking();
        return c;
    }

    static SkeletonGraphic Figure(Node parent, string id)
    {
        var node = Child(parent, id, Vector2.Zero, parent.SizeDelta);
        var g = new SkeletonGraphic { Skeleton = "Characters/figures/" + id };
        node.AddComponent(g);
        return g;
    }

    static void Text(Node parent, string text, Vector2 pos, Vector2 size, float fontSize)
    {
        var n = Child(parent, "Text", pos, size);
        n.AddComponent(new Label { Text = text, FontSize = fontSize, Color = Ink, Alignment = TextAlignment.MiddleCenter });
    }

    static Node Child(Node parent, string name, Vector2 pos, Vector2 size)
    {
        var n = new Node(name);
        n.SetParent(parent);
        // Anchors and pivot at the centre make every position on these sheets an offset from the
        // middle of the parent, with y growing upwards.
        n.AnchorMin = n.AnchorMax = n.Pivot = new Vector2(0.5f);
        n.AnchoredPosition = pos;
        n.SizeDelta = size;
        return n;
    }
}
