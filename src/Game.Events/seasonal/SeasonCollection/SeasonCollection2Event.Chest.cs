using Collection;
using Common.Skinning;
using Engine.Logging;

namespace Events2;

public sealed partial class SeasonCollection2Event
{
    public const int DefaultChestCost = 399;
    public const string ChestSpendSource = "seasonChest";

    public string GetGachaBoxName() => _config?.BoxName ?? SeasonCollectionEvent2Config.DefaultBoxName;

    /// <summary>The season chest from the gacha box catalogue; none (logged by the catalogue) when it has no such box.</summary>
    public Gacha.GachaBox? GetPurchasableBox() => Gacha.AllGachaBoxes.Existing?.GetGachaBox(GetGachaBoxName());

    /// <summary>The price of one pull: the configured cost, or a token cost of 399.</summary>
    public CurrencyRewardSource GetChestCost() => _config?.ChestCost ?? new TokensRewardSource { Amount = DefaultChestCost };

    public bool CanAffordGachaBox() => IsActive() && GetChestCost().CanAfford();

    /// <summary>The largest multiple of one pull's price that the balance covers; one price when not even one pull is covered.
    /// A price of zero or less stays as it is (there is nothing to multiply).</summary>
    public CurrencyRewardSource GetMaxChestRollsCost()
    {
        var cost = GetChestCost();
        var rolls = (CurrencyRewardSource)cost.Clone();
        if (cost.Amount > 0)
            rolls.Amount = cost.Amount * Math.Max(1, cost.GetAffordableCount());
        return rolls;
    }

    /// <summary>How many pulls <paramref name="price"/> pays for at one pull's price; 0 for a price or cost of zero or less.</summary>
    public int GetRollCount(CurrencyRewardSource price) => GetChestCost().Amount is var one && one > 0 && price.Amount > 0 ? price.Amount / one : 0;

    /// <summary>Takes the price of the chest at the moment it opens: checked again against the balance now, refused (nothing taken,
    /// one warning) while the season is not active or the balance does not cover it.</summary>
    public bool TryPayForChest(CurrencyRewardSource price, string subsource)
    {
        if (!IsActive() || price.Amount <= 0 || !price.CanAfford())
        {
            Log.Warning("[Events2] The season chest is not opened: " + price.Amount + " " + price.GetCurrencyType() + " cannot be paid now");
            return false;
        }
        return price.Spend(ChestSpendSource, subsource);
    }

    public SkinningConfig? GetSkinningConfig() => _config?.SkinningConfig;

    /// <summary>The season's skin with the running season pass's appended; the season's alone without a pass.</summary>
    public SkinningConfig GetSeasonCombinedSkinningConfig()
    {
        var season = _config?.SkinningConfig ?? new SkinningConfig();
        return GetSeasonPass()?.GetSkinningConfig() is { } pass ? season.Combine(pass) : season;
    }

    /// <summary>The running season's skin while it is active; an empty skin otherwise.</summary>
    public static SkinningConfig GetActiveSkinningConfig() => Current is { } e && e.IsActive() ? e.GetSkinningConfig() ?? new SkinningConfig() : new SkinningConfig();
}
