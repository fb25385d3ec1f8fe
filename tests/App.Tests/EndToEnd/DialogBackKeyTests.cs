using App.Tests.Store;
using App.Tests.Support;
using Common.ChestRewardDialog;
using Fashion;
using static App.Tests.Challenges.ChallengeScreen;

namespace App.Tests.EndToEnd;

/// <summary>The back key on a dialog does what the dialog's own button does: each row is answered once by its button and once by
/// the key, and both leave the game the same. A chest shows its prizes before it goes, however it is answered.</summary>
public sealed class DialogBackKeyTests() : DataFolderTest("cc-dialog-back")
{
    public enum Dialog { LevelWon, ConfirmPurchase, ChallengeChest }

    public enum Answer { OwnButton, BackKey }

    [Theory]
    [InlineData(Dialog.LevelWon, Answer.OwnButton)]
    [InlineData(Dialog.LevelWon, Answer.BackKey)]
    [InlineData(Dialog.ConfirmPurchase, Answer.OwnButton)]
    [InlineData(Dialog.ConfirmPurchase, Answer.BackKey)]
    [InlineData(Dialog.ChallengeChest, Answer.OwnButton)]
    [InlineData(Dialog.ChallengeChest, Answer.BackKey)]
    public async Task The_back_key_does_what_the_dialogs_own_button_does(Dialog dialog, Answer answer)
    {
        await using var game = await HeadlessGame.StartAsync(data);
        game.Game.FrameBudget = 3600;
        switch (dialog)
        {
            case Dialog.LevelWon:
                LevelWon(game, answer);
                break;
            case Dialog.ConfirmPurchase:
                ConfirmPurchase(game, answer);
                break;
            default:
                ChallengeChest(game, answer);
                break;
        }
    }

    /// <summary>Continue (or the key) ends the won level: the win is kept and the menu comes back.</summary>
    private static void LevelWon(HeadlessGame game, Answer answer)
    {
        LevelPlay.OpenTheNextLevelOfAPlayerWith(game, 5);
        LevelPlay.PlayToTheEnd(game);
        game.StepUntil(() => Match3.LevelCompleteDialog.Instance is { IsReadyForInput: true }, "the level-complete dialog opens");
        if (answer == Answer.OwnButton)
            game.Tap(Match3.LevelCompleteDialog.Instance!.ContinueButton!);
        else
            PressBack(game);
        game.StepUntil(() => LoadingManager.Instance is { IsMainMenuSceneActive: true, IsLoading: false }, "the won level returns to the menu");
        Assert.Equal(6, ProgressionHandler.Existing!.GetLevelsCompleted(Match3.GameModeMatch3.GAME_MODE));
    }

    /// <summary>Cancel (or the key) closes the store's confirm sheet: nothing is bought and the shop page stays behind it.</summary>
    private static void ConfirmPurchase(HeadlessGame game, Answer answer)
    {
        var shop = ShopVisit.Open(game);
        var item = ShopVisit.Item(shop, "coins_small");
        var coins = ProgressionHandler.Existing!.GetNumCoins();
        game.Tap(item.BuyButton!);
        var sheet = ShopVisit.Sheet(game);
        game.StepUntil(() => sheet.IsShowing, "the confirm sheet shows");
        if (answer == Answer.OwnButton)
            game.Tap(ShopVisit.SheetButton(sheet, "CancelButton"));
        else
            PressBack(game);
        game.StepUntil(() => !sheet.IsShowing && !item.IsPurchasing, "the confirm sheet closes and the purchase ends");
        game.Step(60);
        Assert.Equal("Purchase cancelled", shop.MessageText!.Text);
        Assert.Equal(coins, ProgressionHandler.Existing!.GetNumCoins());
        Assert.Equal("Shop", MainMenuInputController.Instance!.GetCurrentPageName());
    }

    /// <summary>The challenge's closed chest opens on a tap (or the key), shows its prizes, and Continue (or the key) moves on
    /// until the next challenge is announced with the chest paid.</summary>
    private static void ChallengeChest(HeadlessGame game, Answer answer)
    {
        var chest = PlayBonusLevelToItsChest(game, box: false);
        var prizesShown = false;
        game.StepUntil(() =>
        {
            prizesShown |= chest.IsAlive() && chest.StateMachine!.CurrentState is RewardsShowingState or ShowSummaryState or CustomViewState;
            if (!chest.IsAlive() || chest.IsFinished)
                return true;
            if (!game.Input.IsIdle || !chest.IsReadyForInput)
                return false;
            if (answer == Answer.BackKey)
                PressBack(game);
            else if (chest.StateMachine!.CurrentState is BoxClosedState)
                game.Tap(chest.GetComponentInChildren<Engine.UI.Button>()!);
            else if (chest.GameObject.GetComponentsInChildren<Engine.UI.Button>().FirstOrDefault(static b => b.GameObject.Name is "ContinueButton" or "DoneButton" or "CollectButton" or "Done" && b.GameObject.ActiveInHierarchy) is { } next)
                game.Tap(next);
            return false;
        }, $"the chest is answered by its {answer}");
        Assert.True(prizesShown, "the chest went without showing its prizes");
        game.StepUntil(() => Current is FashionChallengeState_0_NewChallenge { IsShowingUpcomingChallenge: true }, "the next challenge is announced");
        Assert.Equal((1, false), (FashionSaveData.Instance!.CurrentChallenge, FashionSaveData.Instance.HasClaimedChallengeChest()));
    }

    private static void PressBack(HeadlessGame game)
    {
        game.Input.Back();
        game.PlayInput();
    }
}
