using System.Collections;
using Corvella.Engine.Controls;
using Corvella.Engine.Input;
using Corvella.Engine.Scene;
using Corvella.Game.Core;
using SkiaSharp;

namespace Corvella.Game.Ui.Components;

/// <summary>
/// A spot that reacts to the pointer for investigation: a click or a leave resets the cursor and tells whoever
/// listens, but only while investigation and input are allowed. Its hit area is its rectangle.
/// </summary>
public abstract class PointerReactableBehavior : Component, IPointerClickHandler, IPointerEnterHandler, IPointerExitHandler
{
    public static Action<string, Node>? OnPointerClickedCB;
    public static Action<string, Node>? OnPointerEnterCB;
    public static Action<string, Node>? OnPointerExitCB;

    public object[] Descriptions = [];
    public string Key = "";

    Image? area;

    protected override void OnCreate()
    {
        if (string.IsNullOrEmpty(Key)) Key = Node.Name;
    }

    protected override void OnStart()
    {
        // Without a picture of its own to hit, an invisible one the size of its rectangle takes the pointer.
        area = GetComponent<Image>() ?? (Image)Node.AddComponent(new Image { Color = SKColors.Transparent });
    }

    /// <summary>Whether the spot takes the pointer at all.</summary>
    public virtual void SetColliderEnable(bool e)
    {
        if (area != null) area.RaycastTarget = e;
    }

    protected static bool Allowed => TmpData.Instance is { AllowInvestigation: true, inputState: true };

    public virtual void OnPointerClick(PointerEventData e)
    {
        if (!Allowed) return;
        Clicked();
        Utils.SetCursor(CursorType.None);
        OnPointerClickedCB?.Invoke(Key, Node);
    }

    /// <summary>What the kind of spot adds to a click before the listeners hear it.</summary>
    protected virtual void Clicked()
    {
    }

    public virtual void OnPointerEnter(PointerEventData e)
    {
    }

    public virtual void OnPointerExit(PointerEventData e)
    {
        if (!Allowed) return;
        Utils.SetCursor(CursorType.None);
        OnPointerExitCB?.Invoke(Key, Node);
    }

    /// <summary>Ends after one frame.</summary>
    public IEnumerator ShowScanResult()
    {
        yield return null;
    }

    internal static void ResetStatics()
    {
        OnPointerClickedCB = null;
        OnPointerEnterCB = null;
        OnPointerExitCB = null;
    }
}
