/*
 * Plays two shopping trips in the dressing room of a headless game, with two looks scheduled for
 * sale. Both write the schedule before the game starts, then pass through OpenTheRoom, which
 * clears the menu's popup out of the way. The first trip buys through the looks' offer dialogs and
 * watches the pieces change place in the grid; the second buys at the prices on the headers
 * themselves. In both, the sunset look costs store money and the garden look 90 gems, and each
 * purchase ends in ContinueAfterThePresentation. With both looks bought, the deals tab must go.
 */
using App.Tests.EndToEnd;
using App.Tests.Events;
using App.Tests.Store;
using App.Tests.Support;
using Engine.UI;
using Fashion;
using Platform.Store;
using static App.Tests.DressUp.DressingRoom;
using GroupType = Fashion.DressUpPieceScroller.GroupType;

namespace App.Tests.Promos;

/// <summary>Two season looks on sale, in the running game: the dressing room's deals tab lists the selected look's pieces in the
/// wardrobe grid under its header, to try on, each opening the look's offer; a look bought there by taps through the store leaves the tab, and
/// a look bought from a slot's grid moves its piece from the shop to the owned pieces in place. The headers: the first look beside a
/// slot's grid, opening its offer; the deals tab's own price, bought through the store's sheet or with gems.</summary>
public sealed class DressUpDealsRunTests() : DataFolderTest("cc-dress-up-deals")
{
    /// <summary>
    /// The schedule lists the sunset look first, which makes it the one shown first on the deals
    /// tab and beside the clothes.
    /// </summary>
    private const string Sunset = "season_look_sunset";
    private const string Garden = "season_look_garden";
    /// <summary>
    /// The pieces each look is expected to hold. AssertListsTheLook sorts both sides, so their
    /// order here carries no meaning.
    /// </summary>
    private static readonly string[] SunsetPieces = ["Dress_SlipDressChampagne", "Shoes_PatentStilettos", "Wig_RetroBeehive", "Lips_RubyMatte"];
    private static readonly string[] GardenPieces = ["Dress_WrapDressJade", "Shoes_StrappySandals", "Wig_BraidedCrown"];

