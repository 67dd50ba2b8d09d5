using System.Numerics;
using Corvella.Engine;
using Corvella.Engine.Platform.Headless;
using Corvella.Engine.Scene;
using Corvella.Game.Core;
using Corvella.Game.Data;
using Corvella.Game.Stage;
using Corvella.Game.Ui.Panels;
using SkiaSharp;

namespace Corvella.Tools.Shots;

/// <summary>
/// Every stage of every chapter played through its story: each bubble as it finishes typing, then each page at rest
/// with its hotspots. The pages and the stage's ending pictures then make one contact sheet per chapter.
/// </summary>
static class CampaignShots
{
    const int Thumb = 200;

    /// <summary>Made lazily: the tables are only loaded once the game has booted.</summary>
    public static IEnumerable<(string Name, Action<HeadlessHost> Reach)> All()
    {
        foreach (var chapter in GlobalDB.ChapterData.Values)
            foreach (var stage in chapter.senarios)
            {
                yield return ($"{stage}_start", h => Launch(h, stage));
                foreach (var row in GlobalDB.DialogData.Values.Where(r => r.id.StartsWith(stage + "_", StringComparison.Ordinal)))
                    yield return ($"{stage}_{row.dialog}", h => ReadTo(h, row.dialog));
                yield return ($"{stage}_story_over", FinishStory);
                for (var p = 0; p < PageCount(stage); p++)
                {
                    var page = p;
                    yield return ($"{stage}_P{page + 1}", h => ShowPage(h, stage, page));
                }
            }
    }

    /// <summary>One picture per chapter: a row per stage with its pages at rest and its ending pictures.</summary>
    public static IEnumerable<string> WriteContactSheets(string outDir)
    {
        foreach (var chapter in GlobalDB.ChapterData.Values)
        {
            var rows = chapter.senarios;
            var columns = rows.Max(s => PageCount(s) + Endings(s).Count);
            var rowHeight = Thumb * 2 + 40;
            var info = new SKImageInfo(columns * (Thumb + 10) + 90, rows.Length * rowHeight + 20);
            using var sheet = new SKBitmap(info);
            using var canvas = new SKCanvas(sheet);
            canvas.Clear(new SKColor(0x2b, 0x25, 0x50));
            using var font = new SKFont(SKTypeface.Default, 28);
            using var ink = new SKPaint { Color = SKColors.White, IsAntialias = true };
            using var paint = new SKPaint { IsAntialias = true };
            for (var r = 0; r < rows.Length; r++)
            {
                var stage = rows[r];
                var top = 10 + r * rowHeight;
                canvas.DrawText(stage, 12, top + 40, SKTextAlign.Left, font, ink);
                var x = 80f;
                foreach (var shot in Enumerable.Range(1, PageCount(stage)).Select(p => pageShots.GetValueOrDefault($"{stage}_P{p}")))
                {
                    if (shot != null) canvas.DrawImage(SKImage.FromBitmap(shot), new SKRect(x, top, x + Thumb, top + Thumb * 2), new SKSamplingOptions(SKFilterMode.Linear), paint);
                    x += Thumb + 10;
                }
                foreach (var ending in Endings(stage))
                {
                    var sprite = Runtime.Resources.Sprite("UI/Truth/" + ending);
                    sprite?.Draw(canvas, new SKRect(x, top + Thumb / 2f, x + Thumb, top + Thumb * 1.5f), paint, 1);
                    x += Thumb + 10;
                }
            }
            var path = Path.Combine(outDir, $"contact_{chapter.id}.png");
            using (var data = sheet.Encode(SKEncodedImageFormat.Png, 100))
            using (var file = File.Create(path))
                data.SaveTo(file);
            yield return path;
        }
        foreach (var shot in pageShots.Values) shot.Dispose();
        pageShots.Clear();
    }

    static readonly Dictionary<string, SKBitmap> pageShots = [];

    static MangaSceneController? Controller => MangaSceneController.Current;

    static int PageCount(string stage)
    {
        var count = 0;
        while (Runtime.Resources.SpriteExists($"Stages/{stage}/P{count + 1}")) count++;
        return count;
    }

    static List<string> Endings(string stage) => GlobalDB.EndingData.Keys.Where(k => k.StartsWith(stage + "_", StringComparison.Ordinal)).ToList();

    static void Launch(HeadlessHost h, string stage)
    {
        foreach (var d in OpenModals()) Node.Destroy(d.Node);
        GlobalBehavior.Instance!.LoadSceneAndRunSenario("MangaStage", stage, null);
        h.RunUntil(() => MangaSceneController.Current?.skey == stage && !GlobalBehavior.Instance.IsSwitching, 20);
        // After the opening the story plays, or, when it was read before, the question whether to skip it: no.
        h.RunUntil(() =>
        {
            foreach (var m in OpenModals().Where(m => !m.isTransitioning)) m.OnNoClicked();
            return Controller!.IsPlayingStory;
        }, 10);
    }

    /// <summary>Taps on through the story until the named bubble has finished typing and faded fully in.</summary>
    static void ReadTo(HeadlessHost h, string bubble)
    {
        h.RunUntil(() => Reached(h, bubble), 40);
        h.RunFor(BubbleSettleSeconds);
    }

    const double BubbleSettleSeconds = 1.0;

    static bool Reached(HeadlessHost h, string bubble)
    {
        // A story read before does not play again: there is then no bubble to wait for.
        if (!Controller!.IsPlayingStory) return true;
        var say = Controller.activeSay;
        if (say?.Name == bubble && say.Node.ActiveSelf && !say.GetWritter().Player.IsShowingText) return true;
        if (say?.clickArea?.Node.ActiveInHierarchy == true) h.Click(new Vector2(360, 720));
        return false;
    }

    /// <summary>The end of the story, its closing prompts answered no (no tutorial, help closed at once).</summary>
    static void FinishStory(HeadlessHost h)
    {
        h.RunUntil(() =>
        {
            var open = OpenModals().Where(m => m is { isTransitioning: false }).ToArray();
            if (!Controller!.IsPlayingStory && open.Length == 0) return true;
            foreach (var m in open) m.OnNoClicked();
            if (Controller.activeSay?.clickArea?.Node.ActiveInHierarchy == true) h.Click(new Vector2(360, 720));
            return false;
        }, 60);
        h.RunFor(2.5);
    }

    static void ShowPage(HeadlessHost h, string stage, int page)
    {
        Controller!.horizontalScrollSnap.GoTo(page, animate: true);
        h.RunFor(1.2);
        pageShots[$"{stage}_P{page + 1}"] = h.Capture(Thumb, Thumb * 2);
    }

    static ModalDialogBehavior[] OpenModals() =>
        GlobalBehavior.Instance!.UIRoot!.Children.Select(d => d.GetComponent<ModalDialogBehavior>())
            .OfType<ModalDialogBehavior>().Where(m => m.Node.ActiveSelf).ToArray();
}
