using App.Tests.Store;
using App.Tests.Support;
using Collection;
using Events2;
using Events2.MakeupBox;
using Fashion;

namespace App.Tests.EndToEnd;

/// <summary>The collection page's card of a collection that a makeup box event sells: its buy block, played with taps.</summary>
public sealed class GachaBoxCardRunTests() : DataFolderTest("cc-gacha-box-card")
{
    private static MakeupBoxEvent Lips() => MakeupBoxSchedule.Lips();

    private static GachaBoxCollectionSectionExtension Block(CollectionCard card) => card.Extensions.OfType<GachaBoxCollectionSectionExtension>().Single();

    /// <summary>Only the lips card carries the block, 100 high under its header, with the box, "OPEN NOW (0/2)", the run's time
    /// left and the price; the box shows what is inside; nothing is bought while the price cannot be paid; each paid box takes
    /// the price once and gives a lip colour that the expanded grid and the card's count show; the run's last box takes the
    /// block away and the card gives back its height; a restart keeps the pieces and the count.</summary>
    [Fact]
    public async Task The_lips_card_sells_the_lipstick_box_until_the_runs_last_one()
    {
        MakeupBoxSchedule.Write(data);
        await using var game = await HeadlessGame.StartAsync(data);
        var menu = MakeupBoxSchedule.SettleWhileOnSale(game);
        var coins = ProgressionHandler.Existing!.GetNumCoins();
        game.Runtime.RunAsFrameWork(() => ProgressionHandler.Existing!.SpendCoins(coins, "test", "test", "", 0, "", ""));

        var page = CollectionPurchaseTests.OpenCollectionPage(game, menu);
        var card = CollectionPurchaseTests.SelectSlot(game, page, FashionPieceSlot.Lips);
        Assert.Equal("couture_lips", card.Collection!.GetCollectionID());
        Assert.All(page.Cards.Where(c => c != card), static other => Assert.Equal(0, Block(other).GetHeight()));
        var block = Block(card);
        Assert.True(block.Block!.ActiveInHierarchy);
        Assert.Equal(CollectionCard.CollapsedHeight + card.Section!.CalculateHeight() * CollectionCard.SectionScale + GachaBoxCollectionSectionExtension.DefaultHeight, card.Height);
        Assert.Equal("OPEN NOW (0/2)", block.PurchaseCountText!.Text);
        Assert.Equal(MakeupBoxSchedule.Price.ToString(System.Globalization.CultureInfo.InvariantCulture), block.PurchaseButton!.CurrencyAmountText!.Text);
        Assert.Equal(TimerView.Format(Lips().GetTimeRemaining()), block.TimerView!.DaysTimerText!.Text);
        page.ScrollTo(card);
        game.Step(5);

        game.Tap(block.ChestButton!);
        MakeupGachaWhatsInsideDialog? inside = null;
        game.StepUntil(() => (inside = game.Find<MakeupGachaWhatsInsideDialog>()) is { IsDialogShowing: true }, "the box shows what is inside");
        Assert.Equal($"Total: {MakeupBoxSchedule.Pieces.Length}\n2-crown: 2\n1-crown: 2", inside!.AmountText!.Text);
        game.Tap(inside.CloseButton!);
        game.StepUntil(() => inside.IsDestroyed && page.IsReadyForInput, "its X closes it back to the page");

        Assert.False(block.PurchaseButton.Button!.Interactable, "a box that cannot be paid for cannot be bought");
        game.Tap(block.PurchaseButton.Button!);
        game.Step(5);
        Assert.Equal(0, Lips().GetPurchaseCount());
        Assert.Null(game.Find<Gacha.RewardDialog.GachaRewardDialog>() is { IsDialogShowing: true } shown && !shown.GameObject.Name.EndsWith("Template", StringComparison.Ordinal) ? shown : null);

        game.Runtime.RunAsFrameWork(() => ProgressionHandler.Existing!.AddCoins("test", 1000, "test"));
        page.ScrollTo(card);
        game.Step(5);
        game.Tap(block.PurchaseButton.Button!);
        var piece = Assert.IsType<FashionPieceReward>(Assert.Single(GachaBoxVisit.OpenToTheEnd(game, GachaBoxVisit.Dialog(game))));
        Assert.Contains(piece.Identifier.StringID, MakeupBoxSchedule.Pieces);
        Assert.True(piece.IsCollected(), "the prize is owned");
        Assert.Equal(1000 - MakeupBoxSchedule.Price, ProgressionHandler.Existing!.GetNumCoins());
        game.Step(2);
        Assert.Equal("OPEN NOW (1/2)", block.PurchaseCountText.Text);
        Assert.Equal(1, card.Section.Cells.Count(static c => c.Item!.Reward!.IsCollected()));

        page.ScrollTo(card);
        game.Step(5);
        game.Tap(block.PurchaseButton.Button!);
        GachaBoxVisit.OpenToTheEnd(game, GachaBoxVisit.Dialog(game));
        game.Step(2);
        Assert.Equal(1000 - 2 * MakeupBoxSchedule.Price, ProgressionHandler.Existing.GetNumCoins());
        Assert.False(Lips().IsActive());
        Assert.False(block.Block.ActiveSelf, "the run's last box takes the block away");
        Assert.Equal(0, block.GetHeight());
        Assert.Equal(CollectionCard.CollapsedHeight + card.Section.CalculateHeight() * CollectionCard.SectionScale, card.Height);
        Assert.Equal(2, card.Section.Cells.Count(static c => c.Item!.Reward!.IsCollected()));

        await game.RestartAsync();
        MenuVisit.Settle(game, visit: 1);
        game.StepUntil(() => EventInitialization.Instance is { IsInitialized: true } && Lips().RunningData is not null, "the run is loaded again");
        Assert.Equal(2, Lips().GetPurchaseCount());
        Assert.Equal(2, MakeupBoxSchedule.Pieces.Count(static p => FashionPieceReward.ForPiece(FashionPieceIdentifier.FromStringID(p)!.Value).IsCollected()));
        Assert.DoesNotContain("ERROR", game.Log, StringComparison.Ordinal);
    }
}
