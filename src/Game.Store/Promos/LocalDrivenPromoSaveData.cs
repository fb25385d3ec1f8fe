namespace Common;

/// <summary>The record of a promotion whose timing the game keeps itself: when it started and when its popup last showed,
/// as ISO 8601 UTC texts.</summary>
public sealed class LocalDrivenPromoSaveData : PurchasablePromoSaveData
{
    public string StartTimeUTC = "";
    public string? LastPromoShownTime;

    /// <summary>The start time; the largest date-time when the text is absent or not an ISO 8601 UTC time.</summary>
    public DateTime GetStartTimeUTC() => PromoDates.ReadOrMax(StartTimeUTC, nameof(StartTimeUTC));

    /// <summary>When the popup last showed; the largest date-time (never) when absent or unreadable.</summary>
    public DateTime GetLastPromoShownTime() => PromoDates.ReadOrMax(LastPromoShownTime, nameof(LastPromoShownTime));

    public override string ToString() => base.ToString() + ", StartTimeUTC: " + StartTimeUTC + ", LastPromoShownTime: " + LastPromoShownTime;
}
