/*
 * Opens boxes end to end and checks what the player receives and what is recorded. Most boxes draw
 * from a collection holding a single piece, built by OneTop and reached through the Tops pool, or
 * from slots with one fixed prize, so the outcome does not depend on the seed. Boxes are opened
 * through GachaManager.Open, GachaReward.MultiPurchase or directly on the box or slot. Kinds turns
 * the rolled rewards into text, and the tests then compare coins, piece levels, purchase counts
 * and the stored record.
 */
using Common;
using Game.Tests.Fashion.Collections;
using global::Gacha;
using static Game.Tests.Fashion.Collections.CollectionJson;
using static Game.Tests.Fashion.Gacha.GachaJson;

namespace Game.Tests.Fashion.Gacha;

public sealed class GachaOpeningTests
{
    /// <summary>
    /// The path uses the collection names that OneTop sets, "spring" and "tops", not the record
    /// keys that begin with Col_; the two must change together.
    /// </summary>
    private static readonly string Tops = CollectionPool("spring", "tops");

    private static Dictionary<string, string> OneTop(string reward, params string[] sources) => new()
    {
        ["AllCollectionKeys"] = Keys("Col_Spring"),
        ["Col_Spring"] = Nested("spring", ["Col_Tops"]),
        ["Col_Tops"] = Single("tops", [Item(reward, sources)]),
    };

    /// <summary>
    /// A quantity reward reads as type and amount, "CoinsReward 5", another reward as its name,
    /// "Piece tee". No rewards give an empty text.
    /// </summary>
    private static string Kinds(IEnumerable<Reward> rewards) =>
        string.Join(", ", rewards.Select(r => r switch { QuantityReward q => r.GetRewardType() + " " + q.Quantity, _ => r.GetName() }));

    /// <summary>A new player starts with 1000 coins.</summary>
    [Fact]
    public void Two_slots_over_the_last_copy_of_a_piece_give_it_once_and_the_second_slot_ends_its_content()
    {
        // Both slots draw from the same collection with one copy available, so the first slot's
        // prize must be counted before the second slot rolls.
        using var gacha = new GachaFixture(Boxes(Box("pair", Slot(EndWith(CoinPrize(5)), Pool(100, Tops)), Slot(EndWith(CoinPrize(5)), Pool(100, Tops)))),
            OneTop(Piece("tee"), GachaSource(1)));
        var reward = new GachaReward { GachaBoxName = "pair" };

        gacha.Manager.Open(reward, "test", "", "");
        // Taken as text now, because the next opening replaces the rolled rewards of this same
        // object.
        var first = Kinds(reward.RolledRewards);
        gacha.Manager.Open(reward, "test", "", "");

        Assert.Equal("Piece tee, CoinsReward 5", first);
        Assert.Equal("CoinsReward 5, CoinsReward 5", Kinds(reward.RolledRewards));
        Assert.Equal(1, TestPieceReward.LevelOf("tee"));
        // Looked up with a new reward of the same Id, so the count must be found by identity and
        // not by instance.
        Assert.Equal(1, gacha.Game.Records.GetPurchaseCount(new TestPieceReward { Id = "tee" }, GachaRewardSource.SOURCE));
        // 1000 at the start plus three consolation prizes of 5: one from the first opening and two
        // from the second.
        Assert.Equal(1015, gacha.Game.Progression.GetNumCoins());
    }

    /// <summary>A slot whose one piece has no copy left under the gacha source, by end-of-content behaviour: what it gives and the
    /// piece's gacha count afterwards (the reroll draws the piece again, counts it and gives crowns instead).</summary>
    public static TheoryData<string, string, int> EndsOfContent => new()
    {
        { NoReward, "", 1 },
        { EndWith(LivesPrize(2)), "LivesReward 2", 1 },
        { Reroll, "FashionCrownReward 1", 2 },
    };

    [Theory]
    [MemberData(nameof(EndsOfContent))]
    public void A_slot_out_of_content_gives_what_its_end_of_content_says(string endOfContent, string rolled, int gachaCount)
    {
        var tee = Tagged("FashionPieceReward", "\"Identifier\": \"Top_Tee\"");
        using var gacha = new GachaFixture(Boxes(Box("one", Slot(endOfContent, Pool(100, Tops)))), OneTop(tee, GachaSource(1)));
        var piece = gacha.Game.Tree.GetAllItems()[0].Reward!;
        // Uses up the one copy under the gacha source before the roll, so the slot is out of
        // content from the start and the count begins at 1.
        gacha.Game.Records.OnItemPurchased(piece, GachaRewardSource.SOURCE);
        var box = gacha.Box("one");

        Assert.Equal(0, box.Slots[0].Pools[0].PrizePool!.GetAvailableCount(box, includeAllOptions: false));
        // A null roll becomes an empty list and so the empty text, which is what the NoReward row
        // expects.
        Assert.Equal(rolled, Kinds(box.Slots[0].RollReward(box, includeAllOptions: false) is { } reward ? [reward] : []));
        Assert.Equal(gachaCount, gacha.Game.Records.GetPurchaseCount(piece, GachaRewardSource.SOURCE));
    }