    /// <summary>
    /// The order matters: the sunset look is bought first, so that the garden look is the only one
    /// left when its piece is followed from the shop group to the owned group.
    /// </summary>
    [Fact]
    public async Task The_deals_tab_lists_a_looks_pieces_in_the_grid_and_a_bought_look_leaves_it_and_moves_its_pieces_to_the_owned_ones()
    {
        ScheduleTwoLooks();
        await using var game = await HeadlessGame.StartAsync(data);
        OpenTheRoom(game);
        var deals = Deals;
        var grid = Room.PieceScroller!;
        game.Tap(Named<Button>(game, DressUpPromosTemplate.TabName));
        game.StepUntil(() => deals.PromoHeader!.Promo?.PromoID == Sunset, "the deals tab shows the first look");
        Assert.Equal(2, deals.SubTabs.Count);
        AssertListsTheLook(game, SunsetPieces);
        Assert.False(Room.CategoryToggle!.GameObject.ActiveInHierarchy || Room.ViewAllButton!.ActiveInHierarchy, "the slot controls stay off the deals tab");
        // The header's rectangle and the grid's view are compared on the same canvas, and any
        // overlap would put pieces under the header.
        var band = deals.Panel!.GetComponent<RectTransform>()!.CanvasRect;
        Assert.False(grid.ScrollRect!.ViewRect.CanvasRect.IntersectsWith(band), "the grid's view starts under the look's header");

        TapPiece(game, "Wig_RetroBeehive");
        Assert.True(Room.IsDetailViewOpen && Worn(FashionPieceSlot.Wig)?.Identifier == Id("Wig_RetroBeehive"), "an unowned piece of the look is tried on in its detail view");
        Assert.True(Room.DetailPurchaseButton!.GameObject.ActiveSelf && !Named<Button>(game, DressUpRoomPopups.DetailSeeOfferName).GameObject.ActiveSelf,
            "a piece of the look the shop also sells shows its price in the detail view, not the look's offer");
        game.Tap(deals.SubTabs[1]);
        game.StepUntil(() => deals.PromoHeader!.Promo?.PromoID == Garden, "the second sub-tab shows the garden look");
        // Sub-tab names count from one while the list counts from zero, so SubTabs[1] is
        // "PromoSubTab2".
        Assert.Equal(["PromoSubTab2"], TabLooks.Selected(SubTabRow(deals)));
        AssertListsTheLook(game, GardenPieces);
        // The wig tried on above belongs to the sunset look and is not owned, so changing to the
        // garden look must both close its detail view and take it off.
        Assert.False(Room.IsDetailViewOpen || Worn(FashionPieceSlot.Wig)?.Identifier == Id("Wig_RetroBeehive"), "another look's tab takes the unowned piece off");
        game.Tap(deals.SubTabs[0]);
        game.StepUntil(() => deals.PromoHeader!.Promo?.PromoID == Sunset, "the first sub-tab shows the sunset look again");

        var wig = Button("Wig_RetroBeehive");
        Reveal(game, wig.SeePromoButton!);
        game.Tap(wig.SeePromoButton!);
        var offer = LookDialogs.Opened(game);
        Assert.Equal("Sunset Gala look", offer.TitleText!.Text);
        var product = offer.PriceButtons[0].GetComponent<DynamicIAPShopItem>()!;
        var store = (LocalStore)game.Runtime.Singletons.Get<IStore>()!;
        // Forces the store's next answers to fail, to show that a failed purchase explains itself
        // in the offer and grants nothing. The offer stays open, and once the outcome is set back
        // to null the same product is bought for real.
        store.ForcedOutcome = PurchaseOutcome.Failed;
        game.Tap(product.BuyButton!);
        game.StepUntil(() => !product.IsPurchasing, "the store answers");
        Assert.Equal(ShopMessages.For(PurchaseOutcome.Failed, ""), offer.MessageText!.Text);
        Assert.Equal(0, FashionSaveData.Instance!.GetFashionPieceLevel(Id("Wig_RetroBeehive")));
        store.ForcedOutcome = null;
        ShopVisit.Buy(game, product, approve: true);
        ContinueAfterThePresentation(game);
        game.StepUntil(() => deals.SubTabs.Count == 1 && deals.PromoHeader!.Promo?.PromoID == Garden, "the bought look leaves the deals tab");
        AssertListsTheLook(game, GardenPieces);
        // One frame passes before the row is read again. The garden look was "PromoSubTab2" and is
        // now the first and only tab, so the names follow the position and not the look.
        game.Step();
        Assert.Equal(["PromoSubTab1"], TabLooks.Selected(SubTabRow(deals)));
        Assert.Single(SubTabRow(deals).Tabs);

        ShowSlot(game, FashionPieceSlot.Dress);
        Assert.False(grid.IsPromoSection);
        Assert.Contains(Button("Dress_SlipDressChampagne"), grid.GetGroup(GroupType.Owned)!.SortedButtons);
        var jade = Button("Dress_WrapDressJade");
        Assert.Contains(jade, grid.GetGroup(GroupType.Shop)!.SortedButtons);
        Assert.Equal(DressUpPieceButton.State.Promo, jade.ButtonState);
        // Both counts are taken before the purchase, so that the checks after it rest on the
        // change and not on how many dresses the wardrobe holds.
        var (owned, shop) = (grid.GetGroupCount(GroupType.Owned), grid.GetGroupCount(GroupType.Shop));
        Reveal(game, jade.SeePromoButton!);
        game.Tap(jade.SeePromoButton!);
        offer = LookDialogs.Opened(game);
        var gems = offer.PriceButtons[0];
        var progression = ProgressionHandler.Existing!;
        // Adding the difference brings the balance to exactly 89 whatever the player started with:
        // from 20 gems it adds 69. That is one short of the price of 90, and the single gem added
        // later closes the gap.
        progression.AddCurrency2("test", 89 - progression.GetCurrency2(), "test");
        game.Tap(gems);
        Assert.Equal("You need more " + ((CurrencyPurchaseCost)offer.Costs[0]).AnalyticsName + " for this", offer.MessageText!.Text);
        Assert.Equal(0, FashionSaveData.Instance.GetFashionPieceLevel(Id("Dress_WrapDressJade")));
        progression.AddCurrency2("test", 1, "test");
        game.Tap(gems);
        ContinueAfterThePresentation(game);
        // The very same button object must now stand among the owned pieces: it was moved between
        // the groups, not built anew.
        Assert.Same(jade, Button("Dress_WrapDressJade"));
        Assert.Contains(jade, grid.GetGroup(GroupType.Owned)!.SortedButtons);
        Assert.Equal((owned + 1, shop - 1), (grid.GetGroupCount(GroupType.Owned), grid.GetGroupCount(GroupType.Shop)));
        Assert.NotEqual(DressUpPieceButton.State.Promo, jade.ButtonState);
        // The header's number must follow the move as well: with 12 pieces in the shop before the
        // purchase, it reads "In the shop (11)".
        Assert.Equal(string.Format(System.Globalization.CultureInfo.InvariantCulture, "In the shop ({0})", shop - 1), grid.GetGroup(GroupType.Shop)!.HeaderText!.Text);

        // The garden look was bought from the slot's grid with the deals tab out of view, so the
        // tab is tapped once more, and the empty tab must give way to the clothes.
        game.Tap(Named<Button>(game, DressUpPromosTemplate.TabName));
        game.StepUntil(() => Room.SelectedType == DressUpType.CLOTHING && !deals.PromosTab!.ActiveSelf, "with no look left the deals tab goes and the clothes show");
        Assert.False(deals.Panel.ActiveSelf);
        Assert.False(grid.IsPromoSection);
    }

