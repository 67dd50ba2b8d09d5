using System.Globalization;

namespace Corvella.Engine.Platform;

/// <summary>Turns the system's locale settings into a language tag.</summary>
public static class LanguageTags
{
    /// <summary>The language used when the system names none.</summary>
    public const string Fallback = "en";

    /// <summary>"zh_CN.UTF-8" → "zh-CN"; "C", "POSIX" or nothing → "en".</summary>
    public static string FromPosixLocale(string? locale)
    {
        if (string.IsNullOrWhiteSpace(locale)) return Fallback;
        var name = locale.Trim();
        var cut = name.IndexOfAny(['.', '@']);
        if (cut >= 0) name = name[..cut];
        if (name.Length == 0 || name is "C" or "POSIX") return Fallback;
        return name.Replace('_', '-');
    }

    /// <summary>The first of LC_ALL, LC_MESSAGES and LANG that is set, as POSIX systems read them.</summary>
    public static string FromEnvironment(Func<string, string?> getVariable)
    {
        foreach (var variable in (string[])["LC_ALL", "LC_MESSAGES", "LANG"])
        {
            var value = getVariable(variable);
            if (!string.IsNullOrEmpty(value)) return FromPosixLocale(value);
        }
        return Fallback;
    }

    /// <summary>The user's language on this machine.</summary>
    public static string ForThisMachine()
    {
        if (OperatingSystem.IsLinux() || OperatingSystem.IsFreeBSD())
            return FromEnvironment(Environment.GetEnvironmentVariable);
        var name = CultureInfo.CurrentUICulture.Name;
        return name.Length == 0 ? Fallback : name;
    }
}
