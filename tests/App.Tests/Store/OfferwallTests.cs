/*
 * Plays the offerwall against the game server, from its downloaded configuration to the coins
 * paid. A completed offer passes through a stored queue, which OstraWall.Load reads back, and is
 * paid when the OfferwallPopup_GiveReward popup is confirmed. The wall needs its configuration
 * before it can be used, so tests wait for the button or for IsEnabled first. Toggling the focus
 * makes the game fetch again, which is how the offline test moves from one configuration source to
 * the next. Failures are checked in both the game log and the crash reporter's file.
 */
using App.Tests.EndToEnd;
using App.Tests.Support;
using Engine.UI;

namespace App.Tests.Store;

/// <summary>The offerwall in the running game, answered by the game server: its configuration and currency picture download from
/// the server's content release (offline, the last good copy or the built-in configuration holds); an offer completed in the wall is
/// queued when the wall closes, survives a restart, and pays once when its popup closes; an unknown currency is set aside so later
/// rewards still pay.</summary>
public sealed class OfferwallTests() : DataFolderTest("cc-offerwall")
{
    /// <summary>
    /// Restarts twice: once with the reward queued but unpaid, and once after payment, to show that
    /// it is neither lost nor paid again.
    /// </summary>
    [Fact]
    public async Task An_offer_completed_in_the_wall_is_queued_survives_a_restart_and_pays_once_when_its_popup_closes()
    {
        await using var game = await HeadlessGame.StartAsync(data);
        var shop = ShopVisit.Open(game);
        // The button is waited for only after three levels are recorded as completed.
        ProgressionHandler.Existing!.SetLevelsCompleted(GameScenes.Match3Scene, 3);
        game.StepUntil(() => shop.OfferwallButton!.GameObject.ActiveSelf, "the offerwall button shows");
        Assert.Equal(OfferwallContent.Origin.Downloaded, OstraWall.CurrentOstraWallInstance!.ConfigOrigin);
        Assert.Equal("FREE COINS!", shop.OfferwallButton!.GetComponentInChildren<TextElement>()!.Text);
        Assert.Equal(DownloadedPicture, ButtonPicture(shop).Sprite?.Name);
        Assert.True(File.Exists(Path.Combine(game.DataFolder, "OfferWall", "offerwall_1", "offer-wall-config.json")));
        game.Step(30);
        // A narrative starts at this level, so it is skipped and seen to end before the wall's
        // button is tapped.
        Common.NarrativeKit.NarrativeManager.Instance?.Skip();
        game.StepUntil(() => Common.NarrativeKit.NarrativeManager.Instance is not { IsRunning: true }, "the level-3 narrative is skipped");
        game.Tap(shop.OfferwallButton!);
        var wall = shop.Offerwall!;
        Assert.True(wall.IsDialogShowing);

        game.Tap(wall.CompleteButtons[0]);
        // The message stays empty until the server has answered.
        game.StepUntil(() => wall.MessageText!.Text.Length > 0, "the server records the offer");
        Assert.StartsWith("Offer complete!", wall.MessageText!.Text);
        game.Tap(wall.CloseButton!);
        OfferwallPopup_OfferWillBeHereSoon? notice = null;
        game.StepUntil(() => (notice = game.Find<OfferwallPopup_OfferWillBeHereSoon>()) is { IsDialogShowing: true, IsReadyForInput: true },
            "closing the wall says the reward comes soon");
        Assert.Equal(OfferwallPopup_OfferWillBeHereSoon.MESSAGE, notice!.MessageText);
        // The reward enters the queue through closing the wall, not through completing the offer.
        game.StepUntil(() => OstraWall.Load().RewardList.Count == 1, "closing the wall queues its reward");
        // Two dialogs are due after closing. The notice comes first, and the reward popup must not
        // show until it is confirmed.
        Assert.False(game.Find<OfferwallPopup_GiveReward>() is { IsDialogShowing: true }, "the reward popup waits for the notice");
        game.Tap(notice.ConfirmButton!);
        Assert.Equal(300, OstraWall.Load().RewardList[0].TotalDue);
        // Read while the 300 coins are still only queued, so it is the balance before payment.
        var coins = ProgressionHandler.Existing!.GetNumCoins();

        await game.RestartAsync();
        MenuVisit.Settle(game, visit: 1);
        var popup = Popup(game);
        // The popup alone pays nothing; the balance changes when it is confirmed.
        Assert.Equal(coins, ProgressionHandler.Existing!.GetNumCoins());
        Assert.Contains("You earned 300 coins on the offerwall!", popup.MessageText);
        game.StepUntil(() => popup.RewardImage!.GameObject.ActiveSelf, "the popup shows the currency's picture");
        Assert.Equal(DownloadedPicture, popup.RewardImage!.Sprite?.Name);
        game.Tap(popup.ConfirmButton!);

        Assert.Equal(coins + 300, ProgressionHandler.Existing!.GetNumCoins());
        // Payment also empties the stored queue, which is what keeps the next start from paying
        // again.
        Assert.Empty(OstraWall.Load().RewardList);
        await game.RestartAsync();
        MenuVisit.Settle(game, visit: 1);
        // Allows a second for a leftover reward to bring up its popup.
        game.Step(60);
        Assert.False(OstraWall.CurrentOstraWallInstance!.IsPopupShowing);
        Assert.Equal(coins + 300, ProgressionHandler.Existing!.GetNumCoins());
    }

