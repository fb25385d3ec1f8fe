using Collection;
using Common.Skinning;

namespace Events2;

/// <summary>One season's configuration from remote configuration: its collection, token conversion, chest, reminders and art.</summary>
public sealed class SeasonCollectionEvent2Config : EventConfig
{
    public const string DefaultBoxName = "SeasonChest";

    public NestedCollectionConfigDirect? CollectionConfig;
    public string DisplayName = "Unknown Collection";
    public bool SecondChanceDisabled;
    public SerializableDateTime? SecondChanceStart;
    public string SeasonCollectionID = "";
    public List<string> EnabledPromos = [];
    public string SeasonPassID = "";
    public SeasonCollectionImages? Images;
    public float CashConversionRate = 0.5f;
    public int MaxCash = 5000;
    public Reward? TokenConversionRewardType;
    public List<Reward> CompletionRewards = [];
    public string? CollectionID;
    public CurrencyRewardSource? ChestCost;
    public SkinningConfig SkinningConfig = new();
    public SeasonReminderConfig SeasonReminderConfig = new();
    public string BoxName = DefaultBoxName;

    /// <summary>The catalogue's nested collection with <see cref="CollectionID"/>, looked up on every call; none when absent.</summary>
    public NestedCollection? GetCollection() =>
        CollectionID is { Length: > 0 } id ? AllCollectionsManager.Existing?.GetCollection(id) as NestedCollection : null;
}
