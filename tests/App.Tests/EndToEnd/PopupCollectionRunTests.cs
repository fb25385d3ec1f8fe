/*
 * Runs the pop-up store from its menu button to the purchase, through real taps on a headless
 * game. Each test first writes the schedule into the data folder, since the game is started on
 * that folder afterwards, then sets the number of won levels and waits for the button. From there
 * one test follows a sale through balances, collection card and restart, one scrolls a longer
 * list, and one ends the event's window under an open store.
 */
using App.Tests.Store;
using App.Tests.Support;
using Collection;
using Engine.UI;
using Events2;
using Events2.PopupCollectionEvent;
using Fashion;

namespace App.Tests.EndToEnd;

/// <summary>
/// The static helpers look their objects up at each call, so they still work after a restart,
/// whereas a dialog or button kept in a local belongs to the run it was found in.
/// </summary>
public sealed class PopupCollectionRunTests() : DataFolderTest("cc-popup-collection")
{
    /// <summary>
    /// Needs the events manager to exist, so waits that start with the game check
    /// EventInitialization before calling this.
    /// </summary>
    private static PopupCollectionEvent Resort() => EventsManager.Instance!.GetEvent<PopupCollectionEvent>(PopupCollectionEvent.DefaultEventType)!;

    /// <summary>
    /// Null until the button is on the menu; the tests wait on that. It reads the first manager,
    /// which serves the one pop-up scheduled here.
    /// </summary>
    private static PopupCollectionCTA? Button(HeadlessGame game) => game.Find<AllPopupCollectionsViewManager>()!.Managers[0].Cta;

    /// <summary>
    /// Texts the currencies should show, in the same order as the bar's, so the two lists can be
    /// compared directly.
    /// </summary>
    private static List<string> Balances() => [.. new[] { CurrencyType.CURRENCY_1, CurrencyType.CURRENCY_2, CurrencyType.CURRENCY_3 }.Select(CurrencyBarTests.Shown)];

    /// <summary>
    /// Rectangles share the canvas's coordinates, which lets a button be compared with the list
    /// that holds it. The result is a snapshot and must be taken again after a scroll.
    /// </summary>
    private static System.Drawing.RectangleF Area(Engine.Core.Component element) => element.GameObject.GetComponent<RectTransform>()!.CanvasRect;

    private static bool Owned(string piece) => FashionPieceReward.ForPiece(FashionPieceIdentifier.FromStringID(piece)!.Value).IsCollected();

