/*
 * Checks the record of used clothing addresses: their order from least to most recently used,
 * their sizes, and when the record reaches UseHistory.json. MarkPieceUse changes the record in
 * memory, a host step or a pause starts the writing, and WaitUntilWritten must come before the
 * file is read. The last test follows real clothing requests from an outfit view into the same
 * history.
 */
using Engine.Hosting;
using Engine.Logging;
using Fashion;
using Newtonsoft.Json.Linq;

namespace Game.Tests.Fashion.Rendering;

public sealed class UseHistoryTests
{
    [Fact]
    public void The_history_file_keeps_addresses_least_recently_used_first_and_the_last_positive_size()
    {
        using var world = new ClothingWorld();
        var history = world.Manager.UseHistory;
        var file = Path.Combine(world.Host.DataFolder, "Fashion", "UseHistory.json");
        world.OnMainThread(() =>
        {
            history.MarkPieceUse("a", 100);
            history.MarkPieceUse("b", 200);
            world.Host.Clock.Advance(TimeSpan.FromMinutes(1));
            // Using "a" again moves it behind "b" and renews its time, but a size of 0 does not
            // overwrite the 100 recorded earlier.
            history.MarkPieceUse("a", 0);
            history.MarkPieceUse("c", 629);
            return 0;
        });
        world.Host.Step();
        Assert.True(history.WaitUntilWritten(HeadlessHost.HangBound), "the history is written");

        var saved = JObject.Parse(File.ReadAllText(file));
        Assert.Equal(["b", "a", "c"], saved["OrderedPieceRecords"]!.Values<string>());
        Assert.Equal(100, (long)saved["PieceRecords"]!["a"]!["SizeInBytes"]!);
        // Json.NET parses the timestamp into a date, so it is serialized back to JSON text and
        // stripped of its quotes for the comparison. It shows the one minute by which the clock
        // was advanced.
        Assert.Equal("2026-01-01T12:01:00Z", saved["PieceRecords"]!["a"]!["LastAccessed"]!.ToString(Newtonsoft.Json.Formatting.None).Trim('"'));
        Assert.Equal("b", history.GetOldestPiece());
        // A request for 0 pieces still returns the oldest one, and a request for more than exist
        // returns just those present.
        Assert.Equal(["b"], history.GetOldestPieces(0));
        Assert.Equal(["b", "a", "c"], history.GetOldestPieces(5));
        // 100 for "a", 200 for "b" and 629 for "c" make 929.
        Assert.Equal(929, history.GetTotalUseSizeInBytes());
    }

    /// <summary>A look on screen uses the same addresses again and again: that moves them in memory only, so a frame writes no
    /// file for it; a new address writes them with it, and a pause writes what is left.</summary>
    [Fact]
    public void A_use_of_a_known_address_is_written_with_the_next_change_or_at_a_pause_not_in_its_frame()
    {
        using var world = new ClothingWorld();
        var history = world.Manager.UseHistory;
        var file = Path.Combine(world.Host.DataFolder, "Fashion", "UseHistory.json");
        // Waits for pending writing first, since reading the file earlier could show the previous
        // content.
        string[] Saved()
        {
            Assert.True(history.WaitUntilWritten(HeadlessHost.HangBound), "the history is written");
            return [.. JObject.Parse(File.ReadAllText(file))["OrderedPieceRecords"]!.Values<string>().OfType<string>()];
        }
        void Use(params string[] addresses) => world.OnMainThread(() =>
        {
            foreach (var address in addresses)
                history.MarkPieceUse(address, 100);
            return 0;
        });
        Use("a", "b", "c");
        world.Host.Step();
        Assert.Equal(["a", "b", "c"], Saved());

        Use("a");
        world.Host.Step(10);
        // Reusing a known address leaves the history clean, so even ten frames write nothing and
        // the file keeps its old order although "a" has moved in memory.
        Assert.False(history.IsDirty);
        Assert.Equal(["a", "b", "c"], Saved());

        Use("d");
        world.Host.Step();
        // The new address "d" triggers the write, which also carries the earlier move of "a": b,
        // c, a, d.
        Assert.Equal(["b", "c", "a", "d"], Saved());

        Use("b");
        world.Host.Step();
        Assert.Equal(["b", "c", "a", "d"], Saved());
        // The move of "b" was still only in memory; the pause writes it without another step,
        // which keeps it from being lost if the app does not resume.
        world.Host.Runtime.NotifyPause(true);
        Assert.Equal(["c", "a", "d", "b"], Saved());
    }

    [Fact]
    public void A_new_history_reads_the_file_and_repairs_a_missing_collection()
    {
        using var world = new ClothingWorld();
        var directory = Path.Combine(world.Host.DataFolder, "Fashion");
        Directory.CreateDirectory(directory);
        // The file has PieceRecords but no OrderedPieceRecords, so loading must create the missing
        // list before MarkPieceUse can add to it.
        File.WriteAllText(Path.Combine(directory, "UseHistory.json"), """{"PieceRecords": {"x": {"PieceName": "x", "LastAccessed": "2025-01-01T00:00:00Z", "SizeInBytes": 5}}}""");

        var history = world.OnMainThread(FashionHistoricalUseDatabase.Initialize);
        Assert.Equal(1, world.Logs.Count(LogLevel.Info, "FASHION HISTORY> Data load success!"));
        world.OnMainThread(() => { history.MarkPieceUse("y", 7); return 0; });

        // Only "y" is listed and counted after the repair; the record "x" with its 5 bytes adds
        // nothing to the order or the total.
        Assert.Equal(["y"], history.GetOldestPieces(3));
        Assert.Equal(7, history.GetTotalUseSizeInBytes());
    }

    [Fact]
    public void Every_clothing_request_is_recorded_before_it_loads_and_a_local_one_with_629_bytes()
    {
        using var world = new ClothingWorld();
        var view = FashionAvatarTemplates.BuildOutfitView(world.Host.Runtime, "Avatar", null, System.Numerics.Vector3.Zero);
        world.Await(() => view.Initialize(ClothingWorld.Outfit("Shoes_GlassSlippers")), "the outfit is built");
        world.Await(() => view.ApplyPiece(ClothingWorld.Piece("Shoes_ChunkyLoafers"), false, true), "another piece is put on");
        world.Await(() => view.ApplyPiece(ClothingWorld.Piece("Shoes_GlassSlippers"), false, true), "the first comes back from the cache");

        var history = world.Manager.UseHistory.CurrentDatabase!;
        // The slippers were worn first and last, so their repeated use moves them behind the
        // loafers.
        Assert.Equal(["Fashion/Items/Shoes_ChunkyLoafers_M", "Fashion/Items/Shoes_GlassSlippers_M"], history.OrderedPieceRecords!.TakeLast(2));
        // The second wear finds the slippers local and records 629, which stays because the last
        // positive size is kept. The loafers were requested once and hold a larger size.
        Assert.Equal(629, history.PieceRecords!["Fashion/Items/Shoes_GlassSlippers_M"].SizeInBytes);
        Assert.True(history.PieceRecords["Fashion/Items/Shoes_ChunkyLoafers_M"].SizeInBytes > 629);
    }
}
