using Corvella.Engine;
using Corvella.Engine.Platform;
using Corvella.Game.Data;

namespace Corvella.Game.Services.Promotion;

/// <summary>
/// The outside pages the game links to, by link id. Each address is a setting; the built-in ones are reserved
/// example addresses, so that a build without its settings opens nothing real.
/// </summary>
public static class LinkPages
{
    public const string Terms = "terms";
    public const string Privacy = "privacy";

    static readonly IReadOnlyDictionary<string, string> BuiltIn = new Dictionary<string, string>
    {
        ["steam"] = "https://example.com/store/corvella-pc",
        ["notebook"] = "https://example.com/store/moonlight-recipe-notebook",
        ["postcards"] = "https://example.com/store/moonlight-postcards",
        ["banner"] = "https://example.com/store/moonlight-recipe-notebook",
        ["q1"] = "https://example.com/community/chat-1",
        ["q2"] = "https://example.com/community/chat-2",
        ["q3"] = "https://example.com/community/chat-3",
        ["q4"] = "https://example.com/community/chat-4",
        ["q5"] = "https://example.com/community/chat-5",
        ["q6"] = "https://example.com/community/chat-6",
        ["bilibili"] = "https://example.com/community/videos",
        ["weibo"] = "https://example.com/community/posts",
        ["lofter"] = "https://example.com/community/art",
        ["Discord"] = "https://example.com/community/server",
    };

    static Dictionary<string, string> pages = new(BuiltIn, StringComparer.Ordinal);

    /// <summary>Replaces the addresses named in the settings; the others keep their built-in values.</summary>
    public static void Apply(IReadOnlyDictionary<string, string>? fromSettings)
    {
        pages = new(BuiltIn, StringComparer.Ordinal);
        if (fromSettings == null) return;
        foreach (var (id, url) in fromSettings)
            if (!string.IsNullOrWhiteSpace(url)) pages[id] = url;
    }

    /// <summary>The address of a link id (exact, case-sensitive); the legal pages come from their own settings.</summary>
    public static string? Address(string id) => id switch
    {
        Terms => GlobalDB.TermsUrl,
        Privacy => GlobalDB.PrivacyUrl,
        _ => pages.GetValueOrDefault(id),
    };

    /// <summary>
    /// Opens the page of a link id in the browser. An unknown id, or an address that is not http or https (a file, a
    /// program), opens nothing: link text is data and must never launch anything on the machine.
    /// </summary>
    public static bool Open(string id)
    {
        var url = Address(id);
        if (!WebAddress.IsOpenable(url))
        {
            if (url != null) Log.Warning($"Link {id} refused: not a web address");
            return false;
        }
        return Runtime.Platform.Browser.Open(url!);
    }

    /// <summary>Back to the built-in addresses, for a fresh game in the same process.</summary>
    internal static void ResetStatics() => pages = new(BuiltIn, StringComparer.Ordinal);
}
