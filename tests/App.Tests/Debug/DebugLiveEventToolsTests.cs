/*
 * Checks the debug menu's leaderboard, limited-time store and reward rows, first with no event
 * running and then with both events live. The live test writes the two schedules into the data
 * folder before the game starts on that same folder, then waits until the store has items and the
 * device has joined its board. Rewards are granted at the press and only presented afterwards, so
 * balances are compared right after each press. Presses that open a dialog close the menu, which
 * is then opened anew.
 */
using App.Tests.EndToEnd;
using App.Tests.Support;
using Events2;
using Events2.LeaderboardEvent;
using RaceEvent = Events2.LeaderboardEvent.LeaderboardEvent;

namespace App.Tests.Debug;

public sealed class DebugLiveEventToolsTests() : DataFolderTest("cc-debug-live-events")
{
    /// <summary>
    /// A type-tagged reward: Type names the reward class and Object holds its fields, here 250
    /// coins.
    /// </summary>
    private const string CoinsJson = """{"Type":"CoinsReward","Object":{"Quantity":250}}""";
    /// <summary>
    /// The part of the store's log line that does not vary, used to count refreshes; the 3 matches
    /// the item count the live test waits for.
    /// </summary>
    private const string StoreRefreshed = " puts 3 items on sale until ";

    [Fact]
    public async Task With_no_leaderboard_or_store_running_the_rows_refuse_in_one_line_and_the_menu_stays_open()
    {
        await using var game = await DebugTools.StartAsync();
        var menu = DebugTools.OpenMenu(game);

        var dialog = DebugTools.Press(game, menu, "ShowLeaderboardEventDialog");
        // Compared before the next press, because the Feedback text shows the latest answer and
        // would be overwritten.
        Assert.Equal(dialog.Message, DebugTools.Named<Engine.UI.TextElement>(menu.GameObject, "Feedback").Text);
        var store = DebugTools.Press(game, menu, "RefreshLimitedTimeStore");
        var timer = DebugTools.Press(game, menu, "AdjustLTSTimer", ("LtsSeconds", "30"));
        var unreadable = DebugTools.Press(game, menu, "PresentAllRewards", ("RewardJson", "not a reward"));

        Assert.Equal((false, "No leaderboard event runs: nothing opened"), (dialog.Succeeded, dialog.Message));
        Assert.Equal((false, "No limited-time store runs: nothing refreshed"), (store.Succeeded, store.Message));
        Assert.Equal((false, "No limited-time store runs: nothing changed"), (timer.Succeeded, timer.Message));
        Assert.Equal((false, "Not a type-tagged reward: not a reward"), (unreadable.Succeeded, unreadable.Message));
        game.Step();
        Assert.Same(menu, MainMenuDebugSceneController.Instance);
        Assert.Null(game.Find<LeaderboardEventDialog>());
        // The refusal must be in the log exactly once, as one line; none or a repeat would fail
        // here.
        Assert.Single(game.Log.Split('\n'), line => line.Contains("No leaderboard event runs", StringComparison.Ordinal));
    }

