/*
 * Drives the game through a fixed series of window shapes, on the menu, in the stars dialog and in
 * a level, logging layout measurements beside the screenshots. BeforeFrame is a state machine: it
 * updates two frame counters, then runs at most one case for the current stage. Next changes the
 * stage and restarts the per-stage counter, which is what the frame numbers in the guards are
 * measured against. Shoot and ShootDialog gather their text from helpers that return an empty
 * string when their scene is absent, so the same call serves menu and level.
 */
using App.Hosting;
using Engine.Backends.Raylib;
using Engine.Input;
using Engine.Logging;
using Engine.UI;
using Match3;

namespace App.Driver;

/// <summary>For window tests (--resize-tour PREFIX): claims the daily gift, then resizes the window to a wide, a tall and a landscape shape on the main menu
/// and in level 1, with the stars dialog from the HUD on the tall and the landscape shape and the menu in a narrow window, shooting PREFIX_menu_wide,
/// _menu_tall, _stars_dialog, _menu_landscape, _stars_dialog_landscape, _menu_narrow, _level_tall, _level_wide and _level_landscape. Logs each shape's
/// screen and canvas size (and the window's when the screen is smaller; on the menu the unsafe top strip's height and whether the title and Play lie on
/// the screen, in a dialog whether its close button does, in the level how far the top panel and the powerup bar sit from the screen's edges), then
/// "[ResizeTour] done".</summary>
public sealed class ResizeTour(string screenshotPrefix) : IAppDriver
{
    public static readonly (int Width, int Height) Wide = (768, 1024);
    public static readonly (int Width, int Height) Tall = (450, 1000);
    public static readonly (int Width, int Height) Landscape = (960, 640);
    public static readonly (int Width, int Height) Narrow = (360, 1000);

    /// <summary>
    /// Consecutive settled frames required before the gift is handled, which gives its dialog time
    /// to open.
    /// </summary>
    private const int GiftWaitFrames = 120;
    private const int SettleFrames = 30;
    /// <summary>
    /// Frames between a resize and its screenshot, so the layout has adapted to the new shape
    /// before it is measured.
    /// </summary>
    private const int ResizeSettleFrames = 20;
    private const int LevelShotAfterFrames = 45;
    /// <summary>
    /// Frames between asking for a screenshot and the next change, so the change does not end up in
    /// the picture.
    /// </summary>
    private const int ShotFrames = 3;
    private const int CoinsLandFrames = 150;
    private const int DialogOpenFrames = 40;

    private readonly PointerScript _input = new();
    private Stage _stage = Stage.Gift;
    /// <summary>
    /// Consecutive frames the menu has been settled; one unsettled frame puts it back to 0. A stage
    /// change does not reset it, unlike _waited.
    /// </summary>
    private int _settled;
    /// <summary>
    /// Frames since the current stage began, counted from 1 on the first frame after Next.
    /// </summary>
    private int _waited;

    private enum Stage { Gift, GiftLanding, MenuWide, MenuTall, StarsDialog, MenuLandscape, StarsDialogLandscape, MenuNarrow, Level, LevelWide, LevelLandscape, Done }

    public bool IsDone => _stage == Stage.Done;

    public bool OpenFirstScene(Runtime runtime) => false;

