using App.Tests.Support;
using Fashion;
using static App.Tests.Challenges.ChallengeScreen;

namespace App.Tests.EndToEnd;

/// <summary>Back from a bonus level the challenge screen shows its chest and then announces the next challenge. However the
/// player leaves that announcement (its X, the back key, or the menu loading again under it), the menu's visit runs to its end:
/// a collection milestone the bonus level passed is presented and paid, the coin counter shows the stored coins, and the menu
/// takes taps again.</summary>
public sealed class BonusLevelReturnClosePathsTests() : DataFolderTest("cc-bonus-return")
{
    public enum ClosePath { CloseButton, BackKey, SceneChange }

    private const string VisitEnd = "[MetaController] Update state is CLEANUP";

    [Theory]
    [InlineData(ClosePath.CloseButton, false)]
    [InlineData(ClosePath.CloseButton, true)]
    [InlineData(ClosePath.BackKey, false)]
    [InlineData(ClosePath.BackKey, true)]
    [InlineData(ClosePath.SceneChange, false)]
    [InlineData(ClosePath.SceneChange, true)]
    public async Task Leaving_the_next_challenges_page_after_a_bonus_level_settles_the_menu_which_then_takes_taps(ClosePath path, bool milestonePending)
    {
        if (milestonePending)
            LiveCollectionSchedule.Write(data, DateTime.UtcNow.AddDays(-1), DateTime.UtcNow.AddDays(6));
        await using var game = await HeadlessGame.StartAsync(data);
        game.Game.FrameBudget = 3600;
        var chest = PlayBonusLevelToItsChest(game, box: false, milestonePending ? () => LiveCollectionSchedule.CloseTheStartPopup(game) : null);
        var coinsBeforeTheMilestone = ProgressionHandler.Existing!.GetNumCoins();
        OpenChest(game, chest);
        game.StepUntil(() => Current is FashionChallengeState_0_NewChallenge { IsShowingUpcomingChallenge: true }, "the next challenge is announced");
        var visits = MenuVisit.Count(game.Log, VisitEnd);

        Leave(game, path);

        var menu = MenuVisit.Settle(game, visits + 1, CollectMilestone(game));
        if (milestonePending)
        {
            Assert.Empty(Events2.EventsManager.Instance!.GetEvent<Events2.CollectionEvent>()!.GetUnclaimedRewards());
            Assert.True(ProgressionHandler.Existing!.GetNumCoins() >= coinsBeforeTheMilestone + LiveCollectionSchedule.FirstPrize, "the passed milestone did not pay");
        }
        var coins = ProgressionHandler.Existing!.GetNumCoins();
        game.StepUntil(() => MenuVisit.Coins(menu) == coins, "the menu's coin bar shows the stored coins");
        Assert.False(Screen.IsDialogShowing, "the challenge screen opened again by itself");
        MainMenuInputController.Instance!.GoToHomePageImmediate();
        game.Step(5);
        game.Tap(menu.Pages!.BottomButtons[0]);
        game.StepUntil(() => MainMenuInputController.Instance!.GetCurrentPageName() == "Shop", "the Shop tab brings its page in");
        game.Tap(menu.Pages!.BottomButtons[2]);
        game.StepUntil(() => MainMenuInputController.Instance!.GetCurrentPageName() == "Home", "the Home tab brings its page back");
        game.Tap(menu.PlayButton!);
        game.StepUntil(() => Match3.GameModeMatch3.Instance is not null || menu.IsAlive() && LevelStartFlow.For(menu).Dialog is { IsReadyForInput: true },
            "Play opens the level start or, for a player this new, the level");
    }

    /// <summary>Collects the milestone's reward list whenever it waits for a tap.</summary>
    private static Action CollectMilestone(HeadlessGame game) => () =>
    {
        if (game.Input.IsIdle && game.Find<RewardsListDialog>() is { IsReadyForInput: true, CollectButton: { } collect })
            game.Tap(collect);
    };

    private static void Leave(HeadlessGame game, ClosePath path)
    {
        switch (path)
        {
            case ClosePath.CloseButton:
                game.Tap(Screen.View!.CloseButton!);
                break;
            case ClosePath.BackKey:
                game.Input.Back();
                game.PlayInput();
                break;
            case ClosePath.SceneChange:
                ReloadMenu(game);
                break;
        }
    }
}
