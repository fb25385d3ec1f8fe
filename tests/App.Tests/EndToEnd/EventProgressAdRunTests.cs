/*
 * Plays the first level to a win with the event ad on offer, then checks what the ad's outcome
 * does to the collection event's total. Both tests write the schedule before the game starts and
 * reach the dialog through WinTheFirstLevel. They record the total there and compare it once the
 * second menu visit has settled. One test watches the ad and expects the bonus on top, the other
 * taps Continue and expects no change.
 */
using App.Tests.Support;
using Events2;
using Events2.CollectionEventAnimation;
using Match3;
using GemEvent = Events2.CollectionEvent;

namespace App.Tests.EndToEnd;

public sealed class EventProgressAdRunTests() : DataFolderTest("cc-event-progress-ad")
{
    private const int Bonus = EventProgressAdSchedule.Bonus;

    private static GemEvent Gems() => EventsManager.Instance!.GetEvent<GemEvent>()!;

    private static QVDLevelCompleteDialog WinTheFirstLevel(HeadlessGame game)
    {
        var menu = LiveCollectionSchedule.GreetedMenu(game);
        MenuVisit.EnterLevel(game, menu);
        LevelPlay.PlayToTheEnd(game);
        // The type pattern in this condition is what makes the cast on the return line hold.
        game.StepUntil(() => LevelCompleteDialog.Instance is QVDLevelCompleteDialog { IsReadyForInput: true }, "the level-complete dialog opens");
        return (QVDLevelCompleteDialog)LevelCompleteDialog.Instance!;
    }

    /// <summary>The won level's dialog counts up the red pieces and offers the ad (the first level's streak is locked, so no streak
    /// bar); watching it to the end adds the bonus to the event once, and on the menu the flying points count the bonus in before
    /// they fly into the bar, which clears it.</summary>
    [Fact]
    public async Task A_watched_ad_on_the_level_complete_dialog_adds_its_bonus_to_the_collection_event()
    {
        EventProgressAdSchedule.Write(data);
        await using var game = await HeadlessGame.StartAsync(data);
        var dialog = WinTheFirstLevel(game);
        // Must be above zero, because the schedule's progress threshold for an offer is 1.
        var raw = Gems().LastGameRawProgress;
        Assert.True(raw > 0, "the won level matched red pieces");
        Assert.NotNull(dialog._adButton);
        Assert.False(dialog.endGameBottomPanelParent!.Panel.ActiveSelf, "the streak is locked at the first level");
        Assert.Equal("+" + Bonus, dialog.multiplierString);
        game.StepUntil(() => dialog.progressLabel!.Text == raw.ToString(System.Globalization.CultureInfo.InvariantCulture), "the points count up");
        Assert.Equal(0, game.Runtime.Preferences.GetInt(QVDLevelComplete.key));
        // The level's own points are already in the total here, before the ad. With 12 red pieces
        // the total is 12, so 37 at the end can only mean the bonus of 25 was added once.
        var collected = Gems().Data!.TotalCollected;
        Assert.Equal(raw, collected);

        var ad = game.Runtime.Singletons.Get<PlaceholderAdScreen>()!;
        game.Tap(dialog._adButton!);
        Assert.True(ad.IsShowing, "the ad plays in place of the dialog");
        game.StepUntil(() => ad.Remaining <= 0, "the ad plays to its end");
        game.Tap(ad.CloseButton!);
        Assert.Equal(EventProgressAds.EventProgressAdReward.BonusType.ADD, EventProgressAds.EventProgressAdReward.Current.bonusType);
        // Yields null while the animation, its state or the flying system does not exist, so it
        // can be polled from the moment the ad closes.
        var fly = () => CollectionEventAnimation.Instance?.GetState<FlyCollectionToUIEventState>()?.InstantiatedCollectionSystem;
        game.StepUntil(() => fly() is { ShowingAdBonus: Bonus }, "the flying points count in the ad bonus");
        // Both labels are taken while the system is still there, because fly() returns null once
        // the state has ended.
        var label = fly()!.SpawnPoints[0].AmountText!.Text!;
        var rule = fly()!.SpawnPoints[0].AdRewardText!;
        game.StepUntil(() => label.Text == "+" + (raw + Bonus), "the count reaches the level's points and the bonus");
        Assert.Equal("+" + Bonus, rule.Text);
        game.StepUntil(() => CollectionEventAnimation.Instance!.StateMachine!.CurrentState is not FlyCollectionToUIEventState, "the points fly into the bar");
        Assert.Null(fly());
        MenuVisit.Settle(game, visit: 2);
        Assert.Equal(collected + Bonus, Gems().Data!.TotalCollected);
        // The reward was ADD after the ad closed. Back at NONE with no base reward, it is no
        // longer pending.
        Assert.Equal(EventProgressAds.EventProgressAdReward.BonusType.NONE, EventProgressAds.EventProgressAdReward.Current.bonusType);
        Assert.Null(EventProgressAds.EventProgressAdReward.Current.baseReward);
        Assert.DoesNotContain("ERROR [CollectionEvent]", game.Log, StringComparison.Ordinal);
    }

    /// <summary>Declining the offer grants nothing and ends the level just the same.</summary>
    [Fact]
    public async Task No_thanks_leaves_the_level_without_a_bonus()
    {
        EventProgressAdSchedule.Write(data);
        await using var game = await HeadlessGame.StartAsync(data);
        var dialog = WinTheFirstLevel(game);
        // Read after the win, so it includes the level's points and equality below means only that
        // no bonus came.
        var collected = Gems().Data!.TotalCollected;
        game.Tap(dialog.ContinueButton!);
        MenuVisit.Settle(game, visit: 2);
        Assert.Equal(collected, Gems().Data!.TotalCollected);
        Assert.False(game.Runtime.Singletons.Get<PlaceholderAdScreen>()!.IsShowing);
    }
}
