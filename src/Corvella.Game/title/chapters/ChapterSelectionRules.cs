using Corvella.Game.Data;

namespace Corvella.Game.Title;

/// <summary>What the chapter page shows: which stages are open and how the stamina reads.</summary>
public static class ChapterSelectionRules
{
    /// <summary>Stamina from here on is shown as <see cref="ShownMaximum"/>, and no more can be added.</summary>
    public const int Unbounded = 1000;

    public const int ShownMaximum = 999;

    /// <summary>The shown number, whether the add mark shows, and whether the recovering mark shows.</summary>
    public readonly record struct StaminaView(int Number, bool ShowAdd, bool ShowRecovering);

    public static StaminaView Stamina(int value)
    {
        var shown = value >= Unbounded ? ShownMaximum : value;
        return new StaminaView(shown, value < Unbounded, shown < GlobalDB.StaLimit);
    }

    /// <summary>A stage opens once the player holds as many pieces as its chapter asks.</summary>
    public static bool IsOpen(int pieces, int cost) => pieces >= cost;

    /// <summary>The chapter key of a page, pages counted from 0.</summary>
    public static string ChapterKey(int page) => $"c{page + 1}";
}
