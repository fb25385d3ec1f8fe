namespace Collection;

/// <summary>One collectible: its reward and the ways to obtain it.</summary>
public sealed class CollectionItemConfig
{
    public Reward? Reward;
    public List<RewardSource> Sources = [];
    public List<RewardSource> SecondarySources = [];
    public int LevelLocked;
}
