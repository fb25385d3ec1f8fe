/*
 * Exercises the dressing room by taps in a headless game: saving, trying on unowned pieces or
 * levels, leaving with unsaved changes, the order of the wardrobe grid and when the avatar's
 * picture is drawn. Each test starts its own game, settles the menu, claims the gift if one shows
 * and gives its pieces before the room is opened. Results are read from the outfit being edited,
 * the saved profile set, the avatar's view or the draw calls of a frame, so a try-on can be told
 * apart from a saved look.
 */
using App.Tests.EndToEnd;
using App.Tests.Support;
using Engine.Rendering;
using Engine.UI;
using Fashion;
using static App.Tests.DressUp.DressingRoom;

namespace App.Tests.DressUp;

public sealed class DressingRoomTests
{
    [Fact]
    public async Task A_look_dressed_in_the_room_opened_from_the_looks_page_is_saved_and_still_worn_after_a_restart()
    {
        await using var game = await HeadlessGame.StartAsync();
        var menu = MenuVisit.Settle(game, visit: 1);
        MenuVisit.ClaimGiftIfShown(game, menu);
        Give(("Top_SilkCamisole", 1), ("Bottom_PleatedMiniSkirt", 1));

        var room = OpenFromLooksPage(game, menu);
        // The room opens on the tops, so the camisole can be tapped without ShowSlot; the skirt
        // needs the slot changed first.
        Assert.Equal((DressUpType.CLOTHING, FashionPieceSlot.Top), (room.SelectedType, room.SelectedSlot));
        BackdropFit.AssertCoversTheWindow(game, room);
        Assert.False(room.SaveOrEnterButtonParent!.ActiveSelf, "Save shows before anything changed");
        TapPiece(game, "Top_SilkCamisole");
        ShowSlot(game, FashionPieceSlot.Bottom);
        TapPiece(game, "Bottom_PleatedMiniSkirt");
        Assert.False(room.IsDetailViewOpen, "an owned piece opened its detail view instead of going on");
        Assert.True(room.SaveOrEnterButtonParent.ActiveSelf, "Save does not show for a changed look");
        game.Tap(room.SaveOrEnterButton!);
        Assert.True(room.SaveConfirmationPopup!.ActiveSelf);
        // The Save tap itself writes the look: it is checked while the confirmation popup is still
        // up, before Done closes the room. Sorting the names keeps the order of the slots out of
        // the comparison.
        Assert.Equal(["Bottom_PleatedMiniSkirt", "Top_SilkCamisole"], SavedProfile().Pieces.Select(p => p.Identifier.StringID).Order());
        game.Tap(Named<Button>(game, DressUpRoomPopups.DoneName));
        WaitClosed(game);

        await game.RestartAsync();
        MenuVisit.Settle(game, visit: 1);
        Assert.Equal(["Bottom_PleatedMiniSkirt", "Top_SilkCamisole"], SavedProfile().Pieces.Select(p => p.Identifier.StringID).Order());
        // The saved set can be read straight after the menu settles, but the avatar's view is read
        // only once its manager reports that it is initialized.
        game.StepUntil(() => FashionOutfitViewManager.Existing is { IsInitialized: true }, "the menu's avatar is dressed");
        var worn = FashionOutfitViewManager.GetOutfitView(FashionOutfitViewContext.MAIN)!.GetFashionPieces();
        Assert.Equal(["Bottom_PleatedMiniSkirt", "Top_SilkCamisole"], worn.Select(p => p.Identifier.StringID).Order());
    }

    [Fact]
    public async Task The_profile_opens_the_room_over_itself_and_a_look_saved_there_is_the_profile_look()
    {
        await using var game = await HeadlessGame.StartAsync();
        var menu = MenuVisit.Settle(game, visit: 1);
        MenuVisit.ClaimGiftIfShown(game, menu);
        Give(("Dress_SundressDaisy", 1));
        game.Tap(menu.ProfileButton!.Button!);
        game.StepUntil(() => game.Find<Game.App.QVDProfileDialogController>() is { IsReadyForInput: true }, "the profile opens");
        var profile = game.Find<Game.App.QVDProfileDialogController>()!;
        game.Tap(profile.DressUpButton!);
        var room = WaitOpen(game);
        ShowSlot(game, FashionPieceSlot.Dress);
        TapPiece(game, "Dress_SundressDaisy");
        game.Tap(room.CloseButton!);
        Assert.True(room.ExitConfirmationPopup!.ActiveSelf);
        game.Tap(Named<Button>(game, DressUpRoomPopups.SaveAndExitName));
        // The menu need not take input again here: WaitClosed also accepts a dialog showing on top
        // of the navigation stack, which is the profile's case.
        WaitClosed(game);

        Assert.Equal(["Dress_SundressDaisy"], SavedProfile().Pieces.Select(p => p.Identifier.StringID));
        Assert.True(profile.IsDialogShowing, "the profile under the room closed");
    }

