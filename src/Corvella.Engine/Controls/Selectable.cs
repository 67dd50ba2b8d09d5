using Corvella.Engine.Input;
using Corvella.Engine.Rendering;
using Corvella.Engine.Scene;
using SkiaSharp;

namespace Corvella.Engine.Controls;

/// <summary>How a control shows that it is hovered, pressed or disabled.</summary>
public enum Transition { None, ColorTint }

public enum SelectionState { Normal, Highlighted, Pressed, Selected, Disabled }

/// <summary>
/// The base of the controls: takes the pointer when interactable (and every canvas group above allows it),
/// becomes the selected object when pressed, and tints its target graphic by state. A tint multiplies the
/// graphic's own colour as it was when it became the target, so a coloured control keeps its colour.
/// </summary>
public class Selectable : Component, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler,
    ISelectHandler, IDeselectHandler
{
    bool interactable = true;
    Graphic? targetGraphic;
    SKColor baseColor = SKColors.White;
    SelectionState? tinted;

    public bool Interactable { get => interactable; set { interactable = value; RefreshState(); } }

    /// <summary>The graphic that is tinted; the node's own graphic when none is set.</summary>
    public Graphic? TargetGraphic
    {
        get => targetGraphic;
        set
        {
            targetGraphic = value;
            if (value != null) baseColor = value.Color;
            RefreshState();
        }
    }

    public Transition Transition { get; set; } = Transition.ColorTint;

    public SKColor NormalColor { get; set; } = SKColors.White;

    public SKColor HighlightedColor { get; set; } = new(0xF5, 0xF5, 0xF5);

    public SKColor PressedColor { get; set; } = new(0xC8, 0xC8, 0xC8);

    public SKColor SelectedColor { get; set; } = new(0xF5, 0xF5, 0xF5);

    public SKColor DisabledColor { get; set; } = new(0xC8, 0xC8, 0xC8, 0x80);

    protected bool IsPointerInside { get; private set; }

    protected bool IsPointerDown { get; private set; }

    public bool IsSelected => ReferenceEquals(Runtime.Input.Selected, this);

    /// <summary>Interactable, and no canvas group above forbids interaction.</summary>
    public bool IsInteractable() => interactable && HasNode && CanvasGroup.AllowsInteraction(Node);

    public SelectionState CurrentState =>
        !IsInteractable() ? SelectionState.Disabled
        : IsPointerDown ? SelectionState.Pressed
        : IsPointerInside ? SelectionState.Highlighted
        : IsSelected ? SelectionState.Selected
        : SelectionState.Normal;

    protected override void OnCreate()
    {
        if (targetGraphic == null) TargetGraphic = Node.GetComponent<Graphic>();
    }

    protected override void OnEnable() => RefreshState();

    // A canvas group above can lock or free the control without telling it; the tint catches up here.
    protected override void OnLateUpdate()
    {
        if (Transition == Transition.ColorTint && tinted != CurrentState) RefreshState();
    }

    protected override void OnDisable()
    {
        IsPointerDown = false;
        IsPointerInside = false;
        if (IsSelected) Runtime.Input.SetSelected(null);
        RefreshState();
    }

    public virtual void OnPointerDown(PointerEventData e)
    {
        if (!IsInteractable()) return;
        IsPointerDown = true;
        Runtime.Input.SetSelected(this);
        RefreshState();
    }

    public virtual void OnPointerUp(PointerEventData e)
    {
        IsPointerDown = false;
        RefreshState();
    }

    public virtual void OnPointerEnter(PointerEventData e)
    {
        IsPointerInside = true;
        RefreshState();
    }

    public virtual void OnPointerExit(PointerEventData e)
    {
        IsPointerInside = false;
        RefreshState();
    }

    public virtual void OnSelect() => RefreshState();

    public virtual void OnDeselect() => RefreshState();

    /// <summary>Applies the tint of the current state.</summary>
    protected void RefreshState()
    {
        if (Transition != Transition.ColorTint || targetGraphic == null || !HasNode) return;
        tinted = CurrentState;
        var tint = tinted switch
        {
            SelectionState.Disabled => DisabledColor,
            SelectionState.Pressed => PressedColor,
            SelectionState.Highlighted => HighlightedColor,
            SelectionState.Selected => SelectedColor,
            _ => NormalColor,
        };
        targetGraphic.Color = Multiply(baseColor, tint);
    }

    static SKColor Multiply(SKColor a, SKColor b) => new(
        (byte)(a.Red * b.Red / 255), (byte)(a.Green * b.Green / 255), (byte)(a.Blue * b.Blue / 255), (byte)(a.Alpha * b.Alpha / 255));
}
