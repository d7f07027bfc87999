using static SDL.SDL3;

namespace Quillex.Desktop;

/// <summary>Opens web addresses in the user's browser. Only web addresses: nothing else is handed to the system.</summary>
internal sealed class DesktopBrowser : IBrowser
{
    public bool Open(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var address) || (address.Scheme != Uri.UriSchemeHttps && address.Scheme != Uri.UriSchemeHttp))
        {
            Log.Error($"[DesktopBrowser] Not a web address, so not opened: {url}");
            return false;
        }

        if (SDL_OpenURL(address.AbsoluteUri))
            return true;

        Log.Error($"[DesktopBrowser] The browser could not be opened: {SDL_GetError()}");
        return false;
    }
}
