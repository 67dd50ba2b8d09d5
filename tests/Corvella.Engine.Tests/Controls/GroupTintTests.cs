/*
 * Checks that a button's tint follows the CanvasGroup above it, even when the button first becomes
 * active while that group is locked.
 */
using Corvella.Engine.Controls;
using Corvella.Engine.Platform.Headless;
using Corvella.Engine.Scene;
using Corvella.Engine.Tests.Platform;

namespace Corvella.Engine.Tests.Controls;

[Collection(RuntimeCollection.Name)]
public sealed class GroupTintTests
{
    [Fact]
    public void A_button_shown_under_a_locked_group_looks_usable_once_the_group_opens()
    {
        using var host = HeadlessHost.Start(() => HeadlessFixture.Boot());
        var panel = new Node("Panel");
        var group = (CanvasGroup)panel.AddComponent(new CanvasGroup { Interactable = false });
        var buttonNode = panel.AddChild("Button");
        // Inactive before its components are added, so the button is first shown with the group
        // already locked.
        buttonNode.SetActive(false);
        var image = (Image)buttonNode.AddComponent(new Image());
        var button = (Button)buttonNode.AddComponent(new Button());
        Runtime.SceneGraph.AddRoot(panel);
        buttonNode.SetActive(true);
        host.Step();
        Assert.Equal(button.DisabledColor, image.Color);

        // No step follows, so the colour must change within the setter itself.
        group.Interactable = true;
        Assert.Equal(button.NormalColor, image.Color);
        group.Interactable = false;
        Assert.Equal(button.DisabledColor, image.Color);
    }
}
