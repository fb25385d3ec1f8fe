using Engine.Logging;

namespace Platform.DeepLinks;

/// <summary>Deep links given on the command line or by a test.</summary>
public sealed class DeepLinkSourceStandIn(string launchUrl = "") : IDeepLinkSource
{
    public string AbsoluteURL { get; } = launchUrl;

    public event Action<string>? DeepLinkActivated;

    public void Activate(string url)
    {
        Log.Info("[DeepLinks] activated by a link of " + url.Length + " characters");
        DeepLinkActivated?.Invoke(url);
    }
}
