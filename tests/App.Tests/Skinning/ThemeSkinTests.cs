/*
 * Opens themed screens in a headless game and compares the tint of their frames with the material
 * that the shipped theme library holds. The first two tests write a schedule, start the game on it
 * and go through the screens in the order a player would. The third asks the library directly
 * about each built-in contest theme. Expected tints are read from the running game's materials, so
 * a changed theme colour does not break the tests.
 */
using App.Tests.EndToEnd;
using App.Tests.Support;
using Common.Skinning;
using Engine.Rendering;
using Engine.UI;
using Events2;

namespace App.Tests.Skinning;

/// <summary>The screens of a running season (its chest's button, looks carousel and collection) take their theme from the season's configuration through the shipped theme library;
/// a screen whose configuration names no theme keeps its own look instead of turning magenta. The collection event's screens wear its configuration's theme.</summary>
public sealed class ThemeSkinTests() : DataFolderTest("cc-theme-skin")
{
    [Fact]
    public async Task The_winter_season_frosts_its_chest_button_carousel_and_collection_and_the_chest_dialog_whose_pass_names_no_theme_keeps_its_plain_frame()
    {
        SeasonCollectionSchedule.Write(data, DateTime.UtcNow);
        await using var game = await HeadlessGame.StartAsync(data);
        var views = SeasonScreensVisit.IntoTheSeason(game);
        var frosted = MaterialsManager.Existing!.GetMaterial("Frosted")!.Tint;
        game.Step(2);
        Assert.Equal(frosted, views.GachaCTAButton!.GetComponent<Image>()!.MaterialTint);

        game.Tap(views.CollectionCTAButton!.OnClickButton!);
        game.StepUntil(() => game.Find<SeasonCollectionCarouselDialog>() is { IsReadyForInput: true }, "the season button opens the looks carousel");
        // The image's own colour stays white; the theme arrives only through the material's tint,
        // so the pair tells the two apart.
        Assert.Equal((Color.White, frosted), Frame(game.Find<SeasonCollectionCarouselDialog>()!));
        game.Tap(game.Find<SeasonCollectionCarouselDialog>()!.CollectionButton!);
        game.StepUntil(() => game.Find<SeasonCollection2Dialog>() is { IsReadyForInput: true }, "the carousel leads to the season collection");
        Assert.Equal((Color.White, frosted), Frame(game.Find<SeasonCollection2Dialog>()!));
        // If the frosted tint were white, a plain frame would pass the comparisons above, so this
        // keeps them meaningful.
        Assert.NotEqual(Color.White, frosted);
        game.Find<SeasonCollection2Dialog>()!.CloseDialog();
        // The pattern also holds when Find returns null, so a dialog that is gone counts as closed
        // just like a hidden one.
        game.StepUntil(() => game.Find<SeasonCollection2Dialog>() is not { IsDialogShowing: true }, "the season collection closes");

        var chest = SeasonScreensVisit.OpenTheChest(game, views);
        // White twice is the plain frame: the chest's pass names no theme, although the season
        // around it does.
        Assert.Equal((Color.White, Color.White), Frame(chest));
        Assert.DoesNotContain("Can't find color for slot", game.Log);
        Assert.DoesNotContain("Cannot find material for", game.Log);
    }

    [Fact]
    public async Task The_collection_events_start_popup_and_home_page_bar_wear_the_theme_its_configuration_names()
    {
        // Starting an hour ago and ending in two days puts the present inside the event, so it is
        // live as soon as the game starts.
        LiveCollectionSchedule.Write(data, DateTime.UtcNow.AddHours(-1), DateTime.UtcNow.AddDays(2));
        await using var game = await HeadlessGame.StartAsync(data);
        var menu = MenuVisit.Settle(game, visit: 1);
        MenuVisit.ClaimGiftIfShown(game, menu);
        MenuVisit.AsPlayerWithLevelsWon(0);
        game.StepUntil(() => game.Find<CollectionEventPopupDialog>() is { IsReadyForInput: true }, "the collection event's start popup opens");
        var garden = MaterialsManager.Existing!.GetMaterial("Evergreen")!.Tint;
        Assert.Equal((Color.White, garden), Frame(game.Find<CollectionEventPopupDialog>()!));
        // The popup has to be out of the way before the home page's bar is waited for.
        LiveCollectionSchedule.CloseTheStartPopup(game);
        game.StepUntil(() => CollectionEventMainMenuProgessBar.Instance is { } bar && bar.IsShowing(), "the event's bar shows on the home page");
        Assert.Equal(garden, CollectionEventMainMenuProgessBar.Instance!.GetComponent<Image>()!.MaterialTint);
        // As with the frosted tint, a white one could not be told from an unthemed frame.
        Assert.NotEqual(Color.White, garden);
    }

    /// <summary>Every theme the game server deals out to the contest has its own entry in the shipped theme library, so no round
    /// falls back to the plain frame.</summary>
    [Fact]
    public async Task Every_built_in_contest_theme_has_its_own_look_in_the_shipped_theme_library()
    {
        await using var game = await HeadlessGame.StartAsync(data);
        MenuVisit.Settle(game, visit: 1);
        // Both a key without an entry and an entry without a frame material give null here, so
        // either counts as missing.
        var missing = GameServer.Contests.ContestTheme.BuiltIn
            .SelectMany(static theme => theme.SkinningKeys)
            .Where(static key => RemoteSkinningManager.Existing!.GetSkinningConfig(SkinningKey.LIBRARY_PREFIX + key.Library, key.Key)?.GetMaterialKey(ThemeSkin.FrameMaterialSlot) is null)
            .Select(static key => key.Key);
        // The query runs only now, while the game is still alive, and a failure lists the keys
        // that lack a look.
        Assert.Empty(missing);
    }

    /// <summary>
    /// Returns the image's colour and its material's tint separately, so (white, white) is a plain
    /// frame and (white, tint) a themed one.
    /// </summary>
    private static (Color Colour, Color Material) Frame(Common.BasePopupDialogController dialog)
    {
        var frame = dialog.Frame!.GetComponent<Image>()!;
        return (frame.Color, frame.MaterialTint);
    }
}
