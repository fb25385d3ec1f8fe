/*
 * Drives the dressing room's piece grid in a headless game and reads the outcome from the views,
 * the save data and the coin count. The tests seed their state first (owned pieces, coins, or a
 * schedule file in the data folder), then open the room from the looks page, so the grid is built
 * from that state. From there they act through taps and wait with StepUntil for what takes several
 * frames. The private helpers turn a view into a value that can be compared: a badge's name and
 * text, a piece's top level, which group sits higher, and whether the switch's animation ran.
 */
using App.Tests.EndToEnd;
using App.Tests.Support;
using Engine.UI;
using Events2;
using Fashion;
using static App.Tests.DressUp.DressingRoom;

namespace App.Tests.DressUp;

/// <summary>The wardrobe grid's own views in the running room: crown badges, the Owned/Shop switch, the pieces a live look bundle
/// sells and those a pop-up collection sells.</summary>
public sealed class WardrobeGridTests() : DataFolderTest("cc-wardrobe-grid")
{
    /// <summary>
    /// Two tops are given, at levels 2 and 1, and a third is left unowned, so one slot holds a
    /// maxed, an unlocked and a locked badge at once.
    /// </summary>
    [Fact]
    public async Task Crown_badges_state_each_pieces_levels_and_the_shop_switch_lists_the_shop_first_on_every_slot_until_switched_back()
    {
        await using var game = await HeadlessGame.StartAsync(data);
        var menu = MenuVisit.Settle(game, visit: 1);
        MenuVisit.ClaimGiftIfShown(game, menu);
        Give(("Top_CottonTee", 2), ("Top_SilkCamisole", 1));
        var room = OpenFromLooksPage(game, menu);
        var grid = room.PieceScroller!;

        // A maxed badge shows the level alone, an unlocked one "level/highest level", and a locked
        // one just the highest level. The cotton tee at level 2 therefore reads "2" and the
        // camisole at level 1 reads "1/" followed by its maximum.
        Assert.Equal(("Maxed", "2"), Badge("Top_CottonTee"));
        Assert.Equal(("Unlocked", "1/" + MaxLevel("Top_SilkCamisole")), Badge("Top_SilkCamisole"));
        Assert.Equal(("Locked", MaxLevel("Top_RuffledPoetBlouse").ToString(System.Globalization.CultureInfo.InvariantCulture)), Badge("Top_RuffledPoetBlouse"));
        Assert.True(OwnedAbove(grid), "the owned pieces are not listed first");

        game.Tap(Named<Button>(game, DressUpRoomSwitches.ShopSideName));
        // No frames are stepped between the tap and this check, so the groups must have changed
        // places by the time Tap returns.
        Assert.False(OwnedAbove(grid), "the shop switch left the owned pieces first");
        Assert.Equal(DressUpCategoryToggle.Category.Shop, room.CategoryToggle!.Current);
        AssertPops(game, room.CategoryToggle, "Shop");
        // The order belongs to the room and not to the slot: opening Dress after the switch must
        // keep the shop on top.
        ShowSlot(game, FashionPieceSlot.Dress);
        Assert.False(OwnedAbove(grid), "another slot went back to the owned pieces first");

        game.Tap(Named<Button>(game, DressUpRoomSwitches.OwnedSideName));
        Assert.True(OwnedAbove(grid), "the owned switch left the shop first");
        AssertPops(game, room.CategoryToggle, "Owned");
    }

    /// <summary>
    /// Each row holds a label for failure messages, whether the wig is owned, whether it is worn in
    /// the saved look, and the group that must list it. The worn row is also an owned one.
    /// </summary>
    public static TheoryData<string, bool, bool, DressUpPieceScroller.GroupType> CurlsWig => new()
    {
        { "owned", true, false, DressUpPieceScroller.GroupType.Owned },
        { "owned and worn in the saved look", true, true, DressUpPieceScroller.GroupType.Owned },
        { "neither", false, false, DressUpPieceScroller.GroupType.Shop },
    };

