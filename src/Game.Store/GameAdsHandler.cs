/*
 * Runs ads on an IAdNetwork behind the overrides of UnityAdsBase. Initialization subscribes to
 * impressions, starts the network and asks for one ad of each format. _ShowAd marks an ad as
 * showing and starts Show, which awaits the result, passes it to OnAdEnded for analytics and the
 * caller's callback, and then loads the next ad. A failed load leaves an entry in _loadRetry,
 * which Update checks each frame against the handler's own clock.
 */
using Engine.Logging;
using Platform.Ads;

namespace Common;

/// <summary>The game's ad handler on the ad network stand-in: shows the requested ad, turns how it ended into the front end's
/// callback, the video-ad analytics and the ad-revenue records, and keeps one ad of each kind loaded, retrying a failed load with a growing pause.</summary>
public sealed class GameAdsHandler : UnityAdsBase, RemoteConfigInterface
{
    public const float FirstRetrySeconds = 2;
    public const float MaxRetrySeconds = 60;
    public const string MediationPlatform = "LocalMediation";

    /// <summary>
    /// NextTry is a moment on _clock, Pause the wait in seconds that led to it. A failed load
    /// writes the entry and the next successful load removes it.
    /// </summary>
    private readonly Dictionary<AdFormat, (float NextTry, float Pause)> _loadRetry = [];
    /// <summary>
    /// Due formats are gathered here first, because TryLoad changes _loadRetry and must not do so
    /// while it is being enumerated.
    /// </summary>
    private readonly List<AdFormat> _dueRetries = [];
    /// <summary>
    /// Sums unscaled frame time, so retries go on while the game's time scale is zero.
    /// </summary>
    private float _clock;
    private bool _isInitialized;
    private string _defaultAdUnitID = "";

    public IAdNetwork? Network { get; set; }
    public AddPacketStruct? _CurrentAdViewPacket { get; private set; }
    public bool IsShowing { get; private set; }

    protected override void Start() => RemoteConfigHandler.RegisterSystem(this);

    public void MarkForRefresh(RemoteConfigInterface.eRefreshSource RefreshSource) => RefreshConfigData = true;

    /// <summary>
    /// The current pause in seconds, or 0 when no failed load is on record for the format.
    /// </summary>
    public float RetryPauseOf(AdFormat format) => _loadRetry.TryGetValue(format, out var retry) ? retry.Pause : 0;

    protected override void _InitalizeAdsService(string gameId, string defaultAdUnit)
    {
        // Without a network the flag stays false, so a later call can still start the service.
        // Once started, a second call does nothing, which keeps OnImpression subscribed only once.
        if (_isInitialized || Network is null)
            return;
        Log.Info("Game Ads> Starting...");
        _defaultAdUnitID = defaultAdUnit;
        Network.ImpressionDataReady += OnImpression;
        Network.Initialize(gameId, ApplicationRuntime.GetPlayerID());
        // Must be set before the two loads below, since TryLoad returns at once while it is false.
        _isInitialized = true;
        Log.Info("Game Ads> initialization complete.");
        TryLoad(AdFormat.Interstitial);
        TryLoad(AdFormat.Rewarded);
    }

    protected override void _ShutdownAdsService()
    {
        if (Network is not null)
            Network.ImpressionDataReady -= OnImpression;
        RemoteConfigHandler.UnregisterSystem(this);
    }

    /// <summary>Reports an ad's revenue to the attribution SDK; an impression without revenue is left out.</summary>
    private void OnImpression(AdImpression impression)
    {
        // Only a null revenue is left out; a revenue of zero is still sent.
        if (impression.Revenue is not { } revenue)
        {
            Log.Info("GAME ADS> Impression " + impression.AuctionId + " came without revenue; not reported");
            return;
        }
        AnalyticsManager.Existing?.GetComponent<SingularAnalyticsPlatform>()?.Service?.SendAdRevenue(new(MediationPlatform, "USD", revenue)
        {
            AdUnitId = impression.InstanceId,
            AdUnitName = impression.InstanceName,
            ImpressionId = impression.AuctionId,
            NetworkName = impression.AdNetwork,
            AdType = impression.AdUnit,
        });
    }

    /// <summary>
    /// Answers false while an ad is on screen, even if another is ready. The unit id plays no part;
    /// only the format counts.
    /// </summary>
    protected override bool _HasAdLoaded(string adUnitId, bool isInterstitial) =>
        Network is { } network && !IsShowing && network.IsReady(isInterstitial ? AdFormat.Interstitial : AdFormat.Rewarded);