    [Fact]
    public async Task An_unowned_piece_is_tried_on_with_its_detail_view_and_closing_the_view_puts_the_owned_piece_back()
    {
        await using var game = await HeadlessGame.StartAsync();
        var menu = MenuVisit.Settle(game, visit: 1);
        MenuVisit.ClaimGiftIfShown(game, menu);
        Give(("Top_StripedSailorShirt", 1));
        var room = OpenFromLooksPage(game, menu);
        TapPiece(game, "Top_StripedSailorShirt");
        Assert.Equal(new FashionPieceData(Id("Top_StripedSailorShirt"), 1), Worn(FashionPieceSlot.Top));

        TapPiece(game, "Top_RuffledPoetBlouse");
        Assert.True(room.IsDetailViewOpen, "an unowned piece did not open its detail view");
        // The tried-on blouse stands in the edited outfit at level 1 although the player owns no
        // level of it, which is why Save has to stay hidden below.
        Assert.Equal(new FashionPieceData(Id("Top_RuffledPoetBlouse"), 1), Worn(FashionPieceSlot.Top));
        Assert.True(Button("Top_RuffledPoetBlouse").Previewing, "the unowned piece shows no try-on mark");
        Assert.False(room.SaveOrEnterButtonParent!.ActiveSelf, "Save shows while an unowned piece is tried on");
        game.Tap(room.PieceDetailView!.CloseButton!);
        game.Step(20);
        Assert.Equal(new FashionPieceData(Id("Top_StripedSailorShirt"), 1), Worn(FashionPieceSlot.Top));
        Assert.False(Button("Top_RuffledPoetBlouse").Selected);

        game.Tap(Button("Top_StripedSailorShirt").UpgradeButton!);
        Assert.True(room.IsDetailViewOpen, "the upgrade button did not open the detail view");
        // LevelDisplays counts from zero, so index 1 is level 2, one above the single level given.
        game.Tap(room.PieceDetailView.LevelDisplays[1]);
        game.Step(20);
        Assert.Equal(new FashionPieceData(Id("Top_StripedSailorShirt"), 2), Worn(FashionPieceSlot.Top));
        Assert.False(room.SaveOrEnterButtonParent.ActiveSelf, "Save shows while a level above the owned one is tried on");
        game.Tap(room.PieceDetailView.CloseButton!);
        game.Step(20);
        Assert.Equal(new FashionPieceData(Id("Top_StripedSailorShirt"), 1), Worn(FashionPieceSlot.Top));

        // A tap on the piece already worn takes it off. Save was not tapped in this test, so the
        // profile set is empty too.
        TapPiece(game, "Top_StripedSailorShirt");
        Assert.Null(Worn(FashionPieceSlot.Top));
        Assert.Empty(SavedProfile().Pieces);
    }

