using System.Numerics;
using Corvella.Engine.Input;
using Corvella.Engine.Resources;
using Corvella.Engine.Scene;
using Corvella.Engine.Tweening;
using Corvella.Game.Core;

namespace Corvella.Game.Stage;

/// <summary>Dragging an item from the item bar: the bubble under the pointer and the slots that light up for it.</summary>
public sealed partial class MangaSceneController
{
    /// <summary>The side of the bubble that follows the pointer.</summary>
    public const float DragBubbleSize = 128;

    /// <summary>Starts a drag of <paramref name="itemId"/>: a bubble with its picture, and the slots lit or greyed.</summary>
    public void BeginItemDrag(string itemId, Sprite? icon, Vector2 pointer)
    {
        if (TmpDragItem != null) Node.Destroy(TmpDragItem.Node);
        TmpDragItem = null;
        if (inventoryBubblePrefab == null) return;
        // Above the bars, so the player sees the item leave the bar; it is placed by the pointer's world point,
        // so its parent does not change where it goes.
        var copy = Utils.LoadPrefabAndCopy(inventoryBubblePrefab, GlobalBehavior.Instance?.UIRoot ?? stageRoot);
        var bubble = copy?.GetComponent<InvBubbleBehavior>();
        if (copy == null || bubble == null) return;
        TmpDragItem = bubble;
        bubble.Init(icon);
        copy.SizeDelta = new Vector2(DragBubbleSize, DragBubbleSize);
        copy.Name = itemId;
        copy.WorldPosition = pointer;
        // It pops out of the item bar, so the player sees it was picked up.
        copy.Scale = new Vector2(0.6f);
        copy.TweenScale(1, 0.15f).SetEase(Ease.OutBack);
        updateSlotFrameStatue(itemId);
    }

    /// <summary>Keeps the drag bubble under the pointer.</summary>
    public void DragItem(Vector2 pointer)
    {
        if (TmpDragItem == null || TmpDragItem.IsDestroyed) return;
        TmpDragItem.Node.WorldPosition = pointer;
    }

    /// <summary>Ends a drag: a bubble no slot took disappears, and every frame looks normal again.</summary>
    public void EndItemDrag()
    {
        if (TmpDragItem != null) Node.Destroy(TmpDragItem.Node);
        TmpDragItem = null;
        foreach (var slot in slots.Values) slot.SetFrameNormal();
    }

    /// <summary>Lights every slot that can use <paramref name="key"/> and greys the others.</summary>
    public void updateSlotFrameStatue(string key)
    {
        foreach (var slot in slots.Values)
        {
            if (slot.CanUse(key)) slot.SetFrameGlow();
            else slot.SetFrameGray();
        }
    }

    /// <summary>An item's picture, as the item bar shows it.</summary>
    public Sprite? ItemSprite(string itemId) =>
        InvBarBh?.InvList.FirstOrDefault(i => i.Node.Name == itemId)?.GetSprite()
        ?? Utils.GetSpriteFromAtlasHeXie(InventoryBarBehavior.AtlasFolder + skey + InventoryBarBehavior.AtlasSuffix, itemId);

    partial void onInventoryItemBeginDrag(InventoryItemBehavior item, PointerEventData e) => BeginItemDrag(item.Node.Name, item.GetSprite(), e.Position);

    partial void onInventoryItemDrag(InventoryItemBehavior item, PointerEventData e) => DragItem(e.Position);

    partial void onInventoryEndDrag(InventoryItemBehavior item, PointerEventData e) => EndItemDrag();
}
