namespace Game.App;

/// <summary>An addition to the player's view bonus (the bonus their voting-contest entries receive), kept under "ViewBonus" and written
/// into the entries of running contests.</summary>
public sealed class ViewBonusReward : QuantityReward
{
    public const string REWARD_TYPE = "ViewBonusReward";
    public const string SAVE_KEY = "ViewBonus";

    /// <summary>The views the player's contest entries get on top of the votes.</summary>
    public static readonly StoredInt ViewBonus = new(SAVE_KEY);

    public override string GetRewardType() => REWARD_TYPE;

    public override EventRewardParameter GetEventRewardParameter() => new(EventRewardType.None, Quantity);

    public override bool SameAsInternal(Reward other) => other is QuantityReward quantity && quantity.Quantity == Quantity;

    public override void Purchase(string source, string subsource, string itemName, int itemCount, string details, string transactionId)
    {
        if (ProgressionHandler.Instance is not { } store)
            return;
        ViewBonus.Write(store, GetViewBonus(store) + Quantity);
        Events2.VotingEvent.ApplyViewBonusToEntries(Quantity);
        Engine.Logging.Log.Info($"[ViewBonus] +{Quantity} from {source}/{subsource}");
    }

    public static int GetViewBonus(ProgressionHandler store) => ViewBonus.Read(store);

    public override string? GetRemoteSaveSubscriberKey() => ProgressionDataCloudIOManager.SUBSCRIBER_KEY;

    public override string? GetRemoteSaveKey() => ProgressionDataCloudIOManager.STATS_KEY_NAME;
}
