/*
 * Checks the record the collection manager keeps for each collection: how it is stored, sent,
 * replaced by server data and compared. Tests act through the manager or a collection item, then
 * read the result from the manager, from the text in the progression store and from the saves the
 * cloud recorded. Each record is stored under a key ending in its collection's id, and a separate
 * name list says which ids have one, so the two have to stay in step.
 */
using Collection;
using Common;
using static Game.Tests.Fashion.Collections.CollectionJson;

namespace Game.Tests.Fashion.Collections;

public sealed class CollectionRecordTests
{
    /// <summary>
    /// Hides the imported helper of the same name: inside this class Piece gives a reward object to
    /// look up or grant, not configuration text.
    /// </summary>
    private static TestPieceReward Piece(string id, int copies = 1) => new() { Id = id, Copies = copies };

    [Fact]
    public void Owned_by_default_copies_are_granted_exactly_once_across_two_builds_and_a_restart()
    {
        // Not a using declaration, because the variable is given a second fixture for the restart.
        var game = new CollectionFixture(TwoNestedThreeSingle());
        try
        {
            game.Tree.Initialize();
            // The second build meets the two copies already recorded and must not grant them
            // again, which would make the level 4.
            game.Tree.Initialize();
            Assert.Equal(2, TestPieceReward.LevelOf("default"));
            var item = game.Tree.GetCollectionItem(Piece("default"))!;
            Assert.Equal(2, game.Records.GetPurchaseCount(item, OwnedByDefaultRewardSource.SOURCE_TYPE));
            // Disposing saves the store and keeps the folder, which the next fixture opens as a
            // restarted game would.
            game.Dispose();

            game = new CollectionFixture(TwoNestedThreeSingle(), game.DataFolder);
            game.Tree.Initialize();
            // Lets two frames pass, so that a grant made during a frame update would also be
            // caught.
            game.Step(2);
            Assert.Equal(2, TestPieceReward.LevelOf("default"));
            Assert.Equal(2, game.Records.GetPurchaseCount(game.Tree.GetCollectionItem(Piece("default"))!, OwnedByDefaultRewardSource.SOURCE_TYPE));
        }
        finally
        {
            // Disposal comes first because it writes the store into the folder that is then
            // deleted.
            game.Dispose();
            game.DeleteData();
        }
    }

    [Fact]
    public void A_grant_stores_its_record_and_asks_for_the_COLLECTIONS_save_of_that_record_the_name_list_and_the_rewards_record()
    {
        using var game = new CollectionFixture(TwoNestedThreeSingle());
        try
        {
            game.Tree.Initialize();
            // Drops the saves asked for while the tree was built, so that entry 0 below belongs to
            // the purchase.
            game.Cloud.KeyDicts.Clear();
            var tee = game.Tree.GetCollectionItem(Piece("tee"))!;

            Assert.True(tee.Purchase("mainGame", "tops", CollectionRewardSource.SOURCE_TYPE));
            game.Records.OnItemPurchased(Piece("tee", copies: 3), CollectionRewardSource.SOURCE_TYPE);
            // The gown sits only under the nested collection that is not the source of truth. This
            // call leaves its count at 0 and adds no save, hence two saves for three calls.
            game.Records.OnRewardPurchased(Piece("gown"), CollectionRewardSource.SOURCE_TYPE);

            // One copy from the purchase plus three from the direct call.
            Assert.Equal(4, game.Records.GetPurchaseCount(tee, CollectionRewardSource.SOURCE_TYPE));
            // One request groups its keys by subscriber: the collection's record and the name list
            // for the manager, and the record holding the reward itself for FASHION.
            var saved = game.Cloud.KeyDicts[0];
            Assert.Equal(["tops", CollectionManager.ALL_NAMES_KEY], saved[CollectionManager.SUBSCRIBER_KEY]);
            Assert.Equal(["Top_pieces"], saved["FASHION"]);
            Assert.Equal(2, game.Cloud.KeyDicts.Count);
            var stored = ProgressionHandler.FromJson<CollectionData>(game.Progression.GetString("COLLECTION_DATA_tops", null))!;
            Assert.Equal(4, stored.EntryOf("Test_tee").CountOf(CollectionRewardSource.SOURCE_TYPE).Count);
            // The tee is also an item of the gowns collection, yet only tops gets a record.
            Assert.Equal(["tops"], ProgressionHandler.FromJson<AllCollectionNames>(game.Progression.GetString(CollectionManager.ALL_NAMES_KEY, null))!.Names);
            Assert.Equal(0, game.Records.GetPurchaseCount(Piece("gown"), CollectionRewardSource.SOURCE_TYPE));
        }
        finally
        {
            game.DeleteData();
        }
    }

    [Fact]
    public void An_unreadable_name_list_is_never_overwritten_and_gives_no_storage_objects()
    {
        using var game = new CollectionFixture(TwoNestedThreeSingle());
        try
        {
            // Written before the tree is built, so that the manager meets the broken list from the
            // start.
            game.Progression.SetString(CollectionManager.ALL_NAMES_KEY, "{broken");
            game.Tree.Initialize();
            // Marking a collection seen would normally add its name to the list. Here the mark is
            // kept in memory while the broken text stays as it was.
            game.Records.OnCollectionSeen(game.Tree.GetCollection("spring")!);

            Assert.Equal("{broken", game.Progression.GetString(CollectionManager.ALL_NAMES_KEY, null));
            Assert.Empty(game.Records.GetStorageObjectInfos(includeData: true));
            Assert.True(game.Records.WasSeen("spring"));
        }
        finally
        {
            game.DeleteData();
        }
    }

