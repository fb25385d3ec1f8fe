/*
 * Each test writes a promotion schedule into its data folder, starts a game on that folder and
 * opens the out-of-lives dialog through a shared helper that fixes the player's coins and lives.
 * From there the tests either read the carousel's pages and the dialog's height, or tap a page's
 * buy button and follow the purchase to its end. The schedule has to be written before the game
 * starts, and the coins and lives set before the dialog is opened.
 */
using App.Tests.Events;
using App.Tests.Store;
using App.Tests.Support;

namespace App.Tests.EndToEnd;

/// <summary>The out-of-lives dialog's promotion carousel: with no life left it grows and shows one page per promotion the server
/// schedules, each buying its promotion at once (coins at once, a product through the store's confirm sheet); with a life in
/// hand or with nothing scheduled it keeps its size and shows none.</summary>
public sealed class OutOfLivesPromotionsTests() : DataFolderTest("cc-lives-promos")
{
    /// <summary>
    /// The window runs from yesterday to six days ahead, so it is open whenever the test runs. With
    /// two dollar signs on the raw string, single braces are plain JSON and double braces insert
    /// values; no ids at all gives an empty PromoIDs list.
    /// </summary>
    private static void Schedule(string data, params string[] promoIds) => RemoteEventConfig.Write(data, ("PromoSchedule", $$"""
        {"Windows": [{"Name": "Test", "PromoIDs": [{{string.Join(", ", promoIds.Select(static id => "\"" + id + "\""))}}],
          "StartTimeUTC": "{{DateTime.UtcNow.AddDays(-1):yyyy-MM-ddTHH:mm:ssZ}}", "EndTimeUTC": "{{DateTime.UtcNow.AddDays(6):yyyy-MM-ddTHH:mm:ssZ}}"}]}
        """));

    /// <summary>Past the daily gift and any promotion's popup the menu opens with, taps Play without a life (the lives plus
    /// with one) and waits for the out-of-lives dialog.</summary>
    internal static OutOfLivesDialogController OpenOutOfLives(HeadlessGame game, int lives)
    {
        var menu = MenuVisit.Settle(game, visit: 1);
        MenuVisit.ClaimGiftIfShown(game, menu);
        // Gives a promotion's popup 120 frames to appear, since it would otherwise take the tap
        // meant for the button behind it.
        game.Step(120);
        if (game.Find<PromoPopupDialogController>() is { IsReadyForInput: true, CloseButton: { } close } popup)
        {
            game.Tap(close);
            game.StepUntil(() => !popup.IsAlive() || !popup.IsDialogShowing, "the promotion's popup closes");
        }
        var progression = ProgressionHandler.Existing!;
        // Set only after the gift is claimed, so its coins cannot shift the 1000 that the purchase
        // test counts from. Regeneration restarts at the game clock's present time, so time
        // already passed does not count towards a new life.
        progression.SetInt(StatDescriptions.NUM_COINS, 1000);
        progression.SetInt(StatDescriptions.NUM_LIVES, lives);
        progression.SetLivesRegenerationStartTime(game.Game.Host.Clock.UtcNow);
        game.Tap(lives == 0 ? menu.PlayButton! : LivesRefillTests.Plus(menu, "Lives"));
        var dialog = menu.HudButtons!.OutOfLives;
        game.StepUntil(() => dialog.IsReadyForInput, "the out-of-lives dialog opens");
        return dialog;
    }

