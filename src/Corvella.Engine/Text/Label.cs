using System.Collections;
using System.Numerics;
using Corvella.Engine.Rendering;
using Corvella.Engine.Resources;
using Corvella.Engine.Routines;
using SkiaSharp;

namespace Corvella.Engine.Text;

/// <summary>
/// The game's text: tagged text set in system fonts into the node's rectangle, revealed letter by letter.
/// The layout is kept until the text, its settings or the rectangle's size change.
/// </summary>
public sealed partial class Label : Graphic
{
    /// <summary>How much smaller each attempt of shrink-to-fit is, in canvas units.</summary>
    public const float ShrinkStep = 1;

    string text = "";
    float fontSize = 36;
    float minFontSize = 18;
    float lineSpacing = 1;
    float characterSpacing;
    bool wordWrap = true;
    bool shrinkToFit;
    bool bold;
    string language = "";
    TextAlignment alignment = TextAlignment.TopLeft;
    int maxVisibleCharacters = -1;

    ParsedText? parsed;
    TextLayout? layout;
    SKSize layoutBox;
    (float MaxWidth, string Language, SKSize Size)? preferred;
    Routine? animation;

    /// <summary>The language of labels that do not name one; the game sets it from the player's choice.</summary>
    public static string DefaultLanguage { get; set; } = "zh-Hans";

    /// <summary>Finds the picture of a sprite tag by its number; null leaves a blank square.</summary>
    public static Func<int, Sprite?>? SpriteResolver { get; set; }

    public Label() => RaycastTarget = false;

    public string Text { get => text; set => Change(ref text, value ?? "", reparse: true); }

    /// <summary>Letter size in canvas units.</summary>
    public float FontSize { get => fontSize; set => Change(ref fontSize, value); }

    public float MinFontSize { get => minFontSize; set => Change(ref minFontSize, value); }

    /// <summary>Multiplies the distance between lines.</summary>
    public float LineSpacing { get => lineSpacing; set => Change(ref lineSpacing, value); }

    /// <summary>Extra room after every letter, in canvas units at <see cref="FontSize"/>; it shrinks with the letters.</summary>
    public float CharacterSpacing { get => characterSpacing; set => Change(ref characterSpacing, value); }

    public bool WordWrap { get => wordWrap; set => Change(ref wordWrap, value); }

    /// <summary>Makes the letters smaller, down to <see cref="MinFontSize"/>, until the text fits the rectangle.</summary>
    public bool ShrinkToFit { get => shrinkToFit; set => Change(ref shrinkToFit, value); }

    public bool Bold { get => bold; set => Change(ref bold, value); }

    /// <summary>"zh-Hans", "zh-Hant", "ja", "en", "es": picks the regional shapes of CJK glyphs. Empty means the default.</summary>
    public string Language { get => language; set => Change(ref language, value ?? ""); }

    public TextAlignment Alignment { get => alignment; set => Change(ref alignment, value); }

    /// <summary>How many characters are drawn, from the start; -1 draws all. The layout does not depend on it.</summary>
    public int MaxVisibleCharacters
    {
        get => maxVisibleCharacters;
        set
        {
            if (maxVisibleCharacters == value) return;
            maxVisibleCharacters = value;
            Runtime.Invalidate();
            RefreshAnimation();
        }
    }

    /// <summary>Letters and pictures after the tags are read (spaces count, line breaks do not).</summary>
    public int CharacterCount => Parsed.CharacterCount;

