namespace Common;

/// <summary>The record of a sale or initial offer: its first and latest popup ("u" times) and one entry per step, given once its
/// rewards were given.</summary>
public sealed class IAPSaleEventSaveData : BaseEventSaveData
{
    public string FirstPopupDate = "";
    public string LastPopupDate = "";
    public List<BaseEventStepSaveData> EventGoalProgress = [];

    public override IReadOnlyList<BaseEventStepSaveData> BaseEventGoalProgress => EventGoalProgress;

    protected override void CreateSaveDataInternal(int numSteps)
    {
        FirstPopupDate = LastPopupDate = EventClock.Now.ToString(UNIVERSAL_SORTABLE_DATETIME_FORMAT, Culture);
        EventGoalProgress = [.. Enumerable.Range(0, numSteps).Select(static _ => new BaseEventStepSaveData())];
    }

    /// <summary>Adds entries for steps a changed definition added, so that every step can be given.</summary>
    public void CoverSteps(int numSteps)
    {
        while (EventGoalProgress.Count < numSteps)
            EventGoalProgress.Add(new BaseEventStepSaveData());
    }

    public DateTime GetFirstPopupDate() => ParseExact(FirstPopupDate);

    public DateTime GetLastPopupDate() => ParseExact(LastPopupDate);

    public void SetLastPopupDate(DateTime lastDate) => LastPopupDate = lastDate.ToString(UNIVERSAL_SORTABLE_DATETIME_FORMAT, Culture);

    private static DateTime ParseExact(string text) => TryParse(text, out var value) ? value : DateTime.MinValue;

    public override bool Equals(BaseEventSaveData? other) =>
        other is IAPSaleEventSaveData record && base.Equals(other) && EventGoalProgress.SequenceEqual(record.EventGoalProgress)
        && FirstPopupDate == record.FirstPopupDate && LastPopupDate == record.LastPopupDate;

    public override bool Equals(object? obj) => obj is BaseEventSaveData other && Equals(other);

    public override int GetHashCode() => HashCode.Combine(Started, Completed, StartTimeUTC, EndTimeUTC, EventGoalProgress.Count, FirstPopupDate, LastPopupDate);
}