    [Theory]
    [MemberData(nameof(CurlsWig))]
    public async Task The_hair_shop_sells_only_a_wig_she_neither_owns_nor_wears(string row, bool owned, bool worn, DressUpPieceScroller.GroupType listed)
    {
        const string Curls = "Wig_BouncyCurls";
        await using var game = await HeadlessGame.StartAsync(data);
        var menu = MenuVisit.Settle(game, visit: 1);
        MenuVisit.ClaimGiftIfShown(game, menu);
        // Ownership is set before the room opens, so the first build of the grid already sorts the
        // wig by it.
        if (owned)
            Give((Curls, 1));
        var room = OpenFromLooksPage(game, menu);
        ShowSlot(game, FashionPieceSlot.Wig);
        // The worn case goes through a real save: the wig is put on, saved, and the room closed
        // and opened again. The checks below then meet the wig as part of the saved look and not
        // as an unsaved try-on, and they need the room and slot from the second opening.
        if (worn)
        {
            TapPiece(game, Curls);
            game.Tap(room.SaveOrEnterButton!);
            game.Tap(Named<Button>(game, DressUpRoomPopups.DoneName));
            WaitClosed(game);
            room = OpenFromLooksPage(game, menu);
            ShowSlot(game, FashionPieceSlot.Wig);
            // Confirms the setup, so a save that failed shows up here and not as a wrong tick
            // further down.
            Assert.Equal(Id(Curls), Worn(FashionPieceSlot.Wig)?.Identifier);
        }

        var grid = room.PieceScroller!;
        Assert.Contains(Button(Curls), grid.GetGroup(listed)!.SortedButtons);
        // Looks through the remaining displayed groups too, since a wig listed twice would pass
        // the check for the expected group alone.
        var others = DressUpPieceScroller.DisplayedGroups.Where(g => g != listed);
        Assert.All(others, g => Assert.DoesNotContain(Button(Curls), grid.GetGroup(g)!.SortedButtons));
        // Comparing two booleans checks both directions: the tick must be there when the wig is
        // worn and absent when it is not. The next line does the same for the price, which must
        // show exactly when the wig is not owned.
        Assert.True(Button(Curls).Selected == worn, row + ": the wig's tick does not say whether she wears it");
        Assert.True((Button(Curls).ButtonState == DressUpPieceButton.State.Purchaseable) == !owned, row + ": the wig's price does not follow ownership");
    }

