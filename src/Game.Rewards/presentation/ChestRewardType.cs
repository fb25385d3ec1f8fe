/*
 * Chest kinds; GachaBoxVisualSets builds a CHEST entry for each value.
 */
namespace Common;

public enum ChestRewardType
{
    None = 0,
    Free = 1,
    Bronze = 2,
    Silver = 3,
    Gold = 4,
    Legendary = 5,
}
