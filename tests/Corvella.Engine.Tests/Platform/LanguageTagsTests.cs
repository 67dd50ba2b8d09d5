/*
 * Checks how POSIX locale names become language tags, which environment variable decides the
 * language, and which addresses may be opened in a browser. The inputs are plain strings, so no
 * runtime is needed.
 */
using Corvella.Engine.Platform;

namespace Corvella.Engine.Tests.Platform;

public sealed class LanguageTagsTests
{
    /// <summary>
    /// The encoding after the dot and the modifier after the at sign are dropped, and the
    /// underscore becomes a hyphen. C, POSIX, empty and null fall back to "en".
    /// </summary>
    [Theory]
    [InlineData("zh_CN.UTF-8", "zh-CN")]
    [InlineData("zh_TW", "zh-TW")]
    [InlineData("de_DE@euro", "de-DE")]
    [InlineData("en_GB.ISO-8859-1@latin", "en-GB")]
    [InlineData("ja", "ja")]
    [InlineData("C", "en")]
    [InlineData("C.UTF-8", "en")]
    [InlineData("POSIX", "en")]
    [InlineData("", "en")]
    [InlineData(null, "en")]
    public void Posix_locales_become_language_tags(string? locale, string expected) =>
        Assert.Equal(expected, LanguageTags.FromPosixLocale(locale));

    /// <summary>
    /// LC_ALL goes before LC_MESSAGES, and that before LANG. An empty value counts as unset, as the
    /// second row shows.
    /// </summary>
    [Theory]
    [InlineData("fr_FR.UTF-8", "de_DE", "zh_CN", "fr-FR")]
    [InlineData("", "de_DE", "zh_CN", "de-DE")]
    [InlineData(null, null, "zh_CN.UTF-8", "zh-CN")]
    [InlineData(null, null, null, "en")]
    public void The_first_variable_set_wins(string? lcAll, string? lcMessages, string? lang, string expected)
    {
        var env = new Dictionary<string, string?> { ["LC_ALL"] = lcAll, ["LC_MESSAGES"] = lcMessages, ["LANG"] = lang };
        Assert.Equal(expected, LanguageTags.FromEnvironment(name => env.GetValueOrDefault(name)));
    }

    /// <summary>
    /// The scheme must be http or https in any letter case; a bare host name has none and is
    /// refused.
    /// </summary>
    [Theory]
    [InlineData("https://example.org/page?a=1", true)]
    [InlineData("http://127.0.0.1:8080/", true)]
    [InlineData("HTTPS://EXAMPLE.ORG", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("mailto:someone@example.org", false)]
    [InlineData("example.org", false)]
    [InlineData("", false)]
    public void Only_web_addresses_are_openable(string url, bool openable) =>
        Assert.Equal(openable, WebAddress.IsOpenable(url));
}