    [Fact]
    public async Task View_all_counts_a_slots_owned_pieces_steps_round_every_slot_and_a_piece_tapped_there_opens_its_info_dialog_where_its_level_is_bought()
    {
        await using var game = await HeadlessGame.StartAsync(data);
        var menu = MenuVisit.Settle(game, visit: 1);
        MenuVisit.ClaimGiftIfShown(game, menu);
        Give(("Top_CottonTee", 2), ("Top_SilkCamisole", 1));
        // A known balance, from which the price paid is subtracted after the purchase.
        ProgressionHandler.Existing!.SetInt(StatDescriptions.NUM_COINS, 1000);
        var room = OpenFromLooksPage(game, menu);
        game.Tap(Named<Button>(game, DressUpViewAllTemplate.ViewAllButtonName));
        var page = room.ViewAll!;
        Assert.True(page.IsOpen, "View all did not open its page");
        // The two tops given above are the 2, out of the slot's 8 pieces. The same text must read
        // "3 / 8" once the blouse is bought.
        Assert.Equal(("Tops", "2 / 8"), (page.HeaderText!.Text, page.CountText!.Text));

        // The slots form a ring. Next goes from Top to Bottom, two steps back pass Top and wrap
        // round to Background, and one more Next wraps forward to Top again.
        game.Tap(Named<Button>(game, DressUpViewAllTemplate.NextName));
        Assert.Equal(FashionPieceSlot.Bottom, page.SelectedSlot);
        game.Tap(Named<Button>(game, DressUpViewAllTemplate.PreviousName));
        game.Tap(Named<Button>(game, DressUpViewAllTemplate.PreviousName));
        Assert.Equal((FashionPieceSlot.Background, "Backdrops"), (page.SelectedSlot, page.HeaderText.Text));
        game.Tap(Named<Button>(game, DressUpViewAllTemplate.NextName));
        Assert.Equal(FashionPieceSlot.Top, page.SelectedSlot);
        // Shop pieces on this page carry no price button of their own; the purchase is made in the
        // info dialog that a tap opens.
        Assert.All(page.Scroller!.GetGroup(DressUpPieceScroller.GroupType.Shop)!.SortedButtons, b => Assert.False(b.PurchaseButton!.GameObject.ActiveSelf));

        game.Tap(page.Scroller.GetPieceButton(Id("Top_RuffledPoetBlouse"))!);
        game.StepUntil(() => game.Find<Collection.FashionPieceCollectionItemInfoDialog>() is { IsReadyForInput: true }, "the piece's info dialog opens");
        var info = game.Find<Collection.FashionPieceCollectionItemInfoDialog>()!;
        Assert.True(page.IsOpen, "the info dialog closed the view-all page");
        Assert.True(info.DialogCanvas!.SortingOrder > DressUpRoomBuilder.SortingOrder, "the info dialog shows under the dressing room");
        // The blouse is not owned yet, and the dialog shows it at level 1, the level the first
        // purchase gives.
        Assert.Equal((Id("Top_RuffledPoetBlouse"), 1), (info.FashionReward!.Identifier, info.ShownIconLevel));
        // A tap on this page opens information only, so the blouse must not have been put on.
        Assert.NotEqual(Id("Top_RuffledPoetBlouse"), Worn(FashionPieceSlot.Top)?.Identifier);
        Assert.Equal([CurrencyType.CURRENCY_1], info.CurrencyOptions!.CurrencyUIs.Where(static c => c.GameObject.ActiveSelf).Select(static c => c.CurrencyType));
        // The price is read from the button before the tap, so the balance check compares with
        // what was quoted for level 1 and the test holds no price of its own.
        var price = int.Parse(info.UpgradeButton!.CurrencyAmountText!.Text, System.Globalization.CultureInfo.InvariantCulture);

        game.Tap(info.UpgradeButton.Button!);
        // Leaves a few frames for the purchase to reach the save, the balance, the count and both
        // grids checked below.
        game.Step(5);
        Assert.Equal(1, FashionSaveData.Instance!.GetFashionPieceLevel(Id("Top_RuffledPoetBlouse")));
        Assert.Equal(1000 - price, ProgressionHandler.Existing.GetNumCoins());
        Assert.Equal("3 / 8", page.CountText.Text);
        Assert.Contains(Id("Top_RuffledPoetBlouse"), page.Scroller.GetGroup(DressUpPieceScroller.GroupType.Owned)!.SortedButtons.Select(static b => b.Identifier));
        // The purchase has to move the blouse to the owned group in the room's own grid as well as
        // on the page lying over it.
        Assert.Contains(Id("Top_RuffledPoetBlouse"), room.PieceScroller!.GetGroup(DressUpPieceScroller.GroupType.Owned)!.SortedButtons.Select(static b => b.Identifier));
        game.StepUntil(() => game.Find<FashionPieceUpgradeDialog>() is { IsDialogShowing: true }, "the bought level shows in the piece-upgrade dialog");
        Assert.True(game.Find<FashionPieceUpgradeDialog>()!.DialogCanvas!.SortingOrder > info.DialogCanvas.SortingOrder, "the upgrade shows under the info dialog");
        // No tap is made here. The negated pattern holds when the dialog is hidden and also when
        // none is found, so either way of leaving counts.
        game.StepUntil(() => game.Find<FashionPieceUpgradeDialog>() is not { IsDialogShowing: true }, "the piece-upgrade dialog goes by itself");
        // With level 1 bought, the first row is the active level and the second is the next one on
        // offer.
        Assert.Equal(new FashionPieceDetailLevel.State[] { FashionPieceDetailLevel.State.Active, FashionPieceDetailLevel.State.Upgradable },
            info.PieceDetail!.LevelDisplays.Take(2).Select(static r => r.RowState));

        game.Tap(info.CloseButton!);
        // Waits until the dialog is gone and not merely closing, because the next search by type
        // could otherwise return this one in place of the cotton tee's.
        game.StepUntil(() => !info.IsAlive(), "the info dialog closes");
        Assert.True(page.IsOpen, "closing the info dialog closed the view-all page");

        game.Tap(page.Scroller.GetPieceButton(Id("Top_CottonTee"))!);
        game.StepUntil(() => game.Find<Collection.FashionPieceCollectionItemInfoDialog>() is { IsReadyForInput: true }, "the maxed piece's info dialog opens");
        var maxed = game.Find<Collection.FashionPieceCollectionItemInfoDialog>()!;
        Assert.Equal(2, maxed.ShownIconLevel);
        Assert.False(maxed.UpgradeButton!.GameObject.ActiveSelf, "a maxed piece shows a price");
        // Checks the parent of the currency options, so the whole block around them must be hidden
        // and not just the single choices.
        Assert.False(maxed.CurrencyOptions!.Transform.Parent!.GameObject.ActiveSelf, "a maxed piece shows a currency to buy it with");
        game.Tap(maxed.CloseButton!);
        game.StepUntil(() => !maxed.IsAlive(), "the maxed piece's info dialog closes");
    }

