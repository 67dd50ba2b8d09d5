using Corvella.Game;

namespace Corvella.Desktop;

/// <summary>The desktop program: reads the command line and runs the game in a window.</summary>
public static class Program
{
    public static int Main(string[] args)
    {
        DesktopOptions options;
        try
        {
            options = DesktopOptions.Parse(args);
        }
        catch (ArgumentException e)
        {
            Console.Error.WriteLine(e.Message);
            Console.Error.WriteLine(DesktopOptions.Usage);
            return ExitCodes.BadArguments;
        }
        if (options.ShowHelp)
        {
            Console.WriteLine(DesktopOptions.Usage);
            return ExitCodes.Ok;
        }
        return DesktopHost.Run(options, () => GameEntry.Boot());
    }
}
