using System.Numerics;

namespace Corvella.Engine.Controls;

/// <summary>A component that knows the size its node would like: layout groups, text.</summary>
public interface ILayoutElement
{
    Vector2 PreferredSize { get; }
}
