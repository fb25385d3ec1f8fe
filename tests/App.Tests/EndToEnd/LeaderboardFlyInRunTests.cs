/*
 * Follows a race that starts when a one-step collection is completed, up to a watched ad's bonus
 * flying into the leaderboard bar. The first levels only bring the menu to the point where the
 * switch-over has been played. The last one is won with WinALevel, which leaves its dialog open so
 * that WatchTheAd can use it, and then the fly-in, the count-up and the posted score are checked
 * in turn. Animation gives the menu's state machine, whose states mark where one stage ends and
 * the next begins.
 */
using System.Globalization;
using App.Tests.Support;
using Engine.UI;
using EventProgressAds;
using Events2;
using Events2.LeaderboardEvent;
using Match3;
using RaceEvent = Events2.LeaderboardEvent.LeaderboardEvent;

namespace App.Tests.EndToEnd;

public sealed class LeaderboardFlyInRunTests() : DataFolderTest("cc-leaderboard-fly-in")
{
    /// <summary>
    /// Taken from the schedule, so the expected sums below follow it if the bonus changes.
    /// </summary>
    private const int Bonus = EventProgressAdSchedule.Bonus;

    private static RaceEvent Race() => EventsManager.Instance!.GetEvent<RaceEvent>()!;

    /// <summary>
    /// Stops at the open level-complete dialog. The caller leaves it, through Continue or by
    /// watching the ad.
    /// </summary>
    private static QVDLevelCompleteDialog WinALevel(HeadlessGame game, MainMenuScene menu)
    {
        MenuVisit.EnterLevel(game, menu);
        LevelPlay.PlayToTheEnd(game);
        game.StepUntil(() => LevelCompleteDialog.Instance is QVDLevelCompleteDialog { IsReadyForInput: true }, "the level-complete dialog opens");
        return (QVDLevelCompleteDialog)LevelCompleteDialog.Instance!;
    }

    /// <summary>
    /// The close button is tapped only once no time remains, so the ad counts as watched to its
    /// end.
    /// </summary>
    private static void WatchTheAd(HeadlessGame game, QVDLevelCompleteDialog dialog)
    {
        Assert.Equal("+" + Bonus, dialog.multiplierString);
        var ad = game.Runtime.Singletons.Get<PlaceholderAdScreen>()!;
        game.Tap(dialog._adButton!);
        game.StepUntil(() => ad.Remaining <= 0, "the ad plays to its end");
        game.Tap(ad.CloseButton!);
    }

    /// <summary>The collection event's start popup and, as its one step is the last, the race's teaser come up; both are closed.</summary>
    private static void CloseTheStartPopupAndTheTeaser(HeadlessGame game) =>
        game.StepUntil(() =>
        {
            // Runs every frame, but taps only when no earlier input is still playing, so taps
            // don't pile up. The teaser is tried before the popup.
            if (game.Input.IsIdle && game.Find<LeaderboardEventTeaserDialog>() is { IsReadyForInput: true, CloseDialogButton: { } close })
                game.Input.Tap(HeadlessGame.ScreenPoint(close));
            else if (game.Input.IsIdle && game.Find<CollectionEventPopupDialog>() is { IsReadyForInput: true, CloseButton: { } cross })
                game.Input.Tap(HeadlessGame.ScreenPoint(cross));
            // The seen flags keep the wait from ending before the dialogs have opened at all, when
            // neither would be found either.
            return EventsManager.Instance!.GetEvent<Events2.CollectionEvent>()!.WasPopupDialogShown() && Race().Data?.HasSeenTeaser == true
                && game.Find<LeaderboardEventTeaserDialog>() is null && game.Find<CollectionEventPopupDialog>() is null;
        }, "the start popup and the teaser open and are closed");

    private static StateMachine Animation() => LeaderboardEventViewManager.Instance!.MainMenuAnimation!.StateMachine!;

