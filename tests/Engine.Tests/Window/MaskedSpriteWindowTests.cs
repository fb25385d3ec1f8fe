/*
 * Draws a table of masked-sprite cases in one scene, each as an unrotated and a turned copy, and
 * compares the two in a screenshot. Build places a mask and a sprite per copy and lets the case's
 * Setup finish the renderer. The test runs the scene for two frames, closes the window and reads
 * the saved picture. CentrePixel is the shared layout: Build turns it into world positions through
 * Centre, and the test uses it to find each copy in the screenshot.
 */
using System.Drawing;
using System.Numerics;
using Engine.Backends.Raylib;
using Engine.Logging;
using Engine.Rendering;
using Color = Engine.Rendering.Color;

namespace Engine.Tests.Window;

/// <summary>Masked sprites in the window: the window cuts an unrotated quad to its mask itself, and a rotated one goes through
/// the device's scissor. Each case is drawn twice, once unrotated and once turned a full circle, and both must show the same
/// pixels, inside the mask only.</summary>
[Collection(WindowCollection.Name)]
public class MaskedSpriteWindowTests
{
    private const int Side = 64;
    private const float PixelsPerUnit = 100f;
    private const int Columns = 4;
    /// <summary>
    /// Pixels compared on each side of a centre, so a compared square is 121 pixels wide. The
    /// centres stand 133 pixels apart across and 200 or more down, so the squares of neighbouring
    /// copies do not overlap.
    /// </summary>
    private const int Region = 60;
    private static readonly Color Backdrop = Color.FromHex("#203040");
    // The mask around each sprite, from its centre in world units: its left edge and top cut the sprite at fractions of a pixel.
    private static readonly RectangleF CuttingMask = RectangleF.FromLTRB(-0.1234f, -0.5f, 0.5f, 0.1567f);
    /// <summary>
    /// Starts 60 pixels right of the centre, while the 64-pixel sprite reaches only 32, so nothing
    /// of it may be drawn.
    /// </summary>
    private static readonly RectangleF MaskBeside = RectangleF.FromLTRB(0.6f, -0.3f, 0.9f, 0.3f);

    /// <summary>
    /// Setup receives the renderer, the pattern sprite and the baked sprite, and must set the
    /// renderer's sprite. Build calls it once for each of the two copies, so it must give both the
    /// same look.
    /// </summary>
    private static readonly (string Name, RectangleF Mask, Action<SpriteRenderer, Sprite, Sprite> Setup)[] Cases =
    [
        ("plain", CuttingMask, static (r, pattern, _) => r.Sprite = pattern),
        ("mirrored across", CuttingMask, static (r, pattern, _) => { r.Sprite = pattern; r.FlipX = true; }),
        ("mirrored upside down", CuttingMask, static (r, pattern, _) => { r.Sprite = pattern; r.FlipY = true; }),
        ("mirrored both ways by a negative scale", CuttingMask, static (r, pattern, _) => { r.Sprite = pattern; r.Transform.LocalScale = new Vector3(-1, -1, 1); }),
        ("scaled up", CuttingMask, static (r, pattern, _) => { r.Sprite = pattern; r.Transform.LocalScale = new Vector3(1.5f, 1.5f, 1); }),
        ("sliced larger than its art", CuttingMask, static (r, pattern, _) =>
        {
            // The border keeps 12 pixels on each side as frame. The size of 0.9 by 0.8 units is 90
            // by 80 pixels against 64 by 64 of art, so the middle has to stretch.
            r.Sprite = new Sprite("framed", pattern.Texture, pattern.Rect, pattern.Pivot, PixelsPerUnit, new SpriteBorder(12, 12, 12, 12));
            r.DrawMode = SpriteDrawMode.Sliced;
            r.Size = new Vector2(0.9f, 0.8f);
        }),
        ("drawn from a render texture", CuttingMask, static (r, _, baked) => r.Sprite = baked),
        ("mask beside the sprite", MaskBeside, static (r, pattern, _) => r.Sprite = pattern),
    ];

    [WindowFact]
    public void A_masked_sprite_shows_the_same_pixels_cut_by_the_window_as_by_the_scissor_and_none_outside_its_mask()
    {
        var root = RepositoryRoot.Find();
        var screenshot = WindowScreenshot.Fresh(root);

        // Both are disposed before the screenshot is read, the runtime first and then the window
        // it draws with.
        using (var window = new RaylibWindow(540, 960, "Masked sprites"))
        using (var runtime = new Runtime(new RuntimeOptions { Seed = 1, ContentRoot = Path.Combine(root, "content"), RenderBackend = window, Logger = new Logger() }))
        {
            Build(runtime, window);
            new WindowHost(runtime, window) { FixedDelta = 1f / 60f }.Run(2, frame =>
            {
                if (frame == 1)
                    window.RequestScreenshot(screenshot);
            });
        }

        var (width, _, pixels) = RaylibWindow.ReadPng(screenshot);
        for (var i = 0; i < Cases.Length; i++)
        {
            var (name, mask, _) = Cases[i];
            // For case 0 the two centres are (70, 150) and (70, 350).
            var (cut, scissored) = (CentrePixel(i, turned: false), CentrePixel(i, turned: true));
            var drawn = 0;
            for (var dy = -Region; dy <= Region; dy++)
                for (var dx = -Region; dx <= Region; dx++)
                {
                    var a = pixels[(cut.Y + dy) * width + cut.X + dx];
                    var b = pixels[(scissored.Y + dy) * width + scissored.X + dx];
                    Assert.True(PixelTolerance.Close(a, b), $"{name}: at ({dx}, {dy}) from the centre the cut quad shows {a}, the scissored one {b}");
                    // Only the cut copy is tested against the mask: the scissored one has just
                    // been shown to match it within the tolerance. A pixel counts as drawn when it
                    // differs from the backdrop.
                    if (!PixelTolerance.Close(a, Backdrop))
                    {
                        drawn++;
                        // Inside measures from the pixel's middle and flips y, as the mask is y
                        // up. The cutting mask's left edge lies at -12.34 pixels, so with one
                        // pixel of slack dx = -13 is the first column accepted.
                        Assert.True(Inside(mask, dx, dy), $"{name}: {a} drawn at ({dx}, {dy}), outside the mask");
                    }
                }
            // Two empty areas would match each other, so a minimum count proves that the sprite
            // was drawn. In the plain case about 44 by 48 pixels stay visible, some 2,100, well
            // above 1,000.
            Assert.True(name == "mask beside the sprite" ? drawn == 0 : drawn > 1000, $"{name}: {drawn} pixels drawn");
        }
    }