    /// <summary>
    /// The rows differ in one condition at a time: no life with two promotions shows them, two
    /// lives with the same promotions hides them, and no life with nothing scheduled has none to
    /// show.
    /// </summary>
    [Theory]
    [InlineData(0, new[] { "glam_chain_1", "season_look_sunset" }, true)]
    [InlineData(2, new[] { "glam_chain_1", "season_look_sunset" }, false)]
    [InlineData(0, new string[0], false)]
    public async Task The_carousel_shows_the_scheduled_promotions_only_with_no_life_left(int lives, string[] scheduled, bool shown)
    {
        Schedule(data, scheduled);
        await using var game = await HeadlessGame.StartAsync(data);
        var dialog = OpenOutOfLives(game, lives);
        var promotions = dialog.GetComponent<LivesDialogPromotions>()!;

        Assert.Equal(shown, promotions.IsShowingPromos);
        Assert.Equal(shown ? 640 + LivesDialogPromotions.PromoExtraHeight : 640, dialog.Frame!.SizeDelta.Y);
        if (!shown)
            return;
        // Pages can repeat a promotion, so the ids are made distinct and both sides sorted before
        // they are compared.
        Assert.Equal(scheduled.Order(), promotions.Pages.Select(static p => p.Promo!.PromoID).Distinct().Order());
        // Two promotions fill four pages that share two indicators, so each promotion has more
        // than one page. A single promotion gets a single page, as the purchase tests below rely
        // on.
        Assert.Equal((4, 2, true), (promotions.Carousel!.Pages.Count, promotions.Carousel.PageIndicators.Distinct().Count(), promotions.Carousel.IsCarouselEnabled));
    }

    [Fact]
    public async Task A_promotion_bought_for_coins_grants_its_lives_and_boosts_and_the_dialog_gives_way()
    {
        Schedule(data, "glam_chain_1");
        await using var game = await HeadlessGame.StartAsync(data);
        var dialog = OpenOutOfLives(game, 0);
        var progression = ProgressionHandler.Existing!;
        // Read before the purchase, because the player may already own some of this boost and the
        // check below is on the gain of two.
        var rockets = progression.GetBoostCount(1);
        var page = Assert.Single(dialog.GetComponent<LivesDialogPromotions>()!.Pages);
        Assert.Equal("Glam starter", page.TitleText!.Text);

        game.Tap(page.BuyButton!);
        game.StepUntil(() => !dialog.IsDialogShowing, "the dialog gives way to the lives bought");

        // The 1000 coins set by the helper fall to 100, so the promotion cost 900, and the lives
        // go from 0 to 3.
        Assert.Equal((100, 3, rockets + 2), (progression.GetNumCoins(), progression.GetNumLives(), progression.GetBoostCount(1)));
        Assert.False(PromoManager.Existing!.IsPromoAvailable("glam_chain_1"), "a one-time promotion is sold once");
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public async Task A_promotion_bought_through_the_store_is_sold_only_when_approved(bool approve)
    {
        Schedule(data, "season_look_sunset");
        await using var game = await HeadlessGame.StartAsync(data);
        var dialog = OpenOutOfLives(game, 0);
        var page = Assert.Single(dialog.GetComponent<LivesDialogPromotions>()!.Pages);

        game.Tap(page.BuyButton!);
        var sheet = ShopVisit.Sheet(game);
        game.StepUntil(() => sheet.IsShowing, "the confirm sheet shows");
        game.Tap(ShopVisit.SheetButton(sheet, approve ? "BuyButton" : "CancelButton"));
        // Waits on the page's purchasing flag because it clears for an approval and a cancel
        // alike; the dialog closing would not serve, as it stays open in both cases.
        game.StepUntil(() => !page.IsPurchasing, "the purchase is answered");
        game.Step(30);

        Assert.Equal(approve, game.Log.Contains("[Promos] season_look_sunset bought from the outOfLives carousel", StringComparison.Ordinal));
        Assert.Equal(!approve, PromoManager.Existing!.IsPromoAvailable("season_look_sunset"));
        Assert.True(dialog.IsDialogShowing, "no life came with the look, so the dialog stays");
        // Once the only scheduled promotion is sold, the carousel has nothing left and hides,
        // while a cancelled purchase leaves it showing.
        Assert.Equal(!approve, dialog.GetComponent<LivesDialogPromotions>()!.IsShowingPromos);
        Assert.Equal(0, ProgressionHandler.Existing!.GetNumLives());
    }
}
