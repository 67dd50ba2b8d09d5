using System.Globalization;
using System.Numerics;
using Corvella.Engine;
using Corvella.Engine.Animation;
using Corvella.Engine.Controls;
using Corvella.Engine.Scene;
using Corvella.Engine.Scene.Xml;
using Corvella.Engine.Text;
using SkiaSharp;

namespace Corvella.Game.Story.Sequencing;

/// <summary>
/// Developer control of a sequencing player: play, pause, resume and stop it, or pick one of its timelines; a small
/// panel at <see cref="drawRect"/> shows the time and offers each operation as a button.
/// </summary>
public sealed class TimelineController : Component
{
    const string RowTemplate = "Prefabs/Debug/DebugButton";

    public TimelinePlayer? playableDirector;

    /// <summary>The timelines <see cref="SelectTimeline"/> chooses from, by content path.</summary>
    public string[] timelines = [];

    /// <summary>Where the panel stands: left and top from the canvas's top-left corner, then width and height.</summary>
    public SKRect drawRect = new(10, 10, 100, 100);

    /// <summary>The look of the panel: a template with the parts the view fills in.</summary>
    public string skin = "Prefabs/Debug/TimelineDebugView";

    Timeline?[] loaded = [];
    Label? ratioLabel, timeLabel;
    Slider? timeBar;
    float shownTime = -1, shownDuration = -1;

    public void PlayTimeline() => playableDirector?.Play();

    public void PauseTimeline() => playableDirector?.Pause();

    public void ResumeTimeline() => playableDirector?.Resume();

    public void StopTimeline() => playableDirector?.Stop();

    /// <summary>Entry <paramref name="id"/> of <see cref="timelines"/> becomes the player's, from its start; an id outside the list is ignored.</summary>
    public void SelectTimeline(int id)
    {
        if (playableDirector == null || (uint)id >= (uint)loaded.Length || loaded[id] == null) return;
        playableDirector.Asset = loaded[id];
        playableDirector.Time = 0;
        playableDirector.Play();
    }

    protected override void OnCreate()
    {
        // A path that doesn't load leaves its button doing nothing rather than the whole view missing.
        loaded = timelines.Select(TryLoad).ToArray();
        BuildView();
    }

    protected override void OnUpdate()
    {
        var time = playableDirector?.Time ?? 0;
        var duration = playableDirector?.Duration ?? 0;
        if (time == shownTime && duration == shownDuration) return;
        shownTime = time;
        shownDuration = duration;
        var ratio = duration > 0 ? time / duration : 0;
        if (ratioLabel != null) ratioLabel.Text = ratio.ToString("0.000", CultureInfo.InvariantCulture);
        if (timeLabel != null) timeLabel.Text = "time: " + time.ToString("0.00", CultureInfo.InvariantCulture);
        if (timeBar != null)
        {
            timeBar.Max = Math.Max(duration, float.Epsilon);
            timeBar.SetValueWithoutNotify(time);
        }
    }

    void BuildView()
    {
        var view = Content.Instantiate(skin, Node);
        var g = view;
        // Placed from the top-left corner of the canvas, as a debug overlay is.
        g.AnchorMin = g.AnchorMax = new Vector2(0, 1);
        g.Pivot = new Vector2(0, 1);
        g.AnchoredPosition = new Vector2(drawRect.Left, -drawRect.Top);
        g.SizeDelta = new Vector2(drawRect.Width, drawRect.Height);

        ratioLabel = view.Find("Rows/Ratio")?.GetComponent<Label>();
        timeLabel = view.Find("Rows/Time")?.GetComponent<Label>();
        timeBar = view.Find("Rows/TimeBar")?.GetComponent<Slider>();
        if (timeBar != null) timeBar.Interactable = false;

        var rows = view.Find("Rows") ?? view;
        var spacer = rows.Find("Space");
        for (var i = 0; i < timelines.Length; i++)
        {
            var id = i;
            var row = AddButton(rows, "SelectTimeline: " + i, () => SelectTimeline(id));
            // The selection buttons come before the space, the player's own after it.
            if (spacer != null) row.SetSiblingIndex(IndexOf(rows, spacer));
        }
        AddButton(rows, "PlayTimeline", PlayTimeline);
        AddButton(rows, "PauseTimeline", PauseTimeline);
        AddButton(rows, "ResumeTimeline", ResumeTimeline);
        AddButton(rows, "StopTimeline", StopTimeline);
    }

    static Node AddButton(Node parent, string text, Action onClick)
    {
        var row = Content.Instantiate(RowTemplate, parent);
        row.Name = text;
        if (row.Find("Text")?.GetComponent<Label>() is { } label) label.Text = text;
        row.GetComponent<Button>()?.OnClick.AddListener(onClick);
        return row;
    }

    static int IndexOf(Node parent, Node child)
    {
        var i = 0;
        foreach (var c in parent.Children)
        {
            if (c == child) return i;
            i++;
        }
        return i;
    }

    static Timeline? TryLoad(string path)
    {
        try
        {
            return Timeline.Load(path);
        }
        catch (ContentException e)
        {
            Log.Warning($"TimelineController: {e.Message}");
            return null;
        }
    }
}
