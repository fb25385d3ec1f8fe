using Engine.Logging;

namespace Platform.Ads;

/// <summary>The local stand-in for the ad network: ads "load" at once and play as a full-screen placeholder through the
/// presenter, which reports completed, skipped or failed; each ad shown reports its impression and revenue. Load and show failures can be set for tests.</summary>
public sealed class LocalAdNetwork(IAdPresenter presenter) : IAdNetwork
{
    private const string Tag = "[LocalAds] ";
    private readonly HashSet<AdFormat> _loaded = [];

    public const double InterstitialRevenue = 0.012;
    public const double RewardedRevenue = 0.025;

    private int _impressions;

    public bool IsInitialized { get; private set; }

    public event Action<AdImpression>? ImpressionDataReady;

    /// <summary>When set, every show answers this without playing (a network outage, no fill).</summary>
    public AdResult? ForcedResult { get; set; }

    /// <summary>How many of the next loads fail.</summary>
    public int FailingLoads { get; set; }

    public int LoadAttempts { get; private set; }

    public void Initialize(string appKey, string userId)
    {
        IsInitialized = true;
        Log.Info(Tag + "Started with app key " + appKey + " for player " + userId);
    }

    public bool Load(AdFormat format)
    {
        LoadAttempts++;
        if (!IsInitialized)
        {
            Log.Warning(Tag + "Load of " + format + " refused: the network is not started");
            return false;
        }
        if (FailingLoads > 0)
        {
            FailingLoads--;
            Log.Warning(Tag + "Load of " + format + " failed: no fill");
            return false;
        }
        _loaded.Add(format);
        return true;
    }

    public bool IsReady(AdFormat format) => _loaded.Contains(format);

    public async Task<AdResult> ShowAsync(AdRequest request)
    {
        if (!_loaded.Remove(request.Format))
        {
            Log.Warning(Tag + request.Format + " ad failed to show: none loaded");
            return AdResult.Failed;
        }
        if (ForcedResult is { } forced)
        {
            Log.Info(Tag + request.Format + " ad answered " + forced + " (set)");
            return forced;
        }
        _impressions++;
        ImpressionDataReady?.Invoke(new AdImpression("local-" + request.Format.ToString().ToLowerInvariant(), "Local " + request.Format, "auction-" + _impressions,
            "LocalAds", request.Format.ToString(), request.Format == AdFormat.Interstitial ? InterstitialRevenue : RewardedRevenue));
        var result = await presenter.PresentAsync(request).ConfigureAwait(true);
        Log.Info(Tag + request.Format + " ad ended: " + result);
        return result;
    }
}
