namespace Gacha;

/// <summary>Every gacha box of the remote configuration "GachaBoxes".</summary>
public sealed class AllGachaBoxConfigs
{
    public List<GachaBoxConfig> Configs = [];
}