    /// <summary>The pop-up store opens its button at its level, lists the limited-time collection's pieces at their price under a bar
    /// of coins, cash and tokens that counts the coins paid, sells each once for its coins, and counts the pieces owned; the
    /// collection's card shows the time left; all kept across a restart.</summary>
    [Fact]
    public async Task A_popup_collection_sells_its_collection_from_its_level_while_its_window_runs()
    {
        PopupCollectionSchedule.Write(data);
        await using var game = await HeadlessGame.StartAsync(data);
        var menu = MenuVisit.Settle(game, visit: 1);
        MenuVisit.ClaimGiftIfShown(game, menu);
        MenuVisit.AsPlayerWithLevelsWon(PopupCollectionSchedule.UnlockAfterLevel - 1);
        game.StepUntil(() => EventInitialization.Instance is { IsInitialized: true } && Resort().RunningData is not null, "the pop-up's run starts");
        // Thirty further frames give a button that wrongly ignores the level time to appear before
        // its absence is checked.
        game.Step(30);
        Assert.False(Resort().IsActive(), "two won levels are one too few");
        Assert.Null(Button(game));
        var collection = Resort().GetCollection()!;
        Assert.False(CollectionManager.Existing!.IsCollectionActive(collection), "a limited-time collection runs only while it is sold");

        MenuVisit.AsPlayerWithLevelsWon(PopupCollectionSchedule.UnlockAfterLevel);
        // At 200 coins a piece, 1000 coins cover the purchase whatever the player started with.
        game.Runtime.RunAsFrameWork(() => ProgressionHandler.Existing!.AddCoins("test", 1000, "test"));
        game.StepUntil(() => Button(game) is not null, "the pop-up's button shows from its level on");
        var button = Button(game)!;
        Assert.Equal("0/4", button._collectionText!.Text);
        Assert.False(button._notifierInfo.NotifierParentObject!.ActiveSelf, "nothing is sold through the collection's own source");
        Assert.True(CollectionManager.Existing.IsCollectionActive(collection));
        // The schedule was written to end 5 * 24 = 120 hours ahead, so slightly less than 120
        // remains; the lower bound leaves an hour for the run itself.
        Assert.InRange(CollectionManager.Existing.GetActiveTimeRemaining(collection).TotalHours, 119, 120);
        Assert.False(Resort().IsInHurryState());
        var first = collection.GetItems()[0];
        Assert.Equal("1 for purchase in Resort Pop Up Store", first.GetSource<PopupCollectionRewardSource>()!.GetWhereToFindText(first));

        // Kept so that the end of the dialog can be checked: the store's own bar takes over as the
        // current one, and this one must come back.
        var menuBar = ActiveCurrencyUI.Existing?.GetCurrent();
        game.Tap(button.OnClickButton!);
        game.StepUntil(() => button.OpenedDialog is { IsReadyForInput: true }, "the pop-up store opens");
        var dialog = button.OpenedDialog!;
        Assert.Equal(PopupCollectionSchedule.CollectionName, dialog._titleText!.Text);
        // Compares the order too: the rows follow the configured pieces.
        Assert.Equal(PopupCollectionSchedule.Pieces, dialog.Rows.Select(static r => ((FashionPieceReward)r.Item!.Reward!).Identifier.StringID));
        Assert.All(dialog.Rows, static r => Assert.Equal(PopupCollectionSchedule.Price, r.Price));
        Assert.False(Owned(PopupCollectionSchedule.Pieces[0]));
        var bar = dialog.CurrencyOptions!;
        // The dialog's bar gets two frames to become the current one and fill its texts.
        game.Step(2);
        Assert.Same(bar, ActiveCurrencyUI.Existing!.GetCurrent());
        Assert.Equal([CurrencyType.CURRENCY_1, CurrencyType.CURRENCY_2, CurrencyType.CURRENCY_3], bar.CurrencyUIs.Where(static c => c.GameObject.ActiveInHierarchy).Select(static c => c.CurrencyType));
        Assert.Equal(Balances(), CurrencyBarTests.Texts(bar));

        var coins = ProgressionHandler.Existing!.GetNumCoins();
        game.Tap(dialog.Rows[0].Purchase!.Button!);
        game.Step(5);
        Assert.Equal(coins - PopupCollectionSchedule.Price, ProgressionHandler.Existing.GetNumCoins());
        Assert.Equal(Balances(), CurrencyBarTests.Texts(bar));
        Assert.True(Owned(PopupCollectionSchedule.Pieces[0]), "the bought piece is owned");
        Assert.True(dialog.Rows[0].OwnedText!.GameObject.ActiveSelf);
        // Calling Buy directly goes past the button, so the refusal is shown to come from the
        // store itself and not from a hidden price; the balance is then checked once more.
        Assert.False(dialog.Buy(dialog.Rows[0].Item!), "a piece sold once is not sold again");
        Assert.Equal(coins - PopupCollectionSchedule.Price, ProgressionHandler.Existing.GetNumCoins());
        Assert.Equal("1/4", button._collectionText.Text);

        game.Tap(dialog._closeDialogButton!);
        game.StepUntil(() => !dialog.IsAlive(), "the pop-up store closes");
        Assert.Same(menuBar, ActiveCurrencyUI.Existing.GetCurrent());
        var page = CollectionPurchaseTests.OpenCollectionPage(game, menu);
        // Picks the card by collection identity, as the page holds cards of other collections as
        // well.
        var card = CollectionPurchaseTests.SelectTab(game, page, tab => tab.Collection == collection);
        Assert.Same(collection, card.Collection);
        Assert.Null(Assert.IsType<Collection.FashionCustomCollectionDialog>(page).SelectedSlot);
        var timer = Assert.Single(card.Extensions.OfType<PopupCollectionExtension>());
        // The gacha extension is on the card too, but takes up no height there.
        Assert.Equal(0, Assert.Single(card.Extensions.OfType<Events2.MakeupBox.GachaBoxCollectionSectionExtension>()).GetHeight());
        Assert.True(timer.Content!.ActiveSelf, "the card shows the time left");
        Assert.False(page.Cards.First(c => c.Collection != collection).Extensions[0].IsActive());

        await game.RestartAsync();
        MenuVisit.Settle(game, visit: 1);
        // The restart builds the event anew, so both its running data and its button have to be
        // awaited again before ownership is read.
        game.StepUntil(() => EventInitialization.Instance is { IsInitialized: true } && Resort().RunningData is not null && Button(game) is not null, "the run is loaded again");
        Assert.True(Owned(PopupCollectionSchedule.Pieces[0]));
        // The source was obtained before the restart, while the item passed to it comes from the
        // reloaded collection.
        Assert.False(first.GetSource<PopupCollectionRewardSource>()!.IsAvailable(Resort().GetCollection()!.GetItems()[0]), "the bought piece stays sold out");
        Assert.DoesNotContain("ERROR", game.Log, StringComparison.Ordinal);
    }

