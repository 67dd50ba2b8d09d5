namespace Corvella.Engine.Controls;

/// <summary>Places the children in a column, top to bottom.</summary>
public sealed class VerticalLayoutGroup : LinearLayoutGroup
{
    protected override bool IsVertical => true;
}
