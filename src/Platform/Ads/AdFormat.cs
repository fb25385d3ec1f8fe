namespace Platform.Ads;

/// <summary>The two kinds of full-screen ad.</summary>
public enum AdFormat
{
    Rewarded,
    Interstitial,
}
