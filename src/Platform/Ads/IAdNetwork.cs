namespace Platform.Ads;

/// <summary>The ad network as the game sees it: start it, load each kind of ad, ask whether one is ready, and show it.</summary>
public interface IAdNetwork
{
    bool IsInitialized { get; }

    /// <summary>Raised for every ad shown, with what it earned.</summary>
    event Action<AdImpression>? ImpressionDataReady;

    void Initialize(string appKey, string userId);

    /// <summary>Loads an ad of the kind; false (logged) when the load failed.</summary>
    bool Load(AdFormat format);

    bool IsReady(AdFormat format);

    /// <summary>Shows a loaded ad; a show without a loaded ad fails. The ad is used up either way.</summary>
    Task<AdResult> ShowAsync(AdRequest request);
}
