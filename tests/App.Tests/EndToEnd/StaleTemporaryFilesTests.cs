/*
 * Plants half-written files in the data folder before a game starts on it, then checks which of
 * them the start deletes and which it leaves. The files are looked at only after the first menu
 * has settled and the pending writes have ended, so the game's own saving is over by then.
 */
using App.Tests.Support;

namespace App.Tests.EndToEnd;

/// <summary>A start sweeps the data folder of what interrupted writes left, whichever stored file they were writing, and keeps the rest.</summary>
public sealed class StaleTemporaryFilesTests() : DataFolderTest("cc-stale-temporaries")
{
    private const string Guid = "0123456789abcdef0123456789abcdef";

    [Fact]
    public async Task A_start_removes_every_temporary_file_of_an_interrupted_write_and_keeps_other_files()
    {
        string[] stale = [$".permissions.json.{Guid}.tmp", Path.Combine("store", $".receipts.json.{Guid}.tmp"), "Progression.json.bak.tmp"];
        // Near misses that must stay: a plain .tmp name, and the stale pattern with 8 of its 32
        // hex digits.
        string[] kept = ["notes.tmp", $".permissions.json.{Guid[..8]}.tmp"];
        foreach (var file in stale.Concat(kept))
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.Combine(data, file))!);
            File.WriteAllText(Path.Combine(data, file), "{ half");
        }

        await using var game = await HeadlessGame.StartAsync(data);
        MenuVisit.Settle(game, visit: 1);
        Assert.True(game.Runtime.Writes.WaitForAll(Engine.Storage.AwaitedWrites.Bound), "the saves are written");

        Assert.All(stale, file => Assert.False(File.Exists(Path.Combine(data, file)), file + " survived the start"));
        Assert.All(kept, file => Assert.True(File.Exists(Path.Combine(data, file)), file + " was removed"));
    }
}
