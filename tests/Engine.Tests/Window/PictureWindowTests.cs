/*
 * Opens windows whose shape lies outside the allowed aspect range and checks where the picture
 * lands. One frame draws an oversized fill, a clipped text and, after an empty render-texture
 * pass, a small corner mark. The screenshot saved at the end of that frame is then sampled at the
 * picture's edges, in the bars beside them and around the text.
 */
using System.Drawing;
using System.Numerics;
using Engine.Backends.Raylib;
using Color = Engine.Rendering.Color;

namespace Engine.Tests.Window;

/// <summary>A window wider or narrower than the picture's shapes draws the picture centred between bars: fills, clipped text and
/// the drawing after a render texture all land in the picture, in its own pixels.</summary>
[Collection(WindowCollection.Name)]
public class PictureWindowTests
{
    /// <summary>
    /// Aspects are width over height. A 600 by 400 window is 1.5, so the picture becomes 400 * 0.75
    /// = 300 wide with bars of 150 on both sides.
    /// </summary>
    private const float Widest = 0.75f;
    /// <summary>
    /// A 300 by 900 window is 0.33, so the picture becomes 300 / 0.45, about 667 high, and begins
    /// at row 116.
    /// </summary>
    private const float Narrowest = 0.45f;
    private static readonly Color Bars = Color.Black;
    private static readonly Color Fill = Color.FromHex("#c03060");
    private static readonly Color Corner = Color.FromHex("#30c060");

    [WindowTheory]
    [InlineData("landscape", 600, 400, 150, 0, 300, 400)]
    [InlineData("narrow", 300, 900, 0, 116, 300, 667)]
    public void A_window_beyond_the_picture_shapes_draws_the_picture_centred_between_bars(string shape, int width, int height, int x, int y, int pictureWidth, int pictureHeight)
    {
        var screenshot = WindowScreenshot.Fresh(RepositoryRoot.Find(), $"{nameof(A_window_beyond_the_picture_shapes_draws_the_picture_centred_between_bars)}_{shape}");
        var picture = new Rectangle(x, y, pictureWidth, pictureHeight);
        using (var window = new RaylibWindow(width, height, "Picture between bars") { WidestAspect = Widest, NarrowestAspect = Narrowest })
        {
            Assert.Equal((picture, pictureWidth, pictureHeight), (window.Picture, window.ScreenWidth, window.ScreenHeight));
            var target = window.CreateRenderTexture("target", 16, 16);
            window.BeginFrame(Bars);
            // Reaches 100 pixels past the picture on all sides, so the bars keep their colour only
            // if drawing is cut to the picture.
            window.FillRectangle(new RectangleF(-100, -100, pictureWidth + 200, pictureHeight + 200), Fill);
            window.PushClip(new RectangleF(0, 0, 100, 60));
            // Twelve wide letters at size 40 run well past the clip's right edge at 100, so a clip
            // that fails or is misplaced leaves white pixels outside.
            window.DrawText(null, new string('W', 12), new Vector2(60, 10), 40, 4, Color.White);
            window.PopClip();
            // Nothing is drawn into the target; the pass only switches drawing away and back, and
            // the corner fill then shows whether the picture's offset came back.
            window.BeginRenderTexture(target, Color.Black);
            window.EndRenderTexture();
            window.FillRectangle(new RectangleF(0, 0, 10, 10), Corner);
            window.RequestScreenshot(screenshot);
            window.EndFrame();
            window.ReleaseRenderTexture(target);
        }

        var (shotWidth, _, pixels) = RaylibWindow.ReadPng(screenshot);
        Color At(int px, int py) => pixels[py * shotWidth + px];
        // Right and Bottom of a rectangle lie one past its last pixel, hence the minus one: 150 +
        // 300 - 1 = 449 in the landscape case.
        var (left, top, right, bottom) = (picture.Left, picture.Top, picture.Right - 1, picture.Bottom - 1);
        var (middleX, middleY) = (left + pictureWidth / 2, top + pictureHeight / 2);
        Assert.True(PixelTolerance.Close(At(left, middleY), Fill) && PixelTolerance.Close(At(right, middleY), Fill)
            && PixelTolerance.Close(At(middleX, top + 20), Fill) && PixelTolerance.Close(At(middleX, bottom), Fill), "the picture is not filled to its edges");
        // Each case has bars on one axis only; on the other the picture touches the window's edge
        // and a sample beyond it would leave the screenshot.
        if (left > 0)
            Assert.True(PixelTolerance.Close(At(left - 1, middleY), Bars) && PixelTolerance.Close(At(right + 1, middleY), Bars), "the side bars are drawn over");
        if (top > 0)
            Assert.True(PixelTolerance.Close(At(middleX, top - 1), Bars) && PixelTolerance.Close(At(middleX, bottom + 1), Bars), "the bars above and below are drawn over");
        Assert.True(PixelTolerance.Close(At(left + 5, top + 5), Corner), $"after a render texture the picture's corner shows {At(left + 5, top + 5)}");
        // Searches the picture's full width and ten rows below the clip, so escaped text is found
        // too. Only white passes 240 in both red and green; the fill and the corner colour do not.
        var text = Enumerable.Range(top, 70).SelectMany(py => Enumerable.Range(left, pictureWidth).Select(px => (px, py)))
            .Where(p => At(p.px, p.py) is { R: > 240, G: > 240 }).ToList();
        Assert.NotEmpty(text);
        Assert.All(text, p => Assert.True(p.px >= left + 60 && p.px < left + 100 && p.py >= top + 10 && p.py < top + 60, $"text at {p}, outside its clip"));
    }
}
