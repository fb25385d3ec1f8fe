using Collection;
using Engine.Logging;

namespace Fashion;

/// <summary>Draws one random clothing piece of a slot from a collection for a choice step, preferring pieces not yet offered,
/// then pieces that can still gain a level, then pieces not owned, then pieces with room for the wanted number of levels.</summary>
public sealed class FashionChallengeChooseItem : MonoBehaviourSingleton<FashionChallengeChooseItem>
{
    /// <summary>A piece of the slot that is not in <paramref name="doNotChooseItems"/>; none when the collection is missing or
    /// holds no such piece.</summary>
    public FashionPieceIdentifier? Run(FashionPieceSlot slot, List<FashionPieceIdentifier> doNotChooseItems,
        CollectionDescription collectionDescription, int desiredUpgradeSteps)
    {
        if (AllCollectionsManager.Existing?.GetCollection(collectionDescription) is not { } collection)
        {
            Log.Error("Cannot find collection: " + Describe(collectionDescription));
            return null;
        }
        var pool = GetItemPool(slot, doNotChooseItems, GetFashionItems(collection.GetItems()), desiredUpgradeSteps);
        return pool.Count == 0 ? null : pool[Runtime.Random.Next(pool.Count)];
    }

    public static List<FashionPieceIdentifier> GetFashionItems(IEnumerable<CollectionItem> items) =>
        [.. items.Select(item => item.Reward).OfType<FashionPieceReward>().Select(piece => piece.Identifier)];

    /// <summary>Each filter after the slot and not-offered ones falls back to its input when it would leave nothing.</summary>
    public static List<FashionPieceIdentifier> GetItemPool(FashionPieceSlot slot, List<FashionPieceIdentifier> doNotChooseItems,
        List<FashionPieceIdentifier> allItems, int desiredUpgradeSteps)
    {
        var pool = GetNotAlreadyChosen(GetInSlot(allItems, slot), doNotChooseItems);
        pool = OrAll(GetAvailable(pool), pool);
        pool = OrAll(GetBrandNew(pool), pool);
        return OrAll(GetUpgradeableItems(pool, desiredUpgradeSteps), pool);
    }

    public static List<FashionPieceIdentifier> GetInSlot(List<FashionPieceIdentifier> items, FashionPieceSlot slot) =>
        [.. items.Where(item => item.Slot == slot)];

    public static List<FashionPieceIdentifier> GetNotAlreadyChosen(List<FashionPieceIdentifier> items, List<FashionPieceIdentifier> alreadyChosen) =>
        [.. items.Where(item => !IsAlreadyChosen(item, alreadyChosen))];

    public static List<FashionPieceIdentifier> GetAvailable(List<FashionPieceIdentifier> items) => [.. items.Where(IsAvailable)];

    public static List<FashionPieceIdentifier> GetBrandNew(List<FashionPieceIdentifier> items) => [.. items.Where(IsBrandNew)];

    public static List<FashionPieceIdentifier> GetUpgradeableItems(List<FashionPieceIdentifier> items, int upgradeSteps) =>
        [.. items.Where(item => IsUpgradeable(item, upgradeSteps))];

    public static int GetLevel(FashionPieceIdentifier item) => FashionSaveData.Instance?.GetFashionPieceLevel(item) ?? 0;

    /// <summary>The definition's maximum level; 0 for a piece without a definition.</summary>
    public static int GetMaxLevel(FashionPieceIdentifier item) => FashionManager.Instance?.GetFashionPieceDefinition(item)?.GetLevelMax() ?? 0;

    public static bool IsAlreadyChosen(FashionPieceIdentifier item, List<FashionPieceIdentifier> alreadyChosenItems) => alreadyChosenItems.Contains(item);

    public static bool IsAvailable(FashionPieceIdentifier item) => GetLevel(item) < GetMaxLevel(item);

    public static bool IsMaxLevel(FashionPieceIdentifier item) => GetLevel(item) >= GetMaxLevel(item);

    public static bool IsBrandNew(FashionPieceIdentifier item) => GetLevel(item) == 0;

    public static bool IsUpgradeable(FashionPieceIdentifier item, int upgradeSteps) => GetMaxLevel(item) - GetLevel(item) >= upgradeSteps;

    private static List<FashionPieceIdentifier> OrAll(List<FashionPieceIdentifier> filtered, List<FashionPieceIdentifier> all) =>
        filtered.Count == 0 ? all : filtered;

    private static string Describe(CollectionDescription description) => "[" + string.Join(", ", description.Collection) + "]";
}
