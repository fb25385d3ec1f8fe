/*
 * Checks the collection page while a season runs: its tab and countdown, the way from a season
 * piece to the season chest, buying there with keys, and the premium pass opening the season look.
 * StartWithTheSeasonRunning prepares the tests by writing a schedule into the data folder,
 * starting the game on it and starting the pass. From there they reach cells and dialogs through
 * the helpers of CollectionPurchaseTests. GownCell and PromoLine serve the tests that deal with
 * the gown and the look that sells it.
 */
using App.Tests.Support;
using Collection;
using Events2;

namespace App.Tests.EndToEnd;

/// <summary>The collection page while the shipped season runs: a tab per running collection, the season's counting down its
/// time left, and season pieces that the season chest gives, whose chest state and where-to-find line go to the chest.</summary>
public sealed class CollectionSeasonPageTests() : DataFolderTest("cc-collection-season")
{
    /// <summary>
    /// The bustier is the piece followed to the chest, the gown is the piece sold by the season
    /// look, and Winter is the promo id of that look.
    /// </summary>
    private const string Bustier = "Top_SequinBustier";
    private const string Gown = "Dress_MermaidGownSapphire";
    private const string Winter = "season_look_winter";

    [Fact]
    public async Task The_season_has_its_own_tab_with_its_time_left_and_its_pieces_lead_to_the_season_chest()
    {
        await using var game = await StartWithTheSeasonRunning(data);
        var page = CollectionPurchaseTests.OpenCollectionPage(game, game.Find<Common.MainMenuScene>()!);

        var tabs = page.Tabs!.Buttons;
        Assert.Equal(2, tabs.Count);
        var seasonTab = tabs.Single(b => b.GameObject.Name == "Tab_season_couture_winter");
        // The pattern fixes the form and not the value, because the time left depends on when the
        // test runs: a name, then days and hours, as in "Winter Couture, 12d 5h left".
        Assert.Matches(@"^Winter Couture, \d+d \d+h left$", seasonTab.GetComponentInChildren<Engine.UI.TextElement>()!.Text);
        game.Tap(seasonTab);
        game.StepUntil(() => page.Collection?.GetCollectionID() == "season_couture_winter", "the season tab shows the season's collection");
        game.Step(5);
        // The comparison is ordered, so the cards must also appear in this sequence.
        Assert.Equal(["Winter Tops", "Winter Dresses", "Winter Shoes"], page.Cards.Select(static c => c.Collection!.GetDisplayName()));
        Assert.All(page.Cards, static card => Assert.EndsWith(" left", card.GetComponentInChildren<CollectionProgressText>()!.Text!.Text));
        var slotPage = Assert.IsType<Collection.FashionCustomCollectionDialog>(page);
        Assert.False(slotPage.ShowsSlots, "the season lists all its cards without slot tabs");
        Assert.All(page.Cards, static card => Assert.True(card.GameObject.ActiveSelf));
        // ActiveInHierarchy also counts a hidden parent, so the slot tabs may be hidden as a
        // group.
        Assert.False(slotPage.SlotTabs[0].GameObject.ActiveInHierarchy);

        game.Tap(page.Tabs.Buttons.Single(b => b.GameObject.Name == "Tab_couture"));
        game.StepUntil(() => page.Collection?.GetCollectionID() == "couture", "the couture tab shows the main collection");
        game.Step(5);
        Assert.True(slotPage.ShowsSlots && slotPage.SlotTabs[0].GameObject.ActiveInHierarchy, "back on couture the slot tabs show again");
        // Coming back to couture selects the first slot again.
        Assert.Equal(Collection.FashionCustomCollectionDialog.FirstSlot, slotPage.SelectedSlot);
        // The page is on the couture tab here, so the season piece is found among the main
        // collection's cells as well.
        var bustier = CollectionPurchaseTests.CellOf(game, page, Bustier);
        game.StepUntil(() => bustier.States!.Current is ChestCollectionItemViewState, "a season piece not on sale shows where the chest gives it");

        var info = CollectionPurchaseTests.OpenInfo(game, bustier);
        // The season banner replaces the default one, and its text names the collection.
        Assert.Equal((false, true, "Winter Couture"), (info.DefaultBannerParent!.ActiveSelf, info.SeasonBannerParent!.ActiveSelf, info.SeasonBannerText!.Text));
        Assert.False(info.UpgradeButton!.GameObject.ActiveSelf, "a piece only the chest gives shows a price");
        // The line is picked by its reward source rather than by its position, so other sources
        // may stand beside it.
        var line = info.WhereToFindUI!.SourceUIs.Single(l => l.Source is SeasonGachaRewardSource);
        Assert.Equal("1 from Tops Season Chests or Box", line.Text!.Text);
        var go = line.GoButtons.Single(static b => b.GameObject.ActiveSelf);
        Assert.IsType<ChestGoButton>(go);
        game.Tap(go.Button!);
        game.StepUntil(() => game.Find<SeasonGachaDialog>() is { IsReadyForInput: true } && game.Find<CollectionPageDialog>() is null && !info.IsAlive(),
            "the go button closes the collection dialogs and opens the season chest");
    }

