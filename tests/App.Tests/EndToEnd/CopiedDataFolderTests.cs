using App.Tests.Support;
using Engine.Threading;
using static App.Tests.EndToEnd.AccountRecords;

namespace App.Tests.EndToEnd;

/// <summary>A played data folder copied to another place, with a won level the server never got: the copy and the original are two
/// devices of one account, both playing and syncing, and every coin either won counts once, the unsent level's too.</summary>
public sealed class CopiedDataFolderTests
{
    [Fact]
    public async Task Two_copies_of_one_data_folder_both_playing_keep_every_coin_once()
    {
        await using var original = await HeadlessGame.StartAsync();
        MenuVisit.Settle(original, visit: 1);
        original.StepUntil(CloudSettled, "the first cloud load");
        SaveProgress(original, levels: 7, coins: 1919);
        await original.StopServerAsync();
        WinALevel(original, 57);
        original.Step(30);

        var copy = Path.Combine(Path.GetTempPath(), "cc-e2e-copy-" + Guid.NewGuid().ToString("N"));
        await original.RestartAsync(whileStopped: () => CopyFolder(original.DataFolder, copy));
        MenuVisit.Settle(original, visit: 1);
        original.StepUntil(() => CloudSettled() && ServerProgress(original) == (8, 1919 + 57), "the unsent level on the server");
        await using var copied = HeadlessGame.StartOtherDevice(original, dataFolder: copy);
        MenuVisit.Settle(copied, visit: 1);
        copied.StepUntil(CloudSettled, "the copy's cloud load");
        Assert.Equal((8, 1919 + 57), (Store.Match3LevelsCompleted, Store.GetNumCoins()));

        var expected = 1919 + 57;
        foreach (var (device, reward) in new[] { (original, 120), (copied, 133), (original, 80), (copied, 90), (copied, 11) })
        {
            expected += reward;
            WinALevel(device, reward);
            device.StepUntil(() => CloudSettled() && ServerProgress(device) == (Store.Match3LevelsCompleted, Store.GetNumCoins()),
                "the device and the server agree after the won level");
            Assert.Equal(expected, ServerProgress(device).Coins);
        }

        var levels = ServerProgress(original).Levels;
        foreach (var device in new[] { original, copied })
        {
            await device.RestartAsync();
            MenuVisit.Settle(device, visit: 1);
            device.StepUntil(CloudSettled, "the cloud load after a restart");
            Assert.Equal((levels, expected), (Store.Match3LevelsCompleted, Store.GetNumCoins()));
        }
        Assert.Equal((levels, expected), ServerProgress(original));
    }

    private static QVDProgressionHandler Store => (QVDProgressionHandler)ProgressionHandler.Existing!;

    /// <summary>The player's files, as a copy to another computer takes them; the game server's database stays with the server.</summary>
    private static void CopyFolder(string from, string to)
    {
        foreach (var file in Directory.EnumerateFiles(from, "*", SearchOption.AllDirectories))
        {
            var relative = Path.GetRelativePath(from, file);
            if (relative.StartsWith(global::App.EmbeddedGameServer.FolderName + Path.DirectorySeparatorChar + "gameserver.db", StringComparison.Ordinal))
                continue;
            Directory.CreateDirectory(Path.GetDirectoryName(Path.Combine(to, relative))!);
            File.Copy(file, Path.Combine(to, relative));
        }
    }
}
