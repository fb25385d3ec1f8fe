namespace Common;

/// <summary>Every reward that is not a chest; a chest holds only these. Granting them changes the "STATS" metadata record.</summary>
public abstract class NonChestReward : Reward
{
    public override string? GetRemoteSaveSubscriberKey() => StatsCloudRecord.SUBSCRIBER_KEY;

    public override string? GetRemoteSaveKey() => StatsCloudRecord.KEY_NAME;
}
