/*
 * Holds the mutable state that the pass's organizer reads and changes, with one progress entry per
 * step on two separately built lists. The standard list comes from the creation override and the
 * looping list from its own call, so a record has no looping entries until that call is made.
 * Equality compares progress by value, down to each step.
 */
namespace Common;

/// <summary>A player's record of one season: progress on the standard and looping tracks, the last completed step, whether the
/// premium track was bought, the looping prizes won and not yet granted, and the starting dialog and premium reminders shown.</summary>
public sealed class SeasonPassEventSaveData : BaseEventSaveData
{
    public List<SeasonPassEventStepSaveData> EventGoalProgress = [];
    public List<SeasonPassEventStepSaveData> LoopingGoalProgress = [];
    /// <summary>
    /// Counts from zero, so -1 means no step is done: the organizer adds 1 to get the current step,
    /// giving 0 on a new record.
    /// </summary>
    public int LastCompletedStepIndex = -1;
    public int PreviousMeterProgress;
    /// <summary>
    /// Once true, the organizer refuses a further premium payout and stops offering the track.
    /// </summary>
    public bool IsVipActive;
    public bool IsInLoopingRewards;
    public int LoopIndex;
    public int LastLoopRewardClaimedIndex = -1;
    public int LoopRewardsToClaim;
    public int TotalLoopProgress;
    public bool ShowStartingDialog = true;
    public int LastVipReminderIndex = -1;

    public override IReadOnlyList<BaseEventStepSaveData> BaseEventGoalProgress => EventGoalProgress;

    protected override void CreateSaveDataInternal(int numSteps) => EventGoalProgress = NewSteps(numSteps);

    /// <summary>
    /// Replaces the whole looping list, so calling it again discards the progress held there.
    /// </summary>
    public void CreateSpecialSaveData(int numSteps) => LoopingGoalProgress = NewSteps(numSteps);

    /// <summary>
    /// Builds a separate object for each step, so progress on one never shows on another; zero
    /// gives an empty list and a negative count throws.
    /// </summary>
    private static List<SeasonPassEventStepSaveData> NewSteps(int count) => [.. Enumerable.Range(0, count).Select(static _ => new SeasonPassEventStepSaveData())];

    public override bool Equals(BaseEventSaveData? other) =>
        other is SeasonPassEventSaveData record && base.Equals(other) && EventGoalProgress.SequenceEqual(record.EventGoalProgress)
        && LoopingGoalProgress.SequenceEqual(record.LoopingGoalProgress) && LastCompletedStepIndex == record.LastCompletedStepIndex
        && PreviousMeterProgress == record.PreviousMeterProgress && IsVipActive == record.IsVipActive && IsInLoopingRewards == record.IsInLoopingRewards
        && LoopIndex == record.LoopIndex && LastLoopRewardClaimedIndex == record.LastLoopRewardClaimedIndex && LoopRewardsToClaim == record.LoopRewardsToClaim
        && TotalLoopProgress == record.TotalLoopProgress && ShowStartingDialog == record.ShowStartingDialog && LastVipReminderIndex == record.LastVipReminderIndex;

    public override bool Equals(object? obj) => obj is BaseEventSaveData other && Equals(other);

    /// <summary>
    /// Lists contribute only their lengths, so records differing in step progress can share a hash,
    /// while equal ones still match.
    /// </summary>
    public override int GetHashCode()
    {
        var hash = new HashCode();
        hash.Add(base.GetHashCode());
        hash.Add(EventGoalProgress.Count);
        hash.Add(LoopingGoalProgress.Count);
        hash.Add(LastCompletedStepIndex);
        hash.Add(PreviousMeterProgress);
        hash.Add(IsVipActive);
        hash.Add(IsInLoopingRewards);
        hash.Add(LoopIndex);
        hash.Add(LastLoopRewardClaimedIndex);
        hash.Add(LoopRewardsToClaim);
        hash.Add(TotalLoopProgress);
        hash.Add(ShowStartingDialog);
        return hash.ToHashCode();
    }
}
