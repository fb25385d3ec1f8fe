/*
 * Drives a headless game from the profile page into the avatar editor and compares two things
 * after each step: the avatar the main outfit view shows and the avatar data in the save. The
 * steps depend on each other, since the size saved in the second body edit is what the head edit
 * and the random avatar start from. OpenEditor and ChooseSize do the tapping and wait for the
 * result, while MainAvatar and MainPieces read the live view afresh on each call, so they can be
 * polled inside the waits.
 */
using App.Tests.Support;
using Fashion;

namespace App.Tests.EndToEnd;

/// <summary>The profile's avatar editor on the main menu: the bare body while it is open, the BODY and HEAD edit dialogs, closing
/// without saving putting back the avatar, Save keeping it, the eye colour swatches painting the irises, the random avatar kept at once,
/// and the profile's look back on closing.</summary>
public sealed class AvatarEditDialogTests
{
    /// <summary>
    /// Index of the profile among the menu's pages; it both moves the menu there and picks the page
    /// whose button is tapped, so the two uses must agree.
    /// </summary>
    private const int ProfilePage = 4;

    [Fact]
    public async Task The_profile_edits_the_body_and_head_keeps_only_what_is_saved_and_puts_the_look_back_on_closing()
    {
        await using var game = await HeadlessGame.StartAsync();
        var menu = MenuVisit.Settle(game, visit: 1);
        MenuVisit.ClaimGiftIfShown(game, menu);
        MainMenuInputController.Instance!.GoToPageImmediate(ProfilePage);
        game.Step(5);
        game.Tap(menu.Pages!.Pages[ProfilePage].GameObject.GetComponentsInChildren<Engine.UI.Button>(true).First(static b => b.GameObject.Name == MenuDialogs.ProfileButtonName));
        var profile = MenuDialogs.Instance!.Profile;
        game.StepUntil(() => profile.IsReadyForInput, "the profile opens");
        // Taken before any edit, as the reference for the unsaved close and for the status that
        // saving must leave alone.
        var before = FashionSaveData.Instance!.GetAvatarData();
        var profileLook = ProfileLookStatus();
        // The view has to wear the profile look first; otherwise the later switch to the bare body
        // and back could match a state left over from the menu.
        game.StepUntil(() => MainAvatar().Status == profileLook, "the main avatar wears the profile look");

        game.Tap(profile.EditAvatarButton!);
        var popups = game.Runtime.Singletons.Require<FashionDialogs>();
        game.StepUntil(() => popups.AvatarEditTypeSelectDialog is { IsReadyForInput: true }, "the avatar editor opens from the profile");
        var select = popups.AvatarEditTypeSelectDialog!;
        // The status alone would not prove a bare body, because a look made of a backdrop alone is
        // also OutOfZazo; the piece count must drop to zero as well.
        game.StepUntil(() => MainAvatar().Status == FashionAvatarStatus.OutOfZazo && MainPieces() == 0, "the editor shows the bare body");

        // Picks a size that differs from the saved one: a saved L gives S, anything else gives L.
        // With an equal size the wait in ChooseSize would pass at once and the checks would prove
        // nothing.
        var other = before.Size == FashionAvatarSize.L ? FashionAvatarSize.S : FashionAvatarSize.L;
        var edit = OpenEditor(game, select, "BodyButton", AvatarEditType.BODY);
        ChooseSize(game, edit, other);
        Assert.Equal(other, MainAvatar().Size);
        game.Tap(edit.CloseButton!);
        game.StepUntil(() => !edit.IsDialogShowing, "the body editor closes");
        Assert.Equal(before.Size, MainAvatar().Size);
        // The line above checks the view and this one the save: trying a size on must not have
        // written any of the avatar data.
        Assert.Equal(before, FashionSaveData.Instance.GetAvatarData());

        // The same choice again, this time with Save pressed before closing, so Save is the one
        // difference between the two rounds.
        edit = OpenEditor(game, select, "BodyButton", AvatarEditType.BODY);
        ChooseSize(game, edit, other);
        game.Tap(edit.SaveButton!);
        game.Tap(edit.CloseButton!);
        game.StepUntil(() => !edit.IsDialogShowing, "the body editor closes after saving");
        Assert.Equal(other, FashionSaveData.Instance.GetAvatarData().Size);
        // The avatar stands OutOfZazo while the editor is open; saving a size must not carry that
        // temporary status into the save.
        Assert.Equal(before.Status, FashionSaveData.Instance.GetAvatarData().Status);
        Assert.Equal(other, MainAvatar().Size);

        edit = OpenEditor(game, select, "HeadButton", AvatarEditType.HEAD);
        Assert.False(edit.EditMenus.Single(static p => p.Type == AvatarEditType.BODY).Menu.GameObject.ActiveSelf, "the body menu shows in the head editor");
        var headTabs = edit.EditMenus.Single(static p => p.Type == AvatarEditType.HEAD).Menu.TabGroup!;
        // The head editor opens on its first tab, so the first page is active and the second, the
        // eye colours, is hidden until its tab is tapped.
        Assert.Equal([true, false], headTabs.Tabs.Select(static t => t.PageObject!.ActiveSelf));
        game.Tap(headTabs.Find(FashionAvatarAttribute.EyeColor)!);
        game.Step(2);
        Assert.Equal([false, true], headTabs.Tabs.Select(static t => t.PageObject!.ActiveSelf));
        // A tab counts as lit when its background carries its own OnSprite, so the highlight must
        // move together with the page.
        Assert.Equal([false, true], headTabs.Tabs.Select(static t => t.BackgroundImage!.Sprite == t.OnSprite));
        var head = edit.EditMenus.Single(static p => p.Type == AvatarEditType.HEAD).Menu;
        Assert.Equal(EyeColours.Palette.NumColors, head.GetToggles(FashionAvatarAttribute.EyeColor).Count);
        // Runs from the last palette index down to 0, so colour 0 is the final choice. The editor
        // is then closed without Save.
        foreach (var eyes in Enumerable.Range(0, EyeColours.Palette.NumColors).Reverse())
            EyeColours.Choose(game, head, eyes);
        game.Tap(edit.CloseButton!);
        game.StepUntil(() => !edit.IsDialogShowing, "the head editor closes");

        var saved = FashionSaveData.Instance.GetAvatarData();
        game.Tap(Button(select, "RandomizeButton"));
        game.Step(3);
        // No Save is tapped here: the random avatar must be in the save within three frames, and
        // the next check ties the saved size to the one on show.
        Assert.NotEqual(saved, FashionSaveData.Instance.GetAvatarData());
        Assert.Equal(MainAvatar().Size, FashionSaveData.Instance.GetAvatarData().Size);

        // The comparison uses the status read before the editor opened, so it holds whether the
        // profile look was InZazo or OutOfZazo.
        game.Tap(select.CloseButton!);
        game.StepUntil(() => !select.IsDialogShowing && MainAvatar().Status == profileLook, "closing the editor puts the profile look back on");
    }

