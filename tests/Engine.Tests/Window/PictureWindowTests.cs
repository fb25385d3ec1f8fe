using System.Drawing;
using System.Numerics;
using Engine.Backends.Raylib;
using Color = Engine.Rendering.Color;

namespace Engine.Tests.Window;

/// <summary>A window wider than the widest picture shape draws the picture centred between bars: fills, clipped text and the
/// drawing after a render texture all land in the picture, in its own pixels.</summary>
[Collection(WindowCollection.Name)]
public class PictureWindowTests
{
    private static readonly Color Bars = Color.Black;
    private static readonly Color Fill = Color.FromHex("#c03060");
    private static readonly Color Corner = Color.FromHex("#30c060");

    [WindowFact]
    public void A_landscape_window_draws_the_picture_centred_between_bars()
    {
        var screenshot = WindowScreenshot.Fresh(RepositoryRoot.Find());
        using (var window = new RaylibWindow(600, 400, "Picture between bars") { WidestAspect = 0.75f })
        {
            Assert.Equal((new Rectangle(150, 0, 300, 400), 300, 400), (window.Picture, window.ScreenWidth, window.ScreenHeight));
            var target = window.CreateRenderTexture("target", 16, 16);
            window.BeginFrame(Bars);
            window.FillRectangle(new RectangleF(-100, 0, 500, 400), Fill);
            window.PushClip(new RectangleF(0, 0, 100, 60));
            window.DrawText(null, new string('W', 12), new Vector2(60, 10), 40, 4, Color.White);
            window.PopClip();
            window.BeginRenderTexture(target, Color.Black);
            window.EndRenderTexture();
            window.FillRectangle(new RectangleF(0, 0, 10, 10), Corner);
            window.RequestScreenshot(screenshot);
            window.EndFrame();
            window.ReleaseRenderTexture(target);
        }

        var (width, _, pixels) = RaylibWindow.ReadPng(screenshot);
        Color At(int x, int y) => pixels[y * width + x];
        Assert.True(PixelTolerance.Close(At(149, 200), Bars) && PixelTolerance.Close(At(450, 200), Bars), "the bars are drawn over");
        Assert.True(PixelTolerance.Close(At(150, 200), Fill) && PixelTolerance.Close(At(449, 200), Fill), "the picture is not filled to its edges");
        Assert.True(PixelTolerance.Close(At(155, 5), Corner), $"after a render texture the corner shows {At(155, 5)}");
        var text = Enumerable.Range(10, 50).SelectMany(y => Enumerable.Range(150, 300).Select(x => (x, y))).Where(p => At(p.x, p.y).R > 240 && At(p.x, p.y).G > 240).ToList();
        Assert.NotEmpty(text);
        Assert.All(text, p => Assert.InRange(p.x, 210, 249));
    }
}
