namespace Corvella.Game.Data;

/// <summary>Arithmetic of the observable counters.</summary>
static class IntMath
{
    /// <summary>Truncates toward zero; a division by zero gives 0 rather than stopping the game.</summary>
    public static int Divide(int a, int b) => b == 0 ? 0 : a / b;
}
