using System.Collections.Concurrent;
using SkiaSharp;

namespace Corvella.Engine.Text;

/// <summary>A vertical two-colour fill for letters, top to bottom.</summary>
public readonly record struct LabelGradient(SKColor Top, SKColor Bottom);

/// <summary>The named gradients that a label's gradient tag can use.</summary>
public static class LabelGradients
{
    static readonly ConcurrentDictionary<string, LabelGradient> registry = new(StringComparer.OrdinalIgnoreCase);

    static LabelGradients() => RegisterBuiltIns();

    public static void Register(string name, SKColor top, SKColor bottom) => registry[name] = new LabelGradient(top, bottom);

    public static bool TryGet(string name, out LabelGradient gradient) => registry.TryGetValue(name, out gradient);

    /// <summary>The game's own gradients, drawn from its palette (ink, plum, red, gold, teal).</summary>
    static void RegisterBuiltIns()
    {
        Register("蓝", new SKColor(0xa6, 0xdc, 0xf2), new SKColor(0x2a, 0x4d, 0x9c));
        Register("紫", new SKColor(0xe6, 0xa8, 0xd8), new SKColor(0x5b, 0x4a, 0x8a));
        Register("红", new SKColor(0xff, 0x9a, 0x8a), new SKColor(0xd8, 0x43, 0x4e));
        Register("金", new SKColor(0xff, 0xe8, 0x9a), new SKColor(0xf0, 0xb9, 0x3f));
    }
}
