/*
 * Plays a contest entry twice through real taps in a headless game, with a restart between the two
 * rounds. Each round opens the room by the contest button, brings up the entry question with
 * Confirm, taps Enter, acknowledges the message with ConfirmEntered and waits for the room to
 * close; the steps depend on that order because each waits for what the tap before it brought up.
 * The entry is read back from the progression metadata, so the second round can show that worn
 * pieces no longer earn a bonus.
 */
using App.Tests.EndToEnd;
using App.Tests.Support;
using Fashion;
using Fashion.Services;
using static App.Tests.DressUp.DressingRoom;

namespace App.Tests.DressUp;

public sealed class ContestEntryTests
{
    [Fact]
    public async Task A_contest_look_enters_once_with_its_unworn_bonus_is_kept_over_a_restart_and_the_next_opening_starts_from_it()
    {
        await using var game = await HeadlessGame.StartAsync();
        var menu = MenuVisit.Settle(game, visit: 1);
        MenuVisit.ClaimGiftIfShown(game, menu);
        Give(("Dress_SundressDaisy", 1), ("Shoes_CanvasSneakers", 1));

        var room = OpenFromLooksPage(game, menu, DressUpRoomBuilder.ContestButtonName);
        Assert.Equal(UpcomingContestEntry.THEME_NAME, room.VotingThemeText!.Text);
        Assert.Empty(DressUpUIController.OutfitData!.PieceSet.Pieces);
        Assert.False(room.SaveOrEnterButton!.Interactable, "an empty look can be entered");
        Assert.True(room.EnterTooltipButton!.GameObject.ActiveSelf);
        game.Tap(room.EnterTooltipButton);
        Assert.True(room.EnterTooltipIsAnimating && !room.EnterTooltipButton.Interactable, "a tap on the tooltip does not make it bounce");
        game.StepUntil(() => !room.EnterTooltipIsAnimating, "the tooltip's bounce ends");
        Assert.True(room.EnterTooltipButton.Interactable, "the tooltip takes no tap after its bounce");
        ShowSlot(game, FashionPieceSlot.Dress);
        TapPiece(game, "Dress_SundressDaisy");
        ShowSlot(game, FashionPieceSlot.Shoes);
        TapPiece(game, "Shoes_CanvasSneakers");
        Assert.True(room.SaveOrEnterButton.Interactable, "a dressed look cannot be entered");
        Assert.False(room.EnterTooltipButton.GameObject.ActiveSelf, "the tooltip stays over a dressed look");

        var dialog = Confirm(game, room);
        Assert.True(dialog.IncompleteParent!.ActiveSelf);
        Assert.Equal(["Backdrop", "Lips"], dialog.MissingImages.Where(p => p.Value.ActiveSelf).Select(p => p.Key).Order());
        game.Tap(dialog.EnterButton!);
        ConfirmEntered(game);
        WaitClosed(game);
        var entry = ZelpAndZadoDataPayload.TryRead(ProgressionHandler.Existing!.GetString(UpcomingContestEntry.METADATA_KEY, null))!;
        // The expected bonus is summed from the piece definitions, so the test holds when their
        // numbers change. Both pieces are new to this player, so both count.
        var bonus = new[] { "Dress_SundressDaisy", "Shoes_CanvasSneakers" }.Sum(p => FashionManager.Instance!.GetFashionPieceDefinition(Id(p))!.UnwornBonus);
        Assert.Equal((bonus, ZelpAndZadoDataPayload.CURRENT_VERSION), (entry.UnwornScoreBonus, entry.Version));
        Assert.Equal(["Dress_SundressDaisy", "Shoes_CanvasSneakers"], FashionOutfitData.TryCreate(entry.FashionData, true).PieceSet.Pieces.Select(p => p.Identifier.StringID).Order());
        Assert.True(FashionSaveData.Instance!.GetFashionPieceWorn(Id("Dress_SundressDaisy"), ZelpAndZadoContestType.ContestType.Daily));
        // Entering a contest leaves the profile's look alone: nothing was saved there, so the set
        // is still empty.
        Assert.Empty(SavedProfile().Pieces);

        await game.RestartAsync();
        menu = MenuVisit.Settle(game, visit: 1);
        room = OpenFromLooksPage(game, menu, DressUpRoomBuilder.ContestButtonName);
        Assert.Equal(["Dress_SundressDaisy", "Shoes_CanvasSneakers"], DressUpUIController.OutfitData!.PieceSet.Pieces.Select(p => p.Identifier.StringID).Order());
        dialog = Confirm(game, room);
        Assert.True(dialog.SameLookParent!.ActiveSelf, "the last entry's look is not recognised");
        game.Tap(dialog.EnterButton!);
        ConfirmEntered(game);
        WaitClosed(game);
        // The first entry already wore both pieces, so the same look now adds 0 where it first
        // added the sum of their two bonuses.
        Assert.Equal(0, ZelpAndZadoDataPayload.TryRead(ProgressionHandler.Existing!.GetString(UpcomingContestEntry.METADATA_KEY, null))!.UnwornScoreBonus);
    }

    private static DressUpConfirmDialogController Confirm(HeadlessGame game, DressUpUIController room)
    {
        game.Tap(room.SaveOrEnterButton!);
        // The wait demands an instance that is also ready for input, which is what makes the
        // non-null return below hold.
        game.StepUntil(() => DressUpConfirmDialogController.Instance is { IsReadyForInput: true }, "the entry question opens");
        return DressUpConfirmDialogController.Instance!;
    }

    /// <summary>An entry to a contest that has not started is told with one OK, which closes the room.</summary>
    private static void ConfirmEntered(HeadlessGame game)
    {
        Common.MessageDialogController? message = null;
        // Each poll stores what it finds in message, so once the wait ends the variable holds the
        // very dialog that was ready and the tap needs no second search.
        game.StepUntil(() => (message = Entered(game)) is { IsReadyForInput: true }, "the entry's message shows");
        game.Tap(message!.ConfirmButton!);
    }

    /// <summary>
    /// The survivor scene is searched along with the loaded ones. Each root object gives one
    /// message dialog or null, and the name then picks the contest's own; the result is null until
    /// that dialog is found, which keeps the caller's wait going.
    /// </summary>
    private static Common.MessageDialogController? Entered(HeadlessGame game) =>
        game.Runtime.Scenes.SurvivorScene.RootObjects.Concat(game.Runtime.Scenes.LoadedScenes.SelectMany(static s => s.RootObjects))
            .Select(static r => r.GetComponentInChildren<Common.MessageDialogController>(true)).FirstOrDefault(static d => d is { GameObject.Name: "DressUpContestMessage" });
}
