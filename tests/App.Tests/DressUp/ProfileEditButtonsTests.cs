/*
 * Tests what the profile dialog shows and what its buttons open, reading the menu avatar through
 * the helpers Worn and Status. Where a look is needed, it is put straight into the profile's save
 * with ApplyPiece, after the pieces are given and before the profile is opened, so no visit to the
 * room is needed to set it up. The tests then tap a button, wait for the dialog it opens, close
 * that dialog and check the profile or the avatar behind it.
 */
using App.Tests.EndToEnd;
using App.Tests.Support;
using Engine.Threading;
using Engine.UI;
using Fashion;
using static App.Tests.DressUp.DressingRoom;

namespace App.Tests.DressUp;

/// <summary>The profile's edit buttons, tapped in the running game: the outfit and backdrop buttons open the dressing room on
/// their tab over the profile, and the name dialog shows the bare avatar while it is open.</summary>
public sealed class ProfileEditButtonsTests
{
    /// <summary>
    /// The strings are object names inside the profile dialog, each paired with the tab the room
    /// must open on.
    /// </summary>
    public static TheoryData<string, DressUpType> Buttons => new()
    {
        { "DressUpButton", DressUpType.CLOTHING },
        { "BackgroundButton", DressUpType.BACKGROUND },
    };

    [Theory]
    [MemberData(nameof(Buttons))]
    public async Task An_edit_button_of_the_profile_opens_the_dressing_room_on_its_tab_and_closing_it_returns_to_the_profile(string button, DressUpType tab)
    {
        await using var game = await HeadlessGame.StartAsync();
        var menu = MenuVisit.Settle(game, visit: 1);
        MenuVisit.ClaimGiftIfShown(game, menu);
        game.Tap(menu.ProfileButton!.Button!);
        game.StepUntil(() => game.Find<QVDProfileDialogController>() is { IsReadyForInput: true }, "the profile opens");
        var profile = game.Find<QVDProfileDialogController>()!;
        var edit = profile.GameObject.GetComponentsInChildren<Button>(true).Single(b => b.GameObject.Name == button);
        // Checked before the tap, so a locked button fails here and not later as a wait that runs
        // out.
        Assert.Equal(Common.LockableButton.State.UNLOCKED, edit.GetComponent<Common.LockableButton>()!.CurrentState);

        game.Tap(edit);
        var room = WaitOpen(game);
        Assert.Equal(tab, room.SelectedType);
        game.Tap(room.CloseButton!);
        WaitClosed(game);
        Assert.True(profile.IsDialogShowing, "the profile under the room closed");
    }
    [Fact]
    public async Task The_profile_shows_the_whole_look_on_its_backdrop_with_the_coin_and_cash_balances_and_a_backdrop_saved_in_the_room_replaces_it()
    {
        await using var game = await HeadlessGame.StartAsync();
        var menu = MenuVisit.Settle(game, visit: 1);
        MenuVisit.ClaimGiftIfShown(game, menu);
        Give(("Dress_SundressDaisy", 1), ("Background_CityLoft", 1), ("Background_ParisCafe", 1));
        FashionSaveData.Instance!.ApplyPiece(nameof(FashionOutfitSaveContext.PROFILE), new FashionPieceData(Id("Dress_SundressDaisy"), 1));
        FashionSaveData.Instance.ApplyPiece(nameof(FashionOutfitSaveContext.PROFILE), new FashionPieceData(Id("Background_CityLoft"), 1));
        game.Tap(menu.ProfileButton!.Button!);
        game.StepUntil(() => game.Find<QVDProfileDialogController>() is { IsReadyForInput: true }, "the profile opens");
        var profile = game.Find<QVDProfileDialogController>()!;

        game.StepUntil(() => Worn().Contains("Dress_SundressDaisy") && profile.OutfitRenderer!.Texture is not null, "the profile shows the profile look");
        Assert.Equal(FashionAvatarStatus.InZazo, Status());
        // The expected address is worked out from the piece, so the test says which backdrop is
        // shown without fixing a path.
        Assert.Equal(Collection.CollectionItemPicture.AddressOf(new FashionPieceReward { Identifier = Id("Background_CityLoft") }), profile.BackgroundAddress);
        Assert.True(profile.OutfitBackground!.GameObject.ActiveInHierarchy, "the backdrop is hidden");
        Assert.Equal([Common.CurrencyType.CURRENCY_1, Common.CurrencyType.CURRENCY_2],
            profile.CurrencyOptions!.CurrencyUIs.Where(static c => c.GameObject.ActiveInHierarchy).Select(static c => c.CurrencyType));

        game.Tap(profile.BackgroundButton!);
        var room = WaitOpen(game);
        // The backdrop button opens the room on the backdrops, so no ShowSlot is needed. The city
        // loft is the saved one, so picking the café changes the look and Close asks before
        // leaving.
        TapPiece(game, "Background_ParisCafe");
        game.Tap(room.CloseButton!);
        game.Tap(Named<Button>(game, DressUpRoomPopups.SaveAndExitName));
        WaitClosed(game);
        game.StepUntil(() => profile.BackgroundAddress == Collection.CollectionItemPicture.AddressOf(new FashionPieceReward { Identifier = Id("Background_ParisCafe") }),
            "the profile shows the backdrop saved in the room");
    }

