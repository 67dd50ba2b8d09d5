/*
 * Refills the slot from one of its found combinations per press. The routine locks the slot,
 * empties the id list and the bubble list together, rebuilds both from the recipe at index, then
 * waits, steps index on and unlocks.
 */
using System.Collections;
using System.Numerics;
using Corvella.Engine.Routines;
using Corvella.Game.Core;
using Corvella.Game.Services;

namespace Corvella.Game.Stage;

/// <summary>Quick switch: refills the slot with the combinations found in it, one after another.</summary>
public sealed partial class MangaSlotBehavior
{
    /// <summary>The pause after a refill before the slot can be used again.</summary>
    public const float SwitchSettleSeconds = 0.3f;

    public IEnumerator OnSwitchBtnClick()
    {
        if (foundEnding.Count == 0) yield break;
        // index outlives each press, so it is brought back in range before it is used.
        if (index >= foundEnding.Count) index = 0;
        if (cg != null) cg.Interactable = false;
        AudioManager.Instance?.PlaySE("click4", AudioManager.SE_CHANNEL_UI);
        var recipe = slotInfo.EndingInfo.GetValueOrDefault(foundEnding[index])?.Inv ?? [];
        tagRect?.SetActive(false);
        var state = State;
        state.bubbles.Clear();
        foreach (var b in Bubbles) Engine.Scene.Node.Destroy(b.Node);
        Bubbles.Clear();
        foreach (var item in recipe)
        {
            var copy = Utils.LoadPrefabAndCopy(bubbleTemplate, bubbleRoot ?? Node);
            var bubble = copy?.GetComponent<InvBubbleBehavior>();
            // A failed copy is left out of both lists, keeping them matched for the tap that
            // removes the last of each.
            if (copy == null || bubble == null) continue;
            copy.Name = item;
            state.bubbles.Add(item);
            bubble.Init(Controller?.ItemSprite(item));
            copy.AnchoredPosition = Vector2.Zero;
            Bubbles.Add(bubble);
        }
        updateBubblePos(LayoutSeconds);
        yield return Wait.Seconds(SwitchSettleSeconds);
        fusionBtn?.Node.SetActive(true);
        // Wraps after the last: with three found, 0, 1, 2, then 0.
        index = (index + 1) % foundEnding.Count;
        if (cg != null) cg.Interactable = true;
    }
}
