/*
 * Leaves the granting and checking of rewards to a subclass and itself keeps a saved list of idle
 * payouts. SaveIdlePayout appends to the list, and PresentIdlePayout hands the oldest entry for an
 * event to the subclass and then removes it. Each operation reads the list from the progression
 * data, and each change is written back whole, so the class holds no copy between calls.
 */
using Engine.Logging;

namespace Common;

/// <summary>The hook through which idle-skin and custom rewards reach a game that grants them; keeps the idle payouts that wait for
/// presentation under "SAVED_IDLE_PAYOUTS".</summary>
public abstract class CustomRewardsHandler : Component
{
    public const string SAVED_IDLE_PAYOUTS_KEY = "SAVED_IDLE_PAYOUTS";

    /// <summary>
    /// Gives no name unless a subclass overrides it.
    /// </summary>
    public virtual string? GetIdleRewardName(EventRewardParameter reward, object[] args) => null;

    /// <summary>
    /// Accepts every idle reward unless a subclass is stricter.
    /// </summary>
    public virtual bool IsIdleRewardValid(EventRewardParameter reward) => true;

    public abstract bool IsIdleRewardUnlockable(EventRewardParameter idleReward);

    public abstract void PresentIdleEventReward(EventRewardParameter idleReward, string analyticsSource, string analyticsSubsource);

    public abstract bool HasIdleRewardBeenGiven(EventRewardParameter idleReward);

    public abstract bool IsCustomRewardUnlockable(EventRewardParameter customReward);

    public abstract void GiveCustomEventReward(EventRewardParameter customReward);

    public abstract bool HasCustomRewardBeenGiven(EventRewardParameter customReward);

    public abstract void QueueIdleEventReward(EventRewardParameter idleReward, string analyticsSource, string analyticsSubsource);

    public abstract void GiveCurrency3Reward(object rewardIcon, Action onCompleteCallback);

    /// <summary>
    /// Falls back to a new empty list when there is no progression handler or nothing is stored, so
    /// callers need no null check. Changes to that list last only if Write is called.
    /// </summary>
    public CustomPayoutsSaveData GetIdlePayouts() =>
        ProgressionHandler.Existing?.GetClass<CustomPayoutsSaveData>(SAVED_IDLE_PAYOUTS_KEY) ?? new CustomPayoutsSaveData();

    public void SaveIdlePayout(string eventID, EventRewardParameter payoutParameter, string analyticsSource, string analyticsSubsource)
    {
        // The business, decoration and skin names must all be present; otherwise an error is
        // logged and nothing is saved.
        if (string.IsNullOrEmpty(payoutParameter.IdleBusinessName) || string.IsNullOrEmpty(payoutParameter.IdleDecorationName) || string.IsNullOrEmpty(payoutParameter.IdleSkinName))
        {
            Log.Error("[CustomRewardHandler] The Idle reward you are trying to give is missing data!");
            return;
        }
        var payouts = GetIdlePayouts();
        payouts.CustomRewards.Add(new CustomPayoutItemSaveData(eventID, payoutParameter, analyticsSource, analyticsSubsource));
        Write(payouts);
    }

    public bool HasIdlePayout(string? eventID) => eventID is not null && GetIdlePayouts().CustomRewards.Any(item => item.EventID == eventID);

    public void RemoveIdlePayout(string eventID)
    {
        var payouts = GetIdlePayouts();
        // Removes one entry only. If an event has two payouts waiting, the second stays for a
        // later call.
        var index = payouts.CustomRewards.FindIndex(item => item.EventID == eventID);
        if (index < 0)
            return;
        payouts.CustomRewards.RemoveAt(index);
        Write(payouts);
    }

    public void PresentIdlePayout(string? eventID)
    {
        if (eventID is null || GetIdlePayouts().CustomRewards.FirstOrDefault(item => item.EventID == eventID) is not { } item)
            return;
        // The entry is removed only after presenting, so if the subclass throws, the payout stays
        // saved and can be presented again. Entries are appended, so the first match here is the
        // same one RemoveIdlePayout finds.
        PresentIdleEventReward(item.Reward, item.AnalyticsSource, item.AnalyticsSubsource);
        MainMenuInputController.Instance?.EnableMainMenuInput();
        RemoveIdlePayout(eventID);
    }

    /// <summary>
    /// Does nothing when no progression handler exists, so the change is then not kept.
    /// </summary>
    private static void Write(CustomPayoutsSaveData payouts) => ProgressionHandler.Existing?.SetClass(SAVED_IDLE_PAYOUTS_KEY, payouts);
}
