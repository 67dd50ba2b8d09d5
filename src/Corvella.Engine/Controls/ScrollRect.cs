using System.Numerics;
using Corvella.Engine.Input;
using Corvella.Engine.Scene;

namespace Corvella.Engine.Controls;

/// <summary>
/// Moves its content inside a viewport by dragging and by the wheel, with elastic or clamped ends and inertia.
/// The content is a child of the viewport. A drag along an axis it does not scroll goes to the scroll view above.
/// </summary>
public sealed partial class ScrollRect : Component, IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler,
    IEndDragHandler, IScrollHandler
{
    /// <summary>Speeds below this (canvas units per second) count as stopped.</summary>
    const float RestSpeed = 1;

    /// <summary>How quickly the measured drag speed follows the pointer, per second.</summary>
    const float VelocityFollowRate = 10;

    Vector2 pointerStart, contentStart, lastPosition;
    bool lastKnown;
    object? forwardedTo;
    Node? content;

    public Node? Content
    {
        get => content;
        set
        {
            content = value;
            lastPosition = value?.AnchoredPosition ?? Vector2.Zero;
            lastKnown = value != null;
        }
    }

    /// <summary>The visible area; the scroll view's own node when none is set.</summary>
    public Node? Viewport { get; set; }

    public bool Horizontal { get; set; } = true;

    public bool Vertical { get; set; } = true;

    public MovementType MovementType { get; set; } = MovementType.Elastic;

    /// <summary>Seconds the content takes, roughly, to spring back from past an end.</summary>
    public float Elasticity { get; set; } = 0.1f;

    public bool Inertia { get; set; } = true;

    /// <summary>The fraction of its speed the content keeps after one second of gliding.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    /// <summary>Multiplies the wheel's movement.</summary>
    public float ScrollSensitivity { get; set; } = 1;

    /// <summary>Canvas units per second the content moves at; measured while dragged, then it glides.</summary>
    public Vector2 Velocity { get; set; }

    public bool IsDragging { get; private set; }

    /// <summary>Raised with <see cref="NormalizedPosition"/> whenever the content moves.</summary>
    public UiEvent<Vector2> OnValueChanged { get; } = new();

    public UiEvent DragStarted { get; } = new();

    public UiEvent DragEnded { get; } = new();

    Node View => Viewport ?? Node;

    public void StopMovement() => Velocity = Vector2.Zero;

    public void OnInitializePotentialDrag(PointerEventData e) => StopMovement();

    public void OnBeginDrag(PointerEventData e)
    {
        if (Content == null) return;
        var move = e.Position - e.PressPosition;
        var acrossOnly = (!Horizontal && MathF.Abs(move.X) > MathF.Abs(move.Y)) || (!Vertical && MathF.Abs(move.Y) > MathF.Abs(move.X));
        if (acrossOnly && EventRouting.Find<IBeginDragHandler>(Node.Parent) is { } outer)
        {
            forwardedTo = outer;
            outer.OnBeginDrag(e);
            return;
        }
        pointerStart = PointInContentParent(e.Position);
        contentStart = Content.AnchoredPosition;
        IsDragging = true;
        DragStarted.Invoke();
    }

    public void OnDrag(PointerEventData e)
    {
        if (forwardedTo is IDragHandler outer)
        {
            outer.OnDrag(e);
            return;
        }
        if (!IsDragging || Content == null) return;
        var position = contentStart + (PointInContentParent(e.Position) - pointerStart);
        var offset = CalculateOffset(position - Content.AnchoredPosition);
        position += offset;
        if (MovementType == MovementType.Elastic)
        {
            var view = View.Size;
            if (offset.X != 0) position.X -= ScrollMath.RubberDelta(offset.X, view.X);
            if (offset.Y != 0) position.Y -= ScrollMath.RubberDelta(offset.Y, view.Y);
        }
        SetContentPosition(position);
    }

    public void OnEndDrag(PointerEventData e)
    {
        if (forwardedTo != null)
        {
            var outer = forwardedTo as IEndDragHandler;
            forwardedTo = null;
            outer?.OnEndDrag(e);
            return;
        }
        if (!IsDragging) return;
        IsDragging = false;
        DragEnded.Invoke();
    }

    public void OnScroll(PointerEventData e)
    {
        if (Content == null) return;
        var delta = e.ScrollDelta * ScrollSensitivity;
        // A wheel that only turns one way scrolls whichever axis the view has.
        if (Vertical && !Horizontal && MathF.Abs(delta.X) > MathF.Abs(delta.Y)) delta = new Vector2(0, -delta.X);
        if (Horizontal && !Vertical && MathF.Abs(delta.Y) > MathF.Abs(delta.X)) delta = new Vector2(-delta.Y, 0);
        // Positive wheel movement scrolls the content up or left.
        var position = Content.AnchoredPosition + new Vector2(-delta.X, delta.Y);
        if (MovementType == MovementType.Clamped) position += CalculateOffset(position - Content.AnchoredPosition);
        SetContentPosition(position);
        e.Use();
    }

    protected override void OnLateUpdate()
    {
        if (Content == null) return;
        var dt = Time.UnscaledDeltaTime;
        if (dt > 0 && !IsDragging) Glide(dt);
        var position = Content.AnchoredPosition;
        if (dt > 0 && IsDragging && lastKnown)
            Velocity = Vector2.Lerp(Velocity, (position - lastPosition) / dt, MathF.Min(1, dt * VelocityFollowRate));
        if (lastKnown && position != lastPosition) OnValueChanged.Invoke(NormalizedPosition);
        lastPosition = position;
        lastKnown = true;
    }

    /// <summary>After a release: spring back from past an end, or glide on and slow down.</summary>
    void Glide(float dt)
    {
        var offset = CalculateOffset(Vector2.Zero);
        if (offset == Vector2.Zero && Velocity == Vector2.Zero) return;
        var position = Content!.AnchoredPosition;
        var v = Velocity;
        for (var axis = 0; axis < 2; axis++)
        {
            var off = axis == 0 ? offset.X : offset.Y;
            var speed = axis == 0 ? v.X : v.Y;
            var p = axis == 0 ? position.X : position.Y;
            if (MovementType == MovementType.Elastic && off != 0)
                p = ScrollMath.SmoothDamp(p, p + off, ref speed, Elasticity, dt);
            else if (Inertia)
            {
                speed *= MathF.Pow(DecelerationRate, dt);
                p += speed * dt;
            }
            else speed = 0;
            if (MathF.Abs(speed) < RestSpeed) speed = 0;
            if (axis == 0) { position.X = p; v.X = speed; }
            else { position.Y = p; v.Y = speed; }
        }
        Velocity = v;
        if (MovementType == MovementType.Clamped)
        {
            var clamp = CalculateOffset(position - Content.AnchoredPosition);
            position += clamp;
            if (clamp.X != 0) v.X = 0;
            if (clamp.Y != 0) v.Y = 0;
            Velocity = v;
        }
        SetContentPosition(position);
    }

    void SetContentPosition(Vector2 position)
    {
        var current = Content!.AnchoredPosition;
        if (!Horizontal) position.X = current.X;
        if (!Vertical) position.Y = current.Y;
        if (position != current) Content.AnchoredPosition = position;
    }

    Vector2 PointInContentParent(Vector2 canvasPoint) => (Content!.Parent ?? View).WorldToLocal(canvasPoint);
}
