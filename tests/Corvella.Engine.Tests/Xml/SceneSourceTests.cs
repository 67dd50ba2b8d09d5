/*
 * Covers XmlSceneSource, which turns a file under Scenes into root nodes, both called directly and
 * set as Runtime.Scenes.Source so that Load goes through it. Scenes are named without folder or
 * extension, so "Init" means Scenes/Init.xml. The tests follow a sound scene into the live graph,
 * a faulty one to its exception, and files whose root element does not suit the call.
 */
using Corvella.Engine.Scene;
using Corvella.Engine.Scene.Xml;

namespace Corvella.Engine.Tests.Xml;

public sealed class SceneSourceTests : IDisposable
{
    readonly ContentFolder content = new();

    public void Dispose() => content.Dispose();

    [Fact]
    public void A_scene_file_becomes_live_roots_that_may_reach_each_other()
    {
        content.Write("Prefabs/Panel.xml", """<Node name="Panel"><Probe text="panel"/></Node>""");
        content.Write("Scenes/Init.xml", """
            <Scene>
              <Node name="Canvas" sortOrder="1">
                <Probe target="/Dialogs/Panel" text="canvas"/>
              </Node>
              <Node name="Dialogs">
                <Use template="Prefabs/Panel"/>
              </Node>
            </Scene>
            """);
        var source = new XmlSceneSource();
        // The source has to be in place before Load, which finds the scene through it.
        Runtime.Scenes.Source = source;

        Assert.True(source.Exists("Init"));
        Assert.False(source.Exists("Nowhere"));
        Runtime.Scenes.Load("Init");

        Assert.Equal(["Canvas", "Dialogs"], Runtime.SceneGraph.Roots.Select(r => r.Name));
        var canvas = Runtime.SceneGraph.Roots[0].GetComponent<Probe>()!;
        // Canvas refers to a node under Dialogs, a root written after it, so references between
        // roots can only be settled once all the roots have been built.
        Assert.Same(Runtime.SceneGraph.Roots[1].Find("Panel"), canvas.Target);
        // The hook ran once, and the text was already set when it did.
        Assert.Equal(("canvas", 1), (canvas.TextAtCreate, canvas.Creations));
    }

    [Fact]
    public void A_faulty_scene_throws_and_leaves_no_roots()
    {
        content.Write("Scenes/Bad.xml", """
            <Scene>
              <Node name="A"/>
              <Node name="B"><Probe target="/C"/></Node>
            </Scene>
            """);
        Runtime.Scenes.Source = new XmlSceneSource();

        var e = Assert.Throws<ContentException>(() => Runtime.Scenes.Load("Bad"));

        Assert.Equal("Scenes/Bad.xml:3: Target: the scene has no root 'C'", e.Message);
        // Root A has no fault of its own, yet it is not left behind either: a scene enters the
        // graph whole or not at all.
        Assert.Empty(Runtime.SceneGraph.Roots);
    }

    [Fact]
    public void A_template_is_not_a_scene_nor_a_scene_a_template()
    {
        content.Write("Scenes/Plain.xml", """<Node name="Plain"/>""");
        content.Write("Scenes/Real.xml", """<Scene><Node name="R"/></Scene>""");

        // Both files lie in the Scenes folder, so it is the root element, not the folder, that
        // decides what a file may be used as.
        Assert.Contains("must be a Scene", Assert.Throws<ContentException>(() => new XmlSceneSource().Build("Plain")).Message);
        Assert.Contains("is a scene, not a template", Assert.Throws<ContentException>(() => Content.Instantiate("Scenes/Real")).Message);
    }
}
