using System.Collections;
using Corvella.Engine.Controls;
using Corvella.Game.Core;
using Corvella.Game.Data;
using Corvella.Game.Services;
using Corvella.Game.Ui.Panels;

namespace Corvella.Game.Story;

/// <summary>
/// The base of every dialogue box: a click surface, the click flag its typewriter reads, and the line routine that
/// starts the voice or the beeps and then types.
/// </summary>
public abstract partial class SayDialogBaseBehavior : BasePanelBehavior, IWritterInput
{
    public const string DialogLayer = "DialogUI";

    /// <summary>The box's click surface; shown only for lines that wait for a click.</summary>
    public Button? clickArea;

    public bool isClicked;

    /// <summary>The typewriter among the box's children.</summary>
    public Writter writter = null!;

    /// <summary>A speaker name or a beep clip for the next line; empty means a silent line.</summary>
    public string? BeepKey { get; set; }

    public virtual bool IsClicked() => isClicked;

    public virtual void ClearClickState() => isClicked = false;

    public Writter GetWritter() => writter;

    /// <summary>The box's set-up, called once by its owner: hidden, kept on close, on the dialogue layer.</summary>
    public virtual void Init()
    {
        writter = Node.GetComponentInChildren<Writter>(includeInactive: true)
            ?? throw new InvalidOperationException($"{Node.Path}: a dialogue box needs a typewriter among its children");
        Node.SetActive(false);
        destroyOnClose = false;
        moveToFront = false;
        windowLayerTag = DialogLayer;
        clickArea?.OnClick.AddListener(HandleClick);
    }

    /// <summary>A click stops auto and skip, then counts for the running line.</summary>
    public void HandleClick()
    {
        if (TmpData.Instance is { } tmp)
        {
            tmp.Skip = false;
            tmp.Auto = false;
        }
        isClicked = true;
    }

    /// <summary>Shows one line: the voice when there is one, else the speaker's beeps, then the typing and waits.</summary>
    public virtual IEnumerator Say(string text, string? voice, bool wait)
    {
        if (clickArea != null)
        {
            clickArea.Interactable = true;
            Node.SetActive(true);
            clickArea.Node.SetActive(wait);
        }
        else Node.SetActive(true);

        ClearClickState();
        var audio = AudioManager.Instance;
        audio?.StopVoice();
        writter.EnableWritterBeep(false);
        if (!string.IsNullOrEmpty(voice)) audio?.PlayVoice(voice, loop: false);
        else if (!string.IsNullOrEmpty(BeepKey))
        {
            writter.EnableWritterBeep(true);
            // A speaker beeps with their own clip; otherwise the key is a clip itself.
            writter.SetWritterBeep(GlobalDB.VoiceDefault.TryGetValue(BeepKey, out var clip) ? clip : BeepKey);
        }
        yield return writter.Write(text, wait);
    }
}
