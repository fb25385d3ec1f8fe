/*
 * Plays one device through a won level, a change made by another device, a purchase and a second
 * won level, then reads the balance lines out of the game's log. The coins run 1000, 1120, 1620
 * with the other device's 500, 1550 after the purchase and 1595 after the last win. The logged
 * amounts must therefore add up to 595.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using App.Tests.Support;
using Engine.Threading;
using static App.Tests.EndToEnd.AccountRecords;

namespace App.Tests.EndToEnd;

/// <summary>Every change of the coins is logged once with its cause, grants, spends and merges with another device's record alike,
/// so the log's lines add up to the coins the device ends with.</summary>
public sealed partial class BalanceLogTests
{
    [Fact]
    public async Task The_logged_coin_changes_add_up_to_the_coins_the_device_holds()
    {
        await using var game = await HeadlessGame.StartAsync();
        MenuVisit.Settle(game, visit: 1);
        game.StepUntil(CloudSettled, "the first cloud load");
        SaveProgress(game, levels: 3, coins: 1000);
        // Marks the log's end after the starting 1000 coins are stored, so their own balance line
        // stays out of the sum.
        var from = game.Log.Length;

        WinALevel(game, 120);
        game.StepUntil(() => CloudSettled() && ServerProgress(game).Coins == 1120, "the won level on the server");
        // Raises the server's record from 1120 to 1620 behind the running game's back; the local
        // spend and win that follow have to be merged with it.
        await ChangeAsOtherDevice(game, Stats, Metadata, static record => record["NumCoins"] = (int)record["NumCoins"]! + 500);
        game.Runtime.RunAsFrameWork(() => Assert.True(Store.SpendCoins("booster", 70, "store")));
        WinALevel(game, 45);
        game.StepUntil(() => CloudSettled() && ServerProgress(game) == (Store.Match3LevelsCompleted, Store.GetNumCoins()), "the merge on the server");

        var lines = CoinLine().Matches(game.Log[from..]).ToList();
        Assert.Equal(1000 + 120 + 500 - 70 + 45, Store.GetNumCoins());
        Assert.Equal(Store.GetNumCoins() - 1000, lines.Sum(static line => int.Parse(line.Groups["amount"].Value, CultureInfo.InvariantCulture)));
        // Merge lines are filtered out here and checked below by their prefix; ordinal sorting
        // makes the comparison independent of the order in the log.
        Assert.Equal(["gameplay/level", "gameplay/level", "store/booster"], lines.Select(static line => line.Groups["cause"].Value)
            .Where(static cause => !cause.StartsWith("the server's record merged", StringComparison.Ordinal)).Order(StringComparer.Ordinal));
        Assert.Contains(lines, static line => line.Groups["cause"].Value.StartsWith("the server's record merged: its 1620 coins", StringComparison.Ordinal));
    }

    private static QVDProgressionHandler Store => (QVDProgressionHandler)ProgressionHandler.Existing!;

    /// <summary>
    /// The amount keeps its sign, so int.Parse yields spends as negatives. The cause may itself
    /// contain brackets, because the match runs to the last "): " followed by digits on the line.
    /// </summary>
    [GeneratedRegex(@"\[Balance\] NUM_COINS (?<amount>[+-]\d+) \((?<cause>[^\n]*)\): \d+")]
    private static partial Regex CoinLine();
}