    /// <summary>The profile dresses the main avatar in its look, out of the studio when that look is no more than a backdrop.</summary>
    private static FashionAvatarStatus ProfileLookStatus() =>
        FashionSaveData.Instance!.GetPieceSet(nameof(FashionOutfitSaveContext.PROFILE), copy: false).GetPieces(copy: false)
            .Any(static p => p.Identifier.Slot != FashionPieceSlot.Background) ? FashionAvatarStatus.InZazo : FashionAvatarStatus.OutOfZazo;

    /// <summary>
    /// Taps the named button and returns the edit dialog once it takes input and reports the
    /// expected type. Both editors come from the same AvatarEditDialog property, so close the
    /// previous one first, or the wait could match it.
    /// </summary>
    private static AvatarEditDialogController OpenEditor(HeadlessGame game, AvatarEditTypeSelectDialogController select, string button, AvatarEditType type)
    {
        game.Tap(Button(select, button));
        var popups = game.Runtime.Singletons.Require<FashionDialogs>();
        game.StepUntil(() => popups.AvatarEditDialog is { IsReadyForInput: true }, "the edit dialog opens");
        Assert.Equal(type, popups.AvatarEditDialog!.CurrentEditType);
        return popups.AvatarEditDialog;
    }

    private static void ChooseSize(HeadlessGame game, AvatarEditDialogController edit, FashionAvatarSize size)
    {
        var page = edit.EditMenus.Single(static p => p.Type == AvatarEditType.BODY).Menu.GetPage(FashionAvatarAttribute.Size)!;
        // The enum's number is used as the toggle's index, so the toggles on the size page must
        // stand in the order of FashionAvatarSize.
        game.Tap(page.GetToggles()[(int)size]);
        game.StepUntil(() => MainAvatar().Size == size, "the chosen size shows on the avatar");
    }

    /// <summary>
    /// Exactly one button under the dialog may carry the name; Single throws on a missing or
    /// duplicate one.
    /// </summary>
    private static Engine.UI.Button Button(BasePopupDialogController dialog, string name) =>
        dialog.GameObject.GetComponentsInChildren<Engine.UI.Button>().Single(b => b.GameObject.Name == name);

    private static FashionAvatarData MainAvatar() => FashionOutfitViewManager.GetOutfitView(FashionOutfitViewContext.MAIN)!.GetOutfitData().Avatar;

    private static int MainPieces() => FashionOutfitViewManager.GetOutfitView(FashionOutfitViewContext.MAIN)!.GetFashionPieces().Count;
}
