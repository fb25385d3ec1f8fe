using App.Hosting;
using Engine.Backends.Raylib;
using Engine.Input;
using Engine.Logging;
using Engine.UI;

namespace App.Driver;

/// <summary>For window tests (--events-page-tour PREFIX), in the window's shape at start: a player of twelve won levels answers the
/// menu's popups and turns to the Events page (PREFIX_page), logs where each card lies against the page's card area and its timer, drags the
/// area up until its lowest card shows (PREFIX_scrolled), taps that card and logs the dialog it opens (PREFIX_opened).</summary>
public sealed class EventsPageTour(string screenshotPrefix) : MenuTour
{
    private const int EventsPage = 3;
    private const int LevelsWon = 12;
    private const int MostDrags = 12;

    private RaylibWindow? _window;
    private BaseEventIcon? _lowest;
    private int _drags;

    public override bool OpenFirstScene(Runtime runtime) => ScreensTour.BecomeReturningPlayer(runtime, LevelsWon);

    protected override void Plan(RaylibWindow window)
    {
        _window = window;
        AnswerThePopupsFirst();
        Script.Then(0.3, () =>
        {
            Pointer.Tap(PointerScript.Centre(Menu().Pages!.BottomButtons[EventsPage]));
            WaitFor = () => Menu().Pages is { IsSwipeSettled: true } pages && pages.GetCurrentPageIndex() == EventsPage;
        });
        Script.Then(1.0, () =>
        {
            LogCards("page");
            window.RequestScreenshot(screenshotPrefix + "_page.png");
            _lowest = Cards().MinBy(static c => c.Rect.CanvasRect.Y);
            WaitFor = DragUntilTheLowestCardShows;
        });
        Script.Then(0.8, () =>
        {
            LogCards("scrolled");
            window.RequestScreenshot(screenshotPrefix + "_scrolled.png");
            Pointer.Tap(PointerScript.Centre(_lowest!.IconButton!));
            WaitFor = () => Pointer.IsIdle;
        });
        Script.Then(1.0, () =>
        {
            Log.Info($"[EventsPageTour] tapped {_lowest!.EventID}: opened {Showing()?.GameObject.Name ?? "nothing"}");
            window.RequestScreenshot(screenshotPrefix + "_opened.png");
        });
        Script.Then(0.3, () =>
        {
            Log.Info("[EventsPageTour] done");
            IsDone = true;
        });
    }

    /// <summary>Drags the card area up by half its height until the lowest card lies inside it; gives up after a few drags.</summary>
    private bool DragUntilTheLowestCardShows()
    {
        if (!Pointer.IsIdle)
            return false;
        var area = Area();
        if (_lowest is null || Inside(_lowest.Rect, area) || _drags >= MostDrags)
        {
            Log.Info($"[EventsPageTour] dragged {_drags} times; lowest card {_lowest?.EventID ?? "none"} inside the area: {_lowest is not null && Inside(_lowest.Rect, area)}");
            return true;
        }
        _drags++;
        ListAreaDrags.DragUp(Pointer, area, area.CanvasRect.X + area.CanvasRect.Width / 2);
        return false;
    }

    private void LogCards(string when)
    {
        var area = Area();
        var cards = Cards().OrderByDescending(static c => c.Rect.CanvasRect.Bottom).ThenBy(static c => c.Rect.CanvasRect.Left)
            .Select(c => $"{c.EventID} {Where(c.Rect, area.CanvasRect)} ({(c.TimerText is { GameObject.ActiveInHierarchy: true } timer ? timer.Text : "no timer")})");
        Log.Info($"[EventsPageTour] {when}: {ScreenPlacement.Screen(_window!)}, area {ScreenPlacement.Placed(area)}, {HeadingPlace(area)}, "
            + $"{Cards().Count} cards: {string.Join(", ", cards)}");
    }

    /// <summary>Whether the card area starts below the page's heading and the counters over it.</summary>
    private static string HeadingPlace(RectTransform area)
    {
        var page = Menu().Pages!.Pages[EventsPage].GetComponent<RectTransform>()!;
        var heading = page.Transform.Children.Select(static c => c.GameObject.GetComponent<RectTransform>())
            .First(static r => r?.GameObject.Name is "Heading" or "Title")!;
        return area.CanvasRect.Bottom <= heading.CanvasRect.Top + 1 ? "under the heading" : "over the heading";
    }

    /// <summary>Where a card lies against the card area, in canvas units (y grows upwards).</summary>
    private static string Where(RectTransform card, System.Drawing.RectangleF area)
    {
        var c = card.CanvasRect;
        if (Inside(card, area))
            return "inside";
        if (c.Bottom <= area.Top + 1)
            return "below";
        return c.Top >= area.Bottom - 1 ? "above" : "crossing";
    }

    private static bool Inside(RectTransform card, RectTransform area) => Inside(card, area.CanvasRect);

    private static bool Inside(RectTransform card, System.Drawing.RectangleF a) => ListAreaDrags.Inside(card, a);

    private static List<BaseEventIcon> Cards()
    {
        var factory = EventDialogFactory.Instance!;
        var bars = factory.ProgressBarParent!.Transform.Children.Select(static c => c.GameObject.GetComponent<BaseEventIcon>()).OfType<BaseEventIcon>();
        return [.. bars.Concat(factory.LeftSideIcons).Concat(factory.RightSideIcons).Where(static i => i.GameObject.ActiveInHierarchy)];
    }

    private static RectTransform Area() => EventDialogFactory.Instance!.ParentEventLayoutGroupRect!;

    private static BasePopupDialogController? Showing() => TourScenes.All<BasePopupDialogController>().FirstOrDefault(static d => d.IsDialogShowing);

    private static MainMenuScene Menu() => TourScenes.Find<MainMenuScene>()!;

}
