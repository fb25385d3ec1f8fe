namespace Common;

/// <summary>The remote record "EventProgressAdsConfig": when the level-complete dialog offers a video ad for extra event points,
/// and what the ad adds (<see cref="Multiplier"/>: "+N" adds N points, "xN" multiplies the level's points).</summary>
public sealed class EventProgressAds_Config : ABTesting_Base.ABTestCommonInfo
{
    public bool Active;
    public int LevelMin;
    public int LevelsBetweenOffers;
    public int ProgressThreshold_AirplaneEvent;
    public int ProgressThreshold_GreenGummyEvent;
    public int ProgressThreshold_RedGummyEvent;
    public string? Multiplier;
}
