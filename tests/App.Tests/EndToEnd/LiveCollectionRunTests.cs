/*
 * Plays a scheduled collection event from its start popup to a paid milestone, and checks the
 * bonus line of the reward road while the event runs. The first test wins a level, lets the menu
 * animation fill the bar and present the reward, then restarts to prove that nothing is paid or
 * shown again. Coins are sampled at set moments of that animation, so the callback given to the
 * menu visit carries the core of the check. Both tests write the schedule before the game starts
 * and dismiss the popup before they go on.
 */
using App.Tests.Support;
using Events2;
using GemEvent = Events2.CollectionEvent;

namespace App.Tests.EndToEnd;

public sealed class LiveCollectionRunTests() : DataFolderTest("cc-live-collection")
{
    private static GemEvent Gems() => EventsManager.Instance!.GetEvent<GemEvent>()!;

    [Fact]
    public async Task A_scheduled_collection_event_greets_the_player_fills_its_bar_with_a_win_and_pays_its_milestone_once()
    {
        LiveCollectionSchedule.Write(data, DateTime.UtcNow.AddDays(-1), DateTime.UtcNow.AddDays(6));
        await using var game = await HeadlessGame.StartAsync(data);
        var menu = LiveCollectionSchedule.GreetedMenu(game);
        Assert.True(Gems().WasPopupDialogShown(), "the popup is marked seen");
        game.StepUntil(() => CollectionEventMainMenuProgessBar.Instance is { } bar && bar.IsShowing(), "the collection bar shows on the home page");
        // The first milestone has a goal of 1, so an untouched event shows 0 of 1.
        Assert.Equal((0, 1), (CollectionEventMainMenuProgessBar.Instance!.GetCurrentValue(), CollectionEventMainMenuProgessBar.Instance.GetMaxValue()));

        MenuVisit.EnterLevel(game, menu);
        LevelPlay.PlayToTheEnd(game);
        LevelPlay.LeaveThroughTheWinDialog(game);
        var raw = Gems().LastGameRawProgress;
        Assert.True(raw > 0, "the won level matched red pieces");
        // The -1 marks a balance that was never sampled, which a real balance of 0 could not be
        // told apart from.
        var (beforeGrant, presentedAt, presented) = (-1, -1, 0);
        menu = MenuVisit.Settle(game, visit: 2, () =>
        {
            // Overwritten for as long as the bar is filling, so it ends as the last balance seen
            // before the reward is presented.
            if (Events2.CollectionEventAnimation.CollectionEventAnimation.Instance?.StateMachine?.CurrentState is Events2.CollectionEventAnimation.IncrementProgressBar)
                beforeGrant = ProgressionHandler.Existing!.GetNumCoins();
            // Taps only when the dialog is ready and no earlier tap is still under way; otherwise
            // one presentation could be counted twice.
            if (game.Find<RewardsListDialog>() is not { IsReadyForInput: true, CollectButton: { } collect } || !game.Input.IsIdle)
                return;
            presented++;
            presentedAt = ProgressionHandler.Existing!.GetNumCoins();
            game.Input.Tap(HeadlessGame.ScreenPoint(collect));
        });
        game.StepUntil(() => Events2.CollectionEventAnimation.CollectionEventAnimation.Instance!.IsDone() && game.Find<RewardsListDialog>() is null, "the animation fills the bar and presents the reward");
        Assert.Equal(1, presented);
        Assert.True(beforeGrant >= 0, "the bar filled before the reward was presented");
        // The balance was read before the collect tap, so the 150 coins must already be granted
        // when the dialog is ready, not when it is collected.
        Assert.Equal(beforeGrant + LiveCollectionSchedule.FirstPrize, presentedAt);
        // The first goal uses up one point and the rest carries over. With 12 red pieces matched,
        // for example, the bar shows 11 of 200.
        Assert.Equal((raw - 1, LiveCollectionSchedule.SecondGoal), (CollectionEventMainMenuProgessBar.Instance!.GetCurrentValue(), CollectionEventMainMenuProgessBar.Instance.GetMaxValue()));
        Assert.True(Gems().CurrentProgress.SameAs(new EventProgress { Milestone = 1, Amount = raw - 1 }));
        Assert.Empty(Gems().GetUnclaimedRewards());
        Assert.True(MainMenuInputController.Instance!.IsInputEnabled, "the menu takes input again after the presentation");
        var afterGrant = ProgressionHandler.Existing!.GetNumCoins();
        IngestedEventRows.Await(game, static r => r.IsAction("eventMilestoneComplete", "gem_hunt", "1"), "the passed milestone reaches the events table");

        await game.RestartAsync();
        MenuVisit.Settle(game, visit: 1);
        // Gives a repeated reward or popup time to open before the checks that neither is there.
        game.Step(120);
        Assert.Null(game.Find<RewardsListDialog>());
        Assert.Null(game.Find<CollectionEventPopupDialog>());
        Assert.Equal(afterGrant, ProgressionHandler.Existing!.GetNumCoins());
        Assert.True(Gems().CurrentProgress.SameAs(new EventProgress { Milestone = 1, Amount = raw - 1 }), "the progress is kept across the restart");
        Assert.DoesNotContain("ERROR [CollectionEvent]", game.Log, StringComparison.Ordinal);
    }

    /// <summary>While the event runs, the line under the reward road shows the bonus its bonus rewards gave, behind the event's goal icon.</summary>
    [Fact]
    public async Task While_the_event_runs_the_reward_road_shows_its_bonus_behind_its_icon()
    {
        LiveCollectionSchedule.Write(data, DateTime.UtcNow.AddDays(-1), DateTime.UtcNow.AddDays(6));
        await using var game = await HeadlessGame.StartAsync(data);
        var menu = LiveCollectionSchedule.GreetedMenu(game);
        // Grants the bonus directly instead of winning it through a milestone; its quantity of 3
        // is the +3 expected below.
        new CollectionEventBonusReward { Quantity = 3 }.Purchase("test", "test", "", 0, "", "");
        RewardRoadTests.OpenProfilePage(game, menu);
        var button = RewardRoadTests.RoadButton(game);
        game.Tap(button.Button!);
        game.StepUntil(() => button.Dialog.IsReadyForInput, "the reward road opens");
        var track = button.Dialog.Track!;
        Assert.Equal("Event bonus +3", track.EventBonusText!.Text);
        Assert.True(track.EventBonusText.GameObject.ActiveSelf && track.EventBonusLogo!.GameObject.ActiveSelf, "the event's bonus is hidden while it runs");
        Assert.Equal(Engine.Assets.GameAssets.For(game.Runtime).LoadSprite(Gems().GetIconAddress()!, out _)?.Name, track.EventBonusLogo!.Sprite?.Name);
    }
}
