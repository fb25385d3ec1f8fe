using App.Hosting;
using Engine.Backends.Raylib;
using Engine.Logging;
using Engine.UI;

namespace App.Driver;

/// <summary>For window tests (--home-columns-tour PREFIX), in the window's shape at start: a player of twelve won levels answers the
/// menu's popups, the home page's two call-to-action columns are filled to six buttons each, and the tour logs where the buttons lie
/// against the columns' area (PREFIX_home), drags the left column up until its lowest button shows and logs again (PREFIX_scrolled).</summary>
public sealed class HomeColumnsTour(string screenshotPrefix) : MenuTour
{
    private const int LevelsWon = 12;
    private const int PerColumn = 6;
    private const int MostDrags = 12;

    private RaylibWindow? _window;
    private int _drags;

    public override bool OpenFirstScene(Runtime runtime) => ScreensTour.BecomeReturningPlayer(runtime, LevelsWon);

    protected override void Plan(RaylibWindow window)
    {
        _window = window;
        AnswerThePopupsFirst();
        Script.Then(0.5, () =>
        {
            Fill(AllMainMenuCTAs.CTALocation.LEFT);
            Fill(AllMainMenuCTAs.CTALocation.RIGHT);
        });
        Script.Then(1.0, () =>
        {
            LogButtons("home");
            window.RequestScreenshot(screenshotPrefix + "_home.png");
            WaitFor = DragUntilTheLowestButtonShows;
        });
        Script.Then(0.8, () =>
        {
            LogButtons("scrolled");
            window.RequestScreenshot(screenshotPrefix + "_scrolled.png");
            Log.Info("[HomeColumnsTour] done");
            IsDone = true;
        });
    }

    /// <summary>Adds plain buttons after the column's own until it holds <see cref="PerColumn"/>.</summary>
    private static void Fill(AllMainMenuCTAs.CTALocation side)
    {
        var columns = Columns();
        var (icons, parent) = side == AllMainMenuCTAs.CTALocation.LEFT
            ? (columns.LeftSideIcons, columns.LeftSideEventIconParent!)
            : (columns.RightSideIcons, columns.RightSideEventIconParent!);
        for (var added = 0; icons.Count < PerColumn && added < PerColumn; added++)
        {
            var rect = UiParts.Rect(side + "Filler" + added, parent, 0, 0, 92, CtaColumns.IconHeight);
            UiParts.Art(rect, "art/ui/badge_pink", ImageType.Simple);
            rect.GameObject.AddComponent<Button>();
            UiParts.Label(UiParts.Rect("Number", rect, 0, 0, 80, 60), (icons.Count + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), 40, colour: Engine.Rendering.Color.White);
            var button = rect.GameObject.AddComponent<CTAButton>(c => (c.PreferredIconSlot, c.DontRemoveInOverlap) = (100 + added, true));
            columns.ShowCTA(button, side);
        }
    }

    /// <summary>Drags the left column up by half the area's height until its lowest button lies inside the area.</summary>
    private bool DragUntilTheLowestButtonShows()
    {
        if (!Pointer.IsIdle)
            return false;
        var area = Area();
        var lowest = Columns().LeftSideIcons[^1].GetComponent<RectTransform>()!;
        if (Inside(lowest, area.CanvasRect) || _drags >= MostDrags)
        {
            Log.Info($"[HomeColumnsTour] dragged {_drags} times; lowest left button inside the area: {Inside(lowest, area.CanvasRect)}");
            return true;
        }
        _drags++;
        var column = Columns().LeftSideEventIconParent!.CanvasRect;
        ListAreaDrags.DragUp(Pointer, area, column.X + column.Width / 2);
        return false;
    }

    private void LogButtons(string when)
    {
        var area = Area().CanvasRect;
        var buttons = Columns().LeftSideIcons.Concat(Columns().RightSideIcons).Select(static b => b.GetComponent<RectTransform>()!).ToList();
        var above = buttons.Count(b => b.CanvasRect.Bottom > area.Bottom + 1);
        var inside = buttons.Count(b => Inside(b, area));
        Log.Info($"[HomeColumnsTour] {when}: {ScreenPlacement.Screen(_window!)}, area {ScreenPlacement.Placed(Area())}, {buttons.Count} buttons, "
            + $"{inside} inside the area, {above} above it, scale {Columns().LeftSideEventIconParent!.Transform.LocalScale.X:0.00}");
    }

    private static bool Inside(RectTransform button, System.Drawing.RectangleF area) => ListAreaDrags.Inside(button, area);

    private static AllMainMenuCTAs Columns() => AllMainMenuCTAs.Instance!;

    private static RectTransform Area() => Columns().ScrolledList!.ParentRect!;
}