    /// <summary>Six pieces scroll inside the store's frame: the last row starts below the list, a drag up brings it in, and a tap
    /// on its price buys it, taking the price once.</summary>
    [Fact]
    public async Task A_popup_store_with_more_rows_than_its_frame_shows_scrolls_them_and_sells_a_row_dragged_into_view()
    {
        // Four standard pieces plus two make six rows, more than the frame shows, so the last
        // needs a scroll.
        PopupCollectionSchedule.Write(data, pieces: PopupCollectionSchedule.MorePieces);
        await using var game = await HeadlessGame.StartAsync(data);
        var menu = MenuVisit.Settle(game, visit: 1);
        MenuVisit.ClaimGiftIfShown(game, menu);
        MenuVisit.AsPlayerWithLevelsWon(PopupCollectionSchedule.UnlockAfterLevel);
        game.Runtime.RunAsFrameWork(() => ProgressionHandler.Existing!.AddCoins("test", 1000, "test"));
        game.StepUntil(() => Button(game) is not null, "the pop-up's button shows");
        game.Tap(Button(game)!.OnClickButton!);
        game.StepUntil(() => Button(game)!.OpenedDialog is { IsReadyForInput: true }, "the pop-up store opens");
        var dialog = Button(game)!.OpenedDialog!;
        game.Step(2);
        Assert.Equal(PopupCollectionSchedule.MorePieces.Length, dialog.Rows.Count);
        var list = Area(dialog._itemsScroll!);
        Assert.True(Area(dialog.Frame!).Contains(list), "the list stays inside the frame");
        var last = dialog.Rows[^1];
        var price = last.Purchase!.Button!;
        // No overlap at all: the price button lies wholly outside the visible list, so a tap on it
        // now would not be a fair purchase.
        Assert.False(list.IntersectsWith(Area(price)), "the last row starts below the list");

        // Dragging from the fourth row to where the first one lies moves the content up by about
        // three rows.
        game.Swipe(HeadlessGame.ScreenPoint(dialog.Rows[3]), HeadlessGame.ScreenPoint(dialog.Rows[0]));
        game.Step(10);
        // Measured again, because the rectangles taken before the drag do not follow it.
        Assert.True(Area(dialog._itemsScroll!).Contains(Area(price)), "the drag brought the last row into the list");
        // The drag began and ended on rows, and must not have counted as a tap that buys one.
        Assert.DoesNotContain(PopupCollectionSchedule.MorePieces, Owned);

        var coins = ProgressionHandler.Existing!.GetNumCoins();
        game.Tap(price);
        game.Step(5);
        // The second tap meets a row already sold. The coins must be down by 200, not 400.
        game.Tap(price);
        game.Step(5);
        Assert.Equal(coins - PopupCollectionSchedule.Price, ProgressionHandler.Existing.GetNumCoins());
        Assert.Equal([PopupCollectionSchedule.MorePieces[^1]], PopupCollectionSchedule.MorePieces.Where(Owned));
        Assert.True(last.OwnedText!.GameObject.ActiveSelf);
        Assert.True(dialog.IsAlive(), "a tap in the list keeps the store open");
        Assert.DoesNotContain("ERROR", game.Log, StringComparison.Ordinal);
    }

    /// <summary>An open store closes itself in the first frame its time is up.</summary>
    [Fact]
    public async Task An_open_popup_store_closes_when_its_time_is_up()
    {
        // Two hours put the start of the test inside the hurry state, unlike the default of 120.
        PopupCollectionSchedule.Write(data, hoursLeft: 2);
        await using var game = await HeadlessGame.StartAsync(data);
        var menu = MenuVisit.Settle(game, visit: 1);
        MenuVisit.ClaimGiftIfShown(game, menu);
        MenuVisit.AsPlayerWithLevelsWon(PopupCollectionSchedule.UnlockAfterLevel);
        game.StepUntil(() => Button(game) is not null, "the pop-up's button shows");
        Assert.True(Resort().IsInHurryState(), "two hours left is within the last twelve");
        game.Tap(Button(game)!.OnClickButton!);
        game.StepUntil(() => Button(game)!.OpenedDialog is { IsReadyForInput: true }, "the pop-up store opens");
        var dialog = Button(game)!.OpenedDialog!;

        // Moves the end to one second before the event clock's present, so the window is over
        // without waiting two hours, and the very next frame has to close the store.
        game.Runtime.RunAsFrameWork(() => Resort().RunningData!.Window.End.LoadFromDateTime(EventClock.Now.AddSeconds(-1)));
        game.Step(1);
        Assert.False(dialog.IsAlive(), "the store closed itself");
        // The button is allowed two more frames to go after the dialog.
        game.Step(2);
        Assert.Null(Button(game));
    }
}