    /// <summary>
    /// Here nothing is bought through the offer dialog: it is opened once from the inline header
    /// and closed again, and both purchases start from the deals tab's header.
    /// </summary>
    [Fact]
    public async Task The_looks_headers_show_the_first_look_beside_a_slot_and_on_the_deals_tab_buy_it_through_the_store_or_with_gems()
    {
        ScheduleTwoLooks();
        await using var game = await HeadlessGame.StartAsync(data);
        OpenTheRoom(game);
        var deals = Deals;
        // Two headers show the looks: the inline one beside the avatar while a slot is open, and
        // the deals tab's own. Only one of them may be in view at a time.
        var (inline, header) = (deals.InlinePromo!, deals.PromoHeader!);
        Assert.Equal(Sunset, inline.Promo?.PromoID);
        Assert.True(inline.Root!.ActiveInHierarchy && inline.SeeOfferButton!.GameObject.ActiveInHierarchy, "the clothes show the first look beside the avatar");
        Assert.True(inline.SkinningUI!.GameObject.ActiveSelf && !inline.SeasonSkinningUI!.GameObject.ActiveSelf, "a scheduled look wears its own frame");
        game.Tap(inline.SeeOfferButton!);
        var offer = LookDialogs.Opened(game);
        Assert.Equal("Sunset Gala look", offer.TitleText!.Text);
        LookDialogs.Close(game, offer);

        game.Tap(Named<Button>(game, DressUpPromosTemplate.TabName));
        game.StepUntil(() => header.Promo?.PromoID == Sunset, "the deals tab shows the first look");
        Assert.False(inline.Root.ActiveInHierarchy, "the inline header leaves the deals tab to the look's own");
        var product = header.IapButton!;
        Assert.True(product.GameObject.ActiveInHierarchy && !header.CurrencyButton!.GameObject.ActiveInHierarchy, "a store look shows its store price only");
        Assert.Equal(IAPManager.Existing!.GetProduct("promo_season_look")!.Price, product.PriceText!.Text);
        // The refused purchase comes first, while the pieces are still unowned, so that level 0
        // proves that cancelling grants nothing. The same button then goes through with approval.
        ShopVisit.Buy(game, product, approve: false);
        Assert.Equal(ShopMessages.For(PurchaseOutcome.Cancelled, ""), header.MessageText!.Text);
        Assert.Equal(0, FashionSaveData.Instance!.GetFashionPieceLevel(Id("Wig_RetroBeehive")));
        ShopVisit.Buy(game, product, approve: true);
        ContinueAfterThePresentation(game);
        Assert.All(SunsetPieces, static p => Assert.Equal(1, FashionSaveData.Instance.GetFashionPieceLevel(Id(p))));
        game.StepUntil(() => deals.SubTabs.Count == 1 && header.Promo?.PromoID == Garden, "the bought look leaves the deals tab");

        var gems = header.CurrencyButton!;
        Assert.True(gems.GameObject.ActiveInHierarchy && !product.GameObject.ActiveInHierarchy, "a gem look shows its gem price only");
        Assert.Equal("90", gems.CurrencyAmountText!.Text);
        var progression = ProgressionHandler.Existing!;
        // Sets the balance to 89, one gem under the price the button shows, to try the tap just
        // below the limit.
        progression.AddCurrency2("test", 89 - progression.GetCurrency2(), "test");
        game.Step();
        game.Tap(gems.Button!);
        game.Step(3);
        Assert.False(gems.Button!.Interactable, "one gem short, the price is grey");
        // The tap on the grey price must leave both sides as they were: 89 gems still there and
        // the dress still at level 0.
        Assert.Equal((89, 0), (progression.GetCurrency2(), FashionSaveData.Instance.GetFashionPieceLevel(Id("Dress_WrapDressJade"))));
        progression.AddCurrency2("test", 1, "test");
        // The price was grey a moment ago, so a frame is stepped for the button to take in the
        // ninetieth gem before it is tapped.
        game.Step();
        game.Tap(gems.Button!);
        ContinueAfterThePresentation(game);
        // 89 + 1 - 90 = 0: the look was charged once and at its full price.
        Assert.Equal(0, progression.GetCurrency2());
        Assert.All(GardenPieces, static p => Assert.Equal(1, FashionSaveData.Instance.GetFashionPieceLevel(Id(p))));
        game.StepUntil(() => Room.SelectedType == DressUpType.CLOTHING && !deals.PromosTab!.ActiveSelf, "with no look left the deals tab goes and the clothes show");
        Assert.False(inline.Root.ActiveSelf, "with no look left the inline header hides");
    }

