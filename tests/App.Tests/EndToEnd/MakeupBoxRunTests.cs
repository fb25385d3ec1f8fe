/*
 * Plays the lipstick box from locked to sold out in a headless game, reaching each state through
 * taps, coin changes and a restart. MakeupBoxSchedule writes the run into the data folder before
 * the game starts, and its price, purchase limit and unlock level are the numbers the checks count
 * with. Coins go from zero to 1000, then to 700 and 400 as two boxes are bought, so each step
 * relies on the balance the one before it left. The event and its button are looked up again at
 * each use, which keeps the checks valid once the restart has replaced the running game.
 */
using App.Tests.Store;
using App.Tests.Support;
using Events2;
using Events2.MakeupBox;
using Fashion;
using Gacha;

namespace App.Tests.EndToEnd;

public sealed class MakeupBoxRunTests() : DataFolderTest("cc-makeup-box")
{
    private static MakeupBoxEvent Lips() => EventsManager.Instance!.GetEvent<MakeupBoxEvent>(MakeupBoxEvent.LipsEventType)!;

    /// <summary>
    /// Null means that no button is shown for the box, and the test both waits for that answer and
    /// asserts it.
    /// </summary>
    private static MakeupBoxCTAButton? Button(HeadlessGame game) => game.Find<MakeupBoxEventViewManager>()!.ButtonOf(Lips());

    /// <summary>
    /// Needs the box's button on the menu. The pattern fails while no dialog is found, so the
    /// result is not null once the wait ends.
    /// </summary>
    private static MakeupGachaDialog OpenDialog(HeadlessGame game)
    {
        game.Tap(Button(game)!.OnClickButton!);
        MakeupGachaDialog? dialog = null;
        game.StepUntil(() => (dialog = game.Find<MakeupGachaDialog>()) is { IsReadyForInput: true }, "the makeup box's dialog opens");
        return dialog!;
    }

