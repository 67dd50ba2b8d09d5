using Corvella.Engine.Scene;
using Corvella.Engine.Scene.Xml;

namespace Corvella.Engine.Rendering.Effects;

/// <summary>
/// Named values for the material of the node's graphics, written in data: "strength=1; width=0.25; color=#ffe0a0".
/// A number sets a float, "x,y" a pair, a colour a colour.
/// </summary>
public sealed class MaterialValues : Component
{
    public string Values { get; set; } = "";

    protected override void OnCreate()
    {
        foreach (var c in Node.Components)
            if (c is Graphic { Material: { } material }) Apply(material, Values);
    }

    /// <summary>Sets every value in <paramref name="text"/>; a malformed one or a name the shader lacks throws.</summary>
    public static void Apply(Material material, string text)
    {
        foreach (var item in PlainValues.SplitItems(text))
        {
            var eq = item.IndexOf('=');
            if (eq <= 0) throw new FormatException($"'{item}' is not name=value");
            var name = item[..eq].Trim();
            var value = item[(eq + 1)..].Trim();
            if (value.StartsWith('#')) material.SetColor(name, PlainValues.Color(value));
            else if (value.Contains(',')) { var v = PlainValues.Vector(value); material.SetVector(name, v.X, v.Y); }
            else material.SetFloat(name, PlainValues.Float(value));
        }
    }
}