    [Fact]
    public async Task The_room_at_rest_leaves_the_avatars_picture_alone_and_a_tapped_piece_draws_it_again()
    {
        await using var game = await HeadlessGame.StartAsync();
        var menu = MenuVisit.Settle(game, visit: 1);
        MenuVisit.ClaimGiftIfShown(game, menu);
        Give(("Top_SilkCamisole", 1));
        OpenFromLooksPage(game, menu);
        var picture = SnapshotBuilderManager.Existing!.GetRenderTexture(SnapshotBuilderContext.MAIN)!.Name;
        var backend = (HeadlessRenderBackend)game.Runtime.Renderer.Backend;
        // The drawing caused by opening the room gets 180 frames to die down, so the 60 frames
        // counted next show the room at rest.
        game.Step(180);

        Assert.Equal(0, FramesDrawingInto(picture, 60));
        Reveal(game, Button("Top_SilkCamisole"));
        // Tapped directly rather than through TapPiece, whose 20 frames of waiting could let the
        // redraw pass before the loop looks for it.
        game.Tap(Button("Top_SilkCamisole"));
        var topDrawn = false;
        // The last frame is inspected after every single step, because a redraw may be over
        // quickly. The loop ends at the first draw into the picture that uses the top's texture,
        // or gives up after 120 frames.
        for (var frame = 0; frame < 120 && !topDrawn; frame++)
        {
            game.Step();
            topDrawn = backend.LastFrame.Any(c => c.Target == picture && c.Texture?.Contains("Top_SilkCamisole", StringComparison.Ordinal) == true);
        }
        Assert.True(topDrawn, "the avatar's picture was not drawn again with the tapped top");
        // Once the redraw has had time to end, the picture must rest again; this catches a tap
        // that leaves it being drawn frame after frame.
        game.Step(120);
        Assert.Equal(0, FramesDrawingInto(picture, 60));

        // Counts frames, not draws: several draws into the target within one frame add 1.
        int FramesDrawingInto(string target, int frames)
        {
            var drawing = 0;
            for (var frame = 0; frame < frames; frame++)
            {
                game.Step();
                drawing += backend.LastFrame.Any(c => c.Target == target) ? 1 : 0;
            }
            return drawing;
        }
    }

    /// <summary>
    /// Each row pairs the answer tapped in the exit popup with the pieces expected in the save
    /// afterwards. The striped shirt is in neither row, since the test tries on its level 2 while
    /// the player owns level 1.
    /// </summary>
    public static TheoryData<string, string[]> ExitAnswers => new()
    {
        { DressUpRoomPopups.SaveAndExitName, ["Bottom_PleatedMiniSkirt"] },
        { DressUpRoomPopups.DiscardName, [] },
    };

    [Theory]
    [MemberData(nameof(ExitAnswers))]
    public async Task Leaving_with_an_unsaved_look_asks_first_and_only_owned_levels_are_ever_saved(string answer, string[] savedAfter)
    {
        await using var game = await HeadlessGame.StartAsync();
        var menu = MenuVisit.Settle(game, visit: 1);
        MenuVisit.ClaimGiftIfShown(game, menu);
        Give(("Bottom_PleatedMiniSkirt", 1), ("Top_StripedSailorShirt", 1));
        var room = OpenFromLooksPage(game, menu);
        ShowSlot(game, FashionPieceSlot.Bottom);
        TapPiece(game, "Bottom_PleatedMiniSkirt");
        ShowSlot(game, FashionPieceSlot.Top);
        game.Tap(Button("Top_StripedSailorShirt").UpgradeButton!);
        game.Tap(room.PieceDetailView!.LevelDisplays[1]);
        game.Step(20);
        Assert.Equal(2, Worn(FashionPieceSlot.Top)?.Level);

        game.Tap(room.CloseButton!);
        Assert.True(room.ExitConfirmationPopup!.ActiveSelf, "leaving with an unsaved look did not ask");
        // Closing drops the tried-on level 2 before the popup is answered. The slot was empty
        // before the try-on, so it goes back to empty and not to the owned level 1.
        Assert.Null(Worn(FashionPieceSlot.Top));
        game.Tap(Named<Button>(game, answer));
        WaitClosed(game);

        Assert.Equal(savedAfter, SavedProfile().Pieces.Select(p => p.Identifier.StringID));
        game.Step(5);
        Assert.Equal(savedAfter, DressUpUIController.OutfitView!.GetFashionPieces().Select(p => p.Identifier.StringID));
        // The second visit uses the room reference from the first, so it relies on the controller
        // outliving the close. With nothing changed, Close leaves without asking.
        OpenFromLooksPage(game, menu);
        game.Tap(room.CloseButton!);
        Assert.False(room.ExitConfirmationPopup.ActiveSelf, "leaving an unchanged look asked");
        WaitClosed(game);
    }

