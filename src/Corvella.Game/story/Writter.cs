using System.Collections;
using Corvella.Engine.Scene;

namespace Corvella.Game.Story;

/// <summary>
/// The typewriter of a dialogue box: types one line, beeps as letters appear, waits for the voice and for the
/// player's clicks, and tells listeners when a line starts and stops.
/// </summary>
public sealed partial class Writter : Component
{
    /// <summary>Ends every wait of the running line.</summary>
    public bool forceSkip;

    /// <summary>The box found on the typewriter's object or above it.</summary>
    public IWritterInput? inputDelegate;

    TypewriterPlayer player = null!;

    /// <summary>Raised when a line starts typing.</summary>
    public event Action? onWritterStart;

    /// <summary>Raised when the letters and the voice are done, before the final click is waited for.</summary>
    public event Action? onWritterStop;

    /// <summary>Offered to listeners; no line pauses, so it is never raised.</summary>
#pragma warning disable CS0067
    public event Action? onWritterPaused;
#pragma warning restore CS0067

    public TypewriterPlayer Player => player;

    /// <summary>True while a line is done and waits for the player's click to end.</summary>
    public bool IsWaitingForClick { get; private set; }

    protected override void OnCreate()
    {
        player = GetComponent<TypewriterPlayer>() ?? Node.AddComponent<TypewriterPlayer>();
        player.onCharacterVisible += OnCharacterVisible;
        player.onTypewriterStart += () => { };
        inputDelegate = Node.GetComponentInParent<IWritterInput>();
        player.Clear();
    }

    /// <summary>Types one line; with <paramref name="wait"/> the line ends only with a click made after the typing.</summary>
    public IEnumerator Write(string content, bool wait)
    {
        // A line stopped by its owner while waiting never got to clear this.
        IsWaitingForClick = false;
        forceSkip = false;
        // A box added after the typewriter was made is found at its first line.
        inputDelegate ??= Node.GetComponentInParent<IWritterInput>();
        onWritterStart?.Invoke();
        player.Enabled = true;
        player.ShowText(content);
        inputDelegate?.ClearClickState();

        while (player.IsShowingText && !Clicked && !forceSkip) yield return null;
        // The click that cut the typing is used up here.
        player.SkipTypewriter();
        inputDelegate?.ClearClickState();

        var audio = Services.AudioManager.Instance;
        if (audio != null && audio.IsPlayingVoice())
        {
            // No clear in between: a click that cut the voice short ends the line as well.
            while (audio.IsPlayingVoice() && !Clicked && !forceSkip) yield return null;
            audio.StopVoice();
        }
        onWritterStop?.Invoke();
        if (!wait) yield break;
        IsWaitingForClick = true;
        while (!Clicked && !forceSkip) yield return null;
        IsWaitingForClick = false;
    }

    /// <summary>Shows an empty text.</summary>
    public void Clear()
    {
        IsWaitingForClick = false;
        player.Clear();
    }

    /// <summary>
    /// Ends the typing at once: the running line notices the flag, and the reveal itself completes now, so a line
    /// whose routine was stopped does not go on revealing (and beeping) by itself.
    /// </summary>
    public void ForceSkip()
    {
        forceSkip = true;
        if (player != null && player.IsShowingText) player.SkipTypewriter();
    }

    bool Clicked => inputDelegate?.IsClicked() == true;
}
