using App.Hosting;
using Engine.Backends.Raylib;
using Engine.Logging;
using Engine.UI;

namespace App.Driver;

/// <summary>For window tests (--shop-carousel-tour PREFIX), on the data folder's player as it is: answers the menu's popups, turns to
/// the shop and watches its carousel turn by itself for <see cref="WatchSeconds"/> of game time. Logs each turn with the game time,
/// the page's product, whether the page lies in the carousel's window and how many of its pictures and texts show there, and
/// shoots each page once (PREFIX_page_N.png), then "[ShopCarouselTour] done".</summary>
public sealed class ShopCarouselTour(string screenshotPrefix) : MenuTour
{
    private const int ShopPage = 0;
    private const double WatchSeconds = 40;

    private readonly HashSet<int> _shot = [];
    private double _watchedFrom;
    private int _lastPage = -1;

    protected override void Plan(RaylibWindow window)
    {
        Script.Then(0.5, () =>
        {
            TakeOverMenu();
            WaitFor = () => ClosePopupsUntilQuiet();
        });
        Script.Then(0.5, () =>
        {
            Pointer.Tap(PointerScript.Centre(Menu().Pages!.BottomButtons[ShopPage]));
            WaitFor = () => Menu().Pages is { IsSwipeSettled: true } pages && pages.GetCurrentPageIndex() == ShopPage;
        });
        Script.Then(0.2, () =>
        {
            _watchedFrom = Runtime.Current.Time.Time;
            var carousel = ShopPageController.Instance!.Carousel!;
            Log.Info("[ShopCarouselTour] pages: " + string.Join(", ", carousel.Pages.Select(static p => p.ProductID)));
            WaitFor = () => Watch(window, carousel);
        });
        Script.Then(0.1, () =>
        {
            Log.Info("[ShopCarouselTour] done");
            IsDone = true;
        });
    }

    /// <summary>Logs a turn when the page changes and shoots a page once its swipe has settled; true once the watch is over.</summary>
    private bool Watch(RaylibWindow window, CarouselScrollRect carousel)
    {
        var now = Runtime.Current.Time.Time - _watchedFrom;
        if (carousel.CurrentPage != _lastPage)
        {
            _lastPage = carousel.CurrentPage;
            Log.Info($"[ShopCarouselTour] turn to page {_lastPage} ({carousel.Pages[_lastPage].ProductID}) at {now:0.00} s");
        }
        if (!carousel.IsSnapping && _shot.Add(_lastPage))
        {
            var page = carousel.Pages[_lastPage];
            var view = carousel.Viewport!.CanvasRect;
            var shown = page.GameObject.GetComponentsInChildren<Graphic>()
                .Count(g => g.GameObject.ActiveInHierarchy && g.Color.A > 0 && g is not TextElement { Text.Length: 0 } && g.GetComponent<RectTransform>()!.CanvasRect.IntersectsWith(view));
            Log.Info($"[ShopCarouselTour] page {_lastPage} ({page.ProductID}): active {page.GameObject.ActiveInHierarchy}, "
                + $"in the window {view.IntersectsWith(page.GetComponent<RectTransform>()!.CanvasRect)}, {shown} parts showing");
            window.RequestScreenshot($"{screenshotPrefix}_page_{_lastPage}.png");
        }
        return now >= WatchSeconds;
    }

    private static MainMenuScene Menu() => TourScenes.Find<MainMenuScene>()!;
}
