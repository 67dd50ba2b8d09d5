namespace Corvella.Desktop;

/// <summary>What the program's exit code tells a script that started it.</summary>
public static class ExitCodes
{
    public const int Ok = 0;
    public const int AlreadyRunning = 1;
    public const int NoDisplay = 2;
    public const int NoChineseFont = 3;
    public const int BadArguments = 64;
    public const int Crashed = 70;
}
