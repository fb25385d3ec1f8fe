/*
 * Checks how the collection tree is built from JSON records and how it answers lookups. Each test
 * passes a dictionary of records to a CollectionFixture, calls Tree.Initialize and then queries
 * the tree. The usual records hold "spring" with "tops" and "shoes", and "gala" with "gowns"; With
 * and Without change them to produce broken or repeated keys. Broken records must be reported as
 * errors without stopping the collections beside them from being built.
 */
using Collection;
using static Game.Tests.Fashion.Collections.CollectionJson;

namespace Game.Tests.Fashion.Collections;

public sealed class CollectionTreeTests
{
    /// <summary>
    /// Makes a reward to search with. TestPieceReward compares by Id alone, so a new object matches
    /// the configured one. Inside this class the method hides the Piece helper imported from
    /// CollectionJson.
    /// </summary>
    private static TestPieceReward Piece(string id) => new() { Id = id };

    [Fact]
    public void Two_nested_and_three_single_collections_answer_lookups_by_id_path_and_reward()
    {
        using var game = new CollectionFixture(TwoNestedThreeSingle());
        try
        {
            Assert.False(game.Tree.ShouldShowWhereToFind());
            game.Tree.Initialize();

            Assert.True(game.Tree.ShouldShowWhereToFind());
            Assert.Equal(["spring", "gala"], game.Tree.GetCollections().Select(c => c.GetCollectionID()));
            var spring = Assert.IsType<NestedCollection>(game.Tree.GetCollection("spring"));
            Assert.Equal(["tops", "shoes"], spring.GetCollections().Select(c => c.GetCollectionID()));
            // Lookup by plain id covers only the top level, so "tops" is reached through "spring"
            // or by a path. A path that is too long, names a child of another parent or is empty
            // gives null.
            Assert.Null(game.Tree.GetCollection("tops"));
            Assert.Same(spring.GetCollection("shoes"), game.Tree.GetCollection(new CollectionDescription { Collection = ["spring", "shoes"] }));
            Assert.Null(game.Tree.GetCollection(new CollectionDescription { Collection = ["spring", "shoes", "deeper"] }));
            Assert.Null(game.Tree.GetCollection(new CollectionDescription { Collection = ["gala", "shoes"] }));
            Assert.Null(game.Tree.GetCollection(new CollectionDescription()));

            Assert.Equal("tops", game.Tree.GetCollectionItem(Piece("tee"))!.Collection.GetCollectionID());
            // The two lookups differ in reach: GetCollectionItem gives null for the gown in
            // "gala", while FindCollectionItem finds it.
            Assert.Null(game.Tree.GetCollectionItem(Piece("gown")));
            Assert.Equal("gowns", game.Tree.FindCollectionItem(Piece("gown"))!.Collection.GetCollectionID());
            Assert.Equal(["boot"], game.Tree.GetItemsWithSource<LevelLockedRewardSource>().Select(i => i.Reward!.GetIdentifier()));
            Assert.Equal(["tee", "default"], game.Tree.GetItemsWithSource<CollectionRewardSource>().Select(i => i.Reward!.GetIdentifier()));
            Assert.Equal(3, spring.GetTotalItemCount());
        }
        finally
        {
            game.DeleteData();
        }
    }

    /// <summary>
    /// Reason shown on failure, records, ids of the top-level collections that survive, and a part
    /// of the expected error. A missing key record and a null key list both give "Collection keys
    /// are null" and an empty tree.
    /// </summary>
    public static TheoryData<string, Dictionary<string, string>, string[], string> BadConfigurations => new()
    {
        { "null key list", new() { ["AllCollectionKeys"] = """{"CollectionKeys": null}""" }, [], "Collection keys are null" },
        { "no key record", new(), [], "Collection keys are null" },
        { "unknown type tag", Without(With("Col_Gala", Tagged("NoSuchConfig", "\"CollectionID\": \"x\"")), []), ["spring"], "NoSuchConfig" },
        { "top-level single", With("Col_Gala", Single("lonely", [])), ["spring"], "top-level keys must name a NestedCollectionConfig" },
        { "missing key", Without(TwoNestedThreeSingle(), ["Col_Gala"]), ["spring"], "Can't load collection: Col_Gala" },
        { "unreadable text", With("Col_Gala", "{not json"), ["spring"], "Can't load collection: Col_Gala" },
        { "empty key", With("AllCollectionKeys", Keys("", "Col_Spring")), ["spring"], "A collection key is empty" },
    };

    [Theory]
    [MemberData(nameof(BadConfigurations))]
    public void Bad_collection_records_are_reported_and_skipped_and_the_rest_still_builds(string because, Dictionary<string, string> records, string[] built, string error)
    {
        using var game = new CollectionFixture(records);
        try
        {
            game.Tree.Initialize();

            Assert.True(game.Errors(error) >= 1, because + ": no error naming " + error);
            Assert.Equal(built, game.Tree.GetCollections().Select(c => c.GetCollectionID()));
            // Whenever something survives it is "spring", and its children must be intact. The
            // guard avoids indexing an empty list.
            if (built.Length > 0)
                Assert.Equal(["tops", "shoes"], ((NestedCollection)game.Tree.GetCollections()[0]).GetCollections().Select(c => c.GetCollectionID()));
        }
        finally
        {
            game.DeleteData();
        }
    }

    [Fact]
    public void A_rebuild_replaces_the_tree_and_a_key_listed_twice_gives_two_collections_of_which_the_first_answers()
    {
        var records = With("AllCollectionKeys", Keys("Col_Spring", "Col_Spring"));
        using var game = new CollectionFixture(records);
        try
        {
            game.Tree.Initialize();
            var first = game.Tree.GetCollections()[0];
            Assert.Equal(2, game.Tree.GetCollections().Count);
            Assert.Same(first, game.Tree.GetCollection("spring"));

            // A second Initialize builds new objects, so the first collection is gone, and the
            // count stays at 2 instead of growing to 4.
            game.Tree.Initialize();
            Assert.DoesNotContain(first, game.Tree.GetCollections());
            Assert.Equal(2, game.Tree.GetCollections().Count);
        }
        finally
        {
            game.DeleteData();
        }
    }

    /// <summary>
    /// Sets one record on top of the usual ones, replacing the value if the key is already there.
    /// </summary>
    private static Dictionary<string, string> With(string key, string value)
    {
        var records = TwoNestedThreeSingle();
        records[key] = value;
        return records;
    }

    /// <summary>
    /// Removes the keys from the dictionary it was given and returns that same object; a key that
    /// is not present is ignored.
    /// </summary>
    private static Dictionary<string, string> Without(Dictionary<string, string> records, string[] keys)
    {
        foreach (var key in keys)
            records.Remove(key);
        return records;
    }
}