    [Fact]
    public async Task Inside_the_season_chest_a_piece_is_bought_with_keys_after_a_confirmation_once_and_stays_bought_after_a_restart()
    {
        await using var game = await StartWithTheSeasonRunning(data);
        var page = CollectionPurchaseTests.OpenCollectionPage(game, game.Find<Common.MainMenuScene>()!);
        var onPage = CollectionPurchaseTests.CellOf(game, page, Bustier);
        game.StepUntil(() => onPage.States!.Current is ChestCollectionItemViewState, "the piece shows where the chest gives it");
        // This way in uses the Find button on the cell itself, without opening the info dialog as
        // the test above does.
        game.Tap(((ChestCollectionItemViewState)onPage.States!.Current!).GoButton!.Button!);
        game.StepUntil(() => game.Find<SeasonGachaDialog>() is { IsReadyForInput: true } && game.Find<CollectionPageDialog>() is null, "the cell's Find closes the page and opens the season chest");
        game.Step(5);
        var chest = game.Find<SeasonGachaDialog>()!;
        var cells = chest.ItemsRow!.Section!.Cells;
        Assert.Equal(8, cells.Count);
        var bustier = cells.Single(static c => c.Item?.Reward?.GetIdentifier() == Bustier);
        // The same piece that showed a chest hint on the page shows a key price here, inside the
        // chest.
        var keys = Assert.IsType<KeyCollectionItemStateView>(bustier.States!.Current);
        Assert.Equal("2", keys.PurchaseButton!.CurrencyAmountText!.Text);
        Assert.False(keys.PurchaseButton.Button!.Interactable, "no keys pay the price");
        Assert.True(keys.ClickTooltip!.GameObject.ActiveSelf, "the price's tip waits for a tap while keys fall short");
        // While the keys fall short, the tip takes the tap in place of the disabled button and
        // explains why nothing is bought.
        game.Tap(keys.ClickTooltip.TooltipTrigger!);
        Assert.True(keys.ClickTooltip.Bubble!.GameObject.ActiveInHierarchy, "a tap on the price tells the player keys are short");
        // The grey text colour is compared after one more frame, and so is the white one further
        // down.
        game.Step(1);
        Assert.Equal(Common.GrayscaleButtonTextOnDisable.DisabledTextGrey, keys.PurchaseButton.CurrencyAmountText.Color);
        // Calling the handler directly goes past the disabled button, so it must itself refuse to
        // open the confirmation.
        keys.OnClicked();
        game.Step(5);
        Assert.Null(game.Find<KeyConfirmDialog>());

        // Three keys against a price of 2 leave 1, which is checked after the purchase; a second
        // charge could not go unnoticed.
        game.Runtime.RunAsFrameWork(() => Common.ProgressionHandler.Existing!.AddCurrency4(3, "test", "test"));
        game.StepUntil(() => keys.PurchaseButton.Button.Interactable, "three keys pay the price");
        Assert.False(keys.ClickTooltip.GameObject.ActiveSelf, "with the keys the price takes the tap");
        game.Step(1);
        Assert.Equal(Engine.Rendering.Color.White, keys.PurchaseButton.CurrencyAmountText.Color);
        game.Tap(keys.PurchaseButton.Button);
        game.StepUntil(() => game.Find<KeyConfirmDialog>() is { IsReadyForInput: true }, "the key purchase asks for confirmation");
        var confirm = game.Find<KeyConfirmDialog>()!;
        Assert.Equal(Bustier, confirm.ItemCell!.Item!.Reward!.GetIdentifier());
        // A cell with no current state passes too, because null is not equal to true; only a
        // visible price strip fails.
        Assert.False(confirm.ItemCell.States!.Current?.GameObject.ActiveSelf == true, "the confirmation's cell shows no price strip");
        game.Tap(confirm.PurchaseButton!.Button!);
        game.StepUntil(() => game.Find<KeyConfirmDialog>() is null, "the purchase closes the confirmation");
        game.StepUntil(() => game.Find<Fashion.FashionPieceUpgradeDialog>() is null, "the bought piece's presentation ends");
        Assert.Equal(1, Common.ProgressionHandler.Existing!.GetCurrency4());
        Assert.True(bustier.Item!.Reward!.IsCollected(), "the keys bought the piece");
        // The purchase is counted under the gacha source. That count, and not ownership alone, is
        // what uses up the one copy the chest gives.
        Assert.Equal(1, CollectionManager.PurchaseCountOf(bustier.Item, Common.GachaRewardSource.SOURCE));
        game.StepUntil(() => bustier.States.Current is not KeyCollectionItemStateView, "the one copy the chest gives is bought");

        game.Tap(chest.CloseButton!);
        game.StepUntil(() => game.Find<SeasonGachaDialog>() is null, "the chest closes");
        // The flag that makes cells show key prices must be off again once the chest is closed, or
        // the collection page would show them too.
        Assert.False(CollectionManager.Existing!.ShowKeys, "key prices show only inside the chest");

        await game.RestartAsync();
        MenuVisit.Settle(game, visit: 1);
        // The reward object from before the restart only serves to find the matching item in the
        // new game; the count and the ownership come from saved data.
        var item = AllCollectionsManager.Existing!.GetCollectionItem(bustier.Item.Reward)!;
        Assert.Equal((1, true), (CollectionManager.PurchaseCountOf(item, Common.GachaRewardSource.SOURCE), item.Reward!.IsCollected()));
    }