    [Fact]
    public void Storage_objects_list_the_name_list_first_then_every_record_and_server_records_replace_or_join_those_in_memory()
    {
        using var game = new CollectionFixture(TwoNestedThreeSingle());
        try
        {
            game.Tree.Initialize();
            var infos = game.Records.GetStorageObjectInfos(includeData: false);
            // The tops record exists already, because building the tree granted its default
            // copies. Shoes and gowns have none yet.
            Assert.Equal([CollectionManager.ALL_NAMES_KEY, "tops"], infos.Select(i => i.Key));
            Assert.All(infos, info => Assert.Null(info.Data));
            Assert.Equal("tops_VERSION", infos[1].VersionKey);
            Assert.Equal("collections", infos[1].Collection);

            // The three updates differ in kind: shoes is new and joins, tops replaces the record
            // in memory, and gowns cannot be read and is left out.
            game.Records.UpdateLocalSaveData("shoes", """{"CollectionID":"shoes","CollectionRewardsClaimedCount":1}""");
            game.Records.UpdateLocalSaveData("tops", """{"CollectionID":"tops","WasClicked":true}""");
            game.Records.UpdateLocalSaveData("gowns", "{unreadable");
            game.Records.OnLoadComplete();

            Assert.Equal(1, game.Records.GetRewardsCollected("shoes"));
            Assert.True(game.Records.WasClicked("tops"));
            // Replacing is not merging: the server's tops record lists no purchases, so the count
            // of 2 drops to 0.
            Assert.Equal(0, game.Records.GetPurchaseCount(game.Tree.GetCollectionItem(Piece("default"))!, OwnedByDefaultRewardSource.SOURCE_TYPE));
            Assert.Equal(["tops", "shoes"], ProgressionHandler.FromJson<AllCollectionNames>(game.Progression.GetString(CollectionManager.ALL_NAMES_KEY, null))!.Names);
        }
        finally
        {
            game.DeleteData();
        }
    }

    private const string Record = """{"CollectionID":"tops","ItemsPurchased":[{"Identifier":"Test_tee","Counts":[{"Source":"CollectionRewardSource","Count":2}]}],"WasSeen":true}""";

    /// <summary>
    /// Columns are the reason, the two texts and whether they count as the same. The slice [..^1]
    /// cuts the closing brace so that more fields can be appended. Unreadable text and null are
    /// equal to each other, but not to a readable record.
    /// </summary>
    public static TheoryData<string, string?, string?, bool> Comparisons => new()
    {
        { "same record", Record, Record, true },
        { "one count differs", Record, Record.Replace("\"Count\":2", "\"Count\":3", StringComparison.Ordinal), false },
        { "page seen and clicked take no part", Record, Record[..^1] + ",\"WasPageSeen\":true,\"WasClicked\":true}", true },
        { "seen takes part", Record, Record.Replace("\"WasSeen\":true", "\"WasSeen\":false", StringComparison.Ordinal), false },
        { "neither readable", "{x", null, true },
        { "only one readable", Record, "{x", false },
    };

    [Theory]
    [MemberData(nameof(Comparisons))]
    public void Records_compare_by_id_claims_seen_mark_and_purchase_counts(string because, string? first, string? second, bool same)
    {
        using var game = new CollectionFixture(TwoNestedThreeSingle());
        try
        {
            // The reason is passed as the failure message, so a failing row names the rule it
            // broke.
            Assert.True(same == game.Records.CompareData("tops", first, second), because);
        }
        finally
        {
            game.DeleteData();
        }
    }

    [Fact]
    public void Marking_a_collection_seen_twice_saves_once_and_hiding_go_buttons_twice_is_refused()
    {
        using var game = new CollectionFixture(TwoNestedThreeSingle());
        try
        {
            game.Tree.Initialize();
            game.Cloud.KeyDicts.Clear();
            var spring = game.Tree.GetCollection("spring")!;
            game.Records.OnCollectionSeen(spring);
            // The mark is already set, so this call must not ask for another save.
            game.Records.OnCollectionSeen(spring);
            Assert.Single(game.Cloud.KeyDicts);

            // Hiding is tied to the object that asked for it. The second request is refused rather
            // than counted, so a single stop shows the buttons again, and each repeated call logs
            // one error.
            var hider = new object();
            game.Records.HideGoButtons(hider);
            game.Records.HideGoButtons(hider);
            Assert.True(game.Records.IsHidingGoButtons());
            game.Records.StopHidingGoButtons(hider);
            game.Records.StopHidingGoButtons(hider);
            Assert.False(game.Records.IsHidingGoButtons());
            Assert.Equal(1, game.Errors("Already hiding go buttons for: "));
            Assert.Equal(1, game.Errors("Can't stop hiding go buttons for: "));
        }
        finally
        {
            game.DeleteData();
        }
    }
}
