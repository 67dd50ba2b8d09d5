using Corvella.Engine;
using Corvella.Engine.Platform.Headless;
using Corvella.Game.Core;
using Corvella.Game.Data;
using Corvella.Game.Tests.Options;
using Corvella.Game.Title;
using Corvella.Game.Title.Talk;
using Corvella.Game.Ui.Panels;

namespace Corvella.Game.Tests.Title.Talk;

/// <summary>
/// The real game with some talk scripts replaced, driven by pointer input the way a player would: past the
/// press-start screen, on without network time, tapping each line away and picking the answers given.
/// </summary>
sealed class TalkFlow : IDisposable
{
    readonly ContentOverlay overlay;

    public TalkFlow(int notificationLevel = 0, params (string Key, string Script)[] scripts)
    {
        overlay = new ContentOverlay([.. scripts.Select(s => (TalkScript.PathOf(s.Key), (object?)s.Script))]);
        Host = HeadlessHost.Start(GameEntry.Boot, new HeadlessOptions
        {
            LanguageTag = "zh-CN",
            ContentRoot = overlay.Root,
            DataFolder = DataFolder,
            NotificationPermissionLevel = notificationLevel,
            NotificationPermissionGranted = notificationLevel < TalkRunner.NotificationPermissionLevel,
        });
        Host.ReachTitle();
    }

    /// <summary>The save folder, kept across a restart of the game.</summary>
    public string DataFolder { get; } = Directory.CreateTempSubdirectory("corvella-talk-save-").FullName;

    public HeadlessHost Host { get; }

    public Queue<int> Answers { get; } = new();

    /// <summary>What the answers were offered, in order.</summary>
    public List<string[]> Offered { get; } = [];

    public static TitleSceneController Title => TitleSceneController.Current!;

    public static GlobalData Record => GlobalData.Instance!;

    public void PressStart() => Host.Click(Title.pressStartBtn!.Node);

    /// <summary>Plays on until <paramref name="done"/> holds, answering whatever the game asks.</summary>
    public void PlayUntil(Func<bool> done, double timeout = 120)
    {
        try
        {
            Host.RunUntil(() =>
            {
                if (done()) return true;
                Answer();
                return false;
            }, timeout);
        }
        catch (TimeoutException e)
        {
            throw new TimeoutException($"offered {string.Join(" / ", Offered.Select(o => string.Join(",", o)))}\n{e.Message}\nsaid so far: {string.Join(" / ", History())}\nlog: {string.Join(" / ", Host.LogLines.TakeLast(8))}\n{State()}", e);
        }
    }

    void Answer()
    {
        // Between scenes, and in the credits, there is nothing to answer.
        if (TitleSceneController.Current is not { } title || GlobalBehavior.Instance?.IsSwitching != false) return;
        if (Menus.Open<PopupDialog>().FirstOrDefault() is { noButton: { } no } box && box.CG.Interactable)
        {
            // The network check could not reach a time source: go on without it.
            Host.Click(no.Node);
            return;
        }
        var box2 = title.mainSayDialogBh;
        if (box2.writter.IsWaitingForClick && box2.clickArea is { } area && area.Node.ActiveInHierarchy)
        {
            Host.Click(area.Node);
            return;
        }
        var list = title.dialogSelectionBh;
        if (list.Node.ActiveInHierarchy && list.cg.Interactable && list.selection == -1)
        {
            var shown = list.items.Where(i => i.Visible).Select(i => i.Item).ToList();
            Offered.Add([.. shown.Select(i => i.GetComponentInChildren<Engine.Text.Label>()?.Text ?? "")]);
            var pick = Answers.Count > 0 ? Answers.Dequeue() : 0;
            Host.Click(shown[pick]);
        }
    }

    static string State()
    {
        if (TitleSceneController.Current == null) return $"in {Runtime.Scenes.Current}";
        var menu = Title.mainMenuBh.Node;
        var box = Title.mainSayDialogBh;
        return $"menu {menu.ActiveInHierarchy}/{menu.GetComponent<Engine.Scene.CanvasGroup>()?.Interactable}, box waiting {box.writter.IsWaitingForClick}, "
            + $"list {Title.dialogSelectionBh.Node.ActiveInHierarchy}/{Title.dialogSelectionBh.cg.Interactable}, popups {Menus.Open<PopupDialog>().Length}, vars {string.Join(",", Record.StoryVars.Select(v => v.Key + "=" + v.Value))}, piece {Record.Piece.GetValue()}";
    }

    /// <summary>The lines the dialogue history holds: shown name and text.</summary>
    public static List<string> History() =>
        [.. TmpData.Instance!.BacklogQueue.Select(b => $"{b.Name}: {b.Story}")];

    /// <summary>The player record as written to the save files, read back as a fresh start would.</summary>
    public GlobalData Saved() => new SaveFiles(Host.Storage, SavePaths.Default, Host.Clock).Load()!;

    public void Dispose()
    {
        Host.Dispose();
        overlay.Dispose();
        Directory.Delete(DataFolder, recursive: true);
    }
}
