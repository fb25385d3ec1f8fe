/*
 * Ranks pieces; FashionPieceDefinition adds 2 to the value for default maximum levels.
 */
namespace Fashion;

public enum FashionPieceRarity
{
    Common = 0,
    Uncommon = 1,
    Rare = 2,
    Epic = 3,
    Legendary = 4,
}
