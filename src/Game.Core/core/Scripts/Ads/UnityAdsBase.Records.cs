namespace Common;

public abstract partial class UnityAdsBase
{
    /// <summary>One ad request, kept by the handler while the ad shows.</summary>
    public sealed class AddPacketStruct
    {
        public AddPacketStruct(AdViewCallback? callback, string adSource, string adUnitId, string subsource, string details)
        {
            _Callback = callback;
            _AdSource = adSource;
            _AdUnitID = adUnitId;
            _Subsource = subsource;
            _Details = details;
        }

        public AddPacketStruct(AddPacketStruct other)
            : this(other._Callback, other._AdSource, other._AdUnitID, other._Subsource, other._Details)
        {
            _ParamS = other._ParamS;
            _ParamI = other._ParamI;
            _UserWatchedAdCompletely = other._UserWatchedAdCompletely;
            _IsInterstitial = other._IsInterstitial;
        }

        public AdViewCallback? _Callback;
        public string _AdSource;
        public string _AdUnitID;
        public string _ParamS = "";
        public int _ParamI;
        public bool _UserWatchedAdCompletely;
        public string _Subsource;
        public bool _IsInterstitial;
        public string _Details;
    }

    /// <summary>"UnityAdsConfig": false switches every ad off.</summary>
    public sealed class UnityAdsConfigData : ABTestCommonInfo
    {
        public bool enable_ads = true;
    }

    /// <summary>"InterstitialAdConfig": the switch and the level ranges of interstitial rationing.</summary>
    public sealed class UnityInterstitialAdsConfigData : ABTestCommonInfo
    {
        public bool enabled = true;
        public List<AdRatesInfo>? rates;
    }

    /// <summary>One level range: every <see cref="failures_per_ad"/>-th request shows; negative never.</summary>
    public sealed class AdRatesInfo
    {
        public int range_min = -1;
        public int range_max = -1;
        public int failures_per_ad = 2;
        public bool allow_with_continue;
    }
}
