/*
 * Runs the content and table checks inside a headless host, prints each fault to the error stream
 * and returns 1 if there were any, otherwise 0.
 */
using Corvella.Engine.Platform.Headless;
using Corvella.Engine.Scene.Xml;
using Corvella.Game;
using Corvella.Game.Data;

namespace Corvella.Tools;

/// <summary>Loads all content and reports every fault with its file and line.</summary>
static class CheckCommand
{
    public static int Run(string[] args)
    {
        using var host = HeadlessHost.Start(GameEntry.Prepare);
        // ToList runs both checks once, while the host is still alive.
        var faults = Content.ValidateAll().Concat(GlobalDB.Validate()).Select(e => e.Message).ToList();
        foreach (var f in faults) Console.Error.WriteLine(f);
        Console.WriteLine(faults.Count == 0 ? "check: ok" : $"check: {faults.Count} fault(s)");
        return faults.Count == 0 ? 0 : 1;
    }
}
