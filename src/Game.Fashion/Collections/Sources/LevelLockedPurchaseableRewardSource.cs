/*
 * Gates a purchase on the player's level and on how often the item was already bought; the same
 * level test picks the where-to-find text, so the level is named only while it still blocks the
 * purchase.
 */
using System.Globalization;

namespace Collection;

/// <summary>Copies that can be bought once the player has reached <see cref="UnlockLevel"/>.</summary>
public sealed class LevelLockedPurchaseableRewardSource : PurchaseableRewardSource
{
    public const string SOURCE_TYPE = "LevelLockedPurchaseableRewardSource";

    public int UnlockLevel;

    public override string GetSourceType() => SOURCE_TYPE;

    public override RewardSource Clone() => CloneBase(new LevelLockedRewardSource { UnlockLevel = UnlockLevel });

    public override string GetTooltip() => string.Format(CultureInfo.InvariantCulture, "Unlock at level {0}", UnlockLevel);

    /// <summary>
    /// Adding 1 turns levels completed into the level being played: UnlockLevel 10 is met after 9
    /// completed levels. Without a ProgressionHandler the count is 0, so only an UnlockLevel of 1
    /// or less passes.
    /// </summary>
    public bool LevelRequirementMet() => (ProgressionHandler.Existing?.GetLevelsCompleted(Common.StatDescriptions.DEFAULT_GAME_MODE) ?? 0) + 1 >= UnlockLevel;

    public override bool IsAvailable(CollectionItem item) => LevelRequirementMet() && !item.WasPurchasedMaxTimes(SOURCE_TYPE);

    public override string GetWhereToFindText(CollectionItem item) => LevelRequirementMet()
        ? string.Format(CultureInfo.InvariantCulture, "{0} Purchaseable", CountAvailable)
        : string.Format(CultureInfo.InvariantCulture, "{0} Purchaseable at Level {1}", CountAvailable, UnlockLevel);

    public override string GetAnalyticsSource(CollectionItem item) => "dressingRoom";

    public override string GetAnalyticsSubSource(CollectionItem item) => SourceOfTruthCollectionId(item, "unknown dressingRoom collection");
}