    [Fact]
    public async Task A_piece_the_season_look_sells_shows_its_offer_and_its_go_button_opens_the_look_once_the_premium_pass_is_bought()
    {
        await using var game = await StartWithTheSeasonRunning(data);
        // The look must be live before the page opens, since the gown's offer state depends on it.
        game.StepUntil(() => Common.PromoManager.Existing!.IsPromoAvailable(Winter), "the season makes its look live");
        var page = CollectionPurchaseTests.OpenCollectionPage(game, game.Find<Common.MainMenuScene>()!);
        var gown = GownCell(game, page);
        var info = CollectionPurchaseTests.OpenInfo(game, gown);
        // The button exists on the line but is hidden, so it is found by type and its active flag
        // is checked.
        Assert.False(PromoLine(info).GoButtons.OfType<PromoGoButton>().Single().GameObject.ActiveSelf, "the season's own look waits for the premium pass");
        CollectionPurchaseTests.CloseInfo(game, info, page);

        // The pass is unlocked while the info dialog is closed, and the dialog opened next must
        // show the button.
        game.Runtime.RunAsFrameWork(() => Events2.SeasonPassEvent.Current!.UnlockPaidPass());
        info = CollectionPurchaseTests.OpenInfo(game, gown);
        var go = Assert.IsType<PromoGoButton>(PromoLine(info).GoButtons.Single(static b => b.GameObject.ActiveSelf));
        game.Tap(go.Button!);
        game.StepUntil(() => game.Find<Fashion.SeasonFashionPromoDialogController>() is { IsReadyForInput: true } && game.Find<CollectionPageDialog>() is null && !info.IsAlive(),
            "the go button closes the collection dialogs and opens the look");
        Assert.Equal(Winter, game.Find<Fashion.SeasonFashionPromoDialogController>()!.Promo!.PromoID);
    }