    /// <summary>The letter or picture at a character index.</summary>
    public LabelCharacter GetCharacter(int index)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(index);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(index, CharacterCount);
        var e = Parsed.Character(index);
        return e.IsSprite ? new LabelCharacter("", e.Value) : new LabelCharacter(e.Letter, -1);
    }

    /// <summary>The size the letters are set at now: <see cref="FontSize"/>, or smaller after shrinking to fit.</summary>
    public float RenderedFontSize => CurrentLayout().Settings.FontSize;

    /// <summary>Whether the text, as set now, stays inside the rectangle.</summary>
    public bool Fits => FitsIn(CurrentLayout(), layoutBox);

    /// <summary>The letters of each line as the text is set now, so that a check can see where it breaks.</summary>
    public IReadOnlyList<string> SetLines()
    {
        var l = CurrentLayout();
        return [.. l.Lines.Select(line => string.Concat(Enumerable.Range(line.First, line.End - line.First).Select(i => l.Text.Elements[i].Letter)))];
    }

    /// <summary>The size the text needs at <see cref="FontSize"/> when its lines may be at most <paramref name="maxWidth"/> wide.</summary>
    public SKSize PreferredSize(float maxWidth)
    {
        var lang = EffectiveLanguage;
        if (preferred is { } p && p.MaxWidth == maxWidth && p.Language == lang) return p.Size;
        using var l = TextLayout.Build(Parsed, Settings(fontSize, 1, wordWrap ? maxWidth : float.PositiveInfinity));
        var size = new SKSize(l.Width, l.Height);
        preferred = (maxWidth, lang, size);
        return size;
    }

    /// <summary>Finds the link under a point in the node's local space (y up, origin at the pivot).</summary>
    public bool TryGetLinkAt(Vector2 local, out string id)
    {
        var l = CurrentLayout();
        var r = Node.Rect;
        var x = local.X - r.Left;
        var y = r.Bottom - local.Y - VerticalOffset(l, layoutBox.Height);
        var visible = VisibleCount;
        foreach (var line in l.Lines)
        {
            if (y < line.Top || y > line.Bottom) continue;
            for (var i = line.First; i < line.End; i++)
            {
                var e = l.Text.Elements[i];
                if (e.Style.Link == null || e.CharacterIndex >= visible) continue;
                var left = line.OffsetX + l.X[i];
                if (x >= left && x <= left + l.Advances[i])
                {
                    id = e.Style.Link;
                    return true;
                }
            }
        }
        id = "";
        return false;
    }

    /// <summary>The current layout, for tests and tools that inspect the set lines.</summary>
    internal TextLayout Layout => CurrentLayout();

    string EffectiveLanguage => language.Length > 0 ? language : DefaultLanguage;

    ParsedText Parsed => parsed ??= TagParser.Parse(text);

    int VisibleCount => maxVisibleCharacters < 0 ? Parsed.CharacterCount : Math.Min(maxVisibleCharacters, Parsed.CharacterCount);

    void Change<T>(ref T field, T value, bool reparse = false)
    {
        if (EqualityComparer<T>.Default.Equals(field, value)) return;
        field = value;
        if (reparse) parsed = null;
        DropLayout();
        Runtime.Invalidate();
        if (reparse) RefreshAnimation();
    }

    void DropLayout()
    {
        layout?.Dispose();
        layout = null;
        preferred = null;
    }

    TextLayout CurrentLayout()
    {
        var box = new SKSize(Node.Rect.Width, Node.Rect.Height);
        if (layout != null && layoutBox == box && layout.Settings.Language == EffectiveLanguage) return layout;
        DropLayout();
        layoutBox = box;
        layout = Build(box);
        return layout;
    }

    /// <summary>Sets the text at its size, then, when asked to shrink, at smaller sizes until it fits.</summary>
    TextLayout Build(SKSize box)
    {
        var wrap = wordWrap ? box.Width : float.PositiveInfinity;
        var result = TextLayout.Build(Parsed, Settings(fontSize, 1, wrap, box.Width));
        for (var size = fontSize - ShrinkStep; shrinkToFit && !FitsIn(result, box) && size >= minFontSize - 0.001f; size -= ShrinkStep)
        {
            result.Dispose();
            result = TextLayout.Build(Parsed, Settings(size, size / fontSize, wrap, box.Width));
        }
        return result;
    }

    LayoutSettings Settings(float size, float shrink, float wrapWidth, float boxWidth = 0) =>
        new(size, shrink, EffectiveLanguage, bold, lineSpacing, wrapWidth, boxWidth, alignment.Horizontal(), characterSpacing * shrink);

    static bool FitsIn(TextLayout l, SKSize box) =>
        l.Height <= box.Height + 0.01f && l.Width <= box.Width + 0.01f;

    float VerticalOffset(TextLayout l, float boxHeight) => (boxHeight - l.Height) * alignment.VerticalShare();

    // ---- animated tags ----

    bool AnimationVisible => Parsed.FirstAnimated >= 0 && Parsed.FirstAnimated < VisibleCount;

    protected override void OnEnable()
    {
        base.OnEnable();
        RefreshAnimation();
    }

    /// <summary>
    /// Bouncing and colour-cycling letters need a new picture every frame; a routine asks for it while they
    /// are shown, so that a still label never keeps the game awake.
    /// </summary>
    void RefreshAnimation()
    {
        if (!IsActiveAndEnabled || animation is { IsRunning: true } || !AnimationVisible) return;
        animation = StartRoutine(Animate());
    }

    IEnumerator Animate()
    {
        while (AnimationVisible)
        {
            Runtime.Invalidate();
            yield return null;
        }
    }

    protected override void OnDestroy()
    {
        DropLayout();
        paint.Dispose();
    }
}