    /// <summary>
    /// The window runs from yesterday to six days ahead, so the sale is on throughout the test. The
    /// order of the ids decides which look comes first, and both tests count on sunset before
    /// garden.
    /// </summary>
    private void ScheduleTwoLooks() => RemoteEventConfig.Write(data, ("PromoSchedule", $$"""
        {"Windows": [{"Name": "Test", "PromoIDs": ["{{Sunset}}", "{{Garden}}"],
          "StartTimeUTC": "{{DateTime.UtcNow.AddDays(-1):yyyy-MM-ddTHH:mm:ssZ}}", "EndTimeUTC": "{{DateTime.UtcNow.AddDays(6):yyyy-MM-ddTHH:mm:ssZ}}"}]}
        """));

    /// <summary>The menu settled and the looks' popup closed, the dressing room opens on its clothes.</summary>
    private static void OpenTheRoom(HeadlessGame game)
    {
        var menu = MenuVisit.Settle(game, visit: 1);
        MenuVisit.ClaimGiftIfShown(game, menu);
        // The looks pop up on the menu by themselves, and the dialog has to be closed before the
        // taps that lead to the room.
        LookDialogs.Close(game, LookDialogs.Opened(game));
        OpenFromLooksPage(game, menu);
    }

    /// <summary>The grid lists exactly the look's pieces, in its Promo group with every header hidden, each button offering the look.</summary>
    private static void AssertListsTheLook(HeadlessGame game, string[] pieces)
    {
        game.Step();
        var grid = Room.PieceScroller!;
        Assert.True(grid.IsPromoSection);
        var listed = grid.GetGroup(GroupType.Promo)!.SortedButtons;
        Assert.Equal(pieces.Order(), listed.Select(static b => b.Identifier.StringID).Order());
        // The total over the groups equals the Promo group's own count, so no other group may hold
        // a button while a look is shown.
        Assert.Equal(listed.Count, grid.GetGroupCount());
        Assert.All(listed, static b => Assert.True(b.ButtonState == DressUpPieceButton.State.Promo && b.SeePromoButton!.GameObject.ActiveInHierarchy, b.Identifier.StringID + " offers no look"));
        // A group may have no header at all, and such groups are left out of the check.
        Assert.All(grid.Groups.Where(static g => g.Header is not null), static g => Assert.False(g.Header!.GameObject.ActiveSelf, g.Type + " shows its header"));
    }

    /// <summary>Follows the upgrade dialog through the bought look's pieces to its summary and taps Continue.</summary>
    private static void ContinueAfterThePresentation(HeadlessGame game)
    {
        game.StepUntil(() => game.Find<FashionPieceUpgradeDialog>()?.UpgradeView?.SummaryDialog is { IsShowing: true }, "the bought look's pieces play, then its summary shows");
        // The summary is held on to before the tap, because once Continue has closed the dialog it
        // can no longer be looked up, and the wait below needs it to see that it is gone.
        var summary = game.Find<FashionPieceUpgradeDialog>()!.UpgradeView!.SummaryDialog!;
        game.Tap(Named<Button>(game, FashionPromoSummaryViewBuilder.ContinueButtonName));
        // Both must be gone, the summary and the look's offer, since a purchase may have started
        // from either the offer or a header.
        game.StepUntil(() => !summary.IsAlive() && game.Find<FashionPromoDialogController>() is null, "Continue closes the summary and the look's dialog");
        game.Step(5);
    }

    /// <summary>
    /// The row's own component knows which tabs it holds and which is selected, while SubTabs lists
    /// only the buttons to tap.
    /// </summary>
    private static SelectableTabs SubTabRow(DressUpDialogPromosController deals) => deals.SubTabTogglesParent!.GetComponent<SelectableTabs>()!;
}
