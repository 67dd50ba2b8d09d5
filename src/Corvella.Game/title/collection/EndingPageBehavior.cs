using Corvella.Engine.Controls;
using Corvella.Engine.Scene;
using Corvella.Game.Data;

namespace Corvella.Game.Title;

/// <summary>The endings tab: one framed picture per ending, in chapter and stage order; a found one opens its detail.</summary>
public sealed class EndingPageBehavior : Component
{
    public const string BgPath = "Bg";
    public const string TruthMarkPath = "DecT";
    public const string HiddenMarkPath = "DecE";

    public EndingDetailDialogBehavior? endingDialogBH;
    public Node? endingRootRect;
    public SnapPager? endingScroll;
    public List<Node> endingWidgets = new();

    public void Init()
    {
        endingScroll = GetComponent<SnapPager>();
        endingWidgets.Clear();
        if (endingRootRect == null) return;
        foreach (var panel in endingRootRect.Children) endingWidgets.AddRange(panel.Children);
    }

    public void UpdatePage()
    {
        if (GlobalData.Instance is not { } record) return;
        var entries = CollectionRules.Endings(record);
        for (var i = 0; i < endingWidgets.Count; i++)
        {
            // Room beyond the game's endings stays out of sight, and so does a panel with none on it.
            endingWidgets[i].SetActive(i < entries.Count);
            if (i < entries.Count) Show(endingWidgets[i], entries[i]);
        }
        if (endingRootRect == null) return;
        foreach (var panel in endingRootRect.Children) panel.SetActive(panel.Children.Any(w => w.ActiveSelf));
    }

    void Show(Node widget, EndingEntry entry)
    {
        var button = widget.GetComponent<Button>();
        if (button != null)
        {
            // One binding per widget: an opening adds none on top of the last one's.
            button.OnClick.RemoveAllListeners();
            button.OnClick.AddListener(() => endingDialogBH?.ShowDialog(entry.Key));
            button.Interactable = entry.Found;
        }
        if (widget.Find(BgPath)?.GetComponent<Image>() is { } bg)
            bg.Sprite = TitleAtlas.EndingPreview(entry.Found ? entry.Key + TitleAtlas.PreviewSuffix : TitleAtlas.EmptyEnding);
        widget.Find(TruthMarkPath)?.SetActive(entry.Found && entry.Truth);
        widget.Find(HiddenMarkPath)?.SetActive(entry.Found && !entry.Truth);
    }

    /// <summary>Back to the first panel.</summary>
    public void Reset() => endingScroll?.GoTo(0, animate: false);
}