    public void BeforeFrame(int frame, RaylibWindow window)
    {
        _settled = TourScenes.MenuSettled ? _settled + 1 : 0;
        // Incremented before the switch, so a guard sees the current frame included. If Next runs
        // in frame N, a guard for 20 matches in frame N + 20 and one for 20 + 3 in frame N + 23.
        _waited++;
        switch (_stage)
        {
            case Stage.Gift when _settled >= GiftWaitFrames && Menu() is { GiftDialog: { } gift }:
                // The scripted pointer replaces the input source only now, and it must be
                // installed before the tap below can reach the game.
                InputSystem.Install(Runtime.Current, _input);
                // The dialog may not be showing; the stage then advances without a tap.
                if (gift.IsDialogShowing)
                    _input.Tap(PointerScript.Centre(gift.ClaimButton!));
                Next(Stage.GiftLanding);
                break;
            // Two separate conditions: the menu must be steady again, and the full coin wait must
            // have passed since the claim even if the menu settled sooner.
            case Stage.GiftLanding when _settled >= SettleFrames && _waited >= CoinsLandFrames:
                window.Resize(Wide.Width, Wide.Height);
                Next(Stage.MenuWide);
                break;
            // Equality rather than >= makes the case match once per stage; with >= it would ask
            // for a new screenshot each frame and hide the case that follows.
            case Stage.MenuWide when _waited == ResizeSettleFrames:
                Shoot(window, "menu_wide");
                break;
            case Stage.MenuWide when _waited == ResizeSettleFrames + ShotFrames:
                window.Resize(Tall.Width, Tall.Height);
                Next(Stage.MenuTall);
                break;
            case Stage.MenuTall when _waited == ResizeSettleFrames:
                Shoot(window, "menu_tall");
                break;
            case Stage.MenuTall when _waited == ResizeSettleFrames + ShotFrames && Menu() is { HudButtons: not null }:
                _input.Tap(PointerScript.Centre(StarsPlus()));
                Next(Stage.StarsDialog);
                break;
            case Stage.StarsDialog when _waited == DialogOpenFrames:
                ShootDialog(window, "stars_dialog");
                break;
            // The dialog is closed at frame 40 + 3 = 43 and the stage ends at 80, which leaves 37
            // frames for it to go away before the window is resized.
            case Stage.StarsDialog when _waited == DialogOpenFrames + ShotFrames && Menu() is { HudButtons.OutOfStars.CloseButton: { } close }:
                _input.Tap(PointerScript.Centre(close));
                break;
            case Stage.StarsDialog when _waited == DialogOpenFrames * 2:
                window.Resize(Landscape.Width, Landscape.Height);
                Next(Stage.MenuLandscape);
                break;
            case Stage.MenuLandscape when _waited == ResizeSettleFrames:
                Shoot(window, "menu_landscape");
                break;
            case Stage.MenuLandscape when _waited == ResizeSettleFrames + ShotFrames:
                _input.Tap(PointerScript.Centre(StarsPlus()));
                Next(Stage.StarsDialogLandscape);
                break;
            case Stage.StarsDialogLandscape when _waited == DialogOpenFrames:
                ShootDialog(window, "stars_dialog_landscape");
                break;
            case Stage.StarsDialogLandscape when _waited == DialogOpenFrames + ShotFrames && Menu() is { HudButtons.OutOfStars.CloseButton: { } close }:
                _input.Tap(PointerScript.Centre(close));
                break;
            case Stage.StarsDialogLandscape when _waited == DialogOpenFrames * 2:
                window.Resize(Narrow.Width, Narrow.Height);
                Next(Stage.MenuNarrow);
                break;
            case Stage.MenuNarrow when _waited == ResizeSettleFrames:
                Shoot(window, "menu_narrow");
                break;
            // Stays in the same stage, so _waited runs on: the window returns to the tall shape at
            // frame 23 and Play is tapped at frame 43, after the usual 20 frames of settling. The
            // level therefore opens in the tall shape and needs no resize for its first shot.
            case Stage.MenuNarrow when _waited == ResizeSettleFrames + ShotFrames:
                window.Resize(Tall.Width, Tall.Height);
                break;
            case Stage.MenuNarrow when _waited == ResizeSettleFrames * 2 + ShotFrames && Menu() is { PlayButton: { } play }:
                _input.Tap(PointerScript.Centre(play));
                Next(Stage.Level);
                break;
            // Holds the counter at 0 until the board exists and the fade has cleared, so the 45
            // frames to the shot count from a visible level and not from the tap on Play. It has
            // to stay above the other Level cases, since the first matching case wins.
            case Stage.Level when Board.Instance is null || !ScreenFader.IsApplicationVisible:
                _waited = 0;
                break;
            case Stage.Level when _waited == LevelShotAfterFrames:
                Shoot(window, "level_tall");
                break;
            case Stage.Level when _waited == LevelShotAfterFrames + ShotFrames:
                window.Resize(Wide.Width, Wide.Height);
                Next(Stage.LevelWide);
                break;
            case Stage.LevelWide when _waited == ResizeSettleFrames:
                Shoot(window, "level_wide");
                break;
            case Stage.LevelWide when _waited == ResizeSettleFrames + ShotFrames:
                window.Resize(Landscape.Width, Landscape.Height);
                Next(Stage.LevelLandscape);
                break;
            case Stage.LevelLandscape when _waited == ResizeSettleFrames:
                Shoot(window, "level_landscape");
                break;
            case Stage.LevelLandscape when _waited == ResizeSettleFrames + ShotFrames:
                Log.Info("[ResizeTour] done");
                Next(Stage.Done);
                break;
        }
    }