    /// <summary>
    /// True means that the show was started, not that it went well; the outcome comes later through
    /// the packet's callback.
    /// </summary>
    protected override bool _ShowAd(AddPacketStruct packet)
    {
        if (Network is not { } network)
            return false;
        var format = packet._IsInterstitial ? AdFormat.Interstitial : AdFormat.Rewarded;
        Log.Info("GAME ADS> Showing " + (packet._IsInterstitial ? "Interstitial" : "Rewarded") + " Ad: " + packet._AdUnitID);
        // The packet, the flag and the start event come before Show, because Show runs
        // synchronously up to its first real wait: a result that is ready at once would end the ad
        // inside this call.
        _CurrentAdViewPacket = packet;
        IsShowing = true;
        AnalyticsManager.Existing?.SendVideoAd_Start(packet._AdSource, packet._IsInterstitial ? "Interstitial" : "Reward Video", packet._Subsource, packet._Details);
        Show(network, format, packet);
        return true;
    }

    /// <summary>
    /// Nothing can await an async void method, so a failure of ShowAsync is caught here and turned
    /// into Failed; the caller's callback then still hears of it.
    /// </summary>
    private async void Show(IAdNetwork network, AdFormat format, AddPacketStruct packet)
    {
        AdResult result;
        try
        {
            result = await network.ShowAsync(new AdRequest(format, packet._AdUnitID ?? _defaultAdUnitID));
        }
        catch (Exception exception)
        {
            Log.Error("GAME ADS> The ad could not be shown: " + exception.Message);
            result = AdResult.Failed;
        }
        // Cleared before the callback runs, so that code called from there can already ask for
        // another ad.
        IsShowing = false;
        OnAdEnded(format, packet, result);
        TryLoad(format);
    }

    /// <summary>A rewarded ad succeeds only when watched to the end; an interstitial when it was shown, skipped or not; a failed
    /// show of either reports its failure.</summary>
    private void OnAdEnded(AdFormat format, AddPacketStruct packet, AdResult result)
    {
        // For a result that is neither Failed nor Completed, an interstitial counts as a success
        // and sends Complete, while a rewarded ad sends Failed and its callback gets false. Error
        // is kept for ads that could not be shown.
        var type = format == AdFormat.Interstitial ? "Interstitial" : "Rewarded";
        var success = format == AdFormat.Interstitial ? result != AdResult.Failed : result == AdResult.Completed;
        packet._UserWatchedAdCompletely = result == AdResult.Completed;
        // A rewarded ad's packet stays readable until the next show replaces it.
        if (format == AdFormat.Interstitial)
            _CurrentAdViewPacket = null;
        var analytics = AnalyticsManager.Existing;
        if (result == AdResult.Failed)
            analytics?.SendVideoAd_Error(packet._AdSource, type, packet._Subsource, packet._Details);
        else if (success)
            analytics?.SendVideoAd_Complete(packet._AdSource, type, packet._Subsource, packet._Details);
        else
            analytics?.SendVideoAd_Failed(packet._AdSource, type, packet._Subsource, packet._Details);
        packet._Callback?.Invoke(packet._AdUnitID, success);
    }

    protected override void Update()
    {
        base.Update();
        _clock += Runtime.Time.UnscaledDeltaTime;
        _dueRetries.Clear();
        foreach (var (format, retry) in _loadRetry)
            if (_clock >= retry.NextTry)
                _dueRetries.Add(format);
        foreach (var format in _dueRetries)
            TryLoad(format);
    }

    private void TryLoad(AdFormat format)
    {
        if (Network is not { } network || !_isInitialized || network.IsReady(format))
            return;
        if (network.Load(format))
        {
            _loadRetry.Remove(format);
            return;
        }
        // The pause doubles with each failure up to the cap: 2, 4, 8, 16, 32, then 60 instead of
        // 64, and 60 from there on. A successful load drops the entry, so the next failure starts
        // at 2 again.
        var pause = _loadRetry.TryGetValue(format, out var retry) ? Math.Min(retry.Pause * 2, MaxRetrySeconds) : FirstRetrySeconds;
        _loadRetry[format] = (_clock + pause, pause);
        Log.Info("GAME ADS> " + format + " load failed; trying again in " + pause + " s");
    }
}
