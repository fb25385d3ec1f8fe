/*
 * Tells chests apart; ChestReward builds its display key from the member's name, so renaming one
 * changes that key.
 */
namespace Common;

public enum ChestType
{
    NONE = 0,
    TIER_1 = 1,
    TIER_2 = 2,
    TIER_3 = 3,
    CUSTOM = 4,
}
