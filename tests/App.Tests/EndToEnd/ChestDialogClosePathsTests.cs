using App.Tests.Store;
using App.Tests.Support;
using Fashion;
using Gacha;
using Gacha.RewardDialog;
using static App.Tests.Challenges.ChallengeScreen;

namespace App.Tests.EndToEnd;

/// <summary>However a shop's or a challenge's box dialog is left before its end (the back key pressed from the closed box on, which
/// opens it and shows its prizes as its own buttons would, or the menu loading again under it), its completion runs once: the prizes pending on the counters land, the coin bars agree with the
/// stored coins, a challenge moves on to the next one, and the menu takes taps again. The chest dialogs have no X and no backdrop that
/// closes them: a tap on the backdrop opens the box.</summary>
public sealed class ChestDialogClosePathsTests() : DataFolderTest("cc-chest-close")
{
    public enum ChestDialog { ShopBox, FreeBox, ChallengeChest, ChallengeBox }

    public enum LeavePath { BackKey, SceneChange }

    [Theory]
    [InlineData(ChestDialog.ShopBox, LeavePath.BackKey)]
    [InlineData(ChestDialog.ShopBox, LeavePath.SceneChange)]
    [InlineData(ChestDialog.FreeBox, LeavePath.BackKey)]
    [InlineData(ChestDialog.FreeBox, LeavePath.SceneChange)]
    [InlineData(ChestDialog.ChallengeChest, LeavePath.BackKey)]
    [InlineData(ChestDialog.ChallengeChest, LeavePath.SceneChange)]
    [InlineData(ChestDialog.ChallengeBox, LeavePath.BackKey)]
    [InlineData(ChestDialog.ChallengeBox, LeavePath.SceneChange)]
    public async Task A_chest_dialog_left_before_its_end_completes_once_and_leaves_the_menu_taking_taps(ChestDialog which, LeavePath path)
    {
        await using var game = await HeadlessGame.StartAsync(data);
        game.Game.FrameBudget = 3600;
        var challenge = which is ChestDialog.ChallengeChest or ChestDialog.ChallengeBox;
        var dialog = challenge ? PlayBonusLevelToItsChest(game, which == ChestDialog.ChallengeBox) : OpenShopBox(game, which == ChestDialog.FreeBox);
        var visits = challenge ? MenuVisit.Count(game.Log, MenuVisitEnd) : 1;

        Leave(game, dialog, path);

        game.StepUntil(() => !dialog.IsAlive() || !dialog.IsDialogShowing && !dialog.IsHidingAnimationInProgress, $"the {which} dialog goes by {path}");
        if (challenge)
            LeaveTheNextChallenge(game, which == ChestDialog.ChallengeBox ? 2 : 1);
        var menu = MenuVisit.Settle(game, challenge || path == LeavePath.BackKey ? visits : visits + 1);
        var coins = ProgressionHandler.Existing!.GetNumCoins();
        Assert.Equal(coins, CurrencyUITracker.Instance!.GetCurrencyCount(CurrencyType.CURRENCY_1));
        game.StepUntil(() => MenuVisit.Coins(menu) == coins && game.Find<PageRewardAnimation>() is null, "the menu's coin bar shows the stored coins");
        MainMenuInputController.Instance!.GoToHomePageImmediate();
        game.Step(5);
        game.Tap(menu.PlayButton!);
        game.StepUntil(() => Match3.GameModeMatch3.Instance is not null || menu.IsAlive() && LevelStartFlow.For(menu).Dialog is { IsReadyForInput: true },
            "Play opens the level start or, for a player this new, the level");
    }

    private const string MenuVisitEnd = "[MetaController] Update state is CLEANUP";

    /// <summary>Waits for the next challenge to be announced, starts it and closes the challenge screen.</summary>
    private static void LeaveTheNextChallenge(HeadlessGame game, int next)
    {
        game.StepUntil(() => Current is FashionChallengeState_0_NewChallenge { IsShowingUpcomingChallenge: true }, "the next challenge is announced");
        var save = FashionSaveData.Instance!;
        Assert.Equal((next, false), (save.CurrentChallenge, save.HasClaimedChallengeChest()));
        game.Tap(((FashionChallengeState_0_NewChallenge)Current!).StartButton!);
        SkipNarrative(game);
        Steps(game);
        game.Tap(Screen.View!.CloseButton!);
        game.StepUntil(() =>
        {
            if (game.Input.IsIdle)
                App.Hosting.TutorialBot.TryQueueStep(game.Input);
            return !Screen.IsDialogShowing;
        }, "the challenge screen closes, its tutorial played");
    }

    /// <summary>Buys the shop's couture box with coins, or claims its free box, and answers the box's dialog once it waits closed.</summary>
    private static RewardDialog OpenShopBox(HeadlessGame game, bool free)
    {
        var shop = ShopVisit.Open(game);
        var box = GachaBoxVisit.ShowBox(game, shop);
        if (!free)
        {
            game.Tap(box.BuyButton!);
            var paid = GachaBoxVisit.Dialog(game);
            game.StepUntil(() => paid.StateMachine!.CurrentState is Common.ChestRewardDialog.BoxClosedState, "the bought box waits closed");
            return paid;
        }
        var claim = box.GameObject.GetComponentInChildren<FreeStoreGachaUI>()!;
        game.StepUntil(() => claim.ClaimGachaView!.ActiveSelf, "a new player's free box is claimable");
        game.Tap(claim.ClaimButton!);
        GachaRewardDialog_Spine? dialog = null;
        game.StepUntil(() => (dialog = game.Find<GachaRewardDialog_Spine>() is { IsDialogShowing: true } found && !found.GameObject.Name.EndsWith("Template", StringComparison.Ordinal) ? found : null) is not null
            && dialog.openRewardButton!.GameObject.ActiveSelf, "the free box waits with Open under it");
        return dialog!;
    }

    /// <summary>Presses the back key whenever the dialog takes input, until it has gone; each press does what the step's own
    /// button does, so the prizes show on the way.</summary>
    private static void PressBackUntilGone(HeadlessGame game, RewardDialog dialog)
    {
        var prizesShown = false;
        game.StepUntil(() =>
        {
            prizesShown |= dialog switch
            {
                Common.ChestRewardDialog.ChestRewardDialog chest => chest.IsAlive() && chest.StateMachine!.CurrentState
                    is Common.ChestRewardDialog.RewardsShowingState or Common.ChestRewardDialog.ShowSummaryState or Common.ChestRewardDialog.CustomViewState,
                GachaRewardDialog_Spine spine => spine.IsAlive() && spine.rewardSummary is { GameObject.ActiveSelf: true },
                _ => false,
            };
            if (!dialog.IsAlive() || !dialog.IsDialogShowing)
                return true;
            if (game.Input.IsIdle && dialog.IsReadyForInput)
            {
                game.Input.Back();
                game.PlayInput();
            }
            return false;
        }, "the back key takes the dialog through its steps");
        Assert.True(prizesShown, "the back key took the dialog away without showing its prizes");
    }

    private static void Leave(HeadlessGame game, RewardDialog dialog, LeavePath path)
    {
        if (path == LeavePath.BackKey)
        {
            PressBackUntilGone(game, dialog);
            return;
        }
        LoadingManager.Instance!.LoadScene(GameScenes.MainMenuScene, Engine.Scenes.LoadSceneMode.Single, GameScenes.MainMenuScene, false);
        game.StepUntil(() => !dialog.IsAlive() && LoadingManager.Instance is { IsMainMenuSceneActive: true, IsLoading: false }, "the menu loads again");
    }
}
