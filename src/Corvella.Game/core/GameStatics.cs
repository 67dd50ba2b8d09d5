namespace Corvella.Game.Core;

/// <summary>Every static of the game in one place, so that one game can start after another in the same process.</summary>
public static class GameStatics
{
    public static void Reset()
    {
        GlobalBehavior.ResetStatics();
        StartupBehavior.HasStarted = false;
        ZV_Singleton<TmpData>.ResetSlot();
        TranslatorManager.ResetStatics();
        Data.GlobalData.ResetStatics();
        Data.GlobalDB.ResetTables();
        Data.GlobalSetting.ResetStatics();
        Ui.Panels.BasePanelBehavior.ResetStatics();
        Ui.ShortCutManager.Reset();
        Ui.Components.PointerReactableBehavior.ResetStatics();
        Ui.Localisation.Translator.Reset();
        ResourceLoader.Reset();
        Services.Store.KLYMAAManager.Reset();
        Services.NetTime.NetTimeSources.Apply(null, null, null, null);
        Story.Vn.VnStatics.Reset();
        Services.Promotion.LinkPages.ResetStatics();
        Title.TitleLines.ResetStatics();
    }
}
