/*
 * Checks when a panel lets go of its value bindings, its place on the shortcut stack and its entry
 * in the registry of open panels. Each test starts a host at the title, puts a panel under the
 * scene root, ends it by Node.Destroy, a key or a scene load, and then looks at what remains.
 * After a destroy or a load the tests run one host step before they check.
 */
using Corvella.Engine;
using Corvella.Engine.Input;
using Corvella.Engine.Scene;
using Corvella.Game.Data;
using Corvella.Game.Ui;
using Corvella.Game.Ui.Panels;

namespace Corvella.Game.Tests.Panels;

/// <summary>What a panel holds on to while it lives, and what lets go of it when it or its scene goes.</summary>
public class PanelLifetimeTests
{
    sealed class CounterPanel : BasePanelBehavior
    {
    }

    sealed class EscapePanel : EscapableDialogBehavior
    {
        /// <summary>
        /// A plain field, so the test can still read the count after the panel has been destroyed.
        /// </summary>
        public int Closed;

        public override void OnClose()
        {
            Closed++;
            Close();
        }

        public override void OnShow() => Show();
    }

    /// <summary>
    /// The layer tag is set before the component joins its node, and the node gets its parent
    /// before Show, so the panel is fully placed by the time it opens.
    /// </summary>
    static T Open<T>(string name, string layer = BasePanelBehavior.DefaultLayer) where T : BasePanelBehavior, new()
    {
        var node = new Node(name);
        var panel = new T { windowLayerTag = layer };
        node.AddComponent(panel);
        node.SetParent(Dialogs.SceneRoot);
        panel.Show();
        return panel;
    }

    [Fact]
    public void Bound_counters_reach_the_panel_with_their_plain_value_until_the_panel_is_destroyed()
    {
        using var host = Dialogs.AtTitle(out _);
        var panel = Open<CounterPanel>("Counters");
        var stamina = new OffsetPropValueInt(20);
        var pieces = new PropValueInt(7);
        var heard = new List<string>();

        // With forceCall the callback hears the current 20 at once. The pieces binding leaves it
        // out, so the starting 7 is not heard and its first entry is the 8.
        panel.BindToOffsetPropInt(stamina, v => heard.Add($"sta {v}"), forceCall: true);
        panel.BindToPropInt(pieces, v => heard.Add($"piece {v}"));
        stamina.SetValue(15);
        pieces.SetValue(8);
        Node.Destroy(panel.Node);
        host.Step();
        stamina.SetValue(3);
        pieces.SetValue(9);

        Assert.Equal(["sta 20", "sta 15", "piece 8"], heard);
    }

    [Fact]
    public void A_destroyed_dialog_also_lets_go_of_its_counters()
    {
        using var host = Dialogs.AtTitle(out _);
        var dialog = Dialogs.Modal(withCancel: true);
        var pieces = new PropValueInt(1);
        var heard = 0;
        dialog.BindToPropInt(pieces, _ => heard++);
        Node.Destroy(dialog.Node);
        host.Step();
        pieces.SetValue(2);
        Assert.Equal(0, heard);
    }

    [Fact]
    public void Only_the_escape_key_closes_an_escapable_panel_and_takes_it_off_the_shortcut_stack()
    {
        using var host = Dialogs.AtTitle(out _);
        Runtime.SceneGraph.AddRoot(new Node("ShortCuts"), persistent: true).AddComponent<ShortCutManager>();
        var panel = Open<EscapePanel>("Escapable");
        ShortCutManager.RegistEscapableDialog(panel);

        // Space serves as the counter-check: a key press as such must leave both the panel and its
        // stack entry alone.
        host.Key(Key.Space);
        Assert.Equal(0, panel.Closed);
        Assert.Equal([panel], ShortCutManager.Stack);

        host.Key(Key.Escape);
        Assert.Equal(1, panel.Closed);
        Assert.True(panel.IsDestroyed);
        Assert.Empty(ShortCutManager.Stack);
        Assert.Equal(BasePanelBehavior.DefaultLayer, panel.windowLayerTag);
    }

    [Fact]
    public void A_scene_unloaded_outside_a_switch_takes_its_panels_out_of_the_registry()
    {
        using var host = Dialogs.AtTitle(out _);
        var panel = Open<CounterPanel>("Gone", "ChapterSelection");
        Assert.Contains(panel, BasePanelBehavior.OpenPanels("ChapterSelection"));

        // Loads another scene directly, which unloads the one whose root holds the panel's node.
        Runtime.Scenes.Load("Dev/Widgets");
        host.Step();

        Assert.True(panel.IsDestroyed);
        Assert.Empty(BasePanelBehavior.OpenPanels("ChapterSelection"));
    }
}