    /// <summary>
    /// Both fields change together: leaving _waited alone would carry the old stage's frame count
    /// into the new stage's guards.
    /// </summary>
    private void Next(Stage next)
    {
        _stage = next;
        _waited = 0;
    }

    private void Shoot(RaylibWindow window, string name)
    {
        var canvas = TourScenes.Find<Canvas>();
        // Without a canvas the area falls back to the default value and is logged as 0x0.
        var area = canvas?.RootArea ?? default;
        // The strip's height is in canvas units and is multiplied by ScaleFactor to give pixels;
        // without such a strip the text is left out.
        var strip = TourScenes.Find<UnsafeTopArea>() is { } unsafeTop ? $", unsafe top {unsafeTop.GetHeight() * canvas!.ScaleFactor:0}px" : "";
        Log.Info($"[ResizeTour] {name}: {ScreenPlacement.Screen(window)}, canvas {area.Width:0}x{area.Height:0}{strip}{MenuControls()}{LevelEdges()}");
        window.RequestScreenshot($"{screenshotPrefix}_{name}.png");
    }

    private void ShootDialog(RaylibWindow window, string name)
    {
        // Without the stars dialog object nothing is logged or captured, yet the stage goes on, as
        // the caller's frame guards do not depend on the result.
        if (Menu() is not { HudButtons.OutOfStars: { } stars })
            return;
        Log.Info($"[ResizeTour] {name}: {ScreenPlacement.Screen(window)}, count {stars.StarCount?.Text?.Text}, close button {ScreenPlacement.Placed(stars.CloseButton)}");
        window.RequestScreenshot($"{screenshotPrefix}_{name}.png");
    }

    private static string MenuControls()
    {
        // Empty off the menu, which lets Shoot append the result in a level as well.
        if (Menu() is not { PlayButton: { } play } menu)
            return "";
        var rects = menu.GameObject.GetComponentsInChildren<RectTransform>();
        var title = rects.First(static r => r.GameObject.Name == "Title");
        var counters = rects.First(static r => r.GameObject.Name == "HUD");
        // Both rectangles are in canvas space, so they compare directly. Any overlap counts as the
        // title lying under the counters.
        var clear = title.CanvasRect.IntersectsWith(counters.CanvasRect) ? "under the counters" : "clear of the counters";
        return $", title {ScreenPlacement.Placed(title)} {clear}, play {ScreenPlacement.Placed(play)}";
    }

    /// <summary>In a level, how far the top panel's top is from the window's top and the powerup bar's bottom from its bottom.</summary>
    private static string LevelEdges()
    {
        if (TourScenes.Find<Match3SceneController>()?.Hud is not { } hud)
            return "";
        var panel = hud.Canvas.GameObject.GetComponentsInChildren<RectTransform>().Single(static r => r.GameObject.Name == "TopPanel").CanvasRect;
        var bar = hud.Powerups.GetComponent<RectTransform>()!.CanvasRect;
        var (scale, height) = (hud.Canvas.ScaleFactor, hud.Canvas.ScreenSize.Height);
        // CanvasRect is measured upwards from the screen's lower edge, so Bottom, the larger
        // coordinate, is the panel's upper edge. With height 1000, scale 0.5 and Bottom 1960 the
        // panel is 1000 - 980 = 20px down; a bar whose Top is 30 sits 15px up.
        return $", top panel {height - panel.Bottom * scale:0}px down, powerup bar {bar.Top * scale:0}px up";
    }

    private static MainMenuScene? Menu() => TourScenes.Find<MainMenuScene>();

    /// <summary>
    /// The name "Plus" alone is not enough to pick the stars counter's button, so the parent's name
    /// is tested too. Single throws if there is not exactly one match, and Menu() must not be null.
    /// </summary>
    private static Button StarsPlus() =>
        Menu()!.GameObject.GetComponentsInChildren<Button>().Single(static b => b.GameObject.Name == "Plus" && b.Transform.Parent!.GameObject.Name == "Stars");
}
