using Collection;

namespace Gacha;

/// <summary>A stateless view of one box's configuration; a new one is made at every lookup.</summary>
public sealed class GachaBox(GachaBoxConfig? config)
{
    public GachaBoxConfig? Config { get; } = config;

    public string GetName() => Config?.GachaName ?? "Unknown";

    /// <summary>The box's name in capitals, as its skinning source names it when it has one.</summary>
    public string GetDisplayName()
    {
        var name = Config?.DisplayName ?? "Unknown Box";
        return (Config?.SkinningSource?.GetSkinnedName(name) ?? name).ToUpperInvariant();
    }

    public Common.Skinning.SkinningConfig? GetSkinningConfig() => Config?.SkinningSource?.GetSkinningConfig();

    public string GetBoxImageKey() => Config?.BoxImageKey ?? "Gift";

    public List<GachaSlot> Slots => Config?.Slots ?? [];

    /// <summary>Rolls each slot in order and grants its prize at once, so a later slot sees what an earlier one gave.</summary>
    public List<Reward> RollRewards(string source, string subsource, string details)
    {
        var rolled = new List<Reward>();
        foreach (var slot in Slots)
        {
            if (slot.RollReward(this, includeAllOptions: false) is not { } reward)
                continue;
            rolled.Add(reward);
            reward.Purchase(source, subsource, "", 0, details, "");
        }
        return rolled;
    }

    /// <summary>Every distinct reward any slot can give, in first-seen order.</summary>
    public List<Reward> GetAllItems() => Slots.Aggregate(new List<Reward>(), (all, slot) => Reward.CombineLists(all, slot.GetAllRewards(this)));

    /// <summary>Whether the item has copies left to give from gacha boxes.</summary>
    public bool HasRewardLeft(CollectionItem item) =>
        CollectionManager.PurchaseCountOf(item, GachaRewardSource.SOURCE) < item.GetCountAvailable(GachaRewardSource.SOURCE);
}