    /// <summary>
    /// Feeds the wall's currency callback directly, with the unknown currency first, so that a
    /// blocked queue would keep the coins behind it from being paid.
    /// </summary>
    [Fact]
    public async Task An_entry_of_an_unknown_currency_is_set_aside_and_later_entries_are_still_paid()
    {
        await using var game = await HeadlessGame.StartAsync(data);
        MenuVisit.Settle(game, visit: 1);
        ProgressionHandler.Existing!.SetLevelsCompleted(GameScenes.Match3Scene, 3);
        game.StepUntil(OstraWall.IsEnabled, "the wall's configuration arrives");
        var wall = OstraWall.CurrentOstraWallInstance!;
        var coins = ProgressionHandler.Existing!.GetNumCoins();

        wall.OnCurrencyResponse("gems", 50, "t1");
        wall.OnCurrencyResponse("coins", 20, "t2");
        // The two coin responses share the id "t2", and the later amount replaces the earlier: 40
        // coins are paid, not 20 + 40 = 60.
        wall.OnCurrencyResponse("coins", 40, "t2");
        game.Tap(Popup(game).ConfirmButton!);

        Assert.Equal(coins + 40, ProgressionHandler.Existing!.GetNumCoins());
        // The unknown entry leaves the reward queue but is kept in its own list, so its 50 is
        // still on record.
        Assert.Equal(["gems"], OstraWall.Load().SetAside.Select(static e => e.CurrencyID));
        Assert.Empty(OstraWall.Load().RewardList);
        Assert.Contains("ERROR OFFER WALL> Unknown Currency 'gems'; its reward of 50 is set aside", game.Log);
        Assert.Single(Reports(game), static r => r.Name == OfferwallReports.RewardContext && r.Message == "Unknown Currency 'gems'");
    }

    /// <summary>
    /// The served settings are valid JSON text of the wrong shape, an array holding a string, so
    /// reading them throws. The game must carry on with the wall disabled.
    /// </summary>
    [Fact]
    public async Task Settings_that_cannot_be_read_leave_the_wall_off_and_are_reported_to_the_crash_reporter()
    {
        Directory.CreateDirectory(Path.Combine(data, "gameserver"));
        // Written before the game starts, so the server hands out these settings on the first
        // pull.
        File.WriteAllText(Path.Combine(data, "gameserver", "remote-config.json"), """{ "OfferWallSettings": "[\"not the wall's settings\"]" }""");
        await using var game = await HeadlessGame.StartAsync(data);
        MenuVisit.Settle(game, visit: 1);

        game.StepUntil(() => game.Log.Contains("OFFER WALL> Config Exception... why?", StringComparison.Ordinal), "the settings are read");
        Assert.False(OstraWall.IsEnabled());
        Assert.Null(OstraWall.CurrentOstraWallInstance!.CurrentOfferWallConfig);
        Assert.Contains(Reports(game), static r => r.Name == OfferwallReports.Context && r.Message == "Config Exception... why?");
    }

