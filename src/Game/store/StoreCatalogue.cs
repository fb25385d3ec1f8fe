using Platform.Store;

namespace Common;

/// <summary>The coin packs the shop sells through the store, each with the coins it delivers.</summary>
public static class StoreCatalogue
{
    public sealed record CoinPack(StoreProduct Product, int Coins, bool IsDeal);

    public static readonly IReadOnlyList<CoinPack> CoinPacks =
    [
        new(new StoreProduct("coins_small", "Pouch of coins", "$1.99"), 1200, false),
        new(new StoreProduct("coins_medium", "Purse of coins", "$4.99"), 3500, false),
        new(new StoreProduct("coins_large", "Chest of coins", "$9.99"), 8000, false),
        new(new StoreProduct("deal_starter", "Starter deal", "$2.99"), 4000, true),
    ];

    public static CoinPack? Find(string productId) => CoinPacks.FirstOrDefault(p => p.Product.Id == productId);
}
