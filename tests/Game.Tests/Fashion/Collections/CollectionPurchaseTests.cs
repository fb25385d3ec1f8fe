/*
 * Runs CollectionPurchase.Buy on a tree that holds a single item and checks what it did to the
 * coins, the piece's level and the recorded purchase count. A test initializes the tree first,
 * because the item is looked up in it, and then sets the coins before buying.
 */
using Collection;
using Common;
using static Game.Tests.Fashion.Collections.CollectionJson;

namespace Game.Tests.Fashion.Collections;

public sealed class CollectionPurchaseTests
{
    /// <summary>
    /// Columns are the shop source, coins before, coins after and the resulting level. At a price
    /// of 100, 250 coins leave 150, and 99 are one short. The last row has ample coins for a price
    /// of 10, but its coin source refuses to pay.
    /// </summary>
    public static TheoryData<string, int, int, int> Purchases => new()
    {
        { Shop(3, 100), 250, 150, 1 },
        { Shop(3, 100), 99, 99, 0 },
        { Tagged("CollectionRewardSource", "\"CountAvailable\": 3, \"Cost\": " + Tagged("RefusingCoinSource", "\"Amount\": 10")), 250, 250, 0 },
    };

    [Theory]
    [MemberData(nameof(Purchases))]
    public void A_purchase_takes_the_price_before_it_grants_and_grants_nothing_when_the_price_is_not_taken(string shop, int coins, int coinsAfter, int level)
    {
        // Registered before the fixture is built, so that the type name is known when the
        // configuration is read.
        Common.SubclassConverter.AddSubclassMapping(typeof(RefusingCoinSource));
        using var game = Fixture(Item(Piece("tee"), shop));
        try
        {
            game.Tree.Initialize();
            game.Progression.SetInt(StatDescriptions.NUM_COINS, coins);
            var item = game.Tree.GetCollectionItem(new TestPieceReward { Id = "tee" })!;

            Buy(item);

            Assert.Equal(coinsAfter, game.Progression.GetNumCoins());
            Assert.Equal(level, TestPieceReward.LevelOf("tee"));
            Assert.Equal(level, game.Records.GetPurchaseCount(item, CollectionRewardSource.SOURCE_TYPE));
        }
        finally
        {
            game.DeleteData();
        }
    }

    [Fact]
    public void An_item_bought_to_its_maximum_is_not_sold_again()
    {
        using var game = Fixture(Item(Piece("tee", max: 2), Shop(2, 100)));
        try
        {
            game.Tree.Initialize();
            game.Progression.SetInt(StatDescriptions.NUM_COINS, 1000);
            var item = game.Tree.GetCollectionItem(new TestPieceReward { Id = "tee" })!;
            // Three attempts against a maximum of 2: two sales take 1000 down to 800, and the
            // third must change neither coins nor level.
            for (var i = 0; i < 3; i++)
                Buy(item);

            Assert.Equal(800, game.Progression.GetNumCoins());
            Assert.Equal(2, TestPieceReward.LevelOf("tee"));
            // At its maximum the item reports the already-owned source in place of the shop.
            Assert.Equal(AlreadyOwnedRewardSource.SOURCE_TYPE, item.LegacyRewardSource!.GetSourceType());
        }
        finally
        {
            game.DeleteData();
        }
    }

    private static void Buy(CollectionItem item) => CollectionPurchase.Buy(item, "collection", item.GetDisplayName());

    private static CollectionFixture Fixture(string item) => new(new Dictionary<string, string>
    {
        ["AllCollectionKeys"] = Keys("Col_Spring"),
        ["Col_Spring"] = Nested("spring", ["Col_Tops"]),
        ["Col_Tops"] = Single("tops", [item]),
    });
}
