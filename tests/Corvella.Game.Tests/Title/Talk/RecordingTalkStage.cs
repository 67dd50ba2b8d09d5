/*
 * Lets talk steps run without the title scene by turning operations on the stage into text lines
 * in Calls, in the order they ran. Lookups such as CharacterRect and Anchor are not noted. Methods
 * returning IEnumerator are iterators, so their note is written when the routine is first
 * advanced, not when the method is called. Timed operations then wait for their duration, while
 * lines, choices and the like take one step.
 */
using System.Collections;
using System.Numerics;
using Corvella.Engine.Routines;
using Corvella.Engine.Scene;
using Corvella.Engine.Tweening;
using Corvella.Game.Title.Talk;
using SkiaSharp;

namespace Corvella.Game.Tests.Title.Talk;

/// <summary>
/// A talk stage that writes down every call as a short line. Lines and choices take one step each; choices take
/// their answers from <see cref="Answers"/>.
/// </summary>
sealed class RecordingTalkStage : ITalkStage
{
    public readonly List<string> Calls = [];
    public readonly Queue<int> Answers = new();

    /// <summary>Per line said, whether the history was recording then.</summary>
    public readonly List<bool> LinesInHistory = [];
    /// <summary>
    /// Keeps the last value per key; Calls also shows each separate write.
    /// </summary>
    public readonly Dictionary<string, int> StoryVars = [];
    /// <summary>
    /// Her Y of -300 differs from the 0 of all the anchors, so a move that wrongly takes the
    /// anchor's height shows up.
    /// </summary>
    public readonly Node Heroine = new("阿羽") { AnchoredPosition = new Vector2(-200, -300) };
    public readonly Dictionary<string, Vector2> Anchors = new() { ["L"] = new(-200, 0), ["C"] = new(0, 0), ["+R"] = new(120, 0), ["L+"] = new(-120, 0) };
    /// <summary>
    /// Set to false, it makes CharacterRect return null, for steps that meet no character.
    /// </summary>
    public bool HeroineOnStage = true;

    public int NotificationLevel { get; set; } = 30;

    public bool BacklogOn { get; set; }

    public Node? MainStage { get; } = new("MainStage");

    void Note(string call) => Calls.Add(call);

    public IEnumerator Say(string? who, string what, string? voice)
    {
        // A null speaker is written as "-" and a null voice is left out, so a voiced line reads
        // "say 阿羽: 哼。 [v34]".
        Note($"say {who ?? "-"}: {what}{(voice == null ? "" : $" [{voice}]")}");
        // Taken as the line starts, so entry i belongs to the i-th line said, whatever BacklogOn
        // becomes later.
        LinesInHistory.Add(BacklogOn);
        yield return null;
    }

    public IEnumerator HideSayPanel(float duration)
    {
        Note($"hide_panel {duration}");
        yield return null;
    }

    public IEnumerator ShowSelection(IReadOnlyList<string> labels, Action<int> chosen)
    {
        Note($"choice {string.Join(" | ", labels)}");
        yield return null;
        // Runs only when the routine is advanced past the yield, so the caller has to keep
        // stepping it to get an answer. With no answers queued it picks index 0, the first option.
        chosen(Answers.Count > 0 ? Answers.Dequeue() : 0);
    }

    public void ShowPortrait(string who, string face, string picture, string? to, string from, float duration) =>
        Note($"showp {who} {face} {picture} to={to ?? "none"} from={from} {duration}");

    public void HidePortrait(string who, string to, float duration) => Note($"hidep {to} {duration}");

    public IEnumerator HidePortraitAndWait(string who, string to, float duration)
    {
        Note($"hidep_s {to} {duration}");
        yield return Wait.Seconds(duration);
    }

    public void FadePortrait(string who, float alpha, float duration) => Note($"fadep {alpha} {duration}");

    public IEnumerator MoveCharacter(string who, string to, float duration)
    {
        Note($"move {to} {duration}");
        yield return Wait.Seconds(duration);
    }

    public Tween? JumpToCenter()
    {
        Note("jump_center");
        // Gives the caller a 0.6 s tween to wait on but leaves Heroine where she is.
        return Tweens.Delay(0.6f);
    }

    public Node? CharacterRect(string who) => HeroineOnStage ? Heroine : null;

    /// <summary>
    /// An unknown name gives null, not a zero position.
    /// </summary>
    public Vector2? Anchor(string name) => Anchors.TryGetValue(name, out var v) ? v : null;

    public Node? ShowCutIn(string key, Vector2 position)
    {
        Note($"showc {key} {position.X},{position.Y}");
        var n = new Node(key);
        // The node comes with a CanvasGroup so that a caller can change its alpha. It is new on
        // each call, even for the same key, and has no parent.
        n.AddComponent<CanvasGroup>();
        return n;
    }

    public void HideCutIn(string key) => Note($"hidec {key}");

    public Node? AddScenePicture(string path)
    {
        Note($"picture {path}");
        return new Node(path);
    }

    public void SetVnStageActive(bool on) => Note($"vn_stage {on}");

    public void SetBloom(float intensity) => Note($"bloom {intensity}");

    public IEnumerator ColorFade(SKColor from, SKColor to, float duration)
    {
        Note($"color_fade {from} {to} {duration}");
        yield return Wait.Seconds(duration);
    }

    public IEnumerator PlayTimeline(string path)
    {
        Note($"timeline {path}");
        yield return null;
    }

    public IEnumerator Curtain(bool close, float duration, SKColor? colour)
    {
        // Closing is written as "out" and opening as "in", and a colour is added only when given:
        // closing for 2 s without one reads "curtain out 2".
        Note($"curtain {(close ? "out" : "in")} {duration}{(colour == null ? "" : " " + colour)}");
        yield return Wait.Seconds(duration);
    }

    public void PlayMusic(string key, float fade) => Note($"music {key} {fade}");

    public void StopMusic(float fade) => Note($"music stop {fade}");

    public void PauseMusic(float fade) => Note($"music pause {fade}");

    public void ResumeMusic(float fade) => Note($"music resume {fade}");

    public void PlaySound(string key) => Note($"sound {key}");

    public IEnumerator RequestNotificationPermission()
    {
        Note("request_permission");
        yield return null;
    }

    public void SetStoryVar(string key, int value)
    {
        StoryVars[key] = value;
        Note($"var {key}={value}");
    }

    public void Save() => Note("save");
}
