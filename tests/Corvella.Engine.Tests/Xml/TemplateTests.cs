/*
 * Covers the path from a template file to a finished copy by writing XML through ContentFolder,
 * calling Content.Instantiate and reading the nodes and their Probe components. The first tests
 * deal with single values, rectangles and references; the later ones with Use and Patch, which
 * change a template for one copy, and with the cache of parsed templates. A copy made without a
 * parent stays outside the scene and runs no hooks, which is enough for most checks; tests that
 * need it live add a Canvas root first and pass it as the parent.
 */
using System.Numerics;
using Corvella.Engine.Scene;
using Corvella.Engine.Scene.Xml;
using Corvella.Engine.Tweening;
using SkiaSharp;

namespace Corvella.Engine.Tests.Xml;

public sealed class TemplateTests : IDisposable
{
    readonly ContentFolder content = new();

    public void Dispose() => content.Dispose();

    [Fact]
    public void Members_of_every_plain_kind_are_set_matching_names_exactly_or_else_ignoring_case()
    {
        // Text matches its property exactly, the other names only when case is ignored, and speed
        // lands in a field rather than a property. The line break is written as &#10; because XML
        // turns a literal one inside an attribute into a space. Lists split at semicolons only:
        // "1; 2;3" tolerates the space, and "x;y z" gives two words.
        content.Write("Prefabs/P.xml", """
            <Node name="P">
              <Probe Text="a &amp; b&#10;c" count="-3" speed="0.5" weight="2.25" flag="true" curve="OutSine"
                     offset="3,-4" tint="#10203080" border="1,2,3,4" numbers="1; 2;3" words="x;y z" enabled="false"/>
            </Node>
            """);
        var p = Content.Instantiate("Prefabs/P").GetComponent<Probe>()!;

        Assert.Equal("a & b\nc", p.Text);
        Assert.Equal(-3, p.Count);
        Assert.Equal(0.5f, p.Speed);
        Assert.Equal(2.25, p.Weight);
        Assert.True(p.Flag);
        Assert.Equal(Ease.OutSine, p.Curve);
        Assert.Equal(new Vector2(3, -4), p.Offset);
        // Alpha is the last pair of digits in the data, and also the last argument of SKColor.
        Assert.Equal(new SKColor(0x10, 0x20, 0x30, 0x80), p.Tint);
        Assert.Equal(new SKRect(1, 2, 3, 4), p.Border);
        Assert.Equal([1, 2, 3], p.Numbers);
        Assert.Equal(["x", "y z"], p.Words!);
        Assert.False(p.Enabled);
    }

    [Fact]
    public void Node_attributes_and_rect_presets_shape_the_rectangle()
    {
        content.Write("Prefabs/R.xml", """
            <Node name="R" rect="stretch" sortOrder="7">
              <Node name="Bar" rect="stretchTop" size="0,80" pos="0,-10"/>
              <Node name="Corner" rect="topRight" anchorMin="0.9,0.9" pivot="1,0.5" scale="2" rotation="90" active="false"/>
              <Node name="Wide" scale="1,3" anchor="0.25,0.75"/>
            </Node>
            """);
        var r = Content.Instantiate("Prefabs/R");

        Assert.Equal((Vector2.Zero, Vector2.One, Vector2.Zero, 7), (r.AnchorMin, r.AnchorMax, r.SizeDelta, r.SortOrder));
        // The root has no parent to stretch over, so it fills an area of 720 by 1440 centred on
        // the origin.
        Assert.Equal(new SKRect(-360, -720, 360, 720), r.Rect);
        var bar = r.Find("Bar")!;
        // The preset stretchTop pins both anchors to the top edge, y = 1, across the full width,
        // and puts the pivot at the middle of that edge.
        Assert.Equal((new Vector2(0, 1), new Vector2(1, 1), new Vector2(0.5f, 1)), (bar.AnchorMin, bar.AnchorMax, bar.Pivot));
        Assert.Equal((new Vector2(0, 80), new Vector2(0, -10)), (bar.SizeDelta, bar.AnchoredPosition));
        // With anchors from 0 to 1 the size is added to the parent's width: 720 + 0 = 720.
        Assert.Equal(720, bar.Rect.Width);
        // Explicit anchors and pivot win over the preset, whatever the order they are written in.
        var corner = r.Find("Corner")!;
        // Only what is written replaces the preset: anchorMin becomes 0.9,0.9 while anchorMax
        // keeps the 1,1 of topRight.
        Assert.Equal((new Vector2(0.9f), new Vector2(1, 1), new Vector2(1, 0.5f)), (corner.AnchorMin, corner.AnchorMax, corner.Pivot));
        // A single number for scale applies to both axes, so "2" gives 2,2, whereas Wide sets them
        // apart with "1,3".
        Assert.Equal((new Vector2(2), 90f, false), (corner.Scale, corner.Rotation, corner.ActiveSelf));
        var wide = r.Find("Wide")!;
        // The attribute anchor sets both corners at once, so AnchorMin and AnchorMax come out
        // equal.
        Assert.Equal((new Vector2(1, 3), new Vector2(0.25f, 0.75f), new Vector2(0.25f, 0.75f)), (wide.Scale, wide.AnchorMin, wide.AnchorMax));
    }

