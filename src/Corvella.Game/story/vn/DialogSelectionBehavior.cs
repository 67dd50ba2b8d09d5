using System.Collections;
using Corvella.Engine;
using Corvella.Engine.Controls;
using Corvella.Engine.Routines;
using Corvella.Engine.Scene;
using Corvella.Engine.Text;
using Corvella.Engine.Tweening;
using Corvella.Game.Core;
using Corvella.Game.Services;

namespace Corvella.Game.Story.Vn;

/// <summary>
/// The title's list of choices: the caller adds labelled items, runs <see cref="ShowSelection"/>, which fades them
/// in one after another and waits for one click, and then reads the chosen index.
/// </summary>
public sealed class DialogSelectionBehavior : Component
{
    public const string TemplatePath = "Prefabs/Title/DialogSelection";
    public const string ClickSound = "di1";

    /// <summary>Each visible item fades in over this long, this much later than the one before.</summary>
    public const float ItemFadeSeconds = 0.5f;
    public const float ItemStagger = 0.2f;

    /// <summary>The list takes clicks after this long per visible item plus <see cref="SettleSeconds"/>.</summary>
    public const float WaitPerItem = 0.15f;
    public const float SettleSeconds = 0.6f;

    public const float HideSeconds = 0.5f;

    public string enabledItemTemplate = "Prefabs/Title/SelectionItem";
    public string disabledItemTemplate = "Prefabs/Title/SelectionItemDisabled";

    /// <summary>The added items in order, each with whether it is shown.</summary>
    public readonly List<(Node Item, bool Visible)> items = new();

    /// <summary>Index of the chosen item; -1 before a choice.</summary>
    public int selection = -1;

    public CanvasGroup cg = null!;

    public void Init() => cg = GetComponent<CanvasGroup>() ?? Node.AddComponent<CanvasGroup>();

    /// <summary>Adds one item with its text, already translated; an invisible one keeps its place and index.</summary>
    public void AddItem(string content, bool enable, bool visible)
    {
        var item = Utils.LoadPrefabAndCopy(enable ? enabledItemTemplate : disabledItemTemplate, Node);
        if (item == null) return;
        var label = item.GetComponentInChildren<Label>(includeInactive: true);
        if (label != null) label.Text = content;
        item.SetActive(false);
        items.Add((item, visible));
    }

    public IEnumerator ShowSelection()
    {
        Node.SetActive(true);
        Node.SetAsLastSibling();
        cg.Interactable = false;
        selection = -1;
        cg.Alpha = 1;

        var shown = 0;
        for (var i = 0; i < items.Count; i++)
        {
            var (item, visible) = items[i];
            var index = i;
            var button = item.GetComponentInChildren<Button>(includeInactive: true);
            button?.OnClick.AddListener(() => onItemClicked(index));
            if (!visible) continue;
            item.SetActive(true);
            var group = item.GetComponent<CanvasGroup>() ?? item.AddComponent<CanvasGroup>();
            group.Alpha = 0;
            Tweens.To(() => group.Alpha, a => group.Alpha = a, 1, ItemFadeSeconds).SetDelay(shown * ItemStagger).SetTarget(group);
            shown++;
        }

        yield return Wait.Seconds(WaitPerItem * shown + SettleSeconds);
        cg.Interactable = true;
        yield return Wait.Until(() => selection != -1);
        yield return HideSelection();
    }

    public int GetSelectionResult() => selection;

    /// <summary>Takes a choice without a sound and without locking the list.</summary>
    public void onClicked(int ind) => selection = ind;

    /// <summary>The first accepted click locks the list, so one choice is all it takes.</summary>
    void onItemClicked(int ind)
    {
        if (!cg.Interactable) return;
        cg.Interactable = false;
        AudioManager.Instance?.PlaySE(ClickSound, AudioManager.SE_CHANNEL_UI);
        selection = ind;
    }

    public IEnumerator HideSelection()
    {
        cg.Interactable = false;
        var fade = Tweens.To(() => cg.Alpha, a => cg.Alpha = a, 0, HideSeconds).SetTarget(cg);
        yield return Wait.Until(() => !fade.IsActive);
        Node.SetActive(false);
        foreach (var (item, _) in items) Node.Destroy(item);
        items.Clear();
    }

    /// <summary>Nothing is left running on a list destroyed with its scene.</summary>
    protected override void OnDestroy()
    {
        if (cg != null) Runtime.Tweens.KillTarget(cg, false);
    }
}