    [Fact]
    public void An_infinite_gacha_item_stays_drawable_but_is_not_listed_as_in_the_box()
    {
        // The count available is 0, so the infinite flag alone keeps the piece drawable; a maximum
        // of 9 leaves room for the five levels gained below.
        using var gacha = new GachaFixture(Boxes(Box("one", Slot(NoReward, Pool(100, Tops)))), OneTop(Piece("tee", max: 9), GachaSource(0, infinite: true)));
        var box = gacha.Box("one");
        for (var i = 0; i < 5; i++)
            box.RollRewards("test", "", "");

        Assert.Equal(5, TestPieceReward.LevelOf("tee"));
        Assert.Empty(box.GetAllItems());
    }

    [Fact]
    public void Three_openings_of_a_two_slot_box_give_six_prizes_in_roll_order_and_combining_merges_like_kinds()
    {
        // With one pool in each slot the draw has a single possible result, so the order of the
        // prizes can be compared exactly.
        using var gacha = new GachaFixture(Boxes(Box("duo", Slot(NoReward, Pool(100, SinglePool(CoinPrize(10)))), Slot(NoReward, Pool(100, SinglePool(LivesPrize(1)))))));
        var reward = new GachaReward { GachaBoxName = "duo" };

        reward.MultiPurchase("test", "", 3, "", "", "", combineRewards: false);
        var separate = Kinds(reward.RolledRewards);
        reward.MultiPurchase("test", "", 3, "", "", "", combineRewards: true);
        var combined = Kinds(reward.RolledRewards);
        // Starts with the prizes of the previous opening in a list of its own, to show that an
        // unknown box leaves them untouched and logs one error.
        var unknown = new GachaReward { GachaBoxName = "missing", RolledRewards = [.. reward.RolledRewards] };
        unknown.MultiPurchase("test", "", 3, "", "", "", combineRewards: true);

        Assert.Equal("CoinsReward 10, LivesReward 1, CoinsReward 10, LivesReward 1, CoinsReward 10, LivesReward 1", separate);
        Assert.Equal("CoinsReward 30, LivesReward 3", combined);
        // 1000 plus 3 * 10 from each of the two purchases; combining changes how the prizes are
        // listed, not what is paid out.
        Assert.Equal(1060, gacha.Game.Progression.GetNumCoins());
        Assert.Equal(combined, Kinds(unknown.RolledRewards));
        Assert.Equal(1, gacha.Game.Errors("Can't find gacha box: missing"));
    }

    [Fact]
    public void Openings_count_their_prizes_per_box_in_the_stored_record_and_an_unreadable_record_is_kept()
    {
        using var gacha = new GachaFixture(Boxes(Box("duo", Slot(NoReward, Pool(100, SinglePool(CoinPrize(10)))), Slot(NoReward, Pool(100, SinglePool(LivesPrize(1)))))));
        var reward = new GachaReward { GachaBoxName = "duo" };
        gacha.Manager.Open(reward, "test", "", "");
        gacha.Manager.Open(reward, "test", "", "");

        // Parses the stored text instead of asking the manager, so the counts must really have
        // been saved.
        var stored = ProgressionHandler.FromJson<AllGachaSaveData>(gacha.Game.Progression.GetString(GachaManager.SAVE_KEY, ""))!;
        Assert.Equal("duo: CoinsReward 10 x2, LivesReward 1 x2", string.Join("; ", stored.GachaSaveDatas.Select(d =>
            d.GachaName + ": " + string.Join(", ", d.RewardsReceived.Select(e => Kinds([e.Reward!]) + " x" + e.Count)))));
        Assert.Equal(["STATS"], reward.GetRemoteSaveKeyDict().Keys);
        Assert.Contains(gacha.Game.Cloud.KeyDicts, keys => keys.ContainsKey("STATS"));

        // The broken text is put in place before Load, so the manager meets it as it reads. The
        // opening that follows must leave it as it is and not write new counts over it.
        gacha.Game.Progression.SetString(GachaManager.SAVE_KEY, "{not json");
        gacha.Manager.Load();
        gacha.Manager.Open(reward, "test", "", "");
        Assert.Equal("{not json", gacha.Game.Progression.GetString(GachaManager.SAVE_KEY, ""));
    }
}