    [Fact]
    public async Task The_name_dialog_opened_from_the_profile_shows_the_bare_avatar_and_closing_it_puts_the_look_back_on()
    {
        await using var game = await HeadlessGame.StartAsync();
        var menu = MenuVisit.Settle(game, visit: 1);
        MenuVisit.ClaimGiftIfShown(game, menu);
        Give(("Dress_SundressDaisy", 1));
        FashionSaveData.Instance!.ApplyPiece(nameof(FashionOutfitSaveContext.PROFILE), new FashionPieceData(Id("Dress_SundressDaisy"), 1));
        // ApplyPiece changes the save; the menu's avatar is dressed here by hand. The task is
        // started as frame work and not awaited, so the game is stepped afterwards until the dress
        // is on.
        game.Runtime.RunAsFrameWork(() => FashionOutfitViewManager.Existing!.InitializeOutfit(
            FashionSaveData.Instance.GetFashionOutfitData(nameof(FashionOutfitSaveContext.PROFILE), FashionAvatarStatus.InZazo), FashionOutfitViewContext.MAIN)
            .Forget("dressing the menu's avatar in the test"));
        game.StepUntil(() => Worn() is ["Dress_SundressDaisy"], "the menu's avatar wears the profile look");
        game.Tap(menu.ProfileButton!.Button!);
        game.StepUntil(() => game.Find<QVDProfileDialogController>() is { IsReadyForInput: true }, "the profile opens");

        game.Tap(game.Find<QVDProfileDialogController>()!.RenameButton!);
        game.StepUntil(() => game.Find<QVDChangeNameDialogController>() is { IsReadyForInput: true }, "the name dialog opens");
        // Both conditions are needed: Worn is also empty when there is no view, but Status is then
        // null, so the pair holds only for an avatar that exists and is bare.
        game.StepUntil(() => Worn() is [] && Status() == FashionAvatarStatus.OutOfZazo, "the avatar shows bare behind the name dialog");
        game.Tap(game.Find<QVDChangeNameDialogController>()!.CloseButton!);
        game.StepUntil(() => game.Find<QVDChangeNameDialogController>() is { IsDialogShowing: false }, "the name dialog closes");
        // Checked without more waiting: the look has to be back on by the time the dialog has
        // closed.
        Assert.Equal(["Dress_SundressDaisy"], Worn());
        Assert.Equal(FashionAvatarStatus.InZazo, Status());
    }

    /// <summary>
    /// Takes no slot and reads the menu's view, unlike DressingRoom.Worn, which it hides in this
    /// class for calls by simple name. Gives an empty array when there is no view.
    /// </summary>
    private static string[] Worn() => [.. FashionOutfitViewManager.GetOutfitView(FashionOutfitViewContext.MAIN)?.GetFashionPieces().Select(static p => p.Identifier.StringID) ?? []];

    private static FashionAvatarStatus? Status() => FashionOutfitViewManager.GetOutfitView(FashionOutfitViewContext.MAIN)?.GetOutfitData().Avatar.Status;
}