    [Fact]
    public async Task Idle_frames_rebuild_no_label_and_an_hour_later_the_time_left_shows_the_new_hour()
    {
        await using var game = await StartWithTheSeasonRunning(data);
        var page = CollectionPurchaseTests.OpenCollectionPage(game, game.Find<Common.MainMenuScene>()!);
        // Called for its effect only: it switches to the season tab and opens the dresses card, so
        // the labels gathered below exist and show the season.
        GownCell(game, page);
        var dresses = page.Cards.Single(static c => c.Collection!.GetDisplayName() == "Winter Dresses");
        var tabLabels = page.Tabs!.Buttons.Select(static b => b.GetComponentInChildren<Engine.UI.TextElement>()!);
        var cardLabels = page.Cards.Select(static c => c.GetComponentInChildren<CollectionProgressText>()!.Text!);
        List<Engine.UI.TextElement> labels = [.. tabLabels, .. cardLabels, dresses.Section!.CountText!];
        // Moves the clock one second past a whole minute of the time left. With 5d 3h 20m 42s
        // left, 43 seconds pass and 5d 3h 19m 59s remain, so the idle frames start almost a full
        // minute before the next whole minute.
        var left = SeasonCollection2Event.Current!.GetTimeRemaining();
        game.PassTime(TimeSpan.FromTicks(left.Ticks % TimeSpan.TicksPerMinute) + TimeSpan.FromSeconds(1));
        var shown = labels.Select(static l => l.Text).ToList();

        game.Step(100);
        // Same compares references, so a label given a new string with equal text fails as well.
        // That is how needless rebuilding is caught.
        Assert.All(labels.Zip(shown), static p => Assert.Same(p.Second, p.First.Text));

        // After an hour the label must differ from the text noted before, and must match the
        // suffix worked out anew from the collection, which rules out a merely changed but wrong
        // text.
        game.PassTime(TimeSpan.FromHours(1));
        var season = page.Tabs.Buttons.Single(static b => b.GameObject.Name == "Tab_season_couture_winter").GetComponentInChildren<Engine.UI.TextElement>()!;
        Assert.NotEqual(shown[labels.IndexOf(season)], season.Text);
        Assert.Equal("Winter Couture" + CollectionTimeLeft.Suffix(page.Collection!), season.Text);
        Assert.All(page.Cards, static c => Assert.EndsWith(CollectionTimeLeft.Suffix(c.Collection!), c.GetComponentInChildren<CollectionProgressText>()!.Text!.Text));
    }

    /// <summary>
    /// Exactly one line may come from an outfit promo; none or two make Single throw.
    /// </summary>
    private static WhereToFindSourceUI PromoLine(Collection.FashionPieceCollectionItemInfoDialog info) =>
        info.WhereToFindUI!.SourceUIs.Single(static l => l.Source is OutfitPromoRewardSource);

    /// <summary>The gown on the season tab, in view, showing the offer state rather than its price.</summary>
    private static CollectionItemCell GownCell(HeadlessGame game, CollectionPageDialog page)
    {
        game.Tap(page.Tabs!.Buttons.Single(static b => b.GameObject.Name == "Tab_season_couture_winter"));
        game.StepUntil(() => page.Collection?.GetCollectionID() == "season_couture_winter", "the season tab shows the season's collection");
        game.Step(5);
        var dresses = page.Cards.Single(static c => c.Collection!.GetDisplayName() == "Winter Dresses");
        // The header is tapped only when the card is closed, because the wait that follows needs
        // it expanded.
        if (!dresses.IsExpanded)
            game.Tap(dresses.HeaderButton!);
        game.StepUntil(() => dresses.IsExpanded && dresses.Section!.Cells.Count > 0, "the dresses card opens");
        // The card is scrolled into view, and given frames to settle, before the cell is looked up
        // and its state awaited.
        page.ScrollTo(dresses);
        game.Step(10);
        var cell = CollectionPurchaseTests.CellOf(game, page, Gown);
        game.StepUntil(() => cell.States!.Current is PromoCollectionItemViewState, "the gown the look sells shows its offer");
        Assert.True(cell.States!.Current!.GameObject.ActiveSelf);
        return cell;
    }

    /// <summary>
    /// The order matters: the schedule has to be in the folder before the game starts and reads it,
    /// and the pass is started before the season is awaited. The started game is handed to the
    /// caller, who disposes of it.
    /// </summary>
    private static async Task<HeadlessGame> StartWithTheSeasonRunning(string data)
    {
        SeasonCollectionSchedule.Write(data, DateTime.UtcNow);
        var game = await HeadlessGame.StartAsync(data);
        MenuVisit.ClaimGiftIfShown(game, MenuVisit.Settle(game, visit: 1));
        // Two won levels are set before the pass is started, so the player is past the first
        // levels when the season begins.
        MenuVisit.AsPlayerWithLevelsWon(2);
        SeasonPassVisit.StartedPass(game);
        SeasonPassVisit.StartThroughTheStartingDialog(game);
        // The season collection is a separate event from the pass, so its own active state is
        // awaited before a test opens the page.
        game.StepUntil(() => SeasonCollection2Event.Current!.IsActive(), "the shipped season runs beside its pass");
        return game;
    }
}
