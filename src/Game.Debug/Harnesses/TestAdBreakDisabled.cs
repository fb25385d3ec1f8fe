namespace Common;

/// <summary>A set <see cref="test"/> stores, in the next frame, the switch a purchase sets that turns interstitials and ad breaks off.</summary>
public sealed class TestAdBreakDisabled : Component
{
    public const string IAP_SPENT_DISABLE_INTERSTITIAL = UnityAdsBase.IAP_SPENT_DISABLE_INTERSTITIAL;

    public bool test;

    /// <summary>Runs once the switch is stored, e.g. to refresh what shows it.</summary>
    public Action? Stored { get; set; }

    protected override void Update()
    {
        if (!test)
            return;
        test = false;
        UnityAdsBase.DisableInterstitialsBecauseIAP();
        DebugSaves.PushProgress();
        Stored?.Invoke();
    }
}