    [Fact]
    public async Task A_backdrop_bought_in_its_info_dialog_sends_its_crowns_to_the_toast_and_opens_no_upgrade_dialog()
    {
        await using var game = await HeadlessGame.StartAsync(data);
        var menu = MenuVisit.Settle(game, visit: 1);
        MenuVisit.ClaimGiftIfShown(game, menu);
        // Must cover the price of whichever backdrop comes first in the shop; the check that the
        // button can be pressed fails if it does not.
        ProgressionHandler.Existing!.SetInt(StatDescriptions.NUM_COINS, 5000);
        var room = OpenFromLooksPage(game, menu);
        game.Tap(Named<Button>(game, DressUpViewAllTemplate.ViewAllButtonName));
        var page = room.ViewAll!;
        // Steps backwards until the backdrops show. The loop has no limit of its own and depends
        // on Previous reaching that slot, which lies one step before Top.
        while (page.SelectedSlot != FashionPieceSlot.Background)
            game.Tap(Named<Button>(game, DressUpViewAllTemplate.PreviousName));
        // Takes a button that is shown, since the group's list may be read whether or not its
        // buttons are active.
        var backdrop = page.Scroller!.GetGroup(DressUpPieceScroller.GroupType.Shop)!.SortedButtons.First(static b => b.GameObject.ActiveInHierarchy);
        // Read before the purchase, because only the difference shows that the backdrop gave
        // crowns.
        var crowns = ProgressionHandler.Existing.GetExperience();
        game.Tap(backdrop);
        game.StepUntil(() => game.Find<Collection.FashionPieceCollectionItemInfoDialog>() is { IsReadyForInput: true }, "the backdrop's info dialog opens");
        var info = game.Find<Collection.FashionPieceCollectionItemInfoDialog>()!;
        var toast = Experience.ExperienceToast.Existing!;

        Assert.Equal(backdrop.Identifier, info.FashionReward!.Identifier);
        Assert.True(info.UpgradeButton!.GameObject.ActiveInHierarchy && info.UpgradeButton.Button!.Interactable, "the backdrop shows no price it can pay");
        game.Tap(info.UpgradeButton.Button!);
        Assert.Equal(1, FashionSaveData.Instance!.GetFashionPieceLevel(info.FashionReward!.Identifier));
        Assert.True(ProgressionHandler.Existing.GetExperience() > crowns, "the backdrop gave no crowns");
        // The toast must have been triggered before the absence of the upgrade dialog is checked;
        // checked earlier, that absence could just mean nothing had been shown yet.
        game.StepUntil(() => toast.LastTrigger == Experience.ExperienceToast.AnimatorState.SHOW, "the crowns toast shows the backdrop's crowns");
        Assert.False(game.Find<FashionPieceUpgradeDialog>() is { IsDialogShowing: true }, "a backdrop opened the piece-upgrade dialog");
        Assert.True(info.IsDialogShowing, "the backdrop's purchase closed its info dialog");
    }

