using Corvella.Engine.Controls;
using Corvella.Engine.Scene;
using Corvella.Engine.Text;
using Corvella.Game.Core;
using Corvella.Game.Services;

namespace Corvella.Game.Story.Vn;

/// <summary>One row of the history: who spoke, the line as it was shown, and a button to hear its voice again.</summary>
public sealed class BacklogItemBehavior : Component
{
    public const string TemplatePath = "Prefabs/Dialogs/BacklogItem";
    public const string NamePanelPath = "NamePanel";
    public const string NameTextPath = "Name";
    public const string StoryTextPath = "Background/StoryText";
    public const string VoiceReplayPath = "VoiceReplay";

    /// <summary>Room the row keeps above and below its text: the name tab and the paper's margins.</summary>
    public float verticalPadding = 78;

    /// <summary>A row is never shorter than this, so a one-word line still shows its paper.</summary>
    public float minHeight = 140;

    public Node? namePanelObj;
    public Label? nameText;
    public Label? storyText;
    public Button? voiceReplayBtn;
    public string? voiceFile;

    protected override void OnCreate()
    {
        namePanelObj = Node.Find(NamePanelPath);
        nameText = namePanelObj?.Find(NameTextPath)?.GetComponent<Label>();
        storyText = Node.Find(StoryTextPath)?.GetComponent<Label>();
        voiceReplayBtn = Node.Find(VoiceReplayPath)?.GetComponent<Button>();
        voiceReplayBtn?.OnClick.AddListener(onVoiceReplayBtnClicked);
    }

    public void SetData(BacklogInfo? info)
    {
        if (info == null) return;
        var named = !string.IsNullOrEmpty(info.Name);
        namePanelObj?.SetActive(named);
        if (named && nameText != null) nameText.Text = info.Name.Translate();
        if (storyText != null)
        {
            storyText.Text = info.Story;
            FitHeight(storyText);
        }
        voiceFile = info.Voice;
        voiceReplayBtn?.Node.SetActive(!string.IsNullOrEmpty(voiceFile));
    }

    /// <summary>Plays the line's voice again, over any voice that plays.</summary>
    public void onVoiceReplayBtnClicked()
    {
        if (!string.IsNullOrEmpty(voiceFile)) AudioManager.Instance?.PlayVoice(voiceFile, loop: false);
    }

    // A long line makes its row taller, so every line is read whole.
    void FitHeight(Label label)
    {
        var width = label.Node.Size.X;
        if (width <= 0) return;
        var height = MathF.Max(minHeight, label.PreferredSize(width).Height + verticalPadding);
        Node.SizeDelta = Node.SizeDelta with { Y = height };
    }
}