    private static void Build(Runtime runtime, RaylibWindow device)
    {
        var camera = new GameObject(runtime, "Main Camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>(c =>
        {
            // The orthographic size is half the visible height: 960 / 100 / 2 = 4.8 units, which
            // makes one world unit 100 window pixels. Centre and Inside rely on that scale.
            c.OrthographicSize = 960 / PixelsPerUnit / 2;
            c.BackgroundColor = Backdrop;
        });
        camera.Transform.Position = new Vector3(0, 0, -10);
        var pattern = Sprite.WholeTexture(TestSprites.Pattern(device, Side), PixelsPerUnit);
        var baked = Baked(device);
        for (var i = 0; i < Cases.Length; i++)
            foreach (var turned in new[] { false, true })
            {
                var centre = Centre(i, turned);
                // The mask is given relative to the sprite and moved to its centre here. World y
                // points up, so the rectangle's Top is its lower edge.
                var mask = new GameObject(runtime, $"{Cases[i].Name} mask").AddComponent<SpriteMask>(m =>
                    m.WorldRect = new RectangleF(centre.X + Cases[i].Mask.X, centre.Y + Cases[i].Mask.Y, Cases[i].Mask.Width, Cases[i].Mask.Height));
                var sprite = new GameObject(runtime, Cases[i].Name, mask.Transform);
                sprite.Transform.Position = new Vector3(centre, 0);
                // A full turn leaves the picture where it was but gives a rotation other than 0,
                // which selects the scissor path.
                sprite.Transform.LocalRotation = turned ? 360 : 0;
                var renderer = sprite.AddComponent<SpriteRenderer>(r => r.MaskInteraction = SpriteMaskInteraction.VisibleInsideMask);
                // Runs last, when the renderer and its transform exist, because some cases change
                // the transform's scale.
                Cases[i].Setup(renderer, pattern, baked);
            }
    }

    /// <summary>A render texture with a different colour in each corner (its rows are stored bottom first).</summary>
    private static Sprite Baked(IGraphicsDevice device)
    {
        var target = device.CreateRenderTexture("baked", Side, Side);
        device.BeginRenderTexture(target, Color.FromHex("#E8505B"));
        // The fills belong to the backend interface, so the device passed in must implement both;
        // otherwise the cast throws.
        var backend = (IRenderBackend)device;
        // The two upper blocks differ in size and colour and the strip at y = 48 spans the whole
        // width, so a flip in either direction changes the picture.
        backend.FillRectangle(new RectangleF(0, 0, 24, 40), Color.FromHex("#5CC46A"));
        backend.FillRectangle(new RectangleF(40, 0, 24, 24), Color.FromHex("#F5C542"));
        backend.FillRectangle(new RectangleF(0, 48, 64, 16), Color.FromHex("#9B5DE5"));
        device.EndRenderTexture();
        return Sprite.WholeTexture(target.Texture, PixelsPerUnit);
    }

    /// <summary>Four cases a row, centred on whole pixels; each row's turned copies 200 pixels below its cut ones.</summary>
    private static Point CentrePixel(int i, bool turned) => new(70 + i % Columns * 133, (i / Columns == 0 ? 150 : 610) + (turned ? 200 : 0));

    /// <summary>
    /// Undoes the camera's projection: window pixel (270, 480) is the world origin and y changes
    /// sign. Pixel (70, 150) becomes (-2, 3.3).
    /// </summary>
    private static Vector2 Centre(int i, bool turned)
    {
        var pixel = CentrePixel(i, turned);
        return new Vector2((pixel.X - 270) / PixelsPerUnit, (480 - pixel.Y) / PixelsPerUnit);
    }

    /// <summary>Whether a pixel (from the sprite's centre pixel, y down) lies inside the mask, a pixel's slack at its edges.</summary>
    private static bool Inside(RectangleF mask, int dx, int dy) =>
        dx + 0.5f >= mask.Left * PixelsPerUnit - 1 && dx + 0.5f <= mask.Right * PixelsPerUnit + 1
        && -(dy + 0.5f) >= mask.Top * PixelsPerUnit - 1 && -(dy + 0.5f) <= mask.Bottom * PixelsPerUnit + 1;
}
