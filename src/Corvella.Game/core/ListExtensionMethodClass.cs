namespace Corvella.Game.Core;

public static class ListExtensionMethodClass
{
    /// <summary>Shuffles the list in place, every order equally likely.</summary>
    public static void Shuffle<T>(this IList<T> list)
    {
        for (var n = list.Count; n > 1; n--)
        {
            var k = GameRandom.Range(0, n);
            (list[k], list[n - 1]) = (list[n - 1], list[k]);
        }
    }
}
