using App.Tests.Support;
using Common;
using Engine.Rendering;
using Engine.UI;

namespace App.Tests.EndToEnd;

/// <summary>The menu laid out in a window whose top and bottom are kept clear ("--safe-area"), as a phone's notch and home bar.</summary>
public sealed class SafeAreaLayoutTests
{
    private const int Top = 60;
    private const int Bottom = 40;

    /// <summary>An element's top and bottom edges in window pixels from the top.</summary>
    private static (float Top, float Bottom) Pixels(Component element)
    {
        var rect = element.GetComponent<RectTransform>()!;
        var canvas = rect.Canvas!;
        var (scale, height) = (canvas.ScaleFactor, canvas.ScreenSize.Height);
        var area = rect.CanvasRect;
        return (height - area.Bottom * scale, height - area.Top * scale);
    }

    [Fact]
    public async Task The_menu_keeps_its_hud_buttons_and_bottom_bar_clear_of_the_insets_through_a_resize_and_its_tabs_take_taps()
    {
        var options = global::App.AppOptions.Parse(["--safe-area", $"{Top},{Bottom}"]);
        await using var game = await HeadlessGame.StartAsync(configure: options.Configure);
        var menu = MenuVisit.Settle(game, visit: 1);
        MenuVisit.ClaimGiftIfShown(game, menu);
        Assert.True(game.Find<UISlideAnimateRunner>() is { ItemsToAnimate: [{ Rect.GameObject.Name: "Bar" }] }, "the bottom bar lost its slide-in");
        game.Tap(menu.Pages!.BottomButtons![1]);
        game.StepUntil(() => MainMenuInputController.Instance!.GetCurrentPageName() == "Looks", "the Looks tab opens its page");
        var backend = (HeadlessRenderBackend)game.Runtime.Renderer.Backend;

        foreach (var (width, height) in new[] { (backend.ScreenWidth, backend.ScreenHeight), (450, 1000) })
        {
            (backend.ScreenWidth, backend.ScreenHeight) = (width, height);
            game.Step(3);
            var strip = game.Find<UnsafeTopArea>()!;
            var shape = $"{width}x{height}";
            var (stripTop, stripBottom) = Pixels(strip);
            Assert.Equal(0, stripTop, 0.5);
            Assert.Equal(Top, stripBottom, 0.5);
            Assert.True(Pixels(game.Find<CoinsHUDView>()!).Top >= Top, shape + ": the coin counter reaches into the notch");
            Assert.True(Pixels(menu.ProfileButton!).Top >= Top, shape + ": the profile button reaches into the notch");
            Assert.True(Pixels(game.Find<WinStreakMenuButton>()!).Top >= Top, shape + ": the win-streak button reaches into the notch");
            var tab = menu.Pages!.BottomButtons![3];
            Assert.True(Pixels(tab).Bottom <= height - Bottom, shape + ": the bottom bar reaches into the home bar");
        }
    }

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
