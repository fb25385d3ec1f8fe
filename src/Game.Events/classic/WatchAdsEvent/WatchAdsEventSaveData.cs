namespace Common;

/// <summary>The record of a watch-ads event: the ads counted per step, the track's last shown total and the end of the ad cooldown.</summary>
public sealed class WatchAdsEventSaveData : BaseEventSaveData
{
    public List<CountedStepSaveData> EventGoalProgress = [];
    public int PreviousMeterProgress;
    public string AdCooldownEndTimeUTC = "";

    public override IReadOnlyList<BaseEventStepSaveData> BaseEventGoalProgress => EventGoalProgress;

    protected override void CreateSaveDataInternal(int numSteps)
    {
        EventGoalProgress = [.. Enumerable.Range(0, numSteps).Select(static _ => new CountedStepSaveData())];
        AdCooldownEndTimeUTC = DateTime.MinValue.ToString(UNIVERSAL_SORTABLE_DATETIME_FORMAT, Culture);
    }

    public void SetAdCooldownEndTime(TimeSpan timeToAdd) => AdCooldownEndTimeUTC = (EventClock.Now + timeToAdd).ToString(UNIVERSAL_SORTABLE_DATETIME_FORMAT, Culture);

    /// <summary>The cooldown's end; the earliest time (no cooldown) when the text does not read.</summary>
    public DateTime GetAdCooldownEndTime() => TryParse(AdCooldownEndTimeUTC, out var end) ? end : DateTime.MinValue;

    public override bool Equals(BaseEventSaveData? other) =>
        other is WatchAdsEventSaveData record && base.Equals(other) && EventGoalProgress.SequenceEqual(record.EventGoalProgress)
        && PreviousMeterProgress == record.PreviousMeterProgress && AdCooldownEndTimeUTC == record.AdCooldownEndTimeUTC;

    public override bool Equals(object? obj) => obj is BaseEventSaveData other && Equals(other);

    public override int GetHashCode() => HashCode.Combine(Started, Completed, StartTimeUTC, EndTimeUTC, EventGoalProgress.Count, PreviousMeterProgress, AdCooldownEndTimeUTC);
}
