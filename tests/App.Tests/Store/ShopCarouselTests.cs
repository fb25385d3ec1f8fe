/*
 * Runs the shop's carousel in a headless game and watches which page it is on as game time is
 * stepped forward. One test buys the no-ads offer and follows a full round of the remaining pages,
 * one leaves the shop and returns to time the next turn, and one holds a press on the free box.
 * They wait for the carousel to turn by itself through TurnTo or StepUntil, and GoTo switches the
 * menu's tabs.
 */
using App.Tests.EndToEnd;
using App.Tests.Support;
using Gacha;

namespace App.Tests.Store;

/// <summary>The shop's carousel in the running game: a page bought for good leaves the row instead of turning up empty, the
/// carousel, back in view, gives the player its full time on a page before it turns, and it holds still under a press.</summary>
public sealed class ShopCarouselTests() : DataFolderTest("cc-shop-carousel")
{
    private const int ShopPage = 0;
    private const int HomePage = 2;

    [Fact]
    public async Task The_bought_no_ads_offer_leaves_the_carousel_and_no_page_shows_empty()
    {
        await using var game = await HeadlessGame.StartAsync(data);
        // the no-ads offer is sold from level 5
        MenuVisit.ClaimGiftIfShown(game, MenuVisit.Settle(game, visit: 1));
        MenuVisit.AsPlayerWithLevelsWon(5);
        ProgressionHandler.Existing!.SaveImmediately();
        await game.RestartAsync();
        var carousel = ShopVisit.Open(game).Carousel!;
        // Checked before the purchase, since the offer's absence afterwards would prove nothing if
        // it had not been there.
        Assert.Contains(carousel.Pages, static p => p.ProductID == StoreCatalogue.NoAdsProductId);
        TurnTo(game, carousel, StoreCatalogue.NoAdsProductId);

        ShopVisit.Buy(game, ShopVisit.Item(ShopPageController.Instance!, StoreCatalogue.NoAdsProductId), approve: true);
        game.Step(5);

        Assert.True(ProgressionHandler.Existing!.GetNoAdsOfferPurchased(), "the no-ads offer was not bought");
        Assert.DoesNotContain(carousel.Pages, static p => p.ProductID == StoreCatalogue.NoAdsProductId);
        Assert.All(carousel.Pages, static p => Assert.True(p.GameObject.ActiveSelf, p.ProductID + " is hidden but still a page"));
        // Distinct counts an indicator object once even if the list holds it twice, so the visible
        // dots must match the pages one for one.
        Assert.Equal(carousel.Pages.Count, carousel.PageIndicators.Distinct().Count(static d => d.GameObject.ActiveSelf));
        var seen = new HashSet<string>();
        // One turn per page: with five pages, five turns must show five different ids, so a
        // skipped or repeated page leaves the set short.
        for (var turn = 0; turn < carousel.Pages.Count; turn++)
        {
            seen.Add(carousel.Pages[carousel.CurrentPage].ProductID);
            var page = carousel.CurrentPage;
            game.StepUntil(() => carousel.CurrentPage != page && !carousel.IsSnapping, "the carousel turns");
        }
        Assert.Equal(carousel.Pages.Select(static p => p.ProductID).ToHashSet(), seen);
    }

    [Fact]
    public async Task Back_on_the_shop_the_carousel_waits_its_full_time_before_it_turns()
    {
        await using var game = await HeadlessGame.StartAsync(data);
        var carousel = ShopVisit.Open(game).Carousel!;
        var menu = game.Find<MainMenuScene>()!;
        var page = carousel.CurrentPage;
        game.StepUntil(() => carousel.CurrentPage != page && !carousel.IsSnapping, "the carousel turns");
        // Spends 60 % of the page's time, counting 60 steps to a second: a 5 s page gives 5 * 60 *
        // 0.6 = 180 steps. If that time still counted after the return, the next turn would come
        // too early.
        game.Step((int)(carousel.TimeToAutoScroll * 60 * 0.6f));

        GoTo(game, menu, HomePage);
        GoTo(game, menu, ShopPage);
        // The page and the clock are read together once the tab has settled, so the time spent on
        // switching tabs is not counted as waiting.
        var (shown, from) = (carousel.CurrentPage, game.Runtime.Time.Time);
        game.StepUntil(() => carousel.CurrentPage != shown, "the carousel turns again");

        Assert.True(game.Runtime.Time.Time - from >= carousel.TimeToAutoScroll,
            $"the carousel turned {game.Runtime.Time.Time - from:0.00} s after the shop came back into view");
    }

    [Fact]
    public async Task A_press_on_the_free_box_holds_the_carousel_past_its_turn_and_the_release_opens_the_box()
    {
        await using var game = await HeadlessGame.StartAsync(data);
        var shop = ShopVisit.Open(game);
        var carousel = shop.Carousel!;
        var free = GachaBoxVisit.ShowBox(game, shop).GameObject.GetComponentInChildren<FreeStoreGachaUI>()!;
        game.StepUntil(() => free.ClaimGachaView!.ActiveSelf, "a new player's free box is claimable");
        var page = carousel.CurrentPage;

        // The hold lasts twice the auto-scroll time, 600 frames for a 5 s page, so a carousel that
        // ignored the press would have turned before the release.
        game.Input.Hold(HeadlessGame.ScreenPoint(free.ClaimButton!), frames: (int)(carousel.TimeToAutoScroll * 60 * 2));
        game.PlayInput();
        game.Step();

        Assert.Equal(page, carousel.CurrentPage);
        GachaBoxVisit.OpenTheFreeBox(game);
        game.StepUntil(() => carousel.CurrentPage != page, "the carousel turns again after the press");
    }

    private static void TurnTo(HeadlessGame game, CarouselScrollRect carousel, string productID) =>
        game.StepUntil(() => carousel.Pages[carousel.CurrentPage].ProductID == productID && !carousel.IsSnapping, "the carousel turns to " + productID);

    /// <summary>
    /// The same number picks the tab button and the expected page. Waiting for the swipe to settle
    /// keeps the next tap from landing on a moving menu.
    /// </summary>
    private static void GoTo(HeadlessGame game, MainMenuScene menu, int page)
    {
        game.Tap(menu.Pages!.BottomButtons[page]);
        game.StepUntil(() => menu.Pages.GetCurrentPageIndex() == page && menu.Pages.IsSwipeSettled, "the tab bar turns to page " + page);
    }
}