    /// <summary>The first level completes the one-step collection, which starts the race; the switch-over to the leaderboard bar
    /// plays on the first visit after a scoring level once the race started (the second or the third). After that a level's points
    /// and a watched ad's bonus fly into the lifted leaderboard bar, which goes back to its place, the bonus is cleared and the
    /// score counts up to the full score, posted to the server.</summary>
    [Fact]
    public async Task After_the_switch_over_a_watched_ads_bonus_flies_into_the_leaderboard_bar_and_the_score_counts_up()
    {
        // Must come before the start, since the game reads the schedule from its data folder.
        LeaderboardFlyInSchedule.Write(data);
        await using var game = await HeadlessGame.StartAsync(data);
        var menu = MenuVisit.Settle(game, visit: 1);
        MenuVisit.ClaimGiftIfShown(game, menu);
        MenuVisit.AsPlayerWithLevelsWon(0);
        CloseTheStartPopupAndTheTeaser(game);
        game.Tap(WinALevel(game, menu).ContinueButton!);
        menu = LiveLeaderboardVisit.Settle(game, visit: 2);
        game.StepUntil(() => Race().StateMachine!.CurrentState is SyncedState && Race().Data!.StartedLeaderboard, "the completed collection starts the race");
        game.Tap(WinALevel(game, menu).ContinueButton!);
        menu = LiveLeaderboardVisit.Settle(game, visit: 3);
        // The scoring level may bring the switch-over or, if that has already played, just a
        // count-up. Both finish in the completed state, so the menu is answered each frame until
        // that state is reached with no race dialog open.
        game.StepUntil(() =>
        {
            LiveLeaderboardVisit.AnswerTheMenu(game);
            return Animation().CurrentState is CompletedState && game.Find<LeaderboardEventDialog>() is null;
        }, "the switch-over or the count-up ends");
        Assert.True(Race().Data!.SeenStartDialog, "the switch-over was played");
        var bar = LeaderboardProgressBar.Instance!;
        Assert.Equal(Race().GetPlayerScore(), bar.GetDisplayedScoreText());

        var dialog = WinALevel(game, menu);
        // Read before the ad is watched, so it is the level's own points without the bonus.
        var raw = Race().LastGameRawProgress;
        Assert.True(raw > 0, "the won level matched red pieces");
        WatchTheAd(game, dialog);
        // Each link may be missing while the menu loads, so the lookup yields null until the
        // flying points exist.
        var fly = () => LeaderboardEventViewManager.Instance?.MainMenuAnimation?.StateMachine?.GetState<FlyLeaderboardToUIState>()?.InstantiatedCollectionSystem;
        game.StepUntil(() => fly() is { ShowingAdBonus: Bonus }, "the flying points count in the ad bonus");
        // The menu has loaded again since the last visit, so the bar is taken anew.
        bar = LeaderboardProgressBar.Instance!;
        var home = AllMainMenuCTAs.Instance!.ProgressBarParent!.Transform;
        // The resting position of the bar, half its height below its anchor. During the fly-in it
        // must have neither this position nor its home parent, and it must regain both afterwards.
        var place = new System.Numerics.Vector2(0, -LeaderboardProgressBar.Height / 2);
        Assert.NotEqual(place, bar.GetComponent<RectTransform>()!.AnchoredPosition);
        Assert.NotSame(home, bar.Transform.Parent);
        Assert.False(MainMenuInputController.Instance!.IsInputEnabled, "the menu takes no taps during the fly-in");
        var label = fly()!.SpawnPoints[0].AmountText!.Text!;
        game.StepUntil(() => label.Text == "+" + (raw + Bonus), "the count reaches the level's points and the bonus");
        game.StepUntil(() => Animation().CurrentState is not FlyLeaderboardToUIState, "the points fly into the bar");
        Assert.Same(home, bar.Transform.Parent);
        Assert.Equal(place, bar.GetComponent<RectTransform>()!.AnchoredPosition);
        Assert.Equal(EventProgressAdReward.BonusType.NONE, EventProgressAdReward.Current.bonusType);
        // The model already holds the full score here; only the bar lags behind and counts up to
        // it.
        var score = Race().GetPlayerScore();
        var shown = new List<int>();
        game.StepUntil(() =>
        {
            shown.Add(bar.GetDisplayedScoreText());
            return Animation().CurrentState is CompletedState;
        }, "the score counts up");
        // The first sample may already be a few points into the count, hence the margin of 3. With
        // a score of 60, 20 raw points and a bonus of 5, it must lie between 35 and 38.
        Assert.InRange(shown[0], score - raw - Bonus, score - raw - Bonus + 3);
        Assert.Equal(score, shown[^1]);
        // More than two different values means at least one between start and end, so a single
        // jump fails.
        Assert.True(shown.Distinct().Count() > 2, "the score counts up over frames: " + string.Join(",", shown.Distinct()));
        Assert.True(MainMenuInputController.Instance!.IsInputEnabled);
        MenuVisit.Settle(game, visit: 4);
        // Nothing left unsynced, the synced state and the board's own entry are all required, so
        // the total including the bonus is seen to have reached the server.
        game.StepUntil(() => Race() is { Data.UnsyncedProgress: 0 } race && race.StateMachine!.CurrentState is SyncedState
            && race.LeaderboardSync!.BoardData?.GetEntry(CloudServiceHandler.Existing!.GetUserId()!)?.GetScoreAsNumber() == score,
            "the score with the ad bonus reaches the board");
        Assert.Equal(score.ToString(CultureInfo.InvariantCulture), bar.ScoreText!.Text);
        Assert.DoesNotContain("ERROR [LeaderboardEvent]", game.Log, StringComparison.Ordinal);
    }
}
