using Engine.Logging;

namespace Platform.Browser;

/// <summary>Keeps and logs the addresses the game asks to open; the game shows the address to the player itself, since a
/// desktop build launches no browser on its own.</summary>
public sealed class ExternalBrowserStandIn : IExternalBrowser
{
    private readonly List<string> _opened = [];

    public IReadOnlyList<string> Opened => _opened;

    public void Open(string address)
    {
        if (!Uri.TryCreate(address, UriKind.Absolute, out var uri) || uri.Scheme != Uri.UriSchemeHttps)
        {
            Log.Warning($"[Browser] refused to open \"{address}\": not an https address");
            return;
        }
        _opened.Add(address);
        Log.Info("[Browser] open " + address);
    }
}
