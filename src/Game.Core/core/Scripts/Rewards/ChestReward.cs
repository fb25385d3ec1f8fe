/*
 * Bundles rewards so that they are granted, saved and copied as one. Purchase passes its arguments
 * unchanged to each reward in list order, and the cloud-save records are gathered from the
 * contents, since the chest has none of its own.
 */
using Newtonsoft.Json;

namespace Common;

/// <summary>Several rewards granted together; two chests are never the same.</summary>
public sealed class ChestReward : Reward
{
    public const string REWARD_TYPE = "ChestReward";

    public ChestType ChestType;

    private readonly string _customChestName = "chest_custom";

    /// <summary>
    /// Json.NET skips private fields by default; the attribute keeps the contents in the JSON,
    /// which Clone also relies on.
    /// </summary>
    [JsonProperty("_rewards")]
    private List<NonChestReward> _rewards = [];

    public ChestReward()
    {
    }

    public ChestReward(ChestType chestType, IEnumerable<NonChestReward> rewards)
    {
        ChestType = chestType;
        _rewards = [.. rewards];
    }

    /// <summary>
    /// TIER_1 gives "chest_tier_1".
    /// </summary>
    public string GetDisplayKey() => ChestType == ChestType.CUSTOM ? _customChestName : "chest_" + ChestType.ToString().ToLowerInvariant();

    /// <summary>
    /// Hands out a new list, so callers cannot add to or remove from the chest; the rewards
    /// themselves are shared.
    /// </summary>
    public List<NonChestReward> GetRewards() => [.. _rewards];

    public override string GetRewardType() => REWARD_TYPE;

    public override EventRewardParameter GetEventRewardParameter() => new(EventRewardType.None, 1);

    public override bool SameAsInternal(Reward other) => false;

    public override void Purchase(string source, string subsource, string itemName, int itemCount, string details, string transactionId)
    {
        foreach (var reward in _rewards)
            reward.Purchase(source, subsource, itemName, itemCount, details, transactionId);
    }

    /// <summary>
    /// The base version would return nothing here, as both keys below are null.
    /// </summary>
    public override Dictionary<string, List<string>> GetRemoteSaveKeyDict() => RemoteSaveKeys.Union(_rewards);

    public override string? GetRemoteSaveSubscriberKey() => null;

    public override string? GetRemoteSaveKey() => null;
}
