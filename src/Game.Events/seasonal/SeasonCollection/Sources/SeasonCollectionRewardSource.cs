/*
 * Offers a collection item for purchase during one particular season. GetEvent is the gate for
 * availability and for the season's name in the label, and it looks the event up anew on each
 * call, so both change as soon as the season stops being active. Whether the source is enabled is
 * a separate question, answered by the item's membership of the current season.
 */
using Collection;

namespace Events2;

/// <summary>Copies bought inside the season collection of <see cref="SeasonID"/>, only while that season runs.</summary>
public sealed class SeasonCollectionRewardSource : PurchaseableRewardSource
{
    public const string SOURCE = "SeasonCollectionRewardSource";

    /// <summary>
    /// Compared with the configuration's CollectionID, not with its SeasonCollectionID or
    /// SeasonPassID; a value that differs leaves the source unavailable.
    /// </summary>
    public string SeasonID = "Kelmaro";

    public override string GetSourceType() => SOURCE;

    public override RewardSource Clone() => CloneBase(new SeasonCollectionRewardSource { Cost = Cost, SeasonID = SeasonID });

    public override string GetName(CollectionItem item) => GetEvent()?.SeasonCollection is { } season ? season.GetDisplayName() + " Collection" : "Season Collection";

    public override string GetWhereToFindText(CollectionItem item) =>
        CountAvailable + " for purchase with " + (GetCurrencyReward(item.Reward)?.GetCurrencyName(item) ?? "Tokens");

    protected override bool IsEnabledInternal(CollectionItem item) => SeasonCollection2Event.IsInCurrentSeasonCollection(item);

    public override bool IsAvailable(CollectionItem item) => GetEvent() is not null;

    public override string GetAnalyticsSource(CollectionItem item) => SeasonCollection2Event.PurchaseSpendSource;

    public override string GetAnalyticsSubSource(CollectionItem item) => SourceOfTruthCollectionId(item, "unknown season collection");

    /// <summary>The season collection event while it is active and runs this source's season; none otherwise.</summary>
    public SeasonCollection2Event? GetEvent() =>
        SeasonCollection2Event.Current is { } e && e.IsActive() && e.Config?.CollectionID == SeasonID ? e : null;
}
