/*
 * Checks what each kind of reward source says about an item: its where-to-find text, whether it is
 * enabled and how many copies it gives. It also covers the source added for copies that no
 * configured source gives, and the price of a purchaseable source. The fixture holds one item in
 * "tops" below "spring", built from JSON, so the sources under test have been through
 * configuration loading. Settings such as completed levels or the default price are stored before
 * Tree.Initialize.
 */
using Collection;
using static Game.Tests.Fashion.Collections.CollectionJson;

namespace Game.Tests.Fashion.Collections;

public sealed class RewardSourceTests
{
    /// <summary>
    /// The challenge, all star chest and reward road rows give 0 copies under their own type and
    /// int.MaxValue under this one; the other rows give 0 here.
    /// </summary>
    private const string Gacha = UnlimitedGachaRewardSource.GACHA_SOURCE_TYPE;

    /// <summary>Source, levels completed, where-to-find text, enabled, count under its own type, count under the gacha type.</summary>
    public static TheoryData<string, int, string, bool, int, int> Sources => new()
    {
        { Source("ChallengeRewardSource", 2), 0, "2 from tops set Challenges or All Star Chest", true, 0, int.MaxValue },
        { Source("AllStarChestRewardSource", 1), 0, "1 from All Star Chest", true, 0, int.MaxValue },
        { Source("RewardRoadRewardSource", 1), 0, "1 from Royal Brivanes", true, 0, int.MaxValue },
        { Source("LevelLockedPurchaseableRewardSource", 2, ", \"UnlockLevel\": 5"), 3, "2 Purchaseable at Level 5", true, 2, 0 },
        { Source("LevelLockedPurchaseableRewardSource", 2, ", \"UnlockLevel\": 5"), 4, "2 Purchaseable", true, 2, 0 },
        { Source("LevelLockedRewardSource", 1, ", \"UnlockLevel\": 7"), 0, "Unlock at level 7", true, 1, 0 },
        { Source("OwnedByDefaultRewardSource", 2), 0, "2 Owned by Default", true, 2, 0 },
        { Shop(3, 100), 0, "3 from tops set Collection", true, 3, 0 },
        { Tagged("CoreCollectionRewardSource", "\"CountAvailable\": 3, \"Cost\": " + Coins(100)), 0, "3 for purchase with Coins", true, 3, 0 },
        { Source("CollectionRewardSource", 3, ", \"EnabledConfig\": \"FORCE_DISABLED\""), 0, "3 from tops set Collection", false, 3, 0 },
        { Source("UnavailableRewardSource", 1, ", \"EnabledConfig\": \"FORCE_ENABLED\""), 0, "Find in Season Collection when active", true, 1, 0 },
        { Source("AlreadyOwnedRewardSource", 1), 0, "Already Owned", true, 1, 0 },
        { Source("UndefinedRewardSource", 1), 0, "Undefined", false, 1, 0 },
        { Tagged("ZTRewardSource", "\"CountAvailable\": 1, \"Amount\": 5"), 0, "from Zintos", true, 1, 0 },
        { Source("PurchasablePromoRewardSource", 1, ", \"BundleName\": \"Spring\", \"PromoIDs\": [\"winter\"]"), 0, "1 from Spring Bundle", true, 1, 0 },
        { Source("PurchasablePromoRewardSource", 2), 0, "2 from tops set Bundle", true, 2, 0 },
        { Source("OutfitPromoRewardSource", 1, ", \"BundleName\": \"Spring\", \"PromoIDs\": [\"winter\"]"), 0, "1 from Spring Bundle", true, 1, 0 },
        { Source("OutfitPromoRewardSource", 2, ", \"PromoIDs\": [\"winter\"]"), 0, "2 from Bundle", true, 2, 0 },
        { Source("SeasonUnavailableRewardSource", 1), 0, "Find in Season Collection when active", true, 1, 0 },
    };

