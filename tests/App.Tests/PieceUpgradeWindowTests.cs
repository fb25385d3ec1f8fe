/*
 * Runs the app as a process of its own on the piece-upgrade tour and judges it from outside: by
 * its exit code, by the order of the tour's lines in the game log, and by the two screenshots
 * saved under the prefix passed to it.
 */
using App.Tests.Support;

namespace App.Tests;

public sealed class PieceUpgradeWindowTests() : DataFolderTest("cc-piece-upgrade-window")
{
    [WindowFact]
    public void A_bought_piece_is_presented_in_the_upgrade_dialog_new_and_then_upgraded_in_the_window()
    {
        var prefix = RepositoryPaths.Screenshot(nameof(A_bought_piece_is_presented_in_the_upgrade_dialog_new_and_then_upgraded_in_the_window))[..^4];
        string[] shots = [.. new[] { "_new", "_upgraded" }.Select(s => prefix + s + ".png")];
        // Shots left by an earlier run would let a tour that saved nothing pass.
        foreach (var shot in shots)
            File.Delete(shot);

        var result = AppProcess.RunDriver(TimeSpan.FromSeconds(300), "--frames", "1800", "--piece-upgrade-tour", prefix, "--data", data);

        Assert.True(result.ExitCode == 0, result.Output);
        var log = File.ReadAllText(Path.Combine(data, "logs", "game.log"));
        LogLines.InOrder(log, ["[PieceUpgradeTour] new: New piece! Cotton Tee level 1", "[PieceUpgradeTour] upgraded: Upgraded! Cotton Tee level 2 MAX", "[PieceUpgradeTour] done; dialog gone True"]);
        foreach (var shot in shots)
            Assert.True(PngImage.Read(shot).DistinctColours() > 50, shot + " looks blank");
    }
}
