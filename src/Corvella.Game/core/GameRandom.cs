namespace Corvella.Game.Core;

/// <summary>The one random generator of the game, seeded by the controller at start-up.</summary>
public static class GameRandom
{
#pragma warning disable RS0030 // the one place the generator is made
    static Random random = new(0);

    public static void Seed(int seed) => random = new Random(seed);
#pragma warning restore RS0030

    /// <summary>A whole number from <paramref name="min"/> up to but not including <paramref name="maxExclusive"/>.</summary>
    public static int Range(int min, int maxExclusive) => random.Next(min, maxExclusive);

    /// <summary>A number from <paramref name="min"/> to <paramref name="max"/>.</summary>
    public static float Range(float min, float max) => min + (float)random.NextDouble() * (max - min);
}
