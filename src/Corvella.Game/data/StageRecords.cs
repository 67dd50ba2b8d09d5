namespace Corvella.Game.Data;

/// <summary>One fusion slot: the endings it can yield, in sheet order, each with its items.</summary>
public sealed class StageSlotData
{
    public string ID = "";

    public OrderedDictionary<string, StageSlotEndingData> EndingInfo = new();
}

/// <summary>The items with which a slot yields one ending.</summary>
public sealed class StageSlotEndingData
{
    public List<string> Inv = new();

    public string ActiveObj = "";
}

/// <summary>An ending as the stage and the collection show it.</summary>
public sealed class StageEndingData
{
    public string ID = "";
    public EndingCatagory Catagory;
    public string Desc = "";
    public string Title = "";
}
