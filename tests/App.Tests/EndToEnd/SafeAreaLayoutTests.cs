/*
 * Checks that safe-area insets push the menu's and the level's edge elements inward, and that
 * those elements still take taps. The insets enter through the parsed command-line options, which
 * configure the headless game before it starts. The tests then change the size of the render
 * backend's screen, step a few frames for the layout to follow, and compare edges in window
 * pixels. Pixels makes that conversion from canvas units, and the level test predicts its edges
 * from distances to the canvas centre.
 */
using App.Hosting;
using App.Tests.Support;
using Engine.Rendering;
using Engine.UI;
using Match3;

namespace App.Tests.EndToEnd;

/// <summary>The menu and a level laid out in a window whose top and bottom are kept clear ("--safe-area"), as a phone's notch and home bar.</summary>
public sealed class SafeAreaLayoutTests
{
    /// <summary>
    /// Insets in window pixels, not canvas units, so they are compared with Pixels results without
    /// scaling.
    /// </summary>
    private const int Top = 60;
    private const int Bottom = 40;

    /// <summary>An element's top and bottom edges in window pixels from the top.</summary>
    private static (float Top, float Bottom) Pixels(Component element)
    {
        var rect = element.GetComponent<RectTransform>()!;
        var canvas = rect.Canvas!;
        var (scale, height) = (canvas.ScaleFactor, canvas.ScreenSize.Height);
        var area = rect.CanvasRect;
        // Canvas y grows upward, so the rect's larger y, named Bottom, is the visual top. With a
        // height of 1000 and a scale of 0.5, a Bottom of 1900 gives 1000 - 950 = 50 pixels from
        // the top.
        return (height - area.Bottom * scale, height - area.Top * scale);
    }

    [Fact]
    public async Task The_menu_keeps_its_hud_buttons_and_bottom_bar_clear_of_the_insets_through_a_resize_and_its_tabs_take_taps()
    {
        var options = global::App.AppOptions.Parse(["--safe-area", $"{Top},{Bottom}"]);
        await using var game = await HeadlessGame.StartAsync(configure: options.Configure);
        var menu = MenuVisit.Settle(game, visit: 1);
        MenuVisit.ClaimGiftIfShown(game, menu);
        // The pattern matches only when the runner animates exactly one item and that item is the
        // bar.
        Assert.True(game.Find<UISlideAnimateRunner>() is { ItemsToAnimate: [{ Rect.GameObject.Name: "Bar" }] }, "the bottom bar lost its slide-in");
        game.Tap(menu.Pages!.BottomButtons![1]);
        game.StepUntil(() => MainMenuInputController.Instance!.GetCurrentPageName() == "Looks", "the Looks tab opens its page");
        var backend = (HeadlessRenderBackend)game.Runtime.Renderer.Backend;

        // The array is built before the loop changes the screen, so its first entry is the
        // starting size and the second is a real resize.
        foreach (var (width, height) in new[] { (backend.ScreenWidth, backend.ScreenHeight), (450, 1000) })
        {
            (backend.ScreenWidth, backend.ScreenHeight) = (width, height);
            // The new size reaches the element rects only as frames run, so measuring at once
            // could read the old layout.
            game.Step(3);
            var strip = game.Find<UnsafeTopArea>()!;
            var shape = $"{width}x{height}";
            var (stripTop, stripBottom) = Pixels(strip);
            // The strip must span exactly the inset, from 0 to 60 pixels, while the elements
            // checked below may sit lower than its edge.
            Assert.Equal(0, stripTop, 0.5);
            Assert.Equal(Top, stripBottom, 0.5);
            Assert.True(Pixels(game.Find<CoinsHUDView>()!).Top >= Top, shape + ": the coin counter reaches into the notch");
            Assert.True(Pixels(menu.ProfileButton!).Top >= Top, shape + ": the profile button reaches into the notch");
            Assert.True(Pixels(game.Find<WinStreakMenuButton>()!).Top >= Top, shape + ": the win-streak button reaches into the notch");
            var tab = menu.Pages!.BottomButtons![3];
            Assert.True(Pixels(tab).Bottom <= height - Bottom, shape + ": the bottom bar reaches into the home bar");
        }
    }

    /// <summary>Where the level's top panel and powerup bar sit from the canvas centre, and how far their edges reach from it.</summary>
    private const float PanelCentre = 398;
    /// <summary>
    /// Canvas units from the centre to the panel's outer edge: 398 + 75 = 473.
    /// </summary>
    private const float PanelReach = PanelCentre + 75;
    private const float BarCentre = -418;
    /// <summary>
    /// BarCentre is negative because the bar lies below the centre, so it is negated to give a
    /// distance: 418 + 58 = 476.
    /// </summary>
    private const float BarReach = -BarCentre + 58;