    [Fact]
    public void References_resolve_from_the_components_node_forward_and_from_the_file_root()
    {
        // Paths start at the node that carries the component, or at the file's root when they
        // begin with "/". Top's Probe names nodes written further down, so references have to wait
        // until the whole tree exists. From Info, "../../Con" climbs to Con, then to Top, and goes
        // down to Con again.
        content.Write("Prefabs/Refs.xml", """
            <Node name="Top">
              <Probe target="Con/Info" partner="Con/Info" targets=".;Con/Info/..;/Con" />
              <Node name="Con">
                <Probe text="con" target=".." partner="/" />
                <Node name="Info"><Probe text="info" target="../../Con"/></Node>
              </Node>
            </Node>
            """);
        var top = Content.Instantiate("Prefabs/Refs");
        var con = top.Find("Con")!;
        var info = top.Find("Con/Info")!;

        var p = top.GetComponent<Probe>()!;
        Assert.Same(info, p.Target);
        // The path names a node, but the member is a Probe, so it receives the component of that
        // type on the node.
        Assert.Same(info.GetComponent<Probe>(), p.Partner);
        Assert.Equal<Node>([top, con, con], p.Targets!);
        Assert.Same(top, con.GetComponent<Probe>()!.Target);
        Assert.Same(p, con.GetComponent<Probe>()!.Partner);
        Assert.Same(con, info.GetComponent<Probe>()!.Target);
    }

    [Fact]
    public void Hooks_run_only_once_the_copy_is_live_and_then_see_their_data()
    {
        content.Write("Prefabs/H.xml", """<Node name="H"><Probe text="ready" target="Later"/><Node name="Later"/></Node>""");

        var detached = Content.Instantiate("Prefabs/H");
        // Without a parent the copy is not in the scene, so OnCreate has not run.
        Assert.Equal(0, detached.GetComponent<Probe>()!.Creations);

        var live = Runtime.SceneGraph.AddRoot(new Node("Canvas"));
        var copy = Content.Instantiate("Prefabs/H", live);
        var p = copy.GetComponent<Probe>()!;
        Assert.Same(live, copy.Parent);
        Assert.Equal(1, p.Creations);
        Assert.Equal("ready", p.TextAtCreate);
        // Later is written after the Probe that refers to it, so references too are settled before
        // the hook runs.
        Assert.Same(copy.Find("Later"), p.TargetAtCreate);
    }

    [Fact]
    public void A_use_overrides_the_root_adds_to_it_and_patches_inside_it()
    {
        content.Write("Prefabs/UI/Button.xml", """
            <Node name="Button" size="200,80" pos="5,5">
              <Probe text="button" count="1" target="Label"/>
              <Node name="Label" rect="stretch">
                <Probe text="label" speed="1" partner="/"/>
              </Node>
            </Node>
            """);
        // The two ways to change a copy meet here. Attributes and children of the Use act on the
        // template's root, while a Patch acts on the node at its path, "." being the root. Paths
        // in a Patch value belong to the file that contains it, so "/Ok/Badge" starts at Dialog,
        // and Badge can be found although the Use itself adds it.
        content.Write("Prefabs/Dialog.xml", """
            <Node name="Dialog">
              <Use template="Prefabs/UI/Button" name="Ok" pos="0,-300">
                <Recorder/>
                <Node name="Badge"/>
                <Patch path="." size="240,90"><Probe count="2" target="/Ok/Badge"/></Patch>
                <Patch path="Label" active="false">
                  <Probe text="好的"/>
                  <Recorder/>
                </Patch>
              </Use>
              <Use template="Prefabs/UI/Button"/>
            </Node>
            """);
        var dialog = Content.Instantiate("Prefabs/Dialog");

        var ok = dialog.Find("Ok")!;
        // The position comes from the Use and the size from the Patch on ".", in place of the
        // template's 5,5 and 200,80.
        Assert.Equal((new Vector2(0, -300), new Vector2(240, 90)), (ok.AnchoredPosition, ok.SizeDelta));
        var okProbe = ok.GetComponent<Probe>()!;
        // The Patch names count but not text, so "button" remains from the template.
        Assert.Equal(("button", 2), (okProbe.Text, okProbe.Count));
        Assert.Same(ok.Find("Badge"), okProbe.Target);
        Assert.NotNull(ok.GetComponent<Recorder>());
        var label = ok.Find("Label")!;
        Assert.False(label.ActiveSelf);
        Assert.Equal(("好的", 1f), (label.GetComponent<Probe>()!.Text, label.GetComponent<Probe>()!.Speed));
        // A Probe in a Patch changes the one already on the node instead of adding a second; the
        // Recorder, which Label does not have, is added.
        Assert.Single(label.GetComponents<Probe>());
        // "/" inside the template is the copy's root; inside the Use it was the dialog's.
        Assert.Same(okProbe, label.GetComponent<Probe>()!.Partner);
        Assert.NotNull(label.GetComponent<Recorder>());

        // The second copy is untouched by the first one's overrides.
        var plain = dialog.Find("Button")!;
        Assert.Equal((new Vector2(5, 5), "label", true), (plain.AnchoredPosition, plain.Find("Label")!.GetComponent<Probe>()!.Text, plain.Find("Label")!.ActiveSelf));
        // The template's relative path "Label" leads to the label of this copy, not to that of the
        // first.
        Assert.Same(plain.Find("Label"), plain.GetComponent<Probe>()!.Target);
    }

