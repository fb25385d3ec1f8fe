using Engine.Logging;

namespace Platform.Browser;

/// <summary>The local stand-in for the device's browser: it logs and keeps each address it is asked to open, and refuses any
/// address that is not an absolute http or https address.</summary>
public sealed class LocalWebBrowser : IWebBrowser
{
    private readonly List<string> _opened = [];

    public IReadOnlyList<string> Opened => _opened;

    public bool Open(string? address)
    {
        if (!Uri.TryCreate(address, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttps && uri.Scheme != Uri.UriSchemeHttp))
        {
            Log.Warning($"[LocalBrowser] Refused to open '{address}': not an http or https address");
            return false;
        }
        _opened.Add(uri.AbsoluteUri);
        Log.Info("[LocalBrowser] Opening " + uri.AbsoluteUri);
        return true;
    }
}