    /// <summary>
    /// The 0,0 row pins the plain centred layout, so a change that moves it without any inset is
    /// caught too.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(48, 32)]
    public async Task The_level_keeps_its_top_panel_and_powerup_bar_clear_of_the_insets_through_a_resize_and_its_board_and_hammer_take_taps(int top, int bottom)
    {
        var options = global::App.AppOptions.Parse(["--safe-area", $"{top},{bottom}"]);
        await using var game = await HeadlessGame.StartAsync(configure: options.Configure);
        var menu = MenuVisit.Settle(game, visit: 1);
        MenuVisit.ClaimGiftIfShown(game, menu);
        game.Runtime.RunAsFrameWork(() =>
        {
            MenuVisit.AsPlayerWithLevelsWon(9);
            // Two hammers, so the single use at the end must leave one.
            ProgressionHandler.Existing!.UpdatePowerup((int)ConsumableType.HAMMER, 2, "test", "test", "");
        });
        MenuVisit.EnterLevel(game, menu);
        game.StepUntil(() => game.Find<Match3SceneController>() is { Hud: not null } && ScreenFader.IsApplicationVisible && LevelBot.CanMove(), "the level opens at rest");
        game.Step(60);
        var hud = game.Find<Match3SceneController>()!.Hud!;
        // Single throws when no rect or more than one is named TopPanel, so a renamed panel stops
        // the test here.
        var panel = hud.Canvas.GameObject.GetComponentsInChildren<RectTransform>().Single(static r => r.GameObject.Name == "TopPanel");
        var bar = hud.Powerups.GetComponent<RectTransform>()!;
        var backend = (HeadlessRenderBackend)game.Runtime.Renderer.Backend;

        foreach (var (width, height) in new[] { (backend.ScreenWidth, backend.ScreenHeight), (450, 1000), (768, 1024) })
        {
            (backend.ScreenWidth, backend.ScreenHeight) = (width, height);
            game.Step(3);
            var shape = $"{width}x{height}";
            var scale = hud.Canvas.ScaleFactor;
            // unmoved, an edge is where the centred layout puts it; the screen's edge or an inset pushes it in to that edge, never further
            var panelTop = MathF.Max(top, height / 2f - PanelReach * scale);
            // At a height of 1000 and a scale of 1 the bar would end at 500 + 476 = 976. A bottom
            // inset of 32 limits it to 968, while with no inset it stays at 976.
            var barBottom = MathF.Min(height - bottom, height / 2f + BarReach * scale);
            Assert.True(Math.Abs(Pixels(panel).Top - panelTop) < 0.5, $"{shape}: the top panel's top is at {Pixels(panel).Top}px, not {panelTop}px");
            Assert.True(Math.Abs(Pixels(bar).Bottom - barBottom) < 0.5, $"{shape}: the powerup bar's bottom is at {Pixels(bar).Bottom}px, not {barBottom}px");
            // The exact centres hold only where nothing pushes: no insets, and half the screen at
            // least as tall as both scaled reaches. Subtracting half the root height turns the
            // pivot into an offset from the centre.
            if (top == 0 && bottom == 0 && height / 2f >= PanelReach * scale && height / 2f >= BarReach * scale)
                Assert.Equal((PanelCentre, BarCentre), (panel.CanvasPivot.Y - hud.Canvas.RootArea.Height / 2, bar.CanvasPivot.Y - hud.Canvas.RootArea.Height / 2));
        }

        var hammer = hud.Powerups.PowerupSelectables.Single(static p => p.PowerupNum == (int)ConsumableType.HAMMER);
        game.Tap(hammer);
        Assert.Equal(Match3HandlePlayerClicks.InputState.CONSUMABLE_SELECTED, ((Match3HandlePlayerClicks)HandlePlayerClicks.Instance!).State);
        var target = Board.Instance!.GetTile(4, 4)!;
        // Kept before the tap, because the tile holds another piece once the hammer has struck and
        // the board has refilled.
        var smashed = target.Piece;
        game.Input.Tap(LevelBot.ScreenPoint(Camera.Main!, target));
        game.PlayInput();
        // Both conditions are needed: the input state shows the hammer is done, and the resting
        // board shows the tile has its final piece.
        game.StepUntil(() => ((Match3HandlePlayerClicks)HandlePlayerClicks.Instance!).State == Match3HandlePlayerClicks.InputState.NONE && Board.Instance!.IsBoardAtRest(),
            "the hammer hands the input back");
        Assert.NotSame(smashed, target.Piece);
        Assert.Equal(1, ProgressionHandler.Existing!.GetPowerupCount((int)ConsumableType.HAMMER));
    }

    /// <summary>
    /// The rows are a missing second count, a negative count and a word in place of a number.
    /// </summary>
    [Theory]
    [InlineData("60")]
    [InlineData("60,-4")]
    [InlineData("top,40")]
    public void A_safe_area_that_is_not_two_pixel_counts_is_refused(string value)
    {
        var error = Assert.Throws<ArgumentException>(() => global::App.AppOptions.Parse(["--safe-area", value]));
        Assert.Contains("--safe-area", error.Message, StringComparison.Ordinal);
    }
}
