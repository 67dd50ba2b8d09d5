namespace Corvella.Engine.Controls;

/// <summary>Places the children in a row, left to right.</summary>
public sealed class HorizontalLayoutGroup : LinearLayoutGroup
{
    protected override bool IsVertical => false;
}
