using System.Numerics;

namespace Corvella.Game.Title.Talk;

/// <summary>One step of a talk script; <see cref="Line"/> is its line in the file, for messages.</summary>
public abstract record TalkStep(int Line);

/// <summary>A spoken line: speaker id (none for nobody), the text key, and the voice key or none.</summary>
public sealed record LineStep(int Line, string? Speaker, string Text, string? Voice) : TalkStep(Line);

/// <summary>阿羽 shown with a face and standing picture; <see cref="To"/> none keeps her place.</summary>
public sealed record PortraitStep(int Line, string Face, string Picture, string? To, string From, float Duration) : TalkStep(Line);

/// <summary>阿羽 faded out towards a position, waited for when <see cref="Wait"/>.</summary>
public sealed record HideStep(int Line, string To, float Duration, bool Wait) : TalkStep(Line);

/// <summary>阿羽's opacity tweened.</summary>
public sealed record AlphaStep(int Line, float Alpha, float Duration) : TalkStep(Line);

/// <summary>阿羽 moved to an anchor by the stage; waited for.</summary>
public sealed record MoveStep(int Line, string To, float Duration) : TalkStep(Line);

/// <summary>One jump to the centre anchor.</summary>
public sealed record JumpCenterStep(int Line, bool Wait) : TalkStep(Line);

/// <summary>Two jumps to an anchor's x.</summary>
public sealed record HopStep(int Line, string Anchor, bool Wait, MotionLead Lead) : TalkStep(Line);

/// <summary>A lean to an angle that springs back to upright.</summary>
public sealed record TiltStep(int Line, float Degrees, float Duration, MotionLead Lead) : TalkStep(Line);

/// <summary>A fading shake of 阿羽's rectangle.</summary>
public sealed record ShakeStep(int Line, float Duration, Vector2 Strength, MotionLead Lead) : TalkStep(Line);

/// <summary>阿羽's running motion jumps to its end.</summary>
public sealed record CompleteMotionStep(int Line) : TalkStep(Line);

/// <summary>A cut-in picture shown at an anchored position.</summary>
public sealed record CutInStep(int Line, string Key, Vector2 Position) : TalkStep(Line);

/// <summary>A cut-in taken away.</summary>
public sealed record CutInRemoveStep(int Line, string Key) : TalkStep(Line);

/// <summary>The last cut-in shown faded to an opacity.</summary>
public sealed record CutInAlphaStep(int Line, float Alpha, float Duration) : TalkStep(Line);

/// <summary>A pause.</summary>
public sealed record WaitStep(int Line, float Seconds) : TalkStep(Line);

/// <summary>The dialogue box hidden; waited for.</summary>
public sealed record HidePanelStep(int Line, float Duration) : TalkStep(Line);

/// <summary>Music started (looping) or, with no key, stopped.</summary>
public sealed record MusicStep(int Line, string? Key, float Fade) : TalkStep(Line);

/// <summary>Music paused or resumed.</summary>
public sealed record MusicPauseStep(int Line, bool Resume, float Fade) : TalkStep(Line);

/// <summary>A sound effect.</summary>
public sealed record SoundStep(int Line, string Key) : TalkStep(Line);

/// <summary>The global curtain closed or opened; waited for.</summary>
public sealed record CurtainStep(int Line, bool Close, float Duration, bool White) : TalkStep(Line);

/// <summary>The colour layer tweened from one colour to another; waited for.</summary>
public sealed record ColorFadeStep(int Line, TalkColor From, TalkColor To, float Duration) : TalkStep(Line);

/// <summary>A timeline played until its signal sets the flag to 1.</summary>
public sealed record TimelineStep(int Line, string Path) : TalkStep(Line);

/// <summary>A scene picture put over the stage, with its own player started when <see cref="Play"/>.</summary>
public sealed record PictureStep(int Line, string Path, bool Play) : TalkStep(Line);

/// <summary>Waits for the scene picture's player to finish.</summary>
public sealed record PictureWaitStep(int Line) : TalkStep(Line);

/// <summary>The scene picture destroyed.</summary>
public sealed record PictureRemoveStep(int Line) : TalkStep(Line);

/// <summary>The main stage shown, hidden or placed.</summary>
public sealed record MainStageStep(int Line, MainStageAction Action) : TalkStep(Line);

/// <summary>The visual-novel stage shown or hidden.</summary>
public sealed record VnStageStep(int Line, bool On) : TalkStep(Line);

/// <summary>The glow's intensity.</summary>
public sealed record BloomStep(int Line, float Intensity) : TalkStep(Line);

/// <summary>Answers offered; the script goes on at the chosen one's label.</summary>
public sealed record ChoiceStep(int Line, IReadOnlyList<ChoiceOption> Options) : TalkStep(Line);

/// <summary>One answer of a choice.</summary>
public sealed record ChoiceOption(int Line, string Text, string Label);

/// <summary>The script goes on at a label.</summary>
public sealed record GotoStep(int Line, string Label) : TalkStep(Line);

/// <summary>The question whether to allow reminders; ends the script where no permission is needed.</summary>
public sealed record NotifyQuestionStep(int Line, string Text) : TalkStep(Line);

/// <summary>What happens to 阿羽's running motion before a new one starts.</summary>
public enum MotionLead { Complete, Keep, Kill }

/// <summary>What a main-stage step does.</summary>
public enum MainStageAction { On, Off, Set, Move }

/// <summary>The colours the colour layer fades between.</summary>
public enum TalkColor { Clear, Black, White }