    [Fact]
    public void A_template_may_be_a_variant_of_another()
    {
        content.Write("Prefabs/Base.xml", """<Node name="Base"><Probe text="base" count="1"/></Node>""");
        // Here the Use is the root element of the file, so the copy's root is the root of Base
        // with another name and a patched count.
        content.Write("Prefabs/Variant.xml", """<Use template="Prefabs/Base" name="Variant"><Patch path="."><Probe count="9"/></Patch></Use>""");

        var v = Content.Instantiate("Prefabs/Variant");

        Assert.Equal(("Variant", "base", 9), (v.Name, v.GetComponent<Probe>()!.Text, v.GetComponent<Probe>()!.Count));
    }

    [Fact]
    public void A_template_is_parsed_once_yet_every_copy_owns_its_values()
    {
        content.Write("Prefabs/L.xml", """<Node name="L"><Probe numbers="1;2"/></Node>""");
        var first = Content.Instantiate("Prefabs/L").GetComponent<Probe>()!;
        // Were the parsed list shared between copies, the second one would show 1, 2, 3.
        first.Numbers!.Add(3);
        // The file is rewritten with a different name, so "L" on the next copy proves that it came
        // from the cache and not from disk.
        content.Write("Prefabs/L.xml", """<Node name="Changed"/>""");

        var second = Content.Instantiate("Prefabs/L");

        Assert.Equal("L", second.Name);
        Assert.Equal([1, 2], second.GetComponent<Probe>()!.Numbers);
        Assert.True(Content.TemplateExists("Prefabs/L"));
        Assert.False(Content.TemplateExists("Prefabs/Nothing"));
    }

    [Fact]
    public void Templates_not_used_since_the_scene_began_are_parsed_again()
    {
        content.Write("Prefabs/Old.xml", """<Node name="Old"/>""");
        content.Write("Prefabs/Kept.xml", """<Node name="Kept"/>""");
        Content.Instantiate("Prefabs/Old");
        Content.Instantiate("Prefabs/Kept");
        Runtime.Resources.Keep("Prefabs/Kept");
        // Both files now say "New", so the name of a later copy tells whether its template was
        // parsed again or came from the cache.
        content.Write("Prefabs/Old.xml", """<Node name="New"/>""");
        content.Write("Prefabs/Kept.xml", """<Node name="New"/>""");

        // BeginScene marks the point from which use is counted and ReleaseUnused drops what has
        // not been used since, so the order matters. Neither template is used in between; Kept
        // survives only because of the Keep call.
        Runtime.Resources.BeginScene();
        Runtime.Resources.ReleaseUnused();

        Assert.Equal("New", Content.Instantiate("Prefabs/Old").Name);
        Assert.Equal("Kept", Content.Instantiate("Prefabs/Kept").Name);
    }

    [Fact]
    public void A_failed_copy_leaves_nothing_attached()
    {
        content.Write("Prefabs/Bad.xml", """<Node name="Bad"><Probe target="Missing"/></Node>""");
        var live = Runtime.SceneGraph.AddRoot(new Node("Canvas"));

        Assert.Throws<ContentException>(() => Content.Instantiate("Prefabs/Bad", live));
        // The exception alone is not enough: a half-made copy must not stay under a parent that is
        // already live.
        Assert.Empty(live.Children);
    }
}
