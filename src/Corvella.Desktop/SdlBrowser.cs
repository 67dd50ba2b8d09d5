/*
 * Hands a web address to the system through SDL once WebAddress accepts it; a refusal or an SDL
 * failure is logged and returned as false, not thrown.
 */
using Corvella.Engine;
using Corvella.Engine.Platform;
using SDL;

namespace Corvella.Desktop;

/// <summary>Opens web pages in the user's browser through the system.</summary>
sealed class SdlBrowser : IBrowser
{
    public bool Open(string url)
    {
        if (!WebAddress.IsOpenable(url))
        {
            Log.Warning($"Refused to open '{url}': only web addresses are opened.");
            return false;
        }
        if (SDL3.SDL_OpenURL(url)) return true;
        Log.Warning($"Could not open '{url}': {SDL3.SDL_GetError()}");
        return false;
    }
}
