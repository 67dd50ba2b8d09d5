/*
 * Checks that a clickable spot in a scene reports its node's name, and only when it is allowed to.
 * Both AllowInvestigation and inputState in TmpData must be true; the callback and the log show
 * whether the click was heard.
 */
using Corvella.Engine;
using Corvella.Engine.Scene;
using Corvella.Game.Core;
using Corvella.Game.Ui.Components;

namespace Corvella.Game.Tests.Ui.Components;

public class PointerSpotTests
{
    [Theory]
    [InlineData(true, true, true)]
    [InlineData(false, true, false)]
    [InlineData(true, false, false)]
    public void A_spot_tells_of_clicks_by_its_key_only_while_investigation_and_input_are_allowed(bool investigate, bool input, bool heard)
    {
        using var host = Game.Boot();
        host.ReachTitle();
        var said = new List<string>();
        // The callback is static and shared by the spots, so the key is what tells them apart.
        PointerReactableBehavior.OnPointerClickedCB = (key, _) => said.Add(key);
        var spot = new Node("Drawer") { SizeDelta = new(200, 200) };
        spot.AddComponent<PointerReactorBehavior>();
        Runtime.SceneGraph.AddRoot(spot);
        host.Step();
        TmpData.Instance!.AllowInvestigation = investigate;
        TmpData.Instance.inputState = input;

        host.Click(spot);

        Assert.Equal(heard ? ["Drawer"] : [], said);
        Assert.Equal(heard, host.LogLines.Any(l => l.EndsWith("ClickedDrawer", StringComparison.Ordinal)));

        // Switched off, the spot takes no pointer at all.
        TmpData.Instance.AllowInvestigation = TmpData.Instance.inputState = true;
        // Both flags are true again, so the silence that follows can only come from the collider
        // being off.
        spot.GetComponent<PointerReactorBehavior>()!.SetColliderEnable(false);
        said.Clear();
        host.Click(spot);
        Assert.Empty(said);
    }
}
