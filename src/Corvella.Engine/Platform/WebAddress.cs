namespace Corvella.Engine.Platform;

/// <summary>Which addresses the game may hand to the user's browser.</summary>
public static class WebAddress
{
    /// <summary>True for an absolute http or https address; anything else (files, scripts, custom schemes) is refused.</summary>
    public static bool IsOpenable(string? url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var uri) &&
        (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps) &&
        uri.Host.Length > 0;
}