    [Fact]
    public async Task A_piece_a_live_look_bundle_sells_leads_the_shop_and_its_offer_button_in_the_grid_and_in_its_detail_view_opens_the_bundle()
    {
        // The schedule is written before the game starts on this folder, and takes the current
        // time so that the season is running during the test.
        SeasonCollectionSchedule.Write(data, DateTime.UtcNow);
        await using var game = await HeadlessGame.StartAsync(data);
        SeasonScreensVisit.IntoTheSeason(game);
        // The room is opened only once the bundle is live, so the gown is sorted and marked with
        // its offer when the grid is built.
        game.StepUntil(() => PromoManager.Existing!.IsPromoAvailable("season_look_winter"), "the season makes its look live");
        var menu = game.Find<MainMenuScene>()!;
        OpenFromLooksPage(game, menu);
        ShowSlot(game, FashionPieceSlot.Dress);

        var gown = Button("Dress_MermaidGownSapphire");
        Assert.Same(gown, Room.PieceScroller!.GetGroup(DressUpPieceScroller.GroupType.Shop)!.SortedButtons[0]);
        // A bundle's piece has the Promo state in place of Purchaseable and carries the bundle's
        // id. That is why it shows an offer button and no price.
        Assert.Equal((DressUpPieceButton.State.Promo, "season_look_winter"), (gown.ButtonState, gown.PromoId));
        Assert.True(gown.SeePromoButton!.GameObject.ActiveSelf, "the bundle's piece shows no offer button");
        Assert.False(gown.PurchaseButton!.GameObject.ActiveSelf, "the bundle's piece shows a price too");

        Reveal(game, gown);
        game.Tap(gown.SeePromoButton);
        game.StepUntil(() => game.Find<SeasonFashionPromoDialogController>() is { IsReadyForInput: true }, "the offer button opens the look bundle");
        var offer = game.Find<SeasonFashionPromoDialogController>()!;
        game.Tap(offer.CloseButton!);
        // The bundle's dialog has to be gone before the second way of opening it is tried, or the
        // later wait would be met by this one.
        game.StepUntil(() => !offer.IsAlive(), "the look bundle closes");

        // Tapping the piece itself, and not its offer button, leads to the detail view, which
        // offers the bundle a second way in.
        game.Tap(gown);
        Assert.True(Room.IsDetailViewOpen && !Room.DetailPurchaseButton!.GameObject.ActiveSelf, "the bundle's piece opens its detail view, with no price of its own");
        game.Tap(Named<Button>(game, DressUpRoomPopups.DetailSeeOfferName));
        game.StepUntil(() => game.Find<SeasonFashionPromoDialogController>() is { IsReadyForInput: true }, "the detail view's offer button opens the look bundle");
    }

