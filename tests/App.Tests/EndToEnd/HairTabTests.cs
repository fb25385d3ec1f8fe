/*
 * Opens the head editor by taps from the profile page, picks the curls, saves, and opens the
 * editor again. AssertTickOnWornHair runs before and after, comparing three things: the ticked
 * toggle, the main avatar's outfit data and the sprite drawn on her head. The style's enum value
 * doubles as its position among the toggles, so the order of the list matters. The main avatar is
 * looked up anew on each use.
 */
using App.Tests.Support;
using Engine.Rendering;
using Fashion;

namespace App.Tests.EndToEnd;

/// <summary>The head editor's hair tab on the main menu: each style shows a picture of its own, and the tick stands on the style
/// the avatar is drawn with, before and after another style is chosen and saved.</summary>
public sealed class HairTabTests
{
    [Fact]
    public async Task Each_hair_style_has_its_own_picture_and_the_tick_marks_the_hair_the_avatar_wears_after_curls_are_saved()
    {
        await using var game = await HeadlessGame.StartAsync();
        var menu = MenuVisit.Settle(game, visit: 1);
        // Claims a gift the menu may be showing before the test moves on to the profile page.
        MenuVisit.ClaimGiftIfShown(game, menu);

        var head = OpenHeadEditor(game);
        var hair = HairToggles(head);
        var pictures = hair.Select(static t => t.Icon!.Sprite!.Name).ToList();
        // Equal counts mean no two styles share a sprite name: five toggles with four distinct
        // names would fail.
        Assert.Equal(pictures.Count, pictures.Distinct().Count());
        AssertTickOnWornHair(hair);

        var curls = hair[(int)FashionAvatarHair.Curly];
        Assert.Equal("Curly", curls.Caption!.Text);
        game.Tap(curls);
        // The avatar changes on the tap alone, before saving. The saved data is therefore checked
        // separately after the editor has closed.
        game.StepUntil(() => MainAvatar().Hair == FashionAvatarHair.Curly, "the avatar wears the curls");
        game.Tap(head.SaveButton!);
        game.Tap(head.CloseButton!);
        game.StepUntil(() => !head.IsDialogShowing, "the head editor closes");
        Assert.Equal(FashionAvatarHair.Curly, FashionSaveData.Instance!.GetAvatarData().Hair);

        // Closing the head editor leads back to the type selection, so its button is tapped again
        // without going through the profile.
        var select = game.Runtime.Singletons.Require<FashionDialogs>().AvatarEditTypeSelectDialog!;
        game.Tap(select.GameObject.GetComponentsInChildren<Engine.UI.Button>().Single(static b => b.GameObject.Name == "HeadButton"));
        game.StepUntil(() => head.IsReadyForInput, "the head editor opens again");
        // The toggles are fetched again, so the check reads what the reopened editor holds.
        AssertTickOnWornHair(HairToggles(head));
        Assert.True(HairToggles(head)[(int)FashionAvatarHair.Curly].IsSelected, "the tick is not on the curls she wears");
    }

    /// <summary>Exactly one style ticked, the one the main avatar shows, and its picture is the one drawn on her head.</summary>
    private static void AssertTickOnWornHair(IReadOnlyList<AvatarEditToggle> hair)
    {
        // A toggle counts as ticked only if its selected flag, its visible mark and its switch
        // agree. One with just some of them is left out, and Single then fails if none remains.
        var ticked = Assert.Single(hair, static t => t.IsSelected && t.SelectedView!.ActiveSelf && t.Toggle!.IsOn);
        var worn = MainAvatar().Hair;
        Assert.Equal((int)worn, ticked.Index);
        // Goes to the renderer itself, because outfit data could name the right style while
        // another picture is drawn.
        var drawn = FashionOutfitViewManager.GetOutfitView(FashionOutfitViewContext.MAIN)!.AvatarView!.HairOptions.Get(worn)!.GetComponent<SpriteRenderer>()!;
        Assert.True(drawn.GameObject.ActiveInHierarchy, "the worn hair is not drawn");
        Assert.Equal(ticked.Icon!.Sprite!.Name, drawn.Sprite!.Name);
    }

    /// <summary>
    /// Each tap waits until the previous dialog is ready for input. The sequence is menu page at
    /// index 4, profile, type selection, head editor, and the caller gets the editor ready to use.
    /// </summary>
    private static AvatarEditDialogController OpenHeadEditor(HeadlessGame game)
    {
        MainMenuInputController.Instance!.GoToPageImmediate(4);
        game.Step(5);
        var menu = game.Find<MainMenuScene>()!;
        // Passing true includes inactive buttons in the search, and First accepts the first match
        // if several share the name.
        game.Tap(menu.Pages!.Pages[4].GameObject.GetComponentsInChildren<Engine.UI.Button>(true).First(static b => b.GameObject.Name == MenuDialogs.ProfileButtonName));
        var profile = MenuDialogs.Instance!.Profile;
        game.StepUntil(() => profile.IsReadyForInput, "the profile opens");
        game.Tap(profile.EditAvatarButton!);
        var popups = game.Runtime.Singletons.Require<FashionDialogs>();
        game.StepUntil(() => popups.AvatarEditTypeSelectDialog is { IsReadyForInput: true }, "the avatar editor opens");
        game.Tap(popups.AvatarEditTypeSelectDialog!.GameObject.GetComponentsInChildren<Engine.UI.Button>().Single(static b => b.GameObject.Name == "HeadButton"));
        game.StepUntil(() => popups.AvatarEditDialog is { IsReadyForInput: true }, "the head editor opens");
        return popups.AvatarEditDialog!;
    }

    /// <summary>
    /// Single requires exactly one HEAD menu in the dialog.
    /// </summary>
    private static IReadOnlyList<AvatarEditToggle> HairToggles(AvatarEditDialogController head) =>
        head.EditMenus.Single(static p => p.Type == AvatarEditType.HEAD).Menu.GetToggles(FashionAvatarAttribute.Hair);

    private static FashionAvatarData MainAvatar() => FashionOutfitViewManager.GetOutfitView(FashionOutfitViewContext.MAIN)!.GetOutfitData().Avatar;
}
