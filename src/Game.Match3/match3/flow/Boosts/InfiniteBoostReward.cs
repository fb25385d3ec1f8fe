/*
 * Carries a boost kind and a time span, and grants them by handing the whole minutes to the
 * ProgressionHandler under a key made for that kind. The event record, the grant and the icon all
 * read Minutes, so they agree on the length.
 */
namespace Match3;

/// <summary>A window in which one boost kind is placed without being spent; granting extends the window that runs.</summary>
public sealed class InfiniteBoostReward : NonChestReward
{
    public const string REWARD_TYPE = "InfiniteBoostReward";

    public BoostType BoostType;
    public SerializableTimeSpan TimeSpan = new();

    /// <summary>
    /// The cast drops the fraction: a total of 1.5 minutes counts as 1, and less than one minute as
    /// 0.
    /// </summary>
    public int Minutes => (int)TimeSpan.GetTotalMinutes();

    public override string GetRewardType() => REWARD_TYPE;

    public override EventRewardParameter GetEventRewardParameter()
    {
        var parameter = new EventRewardParameter { RewardQuantity = Minutes };
        // NONE leaves EventReward at its default, so the last arm serves DISCO_BALL.
        if (BoostType != BoostType.NONE)
            parameter.EventReward = BoostType switch
            {
                BoostType.ROCKET => EventRewardType.InfiniteRockets,
                BoostType.BOMB => EventRewardType.InfiniteBombs,
                _ => EventRewardType.InfiniteDiscoBalls,
            };
        return parameter;
    }

    public override bool SameAsInternal(Reward other) =>
        other is InfiniteBoostReward boost && boost.BoostType == BoostType && boost.TimeSpan.SameAs(TimeSpan);

    /// <summary>
    /// BoostToggle and BoostLibrary build the same key, prefix plus kind number, to tell whether
    /// the boost is unlimited.
    /// </summary>
    public override void Purchase(string source, string subsource, string itemName, int itemCount, string details, string transactionId) =>
        ProgressionHandler.Instance?.SetInfiniteEndTime(Common.StatDescriptions.INFINITE_BOOST_END_TIME + (int)BoostType, Minutes, source, subsource, transactionId);
}
