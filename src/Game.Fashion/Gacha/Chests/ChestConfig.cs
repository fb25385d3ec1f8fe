/*
 * Ties rewards to the exact, case-sensitive name that AllChests looks up.
 */
namespace Gacha;

public sealed class ChestConfig
{
    public string ChestName = "";
    public List<Reward> Rewards = [];
}