    [Fact]
    public async Task A_piece_a_pop_up_collection_sells_leads_the_shop_before_rarer_pieces_at_its_pop_up_price()
    {
        PopupCollectionSchedule.Write(data, pieces: ["Top_StripedSailorShirt"]);
        await using var game = await HeadlessGame.StartAsync(data);
        var menu = MenuVisit.Settle(game, visit: 1);
        MenuVisit.ClaimGiftIfShown(game, menu);
        // The collection opens only after a certain level, so the player is given that progress
        // before the wait for it.
        MenuVisit.AsPlayerWithLevelsWon(PopupCollectionSchedule.UnlockAfterLevel);
        game.StepUntil(() => EventInitialization.Instance is { IsInitialized: true } && game.Find<Events2.PopupCollectionEvent.AllPopupCollectionsViewManager>()!.Managers[0].Cta is not null,
            "the pop-up collection sells its piece");
        OpenFromLooksPage(game, menu);

        var shop = Room.PieceScroller!.GetGroup(DressUpPieceScroller.GroupType.Shop)!.SortedButtons;
        var shirt = Button("Top_StripedSailorShirt");
        Assert.Same(shirt, shop[0]);
        // Proves that the first place means something: with no piece above Common in the shop, the
        // shirt could lead without having passed a rarer one.
        Assert.Contains(shop, static b => b.SortKey.Rarity > FashionPieceRarity.Common);
        Assert.Equal((DressUpPieceButton.State.Purchaseable, PopupCollectionSchedule.Price), (shirt.ButtonState, shirt.Cost!.Amount));
        // The remaining pieces are ordinary purchases from outside the collection, so the shirt is
        // the only one moved ahead by it.
        Assert.All(shop.Skip(1), static b => Assert.True(b.ButtonState == DressUpPieceButton.State.Purchaseable && !b.SortKey.SoldByPopupCollection, b.Identifier.StringID));
    }

    private static (string Shown, string Text) Badge(string piece)
    {
        // Exactly one of the four parents may be active. Single throws when none or several are,
        // so a badge showing two states at once fails here.
        var view = Button(piece).CrownCountView!;
        var shown = new[] { view.LockedParent, view.UnlockedParent, view.MaxedParent, view.MakeupParent }.Single(g => g!.ActiveSelf)!;
        return (shown.Name, shown.GetComponentsInChildren<TextElement>().Single(t => t.GameObject.Name == "Text").Text);
    }

    /// <summary>The switch's animator plays the category's state: the switch grows and settles back at its rest size.</summary>
    private static void AssertPops(HeadlessGame game, DressUpCategoryToggle toggle, string state)
    {
        var animator = toggle.Animator!;
        game.StepUntil(() => animator.GetCurrentAnimatorStateInfo(0).IsName(state), "the switch plays " + state);
        var largest = 0f;
        // The condition also records: it is evaluated while the frames run and keeps the largest
        // scale seen, which a check after the animation would miss. A normalized time of 1 means
        // the state has played through once.
        game.StepUntil(() =>
        {
            largest = Math.Max(largest, toggle.Transform.LocalScale.X);
            return animator.GetCurrentAnimatorStateInfo(0).NormalizedTime >= 1;
        }, "the switch's " + state + " pop ends");
        // One more frame lets the final pose be applied before the scale is compared with exactly
        // 1.
        game.Step();
        Assert.True(largest > 1, "the switch did not move on " + state);
        Assert.Equal((1f, state), (toggle.Transform.LocalScale.X, animator.GetCurrentAnimatorStateInfo(0).Name));
    }

    private static int MaxLevel(string piece) => FashionManager.Instance!.GetFashionPieceDefinition(Id(piece))!.GetLevelMax();

    /// <summary>The owned group's buttons sit above the shop's.</summary>
    private static bool OwnedAbove(DressUpPieceScroller grid)
    {
        // A larger Y is higher up, so the group with the greater value is the one listed first.
        float Top(DressUpPieceScroller.GroupType type) => grid.GetGroup(type)!.PieceParent.AnchoredPosition.Y;
        return Top(DressUpPieceScroller.GroupType.Owned) > Top(DressUpPieceScroller.GroupType.Shop);
    }
}
