/*
 * Runs one headless game through six window shapes and checks in each that the loading screen's
 * pieces lie within the window and follow one another downwards. The shape is changed on the
 * running game's render backend, so each layout starts from the state the previous shape left.
 * Pixels converts a piece's canvas rectangle to window pixels, the unit of the comparisons.
 */
using App.Tests.Support;
using Engine.Rendering;
using Engine.UI;

namespace App.Tests.Headless;

/// <summary>The loading screen laid out in windows of every shape the canvas takes, from a wide desktop to a tall phone.</summary>
public sealed class LoadingScreenFitTests
{
    private static readonly (int Width, int Height)[] Shapes = [(540, 960), (450, 1000), (768, 1024), (960, 640), (1280, 720), (1920, 1080)];

    [Fact]
    public async Task The_title_star_progress_bar_and_version_stay_inside_the_window_top_to_bottom_in_every_shape()
    {
        await using var game = await HeadlessGame.StartAsync();
        game.Step(3);
        var loading = game.Find<LoadingScreenUI>()!;
        var canvas = loading.LoadingCanvas!.Transform;
        // The order here is the expected order from top to bottom, which the loop below checks
        // piece against piece.
        Component[] pieces =
        [
            canvas.Find("Title")!.GameObject.GetComponent<TextElement>()!, canvas.Find("Tagline")!.GameObject.GetComponent<TextElement>()!,
            canvas.Find("star")!.GameObject.GetComponent<Image>()!, loading.LoadingText!, loading.LoadingProgressFill!, loading.LoadingProgressText!,
            game.Find<VersionNumberUI>()!,
        ];
        var backend = (HeadlessRenderBackend)game.Runtime.Renderer.Backend;

        foreach (var (width, height) in Shapes)
        {
            (backend.ScreenWidth, backend.ScreenHeight) = (width, height);
            // Lets the layout follow the new size before anything is measured.
            game.Step(3);
            var previousCentre = float.MinValue;
            foreach (var piece in pieces)
            {
                var (left, top, right, bottom) = Pixels(piece);
                var where = $"{width}x{height}: {piece.GameObject.Name} at ({left:0},{top:0})-({right:0},{bottom:0})";
                Assert.True(left >= 0 && right <= width && top >= 0 && bottom <= height, where + " leaves the window");
                // Centres are compared, so neighbours may overlap, but two pieces at the same
                // height fail.
                Assert.True((top + bottom) / 2 > previousCentre, where + " is not below the piece before it");
                previousCentre = (top + bottom) / 2;
            }
        }
    }

    /// <summary>An element's edges in window pixels from the top left.</summary>
    private static (float Left, float Top, float Right, float Bottom) Pixels(Component element)
    {
        var rect = element.GetComponent<RectTransform>()!;
        var canvas = rect.Canvas!;
        var (scale, height) = (canvas.ScaleFactor, canvas.ScreenSize.Height);
        var area = rect.CanvasRect;
        // Canvas y grows upwards, so the rectangle's Bottom, its larger y, becomes the upper edge:
        // with scale 2 and height 960, a Bottom of 470 gives 960 - 940 = 20 pixels from the top.
        return (area.Left * scale, height - area.Bottom * scale, area.Right * scale, height - area.Top * scale);
    }
}
