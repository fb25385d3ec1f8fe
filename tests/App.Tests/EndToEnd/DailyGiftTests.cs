/*
 * Checks the daily gift's rule of one payment a day by restarting the game with its clock moved
 * and comparing the coins before and after. ClaimGiftIfShown both reports whether the gift popped
 * up and claims it, so a test reads the coins before that call when it needs the old amount. The
 * menu is settled again after a restart, since the earlier scene is gone. The stored day under
 * LAST_CLAIM_KEY decides the outcome, whether it comes from the device or from the server.
 */
using App.Tests.Support;

namespace App.Tests.EndToEnd;

public sealed class DailyGiftTests
{
    [Fact]
    public async Task The_daily_gift_pops_up_grants_its_coins_once_a_day_and_comes_back_the_next_day()
    {
        await using var game = await HeadlessGame.StartAsync();
        var menu = MenuVisit.Settle(game, visit: 1);
        var before = ProgressionHandler.Existing!.GetNumCoins();

        Assert.True(MenuVisit.ClaimGiftIfShown(game, menu), "the gift did not pop up on the first visit of the day");
        Assert.Equal(before + DailyGiftDialogController.GiftCoins, ProgressionHandler.Existing!.GetNumCoins());

        game.Tap(MainMenuPages.GiftButton(menu.Pages!));
        game.StepUntil(() => menu.GiftDialog!.IsDialogShowing, "the gift opens from its button");
        Assert.Equal("Claimed today", menu.GiftDialog!.AmountText!.Text);
        Assert.False(menu.GiftDialog.ClaimButton!.GameObject.ActiveSelf, "a claimed gift still offers Claim");
        // Called directly because the button is hidden for a claimed gift; the coins must stay the
        // same even when the claim is made without it.
        menu.GiftDialog.Claim();
        Assert.Equal(before + DailyGiftDialogController.GiftCoins, ProgressionHandler.Existing!.GetNumCoins());

        await game.RestartAsync(later: TimeSpan.FromHours(2));
        menu = MenuVisit.Settle(game, visit: 1);
        Assert.False(MenuVisit.ClaimGiftIfShown(game, menu), "the gift popped up twice on one day");

        await game.RestartAsync(later: TimeSpan.FromDays(1));
        menu = MenuVisit.Settle(game, visit: 1);
        Assert.True(MenuVisit.ClaimGiftIfShown(game, menu), "the gift did not come back the next day");
        // Two gifts in total, one for each day; the visit two hours after the first claim added
        // nothing.
        Assert.Equal(before + 2 * DailyGiftDialogController.GiftCoins, ProgressionHandler.Existing!.GetNumCoins());
    }

    /// <summary>
    /// Moves the clock three days back after a claim, then four days forward, which lands after the
    /// claimed day.
    /// </summary>
    [Fact]
    public async Task A_clock_moved_back_before_the_last_claim_shows_come_back_tomorrow_and_pays_only_a_later_day()
    {
        await using var game = await HeadlessGame.StartAsync();
        var menu = MenuVisit.Settle(game, visit: 1);
        Assert.True(MenuVisit.ClaimGiftIfShown(game, menu), "the gift did not pop up on the first visit of the day");
        var claimedDay = ProgressionHandler.Existing!.GetString(DailyGiftDialogController.LAST_CLAIM_KEY, "");
        var coins = ProgressionHandler.Existing!.GetNumCoins();

        await game.RestartAsync(later: TimeSpan.FromDays(-3));
        menu = MenuVisit.Settle(game, visit: 1);
        Assert.False(MenuVisit.ClaimGiftIfShown(game, menu), "the gift popped up for a day before the last claim");
        game.Tap(MainMenuPages.GiftButton(menu.Pages!));
        game.StepUntil(() => menu.GiftDialog!.IsDialogShowing, "the gift opens from its button");
        Assert.Equal("Come back tomorrow for more!", menu.GiftDialog!.NoteText!.Text);
        menu.GiftDialog.Claim();
        // The stored day is compared along with the coins: if the refused claim wrote the earlier
        // day over it, the day already paid would count as new again once the clock was put right.
        Assert.Equal((coins, claimedDay), (ProgressionHandler.Existing!.GetNumCoins(), ProgressionHandler.Existing!.GetString(DailyGiftDialogController.LAST_CLAIM_KEY, "")));

        await game.RestartAsync(later: TimeSpan.FromDays(4));
        menu = MenuVisit.Settle(game, visit: 1);
        Assert.True(MenuVisit.ClaimGiftIfShown(game, menu), "the gift did not come back on a day after the last claim");
        Assert.Equal(coins + DailyGiftDialogController.GiftCoins, ProgressionHandler.Existing!.GetNumCoins());
    }

    [Fact]
    public async Task A_device_that_lost_its_progress_file_takes_the_claimed_day_back_from_the_server_and_pays_no_second_gift()
    {
        await using var game = await HeadlessGame.StartAsync();
        var menu = MenuVisit.Settle(game, visit: 1);
        Assert.True(MenuVisit.ClaimGiftIfShown(game, menu), "the gift did not pop up on the first visit of the day");
        var coins = ProgressionHandler.Existing!.GetNumCoins();
        var claimed = ProgressionHandler.Existing!.GetString(DailyGiftDialogController.LAST_CLAIM_KEY, "");
        // The game must not be stopped before the server holds the claimed day, because the local
        // copy is deleted next and nothing would be left to restore it from.
        game.StepUntil(() => game.ServerStorage().Any(record => record.Key == "metadata"
            && Newtonsoft.Json.Linq.JObject.Parse(record.Value).Value<string>("DailyGiftLastClaim") == claimed), "the claimed day on the server");

        await game.RestartAsync(later: TimeSpan.FromHours(1), whileStopped: () =>
        {
            // The backup goes together with the file; left in place, it could bring the progress
            // back locally and the server's copy would not be put to the test.
            var file = Path.Combine(game.DataFolder, "Progression.json");
            File.Delete(file);
            File.Delete(file + Engine.Storage.AtomicFileWriter.BackupSuffix);
        });
        menu = MenuVisit.Settle(game, visit: 1);

        Assert.False(MenuVisit.ClaimGiftIfShown(game, menu), "the gift popped up again for a day already claimed");
        // The coins come back with the claimed day, so the total equals the one after the first
        // gift, neither reset nor raised by a second.
        Assert.Equal(coins, ProgressionHandler.Existing!.GetNumCoins());
    }
}