    /// <summary>The lipstick box's button shows from the 19th won level on and marks an affordable box; its dialog sells the box
    /// for its price (nothing opens while it cannot be paid), each opening takes the price once, gives a lip colour and ends
    /// with the makeup summary; the box's own skin tints its frame blush; after the run's last box the dialog closes and the button goes; a restart keeps the count.</summary>
    [Fact]
    public async Task The_lipstick_box_sells_its_boxes_from_its_level_until_the_runs_last_one()
    {
        MakeupBoxSchedule.Write(data);
        await using var game = await HeadlessGame.StartAsync(data);
        var menu = MenuVisit.Settle(game, visit: 1);
        MenuVisit.ClaimGiftIfShown(game, menu);
        MenuVisit.AsPlayerWithLevelsWon(MakeupBoxSchedule.UnlockAfterLevel - 1);
        // Waiting for the run's data first makes the lock check below speak of the level and not
        // of a run that has yet to load.
        game.StepUntil(() => EventInitialization.Instance is { IsInitialized: true } && Lips().RunningData is not null, "the box's run starts");
        game.Step(30);
        Assert.True(Lips().IsLevelLocked(), "18 won levels are one too few");
        Assert.Null(Button(game));

        MenuVisit.AsPlayerWithLevelsWon(MakeupBoxSchedule.UnlockAfterLevel);
        game.StepUntil(() => Button(game) is not null, "the box's button shows from its level on");
        var coins = ProgressionHandler.Existing!.GetNumCoins();
        // Spending the whole balance leaves 0 coins, below the price of 300.
        game.Runtime.RunAsFrameWork(() => ProgressionHandler.Existing!.SpendCoins(coins, "test", "test", "", 0, "", ""));
        game.Step(2);
        Assert.False(Button(game)!.Notification!.ActiveSelf, "no mark while a box cannot be paid for");

        var dialog = OpenDialog(game);
        Assert.Equal("LIPSTICK BOX", dialog.TitleText!.Text);
        Assert.Equal(new Engine.Rendering.Color(255, 211, 230, 255), dialog.Frame!.GetComponent<Engine.UI.Image>()!.MaterialTint);
        Assert.Equal("OPEN NOW (0/2)", dialog.PurchaseCountText!.Text);
        Assert.Equal([CurrencyType.CURRENCY_4, CurrencyType.CURRENCY_1], dialog.GetCurrencies());
        Assert.Equal(MakeupBoxSchedule.Pieces, dialog.CollectionSection!.Section!.Cells.Select(static c => ((FashionPieceReward)c.Item!.Reward!).Identifier.StringID));
        game.Tap(dialog.PurchaseButton!.Button!);
        game.Step(5);
        Assert.Equal(0, Lips().GetPurchaseCount());
        // A reward dialog counts as opened if it is showing and is not the scene's template, whose
        // name ends in "Template"; otherwise the expression is null and the check passes.
        Assert.Null(game.Find<Gacha.RewardDialog.GachaRewardDialog>() is { IsDialogShowing: true } shown && !shown.GameObject.Name.EndsWith("Template", StringComparison.Ordinal) ? shown : null);

        game.Runtime.RunAsFrameWork(() => ProgressionHandler.Existing!.AddCoins("test", 1000, "test"));
        game.Step(2);
        Assert.True(Button(game)!.Notification!.ActiveSelf, "the mark shows once a box can be paid for");
        game.Tap(dialog.PurchaseButton!.Button!);
        var opening = GachaBoxVisit.Dialog(game);
        Assert.Equal(("MakeupGachaRewardDialog", "lips_box"), (opening.GameObject.Name, opening.SpineChest!.animationState!.SkinName));
        var prizes = GachaBoxVisit.OpenToTheEnd(game, opening, ShowsTheLipsSummary);
        // One opening takes 300 of the 1000 coins, leaving 700; a price taken twice would leave
        // 400.
        Assert.Equal(1000 - MakeupBoxSchedule.Price, ProgressionHandler.Existing!.GetNumCoins());
        var piece = Assert.IsType<FashionPieceReward>(Assert.Single(prizes));
        Assert.Contains(piece.Identifier.StringID, MakeupBoxSchedule.Pieces);
        Assert.True(piece.IsCollected(), "the prize is owned");
        Assert.Equal(1, Lips().GetPurchaseCount());
        Assert.Equal("OPEN NOW (1/2)", dialog.PurchaseCountText.Text);

        game.Tap(dialog.PurchaseButton.Button!);
        GachaBoxVisit.OpenToTheEnd(game, GachaBoxVisit.Dialog(game));
        Assert.True(dialog.IsDestroyed, "the run's last box closes the dialog");
        Assert.Equal(1000 - 2 * MakeupBoxSchedule.Price, ProgressionHandler.Existing.GetNumCoins());
        Assert.False(Lips().IsActive());
        game.Step(2);
        Assert.Null(Button(game));
        // Two owned pieces out of four also prove that the second box did not repeat the first
        // one's piece, which would count once.
        Assert.Equal(2, MakeupBoxSchedule.Pieces.Count(static p => FashionPieceReward.ForPiece(FashionPieceIdentifier.FromStringID(p)!.Value).IsCollected()));

        await game.RestartAsync();
        MenuVisit.Settle(game, visit: 1);
        game.StepUntil(() => EventInitialization.Instance is { IsInitialized: true } && Lips().RunningData is not null, "the run is loaded again");
        // The extra frames give a button time to appear, so that its absence below means
        // something.
        game.Step(30);
        Assert.Equal(2, Lips().GetPurchaseCount());
        Assert.Null(Button(game));
        Assert.DoesNotContain("Cannot find gacha dialog", game.Log, StringComparison.Ordinal);
        Assert.DoesNotContain("ERROR", game.Log, StringComparison.Ordinal);
    }

    /// <summary>
    /// Handed to the first opening, when one of the four pieces is owned, hence the bar's "1 / 4".
    /// </summary>
    private static void ShowsTheLipsSummary(Gacha.RewardDialog.GachaRewardDialog dialog)
    {
        var summary = dialog.GetComponentInChildren<MakeupGachaRewardSummaryUI>()!;
        Assert.True(summary.GameObject.ActiveInHierarchy);
        Assert.Equal("Lips Box", summary.TitleTexts[0].Text);
        Assert.Equal($"1 / {MakeupBoxSchedule.Pieces.Length}", summary.CrownProgressBarText!.Text);
    }
}
