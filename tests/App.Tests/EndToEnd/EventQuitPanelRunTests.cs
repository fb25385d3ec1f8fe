/*
 * Walks the quit confirmation of a running level panel by panel and compares each with the live
 * match statistics and the event's schedule. One confirm button drives the whole path, from LIVES
 * through EVENT_PROGRESS and EVENT_REWARD to QUIT, one panel per tap. The gem count is read once
 * while the confirmation is open and reused as the expected value. After the quit, the event's
 * progress and the coin balance must be as they were before the level.
 */
using App.Tests.Support;
using Events2;
using EventProgressQuitInfoPanel = Events2.EventProgressQuitInfoPanel;
using EventRewardQuitInfoPanel = Events2.EventRewardQuitInfoPanel;
using ViewPanelState = Common.QuitPanelController.ViewPanelState;

namespace App.Tests.EndToEnd;

/// <summary>Quitting a level while the game's collection event runs: after the life at stake, the settings menu's confirmation
/// shows the red gems the level has collected and then the milestone they would complete with its reward; the quit that follows
/// leaves without counting them.</summary>
public sealed class EventQuitPanelRunTests() : DataFolderTest("cc-event-quit")
{
    [Fact]
    public async Task The_quit_confirmation_shows_the_collected_gems_and_the_milestone_before_it_leaves_without_them()
    {
        LiveCollectionSchedule.Write(data, DateTime.UtcNow.AddDays(-1), DateTime.UtcNow.AddDays(6));
        await using var game = await HeadlessGame.StartAsync(data);
        var menu = LiveCollectionSchedule.GreetedMenu(game);
        // Taken before the level so that the last assertion can show that neither the milestone's
        // prize nor anything else was paid out.
        var coins = ProgressionHandler.Existing!.GetNumCoins();
        MenuVisit.EnterLevel(game, menu);

        // RedGems is passed as a method, not a value, so the helper can read the count again while
        // it plays.
        var hud = LevelPlay.OpenTheQuitConfirmationOnceCollected(game, RedGems);
        var collected = RedGems();
        var panels = hud.Menu.QuitPanels!;
        Assert.Equal(ViewPanelState.LIVES, panels.CurrentState);

        game.Tap(hud.Menu.ConfirmQuitButton!);
        Assert.Equal(ViewPanelState.EVENT_PROGRESS, panels.CurrentState);
        // Single also fails the test if the controller holds no such panel or more than one.
        var progress = panels.ViewPanelInfos.Select(i => i.Panel).OfType<EventProgressQuitInfoPanel>().Single();
        Assert.Equal(collected, progress.CurrentProgress);
        Assert.True(progress.GameObject.ActiveInHierarchy, "the progress panel shows");
        // Leaving off the ending lets the text match both "1 red gem" and "3 red gems".
        Assert.Contains(collected + " red gem", progress.EventStepProgressBlurb!.Text, StringComparison.Ordinal);
        Assert.Equal(collected.ToString(System.Globalization.CultureInfo.InvariantCulture), progress.EventStepProgressAmountText!.Text);

        game.Tap(hud.Menu.ConfirmQuitButton!);
        Assert.Equal(ViewPanelState.EVENT_REWARD, panels.CurrentState);
        var reward = panels.ViewPanelInfos.Select(i => i.Panel).OfType<EventRewardQuitInfoPanel>().Single();
        Assert.Equal("1/1", reward.EventStepProgressText!.Text);
        Assert.Equal(LiveCollectionSchedule.FirstPrize, Assert.IsType<CoinsReward>(reward.ShownReward).Quantity);
        Assert.NotEmpty(reward.RewardIconParent!.Transform.Children);
        Assert.False(progress.GameObject.ActiveSelf, "the progress panel made way");

        game.Tap(hud.Menu.ConfirmQuitButton!);
        Assert.Equal(ViewPanelState.QUIT, panels.CurrentState);
        MenuVisit.Settle(game, visit: 2);
        var gems = EventsManager.Instance!.GetEvent<Events2.CollectionEvent>()!;
        // Compared with a freshly built EventProgress, which stands for an event nobody has played
        // yet.
        Assert.True(gems.CurrentProgress.SameAs(new EventProgress()), "a quit level adds nothing to the event");
        Assert.Equal(coins, ProgressionHandler.Existing!.GetNumCoins());
    }

    /// <summary>
    /// Falls back to 0 when no red piece has been recorded yet.
    /// </summary>
    private static int RedGems() => InGameStats.Instance!.StatsCache.Get("PIECE_MATCHED_RED", 0);
}