    /// <summary>
    /// Reads the crash reporter's file, where each line is one JSON report, into name and message
    /// pairs. A file that does not exist yet means no reports and gives an empty list.
    /// </summary>
    private static IReadOnlyList<(string Name, string Message)> Reports(HeadlessGame game)
    {
        var reporter = (Platform.CrashReporting.FileCrashReporter)game.Runtime.Singletons.Get<Platform.CrashReporting.ICrashReporter>()!;
        return File.Exists(reporter.ReportsPath)
            ? [.. File.ReadLines(reporter.ReportsPath).Select(static line => System.Text.Json.JsonDocument.Parse(line).RootElement)
                .Select(static r => (r.GetProperty("Name").GetString()!, r.GetProperty("Message").GetString()!))]
            : [];
    }

    /// <summary>
    /// Starts online so that a good copy is downloaded and kept, then takes away the server and
    /// after it the copy, leaving the built-in configuration as the last resort.
    /// </summary>
    [Fact]
    public async Task Offline_the_wall_runs_on_the_last_good_copy_of_its_configuration_then_on_the_built_in_one()
    {
        await using var game = await HeadlessGame.StartAsync(data);
        var shop = ShopVisit.Open(game);
        ProgressionHandler.Existing!.SetLevelsCompleted(GameScenes.Match3Scene, 3);
        game.StepUntil(() => shop.OfferwallButton!.GameObject.ActiveSelf, "the offerwall button shows");
        var wall = OstraWall.CurrentOstraWallInstance!;
        await game.StopServerAsync();

        game.Runtime.NotifyFocus(false);
        game.Runtime.NotifyFocus(true);
        // The origin alone is not enough; the button must also be showing, as the wall has to stay
        // usable on the kept copy.
        game.StepUntil(() => wall.ConfigOrigin == OfferwallContent.Origin.LastGoodCopy && shop.OfferwallButton!.GameObject.ActiveSelf, "the kept copy holds");
        Assert.Contains("OFFER WALL> The wall's configuration did not download; using the last good copy", game.Log);
        Assert.Equal(DownloadedPicture, ButtonPicture(shop).Sprite?.Name);

        // Deletes the kept copy, so the next fetch finds neither server nor copy.
        Directory.Delete(Path.Combine(game.DataFolder, "OfferWall"), recursive: true);
        game.Runtime.NotifyFocus(false);
        game.Runtime.NotifyFocus(true);
        game.StepUntil(() => wall.ConfigOrigin == OfferwallContent.Origin.BuiltIn && shop.OfferwallButton!.GameObject.ActiveSelf, "the built-in configuration holds");
        Assert.Contains("OFFER WALL> The wall's configuration did not download and no copy is kept; using the built-in one", game.Log);
        Assert.True(OstraWall.CanShowWall());
        Assert.Equal("coins", OstraWall.GetSelectedCurrencyName());
    }

    /// <summary>
    /// Compared with sprite names to tell the downloaded picture from any other image the button or
    /// popup could show.
    /// </summary>
    private const string DownloadedPicture = "offerwall-coins.png";

    private static Image ButtonPicture(ShopPageController shop) => shop.OfferwallButton!.Transform.Find("RewardImage")!.GameObject.GetComponent<Image>()!;

    private static OfferwallPopup_GiveReward Popup(HeadlessGame game)
    {
        OfferwallPopup_GiveReward? popup = null;
        // Showing is not enough for a tap: the popup must also accept input. The local is filled
        // inside the condition, so it is set once the wait ends.
        game.StepUntil(() => (popup = game.Find<OfferwallPopup_GiveReward>() is { IsDialogShowing: true } found ? found : null) is not null
            && popup.IsReadyForInput, "the offerwall reward popup shows");
        // Lets the popup run half a second longer before the caller reads or taps it.
        game.Step(30);
        return popup!;
    }
}
