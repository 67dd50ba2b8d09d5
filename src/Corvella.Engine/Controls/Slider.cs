using System.Numerics;
using Corvella.Engine.Input;
using Corvella.Engine.Scene;

namespace Corvella.Engine.Controls;

public enum SliderDirection { LeftToRight, BottomToTop }

/// <summary>A value between two bounds, set by pressing or dragging along the track; shown by a fill and a handle.</summary>
public sealed class Slider : Selectable, IDragHandler
{
    float min, max = 1, value;
    bool wholeNumbers;
    Node? fillRect, handleRect;
    SliderDirection direction;

    public float Min { get => min; set { min = value; Set(this.value, notify: true); } }

    public float Max { get => max; set { max = value; Set(this.value, notify: true); } }

    public bool WholeNumbers { get => wholeNumbers; set { wholeNumbers = value; Set(this.value, notify: true); } }

    /// <summary>Stretched from the track's start to the value by its anchors.</summary>
    public Node? FillRect { get => fillRect; set { fillRect = value; UpdateVisuals(); } }

    /// <summary>Placed at the value by its anchors.</summary>
    public Node? HandleRect { get => handleRect; set { handleRect = value; UpdateVisuals(); } }

    public SliderDirection Direction { get => direction; set { direction = value; UpdateVisuals(); } }

    public UiEvent<float> OnValueChanged { get; } = new();

    public float Value { get => value; set => Set(value, notify: true); }

    public void SetValueWithoutNotify(float v) => Set(v, notify: false);

    /// <summary>The value as a fraction from <see cref="Min"/> to <see cref="Max"/>.</summary>
    public float NormalizedValue
    {
        get => max == min ? 0 : Math.Clamp((value - min) / (max - min), 0, 1);
        set => Value = min + (max - min) * Math.Clamp(value, 0, 1);
    }

    void Set(float v, bool notify)
    {
        var lo = Math.Min(min, max);
        var hi = Math.Max(min, max);
        v = Math.Clamp(v, lo, hi);
        if (wholeNumbers) v = MathF.Round(v);
        if (v == value) { UpdateVisuals(); return; }
        value = v;
        UpdateVisuals();
        if (notify) OnValueChanged.Invoke(value);
    }

    /// <summary>The rectangle the value runs along: the handle's or the fill's parent, or the slider itself.</summary>
    Node Track => handleRect?.Parent ?? fillRect?.Parent ?? Node;

    public override void OnPointerDown(PointerEventData e)
    {
        base.OnPointerDown(e);
        if (IsInteractable()) SetFromPointer(e.Position);
    }

    public void OnDrag(PointerEventData e)
    {
        if (IsInteractable()) SetFromPointer(e.Position);
    }

    void SetFromPointer(Vector2 canvasPoint)
    {
        var track = Track;
        var local = track.WorldToLocal(canvasPoint);
        var r = track.Rect;
        var t = direction == SliderDirection.BottomToTop
            ? (r.Height <= 0 ? 0 : (local.Y - r.Top) / r.Height)
            : (r.Width <= 0 ? 0 : (local.X - r.Left) / r.Width);
        NormalizedValue = t;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        UpdateVisuals();
    }

    void UpdateVisuals()
    {
        var t = NormalizedValue;
        var vertical = direction == SliderDirection.BottomToTop;
        if (fillRect != null)
        {
            fillRect.AnchorMin = Vector2.Zero;
            fillRect.AnchorMax = vertical ? new Vector2(1, t) : new Vector2(t, 1);
        }
        if (handleRect != null)
        {
            handleRect.AnchorMin = vertical ? new Vector2(0, t) : new Vector2(t, 0);
            handleRect.AnchorMax = vertical ? new Vector2(1, t) : new Vector2(t, 1);
        }
    }
}