    /// <summary>
    /// EnabledConfig overrides the kind's own answer: the collection source turns false with
    /// FORCE_DISABLED, while the undefined source is false without any setting. A promo source uses
    /// its BundleName if it has one; without it the purchasable promo falls back to the
    /// collection's name and the outfit promo to plain "Bundle".
    /// </summary>
    [Theory]
    [MemberData(nameof(Sources))]
    public void Each_source_names_where_to_find_an_item_and_how_many_copies_it_gives(string source, int levels, string text, bool enabled, int own, int gacha)
    {
        using var game = Fixture(Item(Piece("tee"), source));
        try
        {
            // The lock text compares with the level about to be played. For an UnlockLevel of 5,
            // three completed levels still show "at Level 5", while four completed make level 5
            // the next one and the suffix goes.
            game.Progression.SetLevelsCompleted("MATCH3", levels);
            game.Tree.Initialize();
            var item = game.Tree.GetCollectionItem(new TestPieceReward { Id = "tee" })!;
            var configured = item.Config.Sources[0];

            Assert.Equal(text, configured.GetWhereToFindText(item));
            Assert.Equal(enabled, configured.IsEnabled(item));
            Assert.Equal(own, configured.GetCountAvailable(configured.GetSourceType()));
            Assert.Equal(gacha, configured.GetCountAvailable(Gacha));
            // A type that belongs to neither group must give no copies at all.
            Assert.Equal(0, configured.GetCountAvailable("SomeOtherSource"));
        }
        finally
        {
            game.DeleteData();
        }
    }

    /// <summary>
    /// The piece can reach 3 and the challenge gives 1, so the added source must cover 2 copies.
    /// That number replaces the default source's own CountAvailable of 1, while its UnlockLevel of
    /// 5 is kept.
    /// </summary>
    [Fact]
    public void Missing_copies_come_from_a_clone_of_the_default_source_and_a_level_locked_purchase_clones_into_a_level_lock()
    {
        var locked = Source("LevelLockedPurchaseableRewardSource", 1, ", \"UnlockLevel\": 5");
        using var game = Fixture(Item(Piece("tee", max: 3), Source("ChallengeRewardSource", 1)), ", \"DefaultRewardSource\": " + locked);
        try
        {
            game.Tree.Initialize();
            var item = game.Tree.GetCollectionItem(new TestPieceReward { Id = "tee" })!;
            var sources = item.GetRewardSources();

            Assert.Equal(2, sources.Count);
            var extra = Assert.IsType<LevelLockedRewardSource>(sources[1]);
            Assert.Equal((2, 5), (extra.CountAvailable, extra.UnlockLevel));
            // The item has no collection source, so there is nothing to buy under that type and
            // the answer is true without a purchase.
            Assert.True(item.WasPurchasedMaxTimes(CollectionRewardSource.SOURCE_TYPE));
            Assert.Equal(LevelLockedRewardSource.SOURCE_TYPE, item.LegacyRewardSource!.GetSourceType());
        }
        finally
        {
            game.DeleteData();
        }
    }

    /// <summary>
    /// The configured source has no Cost, so the price of 77 can only come from the default set on
    /// Records.
    /// </summary>
    [Fact]
    public void A_purchaseable_source_without_a_cost_is_priced_by_the_managers_default_and_a_clone_keeps_the_price()
    {
        using var game = Fixture(Item(Piece("tee"), Source("CollectionRewardSource", 3)));
        try
        {
            game.Records.DefaultCurrencyRewardSource = new CoinRewardSource { Amount = 77 };
            game.Tree.Initialize();
            var item = game.Tree.GetCollectionItem(new TestPieceReward { Id = "tee" })!;

            Assert.Equal(77, item.GetCurrencyRewardSource(CollectionRewardSource.SOURCE_TYPE)!.Amount);
            var priced = new CollectionRewardSource { CountAvailable = 2, Cost = new KeyRewardSource { Amount = 3 } };
            var clone = Assert.IsType<CollectionRewardSource>(priced.Clone());
            Assert.Equal((2, 3), (clone.CountAvailable, clone.Cost!.Amount));
            // The clone holds its own cost object, so changing the price of one source leaves the
            // other alone.
            Assert.NotSame(priced.Cost, clone.Cost);
        }
        finally
        {
            game.DeleteData();
        }
    }

    /// <summary>
    /// The extra text is added to the record of "tops", here to give it a DefaultRewardSource, and
    /// starts with a comma to continue the JSON object.
    /// </summary>
    private static CollectionFixture Fixture(string item, string extra = "") => new(new Dictionary<string, string>
    {
        ["AllCollectionKeys"] = Keys("Col_Spring"),
        ["Col_Spring"] = Nested("spring", ["Col_Tops"]),
        ["Col_Tops"] = Single("tops", [item], extra),
    });
}
