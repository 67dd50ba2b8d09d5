using Corvella.Engine.Animation;
using Corvella.Engine.Controls;
using Corvella.Engine.Scene;
using Corvella.Engine.Tests.Xml;
using Corvella.Engine.Text;

namespace Corvella.Engine.Tests.Animation;

/// <summary>
/// A small live stage for timelines: a root "Stage" holding the player, a faded "Panel", an image "Badge" and a
/// label "Caption"; everything the timeline does is written to <see cref="Journal"/>.
/// </summary>
public sealed class TimelineFixture : IDisposable
{
    /// <summary>A step that adds up exactly in binary, so that times land on the clip edges written in the tests.</summary>
    public const float Frame = 0.0625f;

    public TimelineFixture()
    {
        Content = new ContentFolder();
        Journal.Clear();
        Stage = new Node("Stage");
        Panel = Stage.AddChild("Panel");
        Group = Panel.AddComponent<CanvasGroup>();
        Badge = Stage.AddChild("Badge");
        BadgeImage = Badge.AddComponent<Image>();
        Caption = Stage.AddChild("Caption");
        Label = Caption.AddComponent<Label>();
        Stage.AddComponent<TimelineJournal>();
        Player = Stage.AddComponent<TimelinePlayer>();
        Runtime.SceneGraph.AddRoot(Stage);
        Timeline.RegisterClipType("Probe", data => new ProbeClip(data.Text("tag", "clip"), data.Integer("weight", 1)));
        TimelineHooks.PlaySound = (key, volume) => Journal.Add($"sound {key} {volume}");
        Player.Stopped += p => Journal.Add("stopped");
    }

    public ContentFolder Content { get; }

    /// <summary>What happened, in order: signals as "name@time", clips as "start tag", "update tag t", "stop tag".</summary>
    public static List<string> Journal { get; } = new();

    public Node Stage { get; }

    public Node Panel { get; }

    public CanvasGroup Group { get; }

    public Node Badge { get; }

    public Image BadgeImage { get; }

    public Node Caption { get; }

    public Label Label { get; }

    public TimelinePlayer Player { get; }

    /// <summary>Writes content/Timelines/T.xml with <paramref name="body"/> inside a Timeline element and gives it to the player.</summary>
    public TimelinePlayer Load(string body, string duration = "2")
    {
        Content.Write("Timelines/T.xml", $"""<Timeline duration="{duration}">{"\n"}{body}{"\n"}</Timeline>""");
        Player.AssetPath = "Timelines/T";
        return Player;
    }

    /// <summary>Steps the runtime <paramref name="frames"/> times by <paramref name="frame"/> seconds.</summary>
    public static void Step(int frames = 1, float frame = Frame)
    {
        for (var i = 0; i < frames; i++) Runtime.Step(frame);
    }

    public void Dispose() => Content.Dispose();
}

/// <summary>Hears every signal on its node; "Wait" pauses the player, "Halt" stops it, "Hide" hides the node.</summary>
public sealed class TimelineJournal : Component, ITimelineSignalReceiver
{
    public void OnTimelineSignal(TimelinePlayer player, string signal)
    {
        TimelineFixture.Journal.Add($"{signal}@{player.Time:0.####}");
        if (signal == "Wait") player.Pause();
        if (signal == "Halt") player.Stop();
        if (signal == "Hide") Node.SetActive(false);
    }
}

/// <summary>A target for data-bound signal reactions.</summary>
public sealed class TimelineTarget : Component
{
    public void Flag(int value) => TimelineFixture.Journal.Add($"flag {value}");

    public void Hold(TimelinePlayer player)
    {
        TimelineFixture.Journal.Add($"hold at {player.Time:0.####}");
        player.Pause();
    }
}

sealed class ProbeClip(string tag, int weight) : TimelineClipBehaviour
{
    public int Weight { get; } = weight;

    protected override void OnClipStart() => TimelineFixture.Journal.Add($"start {tag}");

    protected override void OnClipUpdate(float time) => TimelineFixture.Journal.Add($"update {tag} {time:0.####}");

    protected override void OnClipStop() => TimelineFixture.Journal.Add($"stop {tag}");
}
