using Corvella.Game.Data;
using Corvella.Game.Title;

namespace Corvella.Game.Tests.Title.Flow;

/// <summary>A returning player (opening seen) on the title menu, reached by the press and the greeting.</summary>
static class MenuDriver
{
    public static TitleDriver AtMenu(bool online = true, Action<GlobalData>? record = null, string? dataFolder = null)
    {
        var d = new TitleDriver(online, dataFolder: dataFolder);
        var r = GlobalData.Instance!;
        r.StoryVars[TitleSceneController.OpeningEvent] = 1;
        record?.Invoke(r);
        d.PressStart();
        if (!online) d.AnswerSyncFailed(retry: false);
        d.ReadLinesUntil(() => TitleDriver.MenuReady);
        return d;
    }
}
