/*
 * Round-trips a computed pixel array through the window: it is uploaded as a texture, drawn at its
 * own size into a render texture, read back and compared pixel by pixel within PixelTolerance.
 */
using System.Drawing;
using System.Numerics;
using Engine.Backends.Raylib;
using Color = Engine.Rendering.Color;

namespace Engine.Tests.Window;

/// <summary>A texture made from pixels in code (an outfit snapshot, a gradient) shows those pixels where they were given:
/// top row first, not mirrored, colours as they stand.</summary>
[Collection(WindowCollection.Name)]
public class GeneratedTextureWindowTests
{
    [WindowTheory]
    [InlineData(64, 64)]
    [InlineData(96, 40)]
    [InlineData(37, 53)]
    public void A_generated_texture_drawn_one_to_one_shows_its_own_pixels(int width, int height)
    {
        using var window = new RaylibWindow(540, 960, "Generated texture");
        var pixels = new Color[width * height];
        // Red grows to the right and green grows downwards, so a mirrored or flipped upload
        // changes the colours; blue switches between 30 and 230 in 4-pixel squares. At width 64, x
        // = 63 gives red 63 * 255 / 64 = 251.
        for (var y = 0; y < height; y++)
            for (var x = 0; x < width; x++)
                pixels[y * width + x] = new Color((byte)(x * 255 / width), (byte)(y * 255 / height), (byte)((x / 4 + y / 4) % 2 * 200 + 30));
        var texture = window.CreateTexture("generated", width, height, pixels);
        var target = window.CreateRenderTexture("target", width, height);
        try
        {
            Assert.Equal((width, height), (texture.Width, texture.Height));
            window.BeginRenderTexture(target, Color.Black);
            // Equal source and target rectangles, no rotation and a white tint keep scaling and
            // tinting out of the comparison.
            window.DrawTexture(texture, new RectangleF(0, 0, width, height), new RectangleF(0, 0, width, height), Vector2.Zero, 0, Color.White);
            window.EndRenderTexture();
            var shown = window.ReadPixels(target);
            for (var i = 0; i < pixels.Length; i++)
                Assert.True(PixelTolerance.Close(shown[i], pixels[i]), $"at ({i % width}, {i / width}) the texture shows {shown[i]}, was given {pixels[i]}");
        }
        finally
        {
            window.ReleaseRenderTexture(target);
            window.ReleaseTexture(texture);
        }
    }
}
