/*
 * Checks the order in which DressUpSortKey.Compare puts wardrobe buttons. Pairs holds the cases,
 * each with two keys and the sign expected from comparing them, and the one theory runs each case
 * in both directions. In many cases the button meant to go first is given the worse rarity, level
 * or name, so the case passes only if the rule it names outranks the later ones.
 */
using Fashion;
using static Fashion.DressUpPieceButton;

namespace Game.Tests.Fashion;

public sealed class DressUpSortOrderTests
{
    /// <summary>Two wardrobe buttons and which of them goes first.</summary>
    public static TheoryData<string, DressUpSortKey?, DressUpSortKey?, int> Pairs => new()
    {
        { "an offer before an upgradable piece", Key(State.Promo, FashionPieceRarity.Common, 1, "b"), Key(State.Upgradable, FashionPieceRarity.Legendary, 3, "a"), -1 },
        { "an upgradable piece before a plain one", Key(State.Upgradable, FashionPieceRarity.Common, 1, "b"), Key(State.Default, FashionPieceRarity.Legendary, 3, "a"), -1 },
        { "a plain piece before one for sale", Key(State.Default, FashionPieceRarity.Common, 1, "b"), Key(State.Purchaseable, FashionPieceRarity.Legendary, 0, "a"), -1 },
        { "an offer before one for sale", Key(State.Promo, FashionPieceRarity.Common, 0, "b"), Key(State.Purchaseable, FashionPieceRarity.Rare, 0, "a"), -1 },
        { "a piece a pop-up collection sells before a rarer one", Key(State.Purchaseable, FashionPieceRarity.Common, 0, "b", popup: true), Key(State.Purchaseable, FashionPieceRarity.Legendary, 0, "a"), -1 },
        { "the state before the pop-up collection", Key(State.Purchaseable, FashionPieceRarity.Common, 0, "a", popup: true), Key(State.Default, FashionPieceRarity.Common, 1, "b"), 1 },
        { "the rarer piece first", Key(State.Default, FashionPieceRarity.Rare, 1, "b"), Key(State.Default, FashionPieceRarity.Legendary, 1, "a"), 1 },
        { "the higher owned level first", Key(State.Default, FashionPieceRarity.Rare, 1, "a"), Key(State.Default, FashionPieceRarity.Rare, 2, "b"), 1 },
        { "then the name", Key(State.Default, FashionPieceRarity.Rare, 2, "CottonTee"), Key(State.Default, FashionPieceRarity.Rare, 2, "SilkCamisole"), -1 },
        { "equal names compare equal", Key(State.Default, FashionPieceRarity.Rare, 2, "Tee"), Key(State.Default, FashionPieceRarity.Rare, 2, "Tee"), 0 },
        { "without a rarity, the name alone", Key(State.Default, null, 5, "b"), Key(State.Default, FashionPieceRarity.Common, 1, "a"), 1 },
        { "an absent button last", null, Key(State.Purchaseable, FashionPieceRarity.Common, 0, "a"), 1 },
        { "two absent buttons equal", null, null, 0 },
    };

    /// <summary>
    /// A key without a rarity skips both the rarity and the owned level: level 5 named "b" goes
    /// after level 1 named "a", although the higher level would otherwise go first.
    /// </summary>
    [Theory]
    [MemberData(nameof(Pairs))]
    public void Wardrobe_buttons_sort_by_state_then_rarity_owned_level_and_name(string why, DressUpSortKey? a, DressUpSortKey? b, int expected)
    {
        // Only the sign is compared, so Compare is free to return any positive or negative number.
        Assert.True(Math.Sign(DressUpSortKey.Compare(a, b)) == expected, why);
        // A sort needs a consistent comparison, so swapping the keys has to flip the sign; an
        // expected 0 stays 0.
        Assert.True(Math.Sign(DressUpSortKey.Compare(b, a)) == -expected, why + ", the other way round");
    }

    private static DressUpSortKey Key(State state, FashionPieceRarity? rarity, int ownedLevel, string name, bool popup = false) => new(state, rarity, ownedLevel, name, popup);
}
