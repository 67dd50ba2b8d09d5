namespace Corvella.Tools.Bench;

/// <summary>The process's resident memory as the kernel counts it.</summary>
static class ResidentMemory
{
    const string StatusFile = "/proc/self/status";
    const string Field = "VmRSS:";

    /// <summary>Megabytes resident once garbage is collected and finalised, so that released pictures count as released.</summary>
    public static double AfterCollecting()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        return Megabytes();
    }

    /// <summary>Megabytes resident now; NaN where the kernel does not say.</summary>
    public static double Megabytes()
    {
        if (!File.Exists(StatusFile)) return double.NaN;
        foreach (var line in File.ReadLines(StatusFile))
        {
            if (!line.StartsWith(Field, StringComparison.Ordinal)) continue;
            var kb = long.Parse(line[Field.Length..].Trim().Split(' ')[0], System.Globalization.CultureInfo.InvariantCulture);
            return kb / 1024.0;
        }
        return double.NaN;
    }
}
