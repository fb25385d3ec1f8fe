/*
 * Puts the save at the second challenge, completes its steps and reloads the menu, so that the
 * challenge screen opens on the finished look. From there the path runs through the bonus level
 * and its win dialog back to the menu, where the box opens. The summary is checked in a callback
 * while it is on show, and the rewards and the saved challenge are checked after the dialog has
 * ended.
 */
using App.Tests.Store;
using App.Tests.Support;
using Fashion;
using Gacha;
using Gacha.RewardDialog;
using static App.Tests.Challenges.ChallengeScreen;

namespace App.Tests.EndToEnd;

/// <summary>The second challenge's chest is a makeup box: after its bonus level it opens in the challenge box's dialog, whose
/// summary names the slot of the piece it gave, shows that slot's box and counts that slot's pieces in every collection, and whose
/// top bar then shows the stored coins, the bonus level's among them.</summary>
public sealed class ChallengeBoxRunTests() : DataFolderTest("cc-challenge-box")
{
    [Fact]
    public async Task The_city_look_ends_in_a_makeup_box_whose_summary_names_the_slot_of_its_piece()
    {
        await using var game = await HeadlessGame.StartAsync(data);
        var menu = MenuVisit.Settle(game, visit: 1);
        MenuVisit.ClaimGiftIfShown(game, menu);
        var save = FashionSaveData.Instance!;
        // Challenges count from zero, so 1 is the second one, and the 2 expected at the end is the
        // third.
        save.DebugResetChallenge(1);
        save.MarkChallengeNarrativePlayed_Start();
        CompleteActiveChallenge();
        // The challenge was completed directly in the save, so the menu is loaded again before its
        // screen is opened; the menu object must be fetched anew for the second visit.
        ReloadMenu(game);
        menu = MenuVisit.Settle(game, visit: 2);

        Open(game, menu);
        game.StepUntil(() => Current is FashionChallengeState_10_ChallengeComplete { IsPresentingOutfit: true }, "the finished look is on the runway");
        game.Tap(((FashionChallengeState_10_ChallengeComplete)Current!).NextButton!);
        game.StepUntil(() => Match3.GameModeMatch3.Instance is { Config: not null }, "the bonus level opens");
        LevelPlay.PlayToTheEnd(game);
        LevelPlay.LeaveThroughTheWinDialog(game);
        game.StepUntil(() => Current is FashionChallengeState_14_ChestReward { ChestDialog: GachaRewardDialog }, "the challenge's makeup box opens over the menu");
        var dialog = (GachaRewardDialog)((FashionChallengeState_14_ChestReward)Current!).ChestDialog!;
        // The null is the chest's skin name: this box must show with no skin set.
        Assert.Equal(("ChallengeGachaRewardDialog", GachaRewardDialogs.ChallengeBoxName, null), (dialog.GameObject.Name, dialog.Box!.GetName(), dialog.SpineChest!.animationState!.SkinName));

        // Filled in by the summary callback and read after the dialog has closed; if the callback
        // did not run, it stays null and the ownership check fails.
        FashionPieceReward? piece = null;
        var shown = GachaBoxVisit.OpenToTheEnd(game, dialog, atSummary: opened =>
        {
            var summary = opened.GameObject.GetComponentInChildren<ChallengaGachaRewardSummaryUI>()!;
            Assert.True(summary.GameObject.ActiveInHierarchy, "the summary shows");
            piece = opened.Rewards.OfType<FashionPieceReward>().First();
            var slot = piece.Identifier.Slot;
            // The two-way choice of box art below relies on this: a slot that is not Lips is taken
            // to be Eyes.
            Assert.Contains(slot, new[] { FashionPieceSlot.Lips, FashionPieceSlot.Eyes });
            Assert.Equal(slot.GetName(), summary.TitleTexts.Single().Text);
            var box = slot == FashionPieceSlot.Lips ? GachaRewardDialogs.LipsBoxArt : GachaRewardDialogs.EyesBoxArt;
            Assert.Equal(Engine.Assets.GameAssets.For(game.Runtime).LoadSprite(box, out _), summary.ChestImage!.Sprite);
            // Gathers the slot's pieces over all collections, so with 3 of 12 collected the bar
            // must read "3 / 12".
            var ofSlot = Collection.AllCollectionsManager.Existing!.GetAllItems().Select(static i => i.Reward).OfType<FashionPieceReward>()
                .Where(p => p.Identifier.Slot == slot).ToList();
            Assert.Equal($"{ofSlot.Count(static p => p.IsCollected())} / {ofSlot.Count}", summary.CrownProgressBarText!.Text);
            Assert.All(summary.GameObject.GetComponentsInChildren<FashionPieceRewardIcon>(), static i => Assert.False(i.ShowCrownCountView));
            var bar = opened.CurrencyOptions!.CurrencyUIs.OfType<CoinAmountUI>().Single(static c => c.CurrencyType == CurrencyType.CURRENCY_1);
            // The expected text is formatted from the stored coins with "N0", group separators
            // included, so the bar must show the stored total as it stands at the summary.
            Assert.Equal(ProgressionHandler.Existing!.GetNumCoins().ToString("N0"), bar.AmountText!.Text);
        });

        Assert.True(piece!.GetPieceLevel() > 0, piece.GetName() + " is owned");
        Assert.Contains(shown, static r => r is CoinsReward);
        game.StepUntil(() => Current is FashionChallengeState_0_NewChallenge { IsShowingUpcomingChallenge: true }, "the next challenge is announced");
        // Moving on must also clear the claimed mark, which belongs to the chest of the challenge
        // just finished.
        Assert.Equal((2, false), (save.CurrentChallenge, save.HasClaimedChallengeChest()));
    }
}