    [Fact]
    public async Task The_wardrobe_lists_offers_upgradable_plain_then_shop_pieces_by_rarity_level_and_name_and_a_bought_piece_joins_its_place()
    {
        await using var game = await HeadlessGame.StartAsync();
        var menu = MenuVisit.Settle(game, visit: 1);
        MenuVisit.ClaimGiftIfShown(game, menu);
        // The levels put pieces in both owned states: at level 2 the tee is at its maximum, while
        // the camisole and the sweater can still be upgraded. The 1000 coins set below cover the
        // jacket's price of 300.
        Give(("Top_CottonTee", 2), ("Top_StripedSailorShirt", 1), ("Top_CableKnitSweater", 2), ("Top_SilkCamisole", 2), ("Top_VelvetOperaCoat", 1));
        ProgressionHandler.Existing!.SetInt(StatDescriptions.NUM_COINS, 1000);
        var room = OpenFromLooksPage(game, menu);
        var grid = room.PieceScroller!;

        // Being upgradable outranks level: the shirt at level 1 stands ahead of the tee at level
        // 2.
        Assert.Equal(["Top_SilkCamisole", "Top_CableKnitSweater", "Top_StripedSailorShirt", "Top_VelvetOperaCoat", "Top_CottonTee"], Names(grid, DressUpPieceScroller.GroupType.Owned));
        Assert.Equal(["Top_RuffledPoetBlouse", "Top_CroppedDenimJacket"], Names(grid, DressUpPieceScroller.GroupType.Shop));
        Assert.Equal(["Top_SequinBustier"], Names(grid, DressUpPieceScroller.GroupType.Locked));
        Assert.Equal(
            [DressUpPieceButton.State.Upgradable, DressUpPieceButton.State.Upgradable, DressUpPieceButton.State.Upgradable, DressUpPieceButton.State.Default, DressUpPieceButton.State.Default],
            grid.GetGroup(DressUpPieceScroller.GroupType.Owned)!.SortedButtons.Select(b => b.ButtonState));
        Assert.True(Button("Top_CroppedDenimJacket").PurchaseButton!.GameObject.ActiveSelf, "a shop piece shows no price");
        Assert.True(Button("Top_CottonTee").ViewButton!.GameObject.ActiveSelf, "a maxed piece shows no view button");

        // Reveal is called here because the price button is tapped directly, without TapPiece,
        // which would do the swiping.
        Reveal(game, Button("Top_CroppedDenimJacket"));
        game.Tap(Button("Top_CroppedDenimJacket").PurchaseButton!.Button!);
        Assert.True(room.IsDetailViewOpen, "the price did not open the detail view");
        game.Tap(room.DetailPurchaseButton!.Button!);
        game.Step(5);
        Assert.Equal(1, FashionSaveData.Instance!.GetFashionPieceLevel(Id("Top_CroppedDenimJacket")));
        Assert.Equal(1000 - 300, ProgressionHandler.Existing.GetNumCoins());
        // The jacket at level 1 lands between two pieces at level 2, so level cannot be what
        // decides first among the upgradable pieces; rarity goes before it.
        Assert.Equal(["Top_SilkCamisole", "Top_CroppedDenimJacket", "Top_CableKnitSweater", "Top_StripedSailorShirt", "Top_VelvetOperaCoat", "Top_CottonTee"],
            Names(grid, DressUpPieceScroller.GroupType.Owned));
        // One purchase moves both counts: the owned group goes from 5 to 6 and the shop from 2 to
        // 1.
        Assert.Equal(["My pieces (6)", "In the shop (1)"], [Header(grid, DressUpPieceScroller.GroupType.Owned), Header(grid, DressUpPieceScroller.GroupType.Shop)]);
        Assert.Equal(new FashionPieceData(Id("Top_CroppedDenimJacket"), 1), Worn(FashionPieceSlot.Top));
        // Buying leaves the jacket on the avatar at a level now owned, so the look counts as
        // changed and can be saved.
        Assert.True(room.SaveOrEnterButtonParent!.ActiveSelf, "a bought piece on the avatar cannot be saved");
    }

    private static IEnumerable<string> Names(DressUpPieceScroller grid, DressUpPieceScroller.GroupType type) =>
        grid.GetGroup(type)!.SortedButtons.Select(b => b.Identifier.StringID);

    private static string Header(DressUpPieceScroller grid, DressUpPieceScroller.GroupType type) => grid.GetGroup(type)!.HeaderText!.Text;
}
