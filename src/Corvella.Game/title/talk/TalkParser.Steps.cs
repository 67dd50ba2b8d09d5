/*
 * Turns one staging line of a talk script into its typed TalkStep. ParseStaging looks the kind up
 * in the Kinds table, whose entry reads the words it needs from a TalkArgs, and then has the
 * TalkArgs reject anything left over. Lead, Colour and OnOff read word choices that several kinds
 * share. A mistake throws a ContentException, the type TalkLibrary.Load catches, logs and answers
 * with no script. A new kind needs only a table entry, provided its reader asks for every word and
 * option it allows.
 */
using Corvella.Engine.Scene.Xml;

namespace Corvella.Game.Title.Talk;

public static partial class TalkParser
{
    const float DefaultFade = 0.5f;
    const float DefaultPanelHide = 0.3f;
    const float DefaultMusicPause = 1f;
    /// <summary>
    /// Replaces a missing "to" in hide and hide_wait and a missing "from" in portrait; portrait's
    /// own "to" has no default and stays null.
    /// </summary>
    const string DefaultPosition = "C";

    /// <summary>The step kinds a script may use, each reading its own words.</summary>
    static readonly Dictionary<string, Func<TalkArgs, TalkStep>> Kinds = new(StringComparer.Ordinal)
    {
        ["portrait"] = a => new PortraitStep(a.Line, a.Word(0, "a face"), a.Word(1, "a standing picture"),
            a.Option("to"), a.Option("from") ?? DefaultPosition, a.Number(2, "the duration", DefaultFade)),
        ["hide"] = a => new HideStep(a.Line, a.Option("to") ?? DefaultPosition, a.Number(0, "the duration", DefaultFade), false),
        ["hide_wait"] = a => new HideStep(a.Line, a.Option("to") ?? DefaultPosition, a.Number(0, "the duration", DefaultFade), true),
        ["alpha"] = a => new AlphaStep(a.Line, a.Number(0, "the opacity"), a.Number(1, "the duration", DefaultFade)),
        ["move"] = a => new MoveStep(a.Line, a.Word(0, "an anchor"), a.Number(1, "the duration", DefaultFade)),
        ["jump_center"] = a => new JumpCenterStep(a.Line, !a.Flag("nowait")),
        ["hop"] = a => new HopStep(a.Line, a.Word(0, "an anchor"), a.Flag("wait"), Lead(a)),
        ["tilt"] = a => new TiltStep(a.Line, a.Number(0, "the angle"), a.Number(1, "the duration"), Lead(a)),
        ["shake"] = a => new ShakeStep(a.Line, a.Number(0, "the duration"), a.Pair(1, "the strength", single: true), Lead(a)),
        ["complete_motion"] = a => new CompleteMotionStep(a.Line),
        ["cutin"] = a => new CutInStep(a.Line, a.Word(0, "a cut-in key"), a.Pair(1, "the position")),
        ["cutin_remove"] = a => new CutInRemoveStep(a.Line, a.Word(0, "a cut-in key")),
        ["cutin_alpha"] = a => new CutInAlphaStep(a.Line, a.Number(0, "the opacity"), a.Number(1, "the duration", DefaultFade)),
        ["wait"] = a => new WaitStep(a.Line, a.Number(0, "the seconds")),
        ["hide_panel"] = a => new HidePanelStep(a.Line, a.Number(0, "the duration", DefaultPanelHide)),
        ["music"] = a => new MusicStep(a.Line, a.Word(0, "a music key or none") is var k && k == "none" ? null : k, a.Number(1, "the fade")),
        ["music_pause"] = a => new MusicPauseStep(a.Line, false, a.Number(0, "the fade", DefaultMusicPause)),
        ["music_resume"] = a => new MusicPauseStep(a.Line, true, a.Number(0, "the fade", DefaultMusicPause)),
        ["sound"] = a => new SoundStep(a.Line, a.Word(0, "a sound key")),
        ["curtain_out"] = a => new CurtainStep(a.Line, true, a.Number(0, "the duration"), a.Flag("white")),
        ["curtain_in"] = a => new CurtainStep(a.Line, false, a.Number(0, "the duration"), a.Flag("white")),
        ["color_fade"] = a => new ColorFadeStep(a.Line, Colour(a, 0), Colour(a, 1), a.Number(2, "the duration")),
        ["timeline"] = a => new TimelineStep(a.Line, a.Word(0, "a timeline path")),
        ["picture"] = a => new PictureStep(a.Line, a.Word(0, "a picture path"), false),
        ["picture_play"] = a => new PictureStep(a.Line, a.Word(0, "a picture path"), true),
        ["picture_wait"] = a => new PictureWaitStep(a.Line),
        ["picture_remove"] = a => new PictureRemoveStep(a.Line),
        ["main_stage"] = a => new MainStageStep(a.Line, a.Word(0, "on, off, set or move") switch
        {
            "on" => MainStageAction.On,
            "off" => MainStageAction.Off,
            "set" => MainStageAction.Set,
            "move" => MainStageAction.Move,
            var w => throw a.Fault($"on, off, set or move, not \"{w}\""),
        }),
        ["vn_stage"] = a => new VnStageStep(a.Line, OnOff(a)),
        ["bloom"] = a => new BloomStep(a.Line, a.Number(0, "the intensity")),
        ["goto"] = a => new GotoStep(a.Line, a.Word(0, "a label")),
    };

    static TalkStep ParseStaging(string file, int n, string kind, string rest)
    {
        // The question's text is a whole translation key and may hold spaces.
        if (kind == "notify_question")
            return rest.Length > 0 ? new NotifyQuestionStep(n, rest) : throw new ContentException(file, n, "@notify_question needs its text");
        if (!Kinds.TryGetValue(kind, out var read))
            throw new ContentException(file, n, $"unknown step \"@{kind}\"");
        var args = new TalkArgs(file, n, kind, rest);
        var step = read(args);
        args.End();
        return step;
    }

    static MotionLead Lead(TalkArgs a)
    {
        // Both flags are read before either is judged, which marks both as used and gives a clash
        // its own message.
        var keep = a.Flag("keep");
        var kill = a.Flag("kill");
        if (keep && kill) throw a.Fault("keep and kill exclude each other");
        return keep ? MotionLead.Keep : kill ? MotionLead.Kill : MotionLead.Complete;
    }

    static TalkColor Colour(TalkArgs a, int index) => a.Word(index, "a colour") switch
    {
        "clear" => TalkColor.Clear,
        "black" => TalkColor.Black,
        "white" => TalkColor.White,
        var w => throw a.Fault($"colours are clear, black and white, not \"{w}\""),
    };

    static bool OnOff(TalkArgs a) => a.Word(0, "on or off") switch
    {
        "on" => true,
        "off" => false,
        var w => throw a.Fault($"on or off, not \"{w}\""),
    };
}
