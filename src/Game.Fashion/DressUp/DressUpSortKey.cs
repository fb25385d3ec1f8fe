using System.Globalization;

namespace Fashion;

/// <summary>What orders the wardrobe's buttons: offers first, then upgradable, plain and for-sale pieces; within a state a piece a
/// pop-up collection sells, then the rarer piece, then the higher owned level, then the name.</summary>
public readonly record struct DressUpSortKey(DressUpPieceButton.State State, FashionPieceRarity? Rarity, int OwnedLevel, string Name, bool SoldByPopupCollection = false)
{
    private static readonly DressUpPieceButton.State[] StateOrder =
        [DressUpPieceButton.State.Promo, DressUpPieceButton.State.Upgradable, DressUpPieceButton.State.Default, DressUpPieceButton.State.Purchaseable];

    /// <summary>Negative puts <paramref name="a"/> first; absent keys go last.</summary>
    public static int Compare(DressUpSortKey? a, DressUpSortKey? b)
    {
        if (a is not { } first)
            return b is null ? 0 : 1;
        if (b is not { } second)
            return -1;
        if (first.State != second.State)
            return Array.IndexOf(StateOrder, first.State).CompareTo(Array.IndexOf(StateOrder, second.State));
        if (first.SoldByPopupCollection != second.SoldByPopupCollection)
            return first.SoldByPopupCollection ? -1 : 1;
        if (first.Rarity is { } rarityA && second.Rarity is { } rarityB)
        {
            if (rarityA != rarityB)
                return rarityB.CompareTo(rarityA);
            if (first.OwnedLevel != second.OwnedLevel)
                return second.OwnedLevel.CompareTo(first.OwnedLevel);
        }
        return string.Compare(first.Name, second.Name, CultureInfo.CurrentCulture, CompareOptions.None);
    }
}
