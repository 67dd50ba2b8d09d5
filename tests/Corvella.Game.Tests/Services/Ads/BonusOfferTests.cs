/*
 * Checks that a bonus offer is granted without an ad being shown. The offer and the reward flow
 * are enumerators that the tests advance by hand; both leave their result in
 * TmpData.CurrentReturn, which is cleared first so that an old true cannot pass for a new one.
 */
using System.Collections;
using Corvella.Engine;
using Corvella.Engine.Platform.Headless;
using Corvella.Game.Core;
using Corvella.Game.Data;
using Corvella.Game.Services.Ads;

namespace Corvella.Game.Tests.Services.Ads;

public class BonusOfferTests
{
    /// <summary>
    /// An amount of -1 asks for the default, which is 15 for Sta and nothing for Piece; 16 is
    /// granted as given.
    /// </summary>
    [Theory]
    [InlineData(ResTokenType.Sta, -1, true, 15)]
    [InlineData(ResTokenType.Sta, 16, false, 16)]
    [InlineData(ResTokenType.Piece, -1, true, 0)]
    public void An_offer_grants_in_its_first_step_and_reports_true(ResTokenType res, int amount, bool save, int staGained)
    {
        using var host = Game.Boot();
        host.ReachTitle();
        var record = GlobalData.Instance!;
        var staBefore = record.Sta.GetValue();
        var pieceBefore = record.Piece.GetValue();
        var heard = new List<int>();
        record.Sta.AddListener(heard.Add);
        TmpData.Instance!.CurrentReturn = null;
        var filesBefore = SavedFiles.Bytes(host.Storage);
        var seconds = Time.Now;

        IEnumerator offer = Utils.ShowResAddAdDialog(res, amount, null, save);
        // MoveNext returning false on the first call means the offer ran to its end without
        // yielding, so no frame passes between asking and granting.
        Assert.False(offer.MoveNext());

        Assert.Equal(true, TmpData.Instance.CurrentReturn);
        Assert.Equal(staBefore + staGained, record.Sta.GetValue());
        Assert.Equal(pieceBefore, record.Piece.GetValue());
        Assert.Equal(staGained == 0 ? [] : [staBefore + staGained], heard);
        // True if at least one of the two files changed. The Piece row expects a save although
        // nothing was granted, and the row with save off expects both files byte for byte as
        // before.
        Assert.Equal(save, !SavedFiles.Bytes(host.Storage).Zip(filesBefore).All(f => f.First.AsSpan().SequenceEqual(f.Second)));
        Assert.Equal(seconds, Time.Now);
        Assert.Empty(Game.Global.UIRoot!.GetComponentsInChildren<Corvella.Game.Ui.Panels.ModalDialogBehavior>());
        Assert.Equal(0, record.DailyAdCount);
    }

    [Fact]
    public void The_reward_flow_reports_true_also_with_the_test_provider_first()
    {
        using var host = Game.Boot();
        host.ReachTitle();
        var global = Game.Global;
        TmpData.Instance!.CurrentReturn = null;
        global.ShowRewardAd(0);
        Assert.Equal(true, TmpData.Instance.CurrentReturn);

        global.InsertDummyAdProvider();
        Assert.IsType<AdProviderDummy>(global.GetValidAdProvider());
        Assert.True(global.CheckAdReady(0, AdType.Reward));
        // Cleared again, so the result must come from the flow run with the test provider in
        // front.
        TmpData.Instance.CurrentReturn = null;
        IEnumerator flow = global.ShowRewardAdCorouting(0);
        Assert.False(flow.MoveNext());
        Assert.Equal(true, TmpData.Instance.CurrentReturn);
        Assert.False(global.CheckAdReady(7, AdType.Reward));
    }
}
