/*
 * Checks what piece and crown rewards do when granted and what they report about themselves. Each
 * test builds its own world, whose small dictionary sets the blouse at four levels and three
 * crowns. Granting goes through Purchase, and the effects are then read from the save, the crown
 * total and the recorded analytics. Other tests cover the JSON form of a piece reward and the
 * gacha filter that picks pieces by their crown value.
 */
using Common;
using Fashion;
using Game.Tests.Fashion.Challenges;
using static Game.Tests.Fashion.Support.FashionWorld;

namespace Game.Tests.Fashion.Rewards;

public sealed class FashionRewardTests
{
    private const string Blouse = "Top_SilkBlouse";
    /// <summary>
    /// Must equal the blouse's CrownReward column in the test dictionary.
    /// </summary>
    private const int BlouseCrowns = 3;

    private static ChallengeWorld World() => new([new FashionChallengeData { Name = "Gala" }]);

    /// <summary>
    /// Every copy that raises the level pays crowns and sends an event; at the maximum one more
    /// copy does so and the rest do nothing. From level 3 with three copies, the first reaches 4,
    /// the second pays as a duplicate and the third is dropped: 2 x 3 = 6 crowns and events 4, 4.
    /// With no copies nothing changes, yet the purchase callback still runs.
    /// </summary>
    [Theory]
    [InlineData(2, 1, 3, 1, new[] { 3 })]
    [InlineData(3, 3, 4, 2, new[] { 4, 4 })]
    [InlineData(4, 1, 4, 1, new[] { 4 })]
    [InlineData(4, 2, 4, 1, new[] { 4 })]
    [InlineData(0, 2, 2, 2, new[] { 1, 2 })]
    [InlineData(1, 0, 1, 0, new int[0])]
    public void Each_copy_raises_the_piece_and_pays_its_crowns_once_at_the_maximum(int startLevel, int count, int endLevel, int crownCopies, int[] eventLevels)
    {
        using var world = World();
        world.Own(Blouse, startLevel);
        // The total is taken after the piece is set up, so only crowns paid by the purchase are
        // compared.
        var crowns = world.Progression.Crowns;
        var callbacks = 0;
        var reward = new FashionPieceReward { Identifier = Id(Blouse), Count = count };
        reward.AddPurchaseCallback(_ => callbacks++);

        reward.Purchase("gacha", "box", "", 0, "", "");

        Assert.Equal(endLevel, world.Save.GetFashionPieceLevel(Id(Blouse)));
        Assert.Equal(crownCopies * BlouseCrowns, world.Progression.Crowns - crowns);
        Assert.Equal(eventLevels, world.Fashion.Analytics.Unlocks.Select(e => e.Level));
        // Events carry the slot and rarity in lower case and the name without its slot prefix; the
        // first two Purchase arguments become source and subsource.
        Assert.All(world.Fashion.Analytics.Unlocks, e => Assert.Equal(("gacha", "top", "SilkBlouse", "box", "rare", 4), (e.Source, e.ItemType, e.ItemName, e.Subsource, e.Rarity, e.MaxLevel)));
        // The callback belongs to the purchase and not to the copy, so three copies still call it
        // once.
        Assert.Equal(1, callbacks);
    }

    [Fact]
    public void A_piece_reward_answers_from_the_wardrobe_and_its_definition()
    {
        using var world = World();
        var reward = new FashionPieceReward { Identifier = Id(Blouse), Count = 2 };
        // The piece is not owned yet, so its level is 0. The crown amount covers both copies: 2 x
        // 3 = 6.
        Assert.Equal((false, 0, 4, FashionPieceRarity.Rare, 6), (reward.IsCollected(), reward.GetLevel(), reward.GetMaxLevel(), reward.GetRarity(), reward.GetCrownRewardAmount()));
        world.Own(Blouse, 4);
        // The same reward object now answers differently, so it reads the wardrobe at each call
        // and holds no level of its own.
        Assert.Equal((true, true, true, 4), (reward.IsCollected(), reward.IsFulyUpgraded(), reward.IsMaxLevel(), reward.GetUpgradeLevel()));
        Assert.Equal(Piece(Blouse, 4), reward.GetData());
        Assert.Equal(("Silk Blouse", "Fashion_Top_SilkBlouse"), (reward.GetName(), reward.GetUniqueIdString()));
        Assert.Equal(("FASHION", "Top_pieces"), (reward.GetRemoteSaveSubscriberKey(), reward.GetRemoteSaveKey()));
        Assert.Null(reward.GetBonusCrownReward());
        // Two rewards are the same when their piece is, whatever the copy count.
        Assert.True(reward.SameAs(new FashionPieceReward { Identifier = Id(Blouse), Count = 5 }));
        Assert.False(reward.SameAs(new FashionPieceReward { Identifier = Id("Top_PlainTee") }));
    }

