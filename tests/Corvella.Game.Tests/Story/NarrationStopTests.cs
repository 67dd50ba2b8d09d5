/*
 * Starts a remark on the narration bar, stops it after 0.2 s and checks that the count of visible
 * letters stays put for another second.
 */
using Corvella.Game.Core;
using Corvella.Game.Story;

namespace Corvella.Game.Tests.Story;

public class NarrationStopTests
{
    [Fact]
    public void A_stopped_remark_stops_revealing_letters()
    {
        using var host = Game.Boot();
        host.ReachTitle();
        var bar = Utils.LoadPrefabAndGetComp<NarrationSayDialogBehavior>("Prefabs/UI/NarrationBar", Game.Global.UIRoot)!;
        bar.Init();
        bar.SayNarrationManga("思考", "今晚的汤味道怪怪的，是不是水有问题呢？", "bp1");
        host.RunFor(0.2);

        bar.StopNarration();
        var player = bar.GetWritter().Player;
        // Read after the stop, so a letter revealed later would change it.
        var shown = player.Label.MaxVisibleCharacters;
        host.RunFor(1.0);

        Assert.False(player.IsShowingText);
        Assert.Equal(shown, player.Label.MaxVisibleCharacters);
    }
}
