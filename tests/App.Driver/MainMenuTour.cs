/*
 * Visits the main menu with its own script and scripted input, logging page numbers so that the
 * effect of each gesture can be read afterwards. BeforeFrame first waits until the menu is usable,
 * then plans all steps in one go, and from the next frame on advances the script once per frame.
 * Presses and releases are separate steps, so the menu sees a held pointer between them.
 */
using System.Numerics;
using App.Hosting;
using Engine.Backends.Raylib;
using Engine.Input;
using Engine.Logging;

namespace App.Driver;

/// <summary>A scripted visit of the main menu for window tests (--menu-tour PREFIX): a slow swipe leaves the pages where they
/// are (swiping is off), two bottom buttons move them one at a time, the locked Events tab tells when it opens, then the daily-gift dialog opens over the home
/// page and closes with its animation. Saves PREFIX_home.png, PREFIX_page.png, PREFIX_locked_tab.png and PREFIX_dialog.png.</summary>
public sealed class MainMenuTour(string screenshotPrefix) : IAppDriver
{
    /// <summary>
    /// One height for the whole drag keeps the swipe purely horizontal.
    /// </summary>
    private const float SwipeY = 520;
    private readonly ScriptedInputSource _input = new();
    private readonly TourScript _script = new();
    private bool _started;

    /// <summary>
    /// The driver never reports an end; the last step only logs.
    /// </summary>
    public bool IsDone => false;

    /// <summary>
    /// Leaves the choice of first scene to the host.
    /// </summary>
    public bool OpenFirstScene(Runtime runtime) => false;

    public void BeforeFrame(int frame, RaylibWindow window)
    {
        if (!_started)
        {
            // A missing menu, page view or loading manager counts as not ready, since Plan's steps
            // dereference the menu and its pages.
            if (Menu() is not { Pages: not null } || LoadingManager.Instance is not { IsLoading: false } || !ScreenFader.IsApplicationVisible)
                return;
            _started = true;
            Plan(window);
            return;
        }
        _script.Advance();
    }

    private void Plan(RaylibWindow window)
    {
        Then(1.0, () => Log.Info("[MenuTour] main menu settled"));
        Then(1.0, () =>
        {
            if (Menu()!.GiftDialog is { IsDialogShowing: true } gift)
            {
                gift.Claim();
                Log.Info("[MenuTour] daily gift claimed");
            }
        });
        // An empty step that only adds its 1.5 seconds, giving a claimed gift time to leave the
        // screen.
        Then(1.5, () => { });
        Then(0.6, () =>
        {
            window.RequestScreenshot(screenshotPrefix + "_home.png");
            // The scripted source has to be installed before the first press, or that press would
            // not reach the menu.
            InputSystem.Install(Runtime.Current, _input);
            Log.Info("[MenuTour] home page shown: page " + Pages.GetCurrentPageIndex());
            _input.Press(new Vector2(440, SwipeY));
        });
        // Queues 15 moves, from 420 down to 140 in steps of 20.
        for (var x = 420f; x >= 140; x -= 20)
        {
            // A for loop shares one variable among its lambdas, so without this copy every move
            // would run with the final value, 120.
            var at = x;
            Then(0, () => _input.MoveTo(new Vector2(at, SwipeY)));
        }
        // The steps shrink to 4, 3 and 2 units, so the drag ends slowly after travelling from 440
        // to 131. A foreach variable is new for each pass and needs no copy.
        foreach (var x in new[] { 136f, 133f, 131f })
            Then(0, () => _input.MoveTo(new Vector2(x, SwipeY)));
        Then(0, () => _input.Release());
        Then(0.6, () =>
        {
            Log.Info("[MenuTour] swipe left the menu on page " + Pages.GetCurrentPageIndex());
            PressButton(4);
        });
        Then(0.1, () => _input.Release());
        Then(0.8, () =>
        {
            Log.Info("[MenuTour] button moved to page " + Pages.GetCurrentPageIndex());
            window.RequestScreenshot(screenshotPrefix + "_page.png");
            PressButton(1);
        });
        Then(0.1, () => _input.Release());
        Then(0.8, () =>
        {
            Log.Info("[MenuTour] button moved to page " + Pages.GetCurrentPageIndex());
            PressButton(3);
        });
        Then(0.1, () => _input.Release());
        Then(0.4, () =>
        {
            window.RequestScreenshot(screenshotPrefix + "_locked_tab.png");
            // The page number shows whether the tap moved the menu; without a note the quotes stay
            // empty.
            Log.Info("[MenuTour] locked tab tapped: page " + Pages.GetCurrentPageIndex() + ", note '" + Pages.LockedTabNote?.Text?.Text + "'");
        });
        Then(0.2, () =>
        {
            MainMenuInputController.Instance?.GoToHomePageImmediate();
            Menu()!.GiftDialog!.OpenDialog();
            Log.Info("[MenuTour] dialog opened on page " + Pages.GetCurrentPageIndex());
        });
        Then(0.6, () =>
        {
            window.RequestScreenshot(screenshotPrefix + "_dialog.png");
            Menu()!.GiftDialog!.CloseDialog();
            // Read directly after the close call, to compare with the reading 0.6 seconds later
            // when the animation has had time to run.
            Log.Info("[MenuTour] dialog closing: showing " + Menu()!.GiftDialog!.IsDialogShowing);
        });
        Then(0.6, () => Log.Info("[MenuTour] dialog closed: showing " + Menu()!.GiftDialog!.IsDialogShowing
            + ", input " + (MainMenuInputController.Instance?.IsInputEnabled == true ? "on" : "off")));
    }

    private void PressButton(int page) => _input.Press(PointerScript.Centre(Pages.BottomButtons[page]));

    private void Then(double seconds, Action step) => _script.Then(seconds, step);

    private static HorizontalPageSwipingScrollRect Pages => Menu()!.Pages!;

    /// <summary>
    /// Gives null when no root object of the active scene holds a menu, which BeforeFrame relies on
    /// while waiting.
    /// </summary>
    private static MainMenuScene? Menu() =>
        Runtime.Current.Scenes.ActiveScene.RootObjects.Select(root => root.GetComponentInChildren<MainMenuScene>()).FirstOrDefault(found => found is not null);
}
