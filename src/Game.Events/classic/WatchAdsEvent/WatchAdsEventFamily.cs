namespace Common;

/// <summary>The watch-ads events as a kind the event manager runs.</summary>
public static class WatchAdsEventFamily
{
    public static EventFamily Create() =>
        new(nameof(WatchAdsEventDataScriptableObject), static () => new WatchAdsEventDataScriptableObject(), static () => new WatchAdsEventOrganizer());
}
