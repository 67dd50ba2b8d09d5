using System.Numerics;
using Corvella.Engine;
using Corvella.Engine.Controls;
using Corvella.Engine.Input;
using Corvella.Engine.Rendering;
using Corvella.Engine.Rendering.Effects;
using Corvella.Engine.Scene;
using SkiaSharp;

namespace Corvella.Game.Ui.Painter;

/// <summary>
/// A drawing board for notes: strokes follow the pointer onto the board's texture, with pen colours, two widths,
/// erasers, clearing, new boards of a typed size, and PNG files saved to and loaded from the data folder.
/// </summary>
public sealed partial class PainterController : Component
{
    public const float DefaultBoardWidth = 400, DefaultBoardHeight = 600;

    /// <summary>Strokes sit in front of the board camera, as a depth it never clears against.</summary>
    const float StrokeDepth = -5;

    /// <summary>Pointer moves shorter than this, in board pixels, add no point.</summary>
    const float SamePointTolerance = 0.01f;

    public string? fileName;
    public Node? boardContent;
    public Node? boardBackground;
    public Camera? cam;
    public LineRenderer? lineRenderer;
    public Material? lineRendererMaterial;
    public List<Vector3> points = new();
    public bool isPointerDown;
    public Vector2 collideredPosLast;
    public RawImage? rawImage;
    public CanvasTexture? texture;
    public Button? clearButton, eraser0Button, eraser1Button, pen0Button, pen1Button;
    public SKColor defaultColor = SKColors.Red;
    public float lineWidth0 = 19;
    public float lineWidth1 = 32;
    public SKColor penColorSave = SKColors.Transparent;
    public float lineWidthSave = 19;
    public Node? colorGroup;
    public Button? saveButton, loadButton, newButton;
    public TextField? fileNameInputField, widthInputField, heightInputField;

    /// <summary>The frame whose camera pass wipes the board, or -1.</summary>
    long clearFrame = -1;

    protected override void OnCreate()
    {
        lineRendererMaterial = lineRenderer?.Material;
        clearButton?.OnClick.AddListener(onClearClicked);
        eraser0Button?.OnClick.AddListener(() => Pick(SKColors.Transparent, lineWidth0));
        eraser1Button?.OnClick.AddListener(() => Pick(SKColors.Transparent, lineWidth1));
        pen0Button?.OnClick.AddListener(() => Pick(penColorSave, lineWidth0));
        pen1Button?.OnClick.AddListener(() => Pick(penColorSave, lineWidth1));
        saveButton?.OnClick.AddListener(onSaveClicked);
        loadButton?.OnClick.AddListener(onLoadClicked);
        newButton?.OnClick.AddListener(onNewClicked);
        if (colorGroup == null) return;
        foreach (var swatch in colorGroup.Children)
        {
            var color = swatch.GetComponent<Image>()?.Color ?? defaultColor;
            swatch.GetComponent<Button>()?.OnClick.AddListener(() => ChangePainter(color, lineWidthSave));
        }
    }

    protected override void OnEnable() => Initialize(DefaultBoardWidth, DefaultBoardHeight);

    protected override void OnDisable() => Uninitialize();

    protected override void OnDestroy() => Uninitialize();

    /// <summary>Prepares a fresh, empty board of that many pixels; sizes a texture can't have are refused.</summary>
    public bool Initialize(float width, float height)
    {
        int w = (int)width, h = (int)height;
        if (!CanvasTexture.IsValidSize(w, h))
        {
            Log.Warning($"PainterController: a board of {width} x {height} is refused; each side must be 1 to {CanvasTexture.MaxSide}.");
            return false;
        }
        ChangePainter(defaultColor, lineWidth0);
        penColorSave = defaultColor;
        lineWidthSave = lineWidth0;
        var size = new Vector2(w, h);
        if (boardContent != null) boardContent.SizeDelta = size;
        if (boardBackground != null) boardBackground.SizeDelta = size;
        texture?.Dispose();
        texture = new CanvasTexture(w, h);
        if (cam != null)
        {
            // One world unit per board pixel.
            cam.Aspect = (float)w / h;
            cam.OrthographicSize = h / 2f;
            cam.TargetTexture = texture;
            cam.ClearFlags = CameraClearFlags.DepthOnly;
        }
        if (rawImage != null) rawImage.CanvasTexture = texture;
        return true;
    }

    public void Uninitialize()
    {
        if (cam != null && cam.TargetTexture == texture) cam.TargetTexture = null;
        if (rawImage != null && rawImage.CanvasTexture == texture) rawImage.CanvasTexture = null;
        texture?.Dispose();
        texture = null;
    }

    /// <summary>A new empty board of that size; a refused size keeps the board as it is.</summary>
    public bool New(float width, float height)
    {
        if (!CanvasTexture.IsValidSize((int)width, (int)height)) return Initialize(width, height);
        Uninitialize();
        return Initialize(width, height);
    }

    public void ChangePainter(SKColor color, float width)
    {
        lineRendererMaterial?.SetColor(LineRenderer.ColorValue, color);
        if (lineRenderer == null) return;
        lineRenderer.StartWidth = width;
        lineRenderer.EndWidth = width;
    }

    /// <summary>The pointer's place on the board, in board pixels from its lower-left corner.</summary>
    public Vector2 ComputePaintCamPos()
    {
        var pointer = Runtime.Input.Pointer(InputSystem.MousePointerId)?.Position ?? Vector2.Zero;
        if (boardContent == null) return pointer;
        var local = boardContent.WorldToLocal(pointer);
        var r = boardContent.Rect;
        return new Vector2(local.X - r.Left, local.Y - MathF.Min(r.Top, r.Bottom));
    }

    protected override void OnUpdate()
    {
        if (clearFrame >= 0 && Time.FrameCount > clearFrame && cam != null)
        {
            // The wipe lasted its one frame.
            cam.ClearFlags = CameraClearFlags.DepthOnly;
            clearFrame = -1;
        }
        if (Runtime.Input.Pointer(InputSystem.MousePointerId)?.IsPressed == true)
        {
            isPointerDown = true;
            AddStrokePoint();
        }
        else if (isPointerDown)
        {
            isPointerDown = false;
            points.Clear();
            lineRenderer?.SetPositions(points);
        }
    }

    void AddStrokePoint()
    {
        if (cam == null || lineRenderer == null) return;
        var p = ComputePaintCamPos();
        var w = cam.ScreenToWorldPoint(new Vector3(p.X, p.Y, 0));
        if (MathF.Abs(w.X - collideredPosLast.X) < SamePointTolerance && MathF.Abs(w.Y - collideredPosLast.Y) < SamePointTolerance
            && lineRenderer.PositionCount > 1) return;
        collideredPosLast = new Vector2(w.X, w.Y);
        points.Add(new Vector3(w.X, w.Y, StrokeDepth));
        lineRenderer.SetPositions(points);
    }

    void Pick(SKColor color, float width)
    {
        ChangePainter(color, width);
        lineWidthSave = width;
    }

    void onClearClicked()
    {
        if (cam == null) return;
        cam.ClearFlags = CameraClearFlags.SolidColor;
        clearFrame = Time.FrameCount;
    }
}