    /// <summary>With the leaderboard event and the limited-time store scheduled on the real local server: a refresh puts a new
    /// choice on sale, a typed reward is granted and presented under its title, the default view grants premium currency and claims
    /// by itself, and the leaderboard row opens the running event's standings over the main menu.</summary>
    [Fact]
    public async Task The_rows_refresh_the_running_store_present_granted_rewards_and_open_the_running_leaderboard()
    {
        var now = DateTime.UtcNow;
        // The window opened an hour ago and closes in two days, so the event is already running
        // when the game starts.
        LiveLeaderboardSchedule.Write(data, now.AddHours(-1), now.AddDays(2));
        LimitedTimeStoreSchedule.Write(data);
        await using var game = await DebugTools.StartAsync(dataFolder: data);
        var menu = DebugTools.OpenMenu(game);
        // The store unlocks only after a certain level, so the player is given that many wins
        // before the wait for its items.
        MenuVisit.AsPlayerWithLevelsWon(LimitedTimeStoreSchedule.UnlockAfterLevel);
        var store = EventsManager.Instance!.GetEvent<LimitedTimeStoreEvent2>()!;
        game.StepUntil(() => store.GetItems().Count == 3, "the store puts its first choice on sale");
        // An active event is not enough: the state machine must have reached SyncedState, since
        // the last part of the test opens the standings and expects a rank.
        game.StepUntil(() => EventsManager.Instance!.GetEvent<RaceEvent>() is { Data: not null } race && race.IsActive() && race.StateMachine!.CurrentState is SyncedState,
            "the device joins the cohort board");

        // The first choice was already put on sale before this point, so the test counts the lines
        // and expects one more instead of expecting a single one.
        var refreshesBefore = CountOf(game.Log, StoreRefreshed);
        var refreshed = DebugTools.Press(game, menu, "RefreshLimitedTimeStore");
        Assert.True(refreshed.Succeeded, refreshed.Message);
        Assert.StartsWith("The limited-time store was refreshed: 3 items on sale for ", refreshed.Message, StringComparison.Ordinal);
        Assert.Equal(refreshesBefore + 1, CountOf(game.Log, StoreRefreshed));
        // A restock that still counted as viewed would mean the refresh had not reset the seen
        // mark.
        Assert.False(store.Data!.DidViewRestock(), "the new choice is not seen yet");

        var coins = ProgressionHandler.Existing!.GetNumCoins();
        var presented = DebugTools.Press(game, menu, "PresentAllRewards", ("RewardJson", CoinsJson));
        Assert.True(presented.Succeeded, presented.Message);
        // The balance rises by the 250 of the JSON before the list is even shown.
        Assert.Equal(coins + 250, ProgressionHandler.Existing.GetNumCoins());
        game.StepUntil(() => MainMenuDebugSceneController.Instance is null && game.Find<RewardsListDialog>() is { IsReadyForInput: true },
            "the menu closes and the granted coins show in the rewards list");
        var list = game.Find<RewardsListDialog>()!;
        Assert.Equal(DebugPresentAllRewards.TitleText, list.TitleText!.Text);
        Assert.Equal(["CoinsReward"], list.Rewards.Select(static r => r.GetRewardType()));
        game.Tap(list.CollectButton!);
        // The run has to end as well as the list close, so that the next presentation starts from
        // an idle presenter.
        game.StepUntil(() => game.Find<RewardsListDialog>() is null && PresentAllRewards.Existing?.IsRunning() == false, "the list closes and the run ends");
        // Collecting must not grant again: the balance stays at plus 250, where a second grant
        // would make it plus 500.
        Assert.Equal(coins + 250, ProgressionHandler.Existing.GetNumCoins());

        menu = DebugTools.OpenMenu(game);
        var premium = ProgressionHandler.Existing.GetCurrency2();
        var shown = DebugTools.Press(game, menu, "PresentDefaultReward");
        Assert.True(shown.Succeeded, shown.Message);
        Assert.Equal(premium + DebugPresentAllRewards.DefaultPremiumQuantity, ProgressionHandler.Existing.GetCurrency2());
        // The default reward is presented without a title, so the title object must be inactive
        // and not merely empty.
        game.StepUntil(() => MainMenuDebugSceneController.Instance is null && game.Find<EventRewardDialog>() is { } view && !view.EventTitleText!.GameObject.ActiveSelf,
            "the menu closes over the default reward view, its title hidden");
        // No tap is sent here; the test only steps frames until the view is gone.
        game.StepUntil(() => game.Find<EventRewardDialog>() is null, "the view claims by itself and closes");

        menu = DebugTools.OpenMenu(game);
        var opened = DebugTools.Press(game, menu, "ShowLeaderboardEventDialog");
        Assert.True(opened.Succeeded, opened.Message);
        Assert.StartsWith("Leaderboard dialog opened: Gem Race, rank ", opened.Message, StringComparison.Ordinal);
        game.StepUntil(() => MainMenuDebugSceneController.Instance is null && game.Find<LeaderboardEventDialog>() is { IsReadyForInput: true },
            "the menu closes and the standings open");
        var standings = game.Find<LeaderboardEventDialog>()!;
        Assert.Equal("GEM RACE", standings.TitleText!.Text);
        game.Tap(standings.CloseDialogButton!);
        game.StepUntil(() => game.Find<LeaderboardEventDialog>() is null && !PopupManager.Instance!.IsPopupOpen, "the standings close back to the main menu");
    }

    /// <summary>
    /// Splitting yields one piece more than there are matches: a text that occurs twice gives three
    /// pieces, so the result is 2, and 0 when it is absent.
    /// </summary>
    private static int CountOf(string log, string text) => log.Split(text).Length - 1;
}
