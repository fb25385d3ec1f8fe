/*
 * Grants unlimited lives for a span of time, counted in whole minutes. It is no QuantityReward, so
 * CombineRewards leaves two windows separate.
 */
namespace Common;

/// <summary>A window of unlimited lives; granting it starts or extends the window.</summary>
public sealed class InfiniteLivesReward : NonChestReward
{
    public const string REWARD_TYPE = "InfiniteLivesReward";

    public SerializableTimeSpan TimeSpan = new();

    /// <summary>
    /// The cast drops the fraction: a span of 1.5 minutes counts as 1, and one under a minute as 0.
    /// </summary>
    public int Minutes => (int)TimeSpan.GetTotalMinutes();

    public override string GetRewardType() => REWARD_TYPE;

    public override string GetAnalyticName() => ProgressionHandler.HEARTS_CURRENCY_NAME;

    public override EventRewardParameter GetEventRewardParameter() => new(EventRewardType.InfiniteLives, Minutes);

    public override bool SameAsInternal(Reward other) => other is InfiniteLivesReward lives && lives.TimeSpan.SameAs(TimeSpan);

    public override void Purchase(string source, string subsource, string itemName, int itemCount, string details, string transactionId)
    {
        // The end time is stored before the lives timer is updated, so the update can see the new
        // window.
        ProgressionHandler.Instance?.SetInfiniteEndTime(StatDescriptions.INFINITE_LIVES_END_TIME, Minutes, source, subsource, transactionId);
        NewLivesTimerManager.Instance?.UpdateState();
    }
}
