using System.Numerics;
using Corvella.Game.Data;

namespace Corvella.Game.Stage;

/// <summary>Which slots light up for a dragged item, which drops a slot takes, and where its bubbles sit.</summary>
public static class MangaSlotRules
{
    /// <summary>A slot holds at most this many items.</summary>
    public const int MaxItems = 3;

    /// <summary>Easy mode weighs what a slot already holds and lets only a lit slot take a drop.</summary>
    public static bool IsEasyMode(bool masterMode, bool forceEasyMode) => !masterMode || forceEasyMode;

    /// <summary>Whether the slot lights up while <paramref name="item"/> is dragged.</summary>
    public static bool Glows(StageSlotData slot, IReadOnlyList<string> held, string item, bool easy)
    {
        foreach (var recipe in slot.EndingInfo.Values)
        {
            if (!recipe.Inv.Contains(item)) continue;
            if (!easy || held.Count == 0) return true;
            if (recipe.Inv.Count > held.Count && held.All(recipe.Inv.Contains)) return true;
        }
        return false;
    }

    /// <summary>
    /// Whether a slot takes the dragged item. A slot busy fusing or coming back refuses, since the fusion has
    /// already judged the items it held when it began.
    /// </summary>
    public static bool AcceptsDrop(bool easy, bool lit, bool busy, IReadOnlyList<string> held, string item) =>
        !busy && !(easy && !lit) && held.Count < MaxItems && !held.Contains(item);

    static readonly Vector2[][] Layouts =
    [
        [],
        [new(0, 0)],
        [new(32, 32), new(-32, -32)],
        [new(0, 32), new(-32, -32), new(32, -32)],
    ];

    static readonly Vector2[][] SpiralStarts =
    [
        [],
        [new(-80, -80)],
        [new(80, 80), new(-80, -80)],
        [new(0, 80), new(-80, -80), new(80, -80)],
    ];

    /// <summary>The bubbles' places inside the slot, in drop order; none for other counts.</summary>
    public static IReadOnlyList<Vector2> BubblePositions(int count) => count is >= 0 and <= MaxItems ? Layouts[count] : [];

    /// <summary>Where each bubble begins its spiral into the slot's centre when the slot fuses.</summary>
    public static IReadOnlyList<Vector2> SpiralStartPositions(int count) => count is >= 0 and <= MaxItems ? SpiralStarts[count] : [];

    /// <summary>The name of a slot's badge for an ending: last character of each ("s1_slot2", "s1_ending3": "s2e3").</summary>
    public static string BadgeName(string slotId, string endingKey) => $"s{slotId[^1]}e{endingKey[^1]}";
}
