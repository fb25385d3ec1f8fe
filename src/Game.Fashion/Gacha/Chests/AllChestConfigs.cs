/*
 * Root of the chest configuration; AllChests takes the first entry whose name matches.
 */
namespace Gacha;

public sealed class AllChestConfigs
{
    public List<ChestConfig> Configs = [];
}