    [Fact]
    public void A_piece_without_a_definition_uses_the_reward_s_own_values()
    {
        using var world = World();
        var reward = new FashionPieceReward { Identifier = Id("Top_NotInTheDictionary"), MaxLevel = 2, Rarity = FashionPieceRarity.Epic, Count = 3 };
        // With no dictionary row the maximum level and rarity come from the reward itself, and
        // each copy is worth one crown, so three copies give 3.
        Assert.Equal((2, FashionPieceRarity.Epic, 1, 3), (reward.GetMaxLevel(), reward.GetRarity(), reward.GetPostMaxDuplicateCrownRewardAmount(), reward.GetCrownRewardAmount()));
    }

    /// <summary>
    /// A count of one is left out of the JSON, so reading must fall back to one for the round trip
    /// to hold.
    /// </summary>
    [Theory]
    [InlineData(1, false)]
    [InlineData(2, true)]
    public void The_copy_count_is_written_only_when_it_is_not_one(int count, bool written)
    {
        var json = ProgressionHandler.ToJson(new FashionPieceReward { Identifier = Id(Blouse), Count = count });
        Assert.Equal(written, json.Contains("\"Count\"", StringComparison.Ordinal));
        Assert.Contains("\"Top_SilkBlouse\"", json, StringComparison.Ordinal);
        // Written and read as the base Reward type, so the JSON has to carry enough to bring back
        // the piece reward and not just its base.
        var read = Assert.IsType<FashionPieceReward>(ProgressionHandler.FromJson<Reward>(ProgressionHandler.ToJson((Reward)new FashionPieceReward { Identifier = Id(Blouse), Count = count })));
        Assert.Equal((Id(Blouse), count), (read.Identifier, read.Count));
    }

    [Fact]
    public void A_crown_reward_adds_to_the_crown_total()
    {
        using var world = World();
        new FashionCrownReward { Quantity = 7 }.Purchase("chest", "", "", 0, "", "");
        // The total is read both by the reward's own key and through the fashion save, which must
        // agree on where crowns are kept.
        Assert.Equal(7, world.Progression.GetInt(FashionCrownReward.SAVE_KEY, 0));
        Assert.Equal(7, FashionSaveData.GetCrownScore());
        var crowns = new FashionCrownReward { Quantity = 2 };
        Assert.Equal(("FashionCrownReward", "STATS", "metadata"), (crowns.GetRewardType(), crowns.GetRemoteSaveSubscriberKey(), crowns.GetRemoteSaveKey()));
        Assert.Equal(2, crowns.GetEventRewardParameter().RewardQuantity);
    }

    [Fact]
    public void The_completion_bonus_filter_keeps_pieces_worth_its_crowns()
    {
        using var world = World();
        var couture = world.Tree.GetCollection(new Collection.CollectionDescription { Collection = ["couture", "couture_bottom"] })!;
        var tops = world.Tree.GetCollection(new Collection.CollectionDescription { Collection = ["couture", "couture_top"] })!;
        // Unset, the filter looks for pieces worth 2 crowns, which the skirt is. The blouse is
        // worth 3, so it appears only when the count is set to 3, and the default finds nothing
        // among the tops.
        Assert.Equal(["Bottom_DenimSkirt"], new global::Gacha.FashionCompletionBonusFilter().GetItems(couture).Select(i => i.Reward!.GetIdentifier()));
        Assert.Equal(["Top_SilkBlouse"], new global::Gacha.FashionCompletionBonusFilter { CrownRewardCount = 3 }.GetItems(tops).Select(i => i.Reward!.GetIdentifier()));
        Assert.Empty(new global::Gacha.FashionCompletionBonusFilter().GetItems(tops));
    }
}
