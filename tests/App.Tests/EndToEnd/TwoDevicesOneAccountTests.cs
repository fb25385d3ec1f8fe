/*
 * Runs two headless games against one server under the same account and checks that progress won
 * on them in turn adds up. The first device puts 7 levels and 1919 coins on the server, the second
 * signs in and takes them over, and four wins then alternate between the two. Progress is reached
 * through a static handler, so the loop makes a device current before it touches it.
 */
using App.Tests.Support;
using Engine.Threading;
using static App.Tests.EndToEnd.AccountRecords;

namespace App.Tests.EndToEnd;

/// <summary>Two devices signed in to one account, each winning levels in turn: every win after the other device's is refused for its
/// version and merged, so both devices and the server end with every level and coin either device showed.</summary>
public sealed class TwoDevicesOneAccountTests
{
    [Fact]
    public async Task Two_devices_of_one_account_winning_levels_in_turn_keep_every_level_and_coin_either_showed()
    {
        await using var first = await HeadlessGame.StartAsync();
        var menu = MenuVisit.Settle(first, visit: 1);
        MenuVisit.ClaimGiftIfShown(first, menu);
        first.Tap(AccountScreens.SignInWithFacebook(first, menu, "alice", LoginStatus.LoginSuccess).ContinueButton!);
        first.Runtime.MakeCurrent();
        first.Runtime.RunAsFrameWork(() =>
        {
            Store.Match3LevelsCompleted = 7;
            Store.SetInt(StatDescriptions.NUM_COINS, 1919);
            Store.SaveStatsToCloud().Forget("the first device's progress");
        });
        first.StepUntil(() => CloudSettled() && ServerProgress(first) == (7, 1919), "the first device's progress on the server");
        await using var second = HeadlessGame.StartOtherDevice(first);
        var secondMenu = MenuVisit.Settle(second, visit: 1);
        second.Tap(AccountScreens.SignInWithFacebook(second, secondMenu, "alice", LoginStatus.LoginSuccess).ContinueButton!);
        MenuVisit.Settle(second, visit: 2);
        second.StepUntil(CloudSettled, "the second device on the account");
        Assert.Equal((7, 1919), (Store.Match3LevelsCompleted, Store.GetNumCoins()));

        // Holds what each device showed right after its own win, before the save that follows
        // could merge in the other device's progress.
        var shown = new List<(int Levels, int Coins)>();
        foreach (var (device, reward) in new[] { (first, 120), (second, 133), (first, 80), (second, 90) })
        {
            device.Runtime.MakeCurrent();
            device.Runtime.RunAsFrameWork(() =>
            {
                Store.Match3LevelsCompleted++;
                Store.AddCoins("level", reward, "gameplay");
                shown.Add((Store.Match3LevelsCompleted, Store.GetNumCoins()));
                Store.SaveStatsToCloud().Forget("a won level's save");
            });
            device.StepUntil(() => CloudSettled() && ServerProgress(device).Levels >= shown[^1].Levels, "the won level on the server");
        }

        // Levels merge to the highest one shown, while coins add up over both devices: 1919 + 120
        // + 133 + 80 + 90 = 2342.
        var expected = (Levels: shown.Max(static s => s.Levels), Coins: 1919 + 120 + 133 + 80 + 90);
        Assert.Equal(expected, ServerProgress(first));
        foreach (var device in new[] { first, second })
        {
            // Restarting makes the device load its progress again, so the totals are checked as
            // loaded and not as left in memory by the wins.
            await device.RestartAsync();
            device.StepUntil(CloudSettled, "the cloud load after a restart");
            Assert.Equal(expected, (Store.Match3LevelsCompleted, Store.GetNumCoins()));
        }
        Assert.Equal(expected, ServerProgress(first));
    }

    private static QVDProgressionHandler Store => (QVDProgressionHandler)ProgressionHandler.Existing!;
}
