using System.Collections;
using Corvella.Game.Core;
using Corvella.Game.Data;
using Corvella.Game.Story.Chara;

namespace Corvella.Game.Title;

/// <summary>One line in the main box, with the history entry and the speaker's mouth in time with it.</summary>
public sealed partial class TitleSceneController
{
    public const float SayBoxFade = 0.3f;

    /// <summary>
    /// Says <paramref name="what"/> (already translated) as <paramref name="who"/>, with the voice
    /// <paramref name="audio"/> or else the speaker's beeps, and waits for the click that ends it.
    /// </summary>
    public IEnumerator say(string? who, string what, string? audio)
    {
        var speaker = SpeakerId.Parse(who);
        mainSayDialogBh.SetSpeaker(speaker.ShownName);
        yield return mainSayDialogBh.ShowDialog(SayBoxFade);

        if (TmpData.Instance!.BacklogOn)
            addBacklog(new BacklogInfo { Name = speaker.Name ?? "", Story = what, Voice = audio ?? "" });

        var character = speaker.Key == null ? null : UIStage?.GetActiveCharacterFromName(speaker.Key);
        var beep = string.IsNullOrEmpty(audio) && speaker.Key != null && GlobalDB.VoiceDefault.ContainsKey(speaker.Key);
        var mouth = MouthFor(character, beep, audio);
        var writter = mainSayDialogBh.GetWritter();
        if (mouth is var (open, close))
        {
            writter.onWritterStart += open;
            writter.onWritterPaused += close;
            writter.onWritterStop += close;
        }
        mainSayDialogBh.BeepKey = speaker.Key;
        try
        {
            yield return mainSayDialogBh.Say(what, audio, true);
        }
        finally
        {
            // Also when the line is cut short, so that a later line never moves this mouth twice.
            if (mouth is var (o, c))
            {
                writter.onWritterStart -= o;
                writter.onWritterPaused -= c;
                writter.onWritterStop -= c;
            }
        }
    }

    /// <summary>Beeps move the mouth in a cycle, a voice by its loudness; a line with neither moves nothing.</summary>
    static (Action Open, Action Close)? MouthFor(AnimationCharacter? character, bool beep, string? audio)
    {
        if (character == null) return null;
        if (beep) return (character.Speak, character.Shutup);
        if (!string.IsNullOrEmpty(audio)) return (character.StartSpeakVoice, character.StopSpeakVoice);
        return null;
    }

    /// <summary>Appends to the history, dropping the oldest only once more than the limit are held.</summary>
    public void addBacklog(BacklogInfo info)
    {
        var queue = TmpData.Instance!.BacklogQueue;
        if (queue.Count > GlobalDB.BacklogMax) queue.Dequeue();
        queue.Enqueue(info);
    }
}
