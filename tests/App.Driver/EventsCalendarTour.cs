using App.Hosting;
using Engine.Backends.Raylib;
using Engine.Logging;
using Match3;

namespace App.Driver;

/// <summary>For window tests (--events-calendar-tour PREFIX), on a data folder whose server has no configuration of its own: a player
/// of four won levels wins level 5, which unlocks the events, answers the popups that come on the menu, and the Events page shows the
/// built-in events the shipped calendar runs today (PREFIX_page.png).</summary>
public sealed class EventsCalendarTour(string screenshotPrefix) : MenuTour
{
    private const int EventsPage = 3;

    protected override void Plan(RaylibWindow window)
    {
        Script.Then(0.5, () =>
        {
            TakeOverMenu();
            BecomePlayer(4, 0);
            Pointer.Tap(PointerScript.Centre(TourScenes.Find<MainMenuScene>()!.PlayButton!));
            WaitFor = PlayToTheWinDialog;
        });
        Script.Then(0.5, () =>
        {
            Pointer.Tap(PointerScript.Centre(LevelCompleteDialog.Instance!.ContinueButton!));
            WaitFor = () => TourScenes.MenuSettled && ClosePopupsUntilQuiet();
        });
        Script.Then(0.2, () => MainMenuInputController.Instance?.MainMenuScrollView?.GoToPageImmediate(EventsPage, playSound: false));
        Script.Then(1.2, () =>
        {
            window.RequestScreenshot(screenshotPrefix + "_page.png");
            var factory = EventDialogFactory.Instance!;
            Log.Info("[EventsCalendarTour] events page: " + string.Join(", ", factory.LeftSideIcons.Concat(factory.RightSideIcons).Select(static i => i.EventID).Order(StringComparer.Ordinal)));
        });
        Script.Then(0.5, () => IsDone = true);
    }
}
