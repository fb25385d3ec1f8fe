/*
 * Starts a headless game whose server has a collection event scheduled, enters a level, collects
 * red gems and walks through the quit confirmation. Each tap on the same confirm button moves the
 * panel state on, from LIVES to EVENT_PROGRESS to EVENT_REWARD to QUIT, so the assertions depend
 * on the order of the taps. The gem count is read once the confirmation is open and compared with
 * the texts shown later, and the coin count is read before the level and compared on the menu
 * after it.
 */
using App.Tests.Support;
using ViewPanelState = Common.QuitPanelController.ViewPanelState;

namespace App.Tests.EndToEnd;

/// <summary>Quitting a level while a classic collection event runs: after the life at stake, the settings menu's confirmation
/// shows the red gems the level has collected for it, then the step they would complete with its reward; the quit that follows
/// leaves without counting them.</summary>
public sealed class ClassicEventQuitPanelRunTests() : DataFolderTest("cc-classic-quit")
{
    [Fact]
    public async Task The_quit_confirmation_shows_the_classic_events_collected_gems_and_the_step_they_complete()
    {
        // Written before the game starts, so the schedule is already in place when the game comes
        // up.
        CollectionEventRunTests.ScheduleOnTheServer(data, DateTime.UtcNow);
        await using var game = await HeadlessGame.StartAsync(data);
        var menu = MenuVisit.Settle(game, visit: 1);
        // Either outcome ends this wait, because a gift in front would keep the event's dialog
        // from getting ready; the next wait then insists on the dialog itself.
        game.StepUntil(() => game.Find<CollectionEventStartingDialog>() is { IsReadyForInput: true } || MenuVisit.ClaimGiftIfShown(game, menu),
            "the new event opens its starting dialog (or the daily gift comes first)");
        game.StepUntil(() => game.Find<CollectionEventStartingDialog>() is { IsReadyForInput: true }, "the event's starting dialog opens by itself");
        game.Tap(game.Find<CollectionEventStartingDialog>()!.CloseButton!);
        MenuVisit.ClaimGiftIfShown(game, menu);
        var organizer = (CollectionEventOrganizer)EventManager.Instance!.GetEventOrganizer("ruby_rush")!;
        game.StepUntil(() => organizer.CurrentState == BaseEventOrganizer.EventState.Running, "the event runs");
        MenuVisit.AsPlayerWithLevelsWon(10);
        // Read before the level is entered, so the equality at the end covers the whole stay in
        // the level.
        var coins = ProgressionHandler.Existing!.GetNumCoins();
        MenuVisit.EnterLevel(game, menu);

        var hud = LevelPlay.OpenTheQuitConfirmationOnceCollected(game, RedGems);
        var collected = RedGems();
        var panels = hud.Menu.QuitPanels!;
        Assert.Equal(ViewPanelState.LIVES, panels.CurrentState);

        game.Tap(hud.Menu.ConfirmQuitButton!);
        Assert.Equal(ViewPanelState.EVENT_PROGRESS, panels.CurrentState);
        var progress = panels.ViewPanelInfos.Select(static i => i.Panel).OfType<EventProgressQuitInfoPanel>().Single();
        Assert.True(progress.GameObject.ActiveInHierarchy, "the classic progress panel shows");
        Assert.Same(organizer, progress.Organizer);
        Assert.Equal(collected.ToString(System.Globalization.CultureInfo.InvariantCulture), progress.EventStepProgressAmountText!.Text);
        Assert.Equal($"Quit now and you lose {collected} toward \"Collect red gems\"!", progress.EventStepProgressBlurb!.Text);
        // Events2 has a panel type of the same name, hence the qualified name. ActiveSelf reads
        // the panel's own flag, so an inactive parent cannot make this pass.
        Assert.False(panels.ViewPanelInfos.Single(static i => i.Panel is Events2.EventProgressQuitInfoPanel).Panel.GameObject.ActiveSelf, "the game's event has nothing to say");

        game.Tap(hud.Menu.ConfirmQuitButton!);
        Assert.Equal(ViewPanelState.EVENT_REWARD, panels.CurrentState);
        var reward = panels.ViewPanelInfos.Select(static i => i.Panel).OfType<EventRewardQuitInfoPanel>().Single();
        Assert.True(reward.GameObject.ActiveInHierarchy, "the classic reward panel shows");
        Assert.Equal("1/1", reward.EventStepProgressText!.Text);
        Assert.Equal(300, reward.ShownReward!.RewardQuantity);
        Assert.NotEmpty(reward.RewardIconParent!.Transform.Children);
        Assert.False(progress.GameObject.ActiveSelf, "the progress panel made way");

        game.Tap(hud.Menu.ConfirmQuitButton!);
        Assert.Equal(ViewPanelState.QUIT, panels.CurrentState);
        MenuVisit.Settle(game, visit: 2);
        Assert.False(organizer.IsStepCompleted(0), "a quit level completes no step");
        Assert.Equal(coins, ProgressionHandler.Existing!.GetNumCoins());
    }

    /// <summary>
    /// Handed to the quit helper as a delegate, so the count can be read afresh while the level
    /// runs. It needs a live InGameStats.
    /// </summary>
    private static int RedGems() => InGameStats.Instance!.StatsCache.Get("RedGems", 0);
}
