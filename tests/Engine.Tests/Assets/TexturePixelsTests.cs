/*
 * Checks when file-backed textures give up and regain their pixels, and whether cropped sprites
 * land on the same screen area as whole ones. The constructor writes small level and menu images,
 * plus large avatar images with one opaque box each, and sets up a main camera for the host to
 * draw through. Residency tests call ScreenLeft and then step past the sweep delay, because pixels
 * are let go only in later frames. Crop tests draw the whole and the cropped sprite in the same
 * way, by sprite renderer or by skeleton, and compare the areas recorded in the host's last frame.
 */
using System.Drawing;
using System.Numerics;
using Engine.Animation;
using Engine.Assets;
using Engine.Hosting;
using Engine.Rendering;
using Engine.UI;
using Color = Engine.Rendering.Color;

namespace Engine.Tests.Assets;

/// <summary>Textures loaded from files let go of their pixels once a screen is left and they are not drawn, and read them again
/// when drawn or loaded; a sprite loaded cropped keeps only its drawn area and draws each kept pixel where the whole image would.</summary>
public sealed class TexturePixelsTests : IDisposable
{
    private const int Width = 512;
    private const int Height = 1024;
    private readonly TempContent _content = new();
    private readonly HeadlessHost _host;

    public TexturePixelsTests()
    {
        // The opaque boxes cover an inner area, a box touching the top left corner, one touching
        // the right and bottom edges, and none at all. The footed image also gets a sidecar with
        // an off-centre pivot and its own pixels per unit, so cropping is tested with both
        // changed.
        _content.Png("art/level/board.png", 64, 64).Png("art/menu/title.png", 32, 32)
            .Write("art/avatar/eyes.png", Image(new Rectangle(194, 189, 124, 54)))
            .Write("art/avatar/corner.png", Image(new Rectangle(0, 0, 10, 10)))
            .Write("art/avatar/edge.png", Image(new Rectangle(300, 900, 212, 124)))
            .Write("art/avatar/empty.png", Image(Rectangle.Empty))
            .Write("art/avatar/footed.png", Image(new Rectangle(100, 600, 80, 100)))
            .Text("art/avatar/footed.atlas.json", """
                { "sprites": [ { "name": "footed_pivot", "file": "footed.png", "pivot": { "x": 0.25, "y": 0 }, "pixelsPerUnit": 50 } ] }
                """);
        _host = new HeadlessHost(contentRoot: _content.Root);
        var camera = new GameObject(_host.Runtime, "Main Camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>(c => c.OrthographicSize = 8f);
        camera.Transform.Position = new Vector3(0, 0, -10);
    }

    private AssetSystem Assets => GameAssets.For(_host.Runtime);

    public void Dispose()
    {
        _host.Dispose();
        _content.Dispose();
    }

    [Fact]
    public void A_texture_the_next_screen_does_not_draw_lets_go_of_its_pixels_and_is_drawn_whole_again_when_shown()
    {
        var board = Draw(Assets.Load<Sprite>("art/level/board").Result!, "board");
        var title = Draw(Assets.Load<Sprite>("art/menu/title").Result!, "title");
        _host.Step(2);
        Assert.Equal(2, _host.Render.LiveTextures);

        board.GameObject.SetActive(false);
        Assets.Residency.ScreenLeft();
        // One step more than the delay, so that the sweep has run by the time of the checks.
        _host.Step(TextureResidency.SweepDelayFrames + 1);

        Assert.False(board.Sprite!.Texture.IsResident);
        // The title is still being drawn, so the sweep leaves it alone although the screen was
        // left.
        Assert.True(title.Sprite!.Texture.IsResident);
        Assert.Equal(1, _host.Render.LiveTextures);
        Assert.DoesNotContain(_host.Render.LastFrame, static d => d.MissingPixels);

        board.GameObject.SetActive(true);
        // A single step must both read the pixels back and draw them; the next assertions allow no
        // frame with missing pixels.
        _host.Step();

        Assert.True(board.Sprite.Texture.IsResident);
        Assert.Contains(_host.Render.LastFrame, static d => d.Texture == "art/level/board.png" && !d.MissingPixels);
        Assert.Equal(2, _host.Render.LiveTextures);
    }

    [Fact]
    public void Loading_an_address_again_gives_the_same_sprite_with_its_pixels_and_its_last_release_frees_it_once()
    {
        var first = Assets.Load<Sprite>("art/level/board");
        var texture = first.Result!.Texture;
        Assets.Residency.ScreenLeft();
        _host.Step(TextureResidency.SweepDelayFrames + 1);
        // The first handle still holds its reference: letting go of pixels depends on drawing, not
        // on the reference count, and does not release the texture.
        Assert.False(texture.IsResident);
        Assert.Equal(0, _host.Render.LiveTextures);

        // Nothing draws the sprite here, so it is the load that brings the pixels back, into the
        // texture the first handle already uses.
        var again = Assets.LoadAsync<Sprite>("art/level/board");
        _host.RunUntil(() => again.IsDone, 10);

        Assert.Same(first.Result, again.Result);
        Assert.True(texture.IsResident);
        Assert.Equal(1, _host.Render.LiveTextures);

        // The pixels are let go once more before the two releases, so the final release meets a
        // texture with nothing live and the count must stay at 0.
        Assets.Residency.ScreenLeft();
        _host.Step(TextureResidency.SweepDelayFrames + 1);
        first.Release();
        again.Release();
        Assert.True(texture.IsReleased);
        Assert.Equal(0, _host.Render.LiveTextures);
    }

    [Fact]
    public void A_texture_whose_file_went_away_is_logged_once_and_the_game_goes_on()
    {
        var board = Draw(Assets.Load<Sprite>("art/level/board").Result!, "board");
        board.GameObject.SetActive(false);
        Assets.Residency.ScreenLeft();
        _host.Step(TextureResidency.SweepDelayFrames + 1);
        // Deleted only after the pixels are gone, so the next draw has to go back to a file that
        // no longer exists.
        File.Delete(Path.Combine(_content.Root, "art/level/board.png"));

        board.GameObject.SetActive(true);
        // Three frames want the texture, yet a single log entry is expected, so the failure is not
        // reported again on each frame.
        _host.Step(3);

        Assert.Single(_host.LogSink.Entries, static e => e.Message.Contains("'art/level/board.png' could not be read again", StringComparison.Ordinal));
        Assert.False(board.Sprite!.Texture.IsResident);
    }

    private const string ByRenderer = "sprite renderer";
    private const string BySkeleton = "skeleton on a canvas";

    /// <summary>Where the visible pixels are, and the part the cropped texture keeps: their box grown by the margin, out to whole
    /// blocks; each drawn by a sprite renderer and as a part of a skeleton on a canvas.</summary>
    public static TheoryData<string, Rectangle, string> Crops
    {
        get
        {
            // For "eyes", the box spans x 194 to 318 and y 189 to 243, and the kept part spans 128
            // to 384 and 128 to 320, in blocks of 64. Without the margin the bottom would stop at
            // 256. The kept part is held inside the image, as "corner" and "edge" show, and an
            // image with no visible pixels is kept whole.
            var data = new TheoryData<string, Rectangle, string>();
            foreach (var (name, kept) in new[]
            {
                ("eyes", new Rectangle(128, 128, 256, 192)),
                ("corner", new Rectangle(0, 0, 64, 64)),
                ("edge", new Rectangle(256, 832, 256, 192)),
                ("empty", new Rectangle(0, 0, Width, Height)),
                ("footed_pivot", new Rectangle(64, 576, 192, 192)),
            })
            {
                data.Add(name, kept, ByRenderer);
                data.Add(name, kept, BySkeleton);
            }
            return data;
        }
    }

    [Theory]
    [MemberData(nameof(Crops))]
    public void A_cropped_sprite_keeps_its_drawn_area_and_draws_it_where_the_whole_image_would(string name, Rectangle kept, string drawer)
    {
        var address = "art/avatar/" + name;
        // The requested type selects the version: Sprite gives the full image and CroppedSprite
        // the reduced one for the same address.
        var whole = Assets.Load<Sprite>(address).Result!;
        var cropped = Assets.Load<CroppedSprite>(address).Result!.Sprite;

        Assert.Equal((kept.Width, kept.Height), (cropped.Texture.Width, cropped.Texture.Height));
        // The world size shrinks in the same proportion as the pixels, so a pixel keeps its size:
        // "eyes" keeps 256 / 512 of the width and 192 / 1024 of the height.
        Assert.Equal(whole.WorldSize * new Vector2(kept.Width / (float)Width, kept.Height / (float)Height), cropped.WorldSize);
        // Flipping is a setting of the sprite renderer, so the skeleton cases run once, unflipped.
        foreach (var flip in drawer == ByRenderer ? new[] { false, true } : [false])
        {
            var wholeDrawn = drawer == ByRenderer ? DrawnAt(whole, flip) : DrawnInSkeleton(whole);
            var croppedDrawn = drawer == ByRenderer ? DrawnAt(cropped, flip) : DrawnInSkeleton(cropped);
            // Screen pixels per image pixel, taken from the width and used for the height too, so
            // the drawing is expected to scale evenly.
            var scale = wholeDrawn.Width / Width;
            // A flip mirrors the whole image, so the distance from the right edge becomes the left
            // offset: "corner" keeps 0 to 64 and moves from 0 to 512 - 64 = 448.
            var left = flip ? Width - kept.Right : kept.Left;
            var expected = new RectangleF(wholeDrawn.X + left * scale, wholeDrawn.Y + kept.Top * scale, kept.Width * scale, kept.Height * scale);
            Assert.Equal(expected.X, croppedDrawn.X, 3);
            Assert.Equal(expected.Y, croppedDrawn.Y, 3);
            Assert.Equal(expected.Width, croppedDrawn.Width, 3);
            Assert.Equal(expected.Height, croppedDrawn.Height, 3);
        }
    }

    [Fact]
    public void A_cropped_sprite_let_go_of_reads_the_same_drawn_area_again()
    {
        var cropped = Assets.Load<CroppedSprite>("art/avatar/eyes").Result!.Sprite;
        var renderer = Draw(cropped, "eyes");
        _host.Step();
        var before = _host.Render.LastFrame.Single(static d => d.Kind == "texture");
        renderer.GameObject.SetActive(false);
        Assets.Residency.ScreenLeft();
        _host.Step(TextureResidency.SweepDelayFrames + 1);
        Assert.False(cropped.Texture.IsResident);

        renderer.GameObject.SetActive(true);
        _host.Step();

        // Compares the complete draw record, so the reloaded texture must match in area and in the
        // other recorded values, not just be present.
        Assert.Equal(before, _host.Render.LastFrame.Single(static d => d.Kind == "texture"));
    }

    private SpriteRenderer Draw(Sprite sprite, string name) =>
        new GameObject(_host.Runtime, name).AddComponent<SpriteRenderer>(r => r.Sprite = sprite);

    /// <summary>Where a sprite renderer at the origin, turned by a flip or not, puts the sprite on the screen.</summary>
    private RectangleF DrawnAt(Sprite sprite, bool flipX)
    {
        var renderer = new GameObject(_host.Runtime, sprite.Name).AddComponent<SpriteRenderer>(r => (r.Sprite, r.FlipX) = (sprite, flipX));
        // The sprite stands away from the camera's centre, so mirroring around the screen instead
        // of around the sprite would change the result.
        renderer.Transform.Position = new Vector3(1.5f, -0.75f, 0);
        _host.Step();
        var drawn = _host.Render.LastFrame.Single(static d => d.Kind == "texture").Area;
        // The object is destroyed and one more frame runs, so that the next call's Single finds
        // one texture draw and not two.
        Component.Destroy(renderer.GameObject);
        _host.Step();
        return drawn;
    }

    /// <summary>Where a skeleton on a canvas puts the sprite as its one part, placed off the skeleton's pivot and scaled down.</summary>
    private RectangleF DrawnInSkeleton(Sprite sprite)
    {
        var canvas = new GameObject(_host.Runtime, "Canvas").AddComponent<Canvas>();
        var rect = new GameObject(_host.Runtime, "Figure", canvas.Transform).AddComponent<RectTransform>();
        rect.SizeDelta = new Vector2(200, 300);
        var data = new SkeletonData();
        data.Parts.Add(new SkeletonPart("Layer", sprite, new Vector2(-24, 12), Scale: 0.3f));
        rect.GameObject.AddComponent<SkeletonGraphic>(g => (g.Data, g.Scale) = (data, 1.5f));
        _host.Step();
        var drawn = _host.Render.LastFrame.Single(static d => d.Kind == "texture").Area;
        // Destroying the canvas object takes the figure below it along.
        Component.Destroy(canvas.GameObject);
        _host.Step();
        return drawn;
    }

    /// <summary>A transparent image of <see cref="Width"/> by <see cref="Height"/> with an opaque box.</summary>
    private static byte[] Image(Rectangle visible)
    {
        // Pixels are stored row by row from the top, so (x, y) is at y * Width + x. Bottom and
        // Right are exclusive, and for an empty rectangle the loops do not run, leaving each pixel
        // at its default.
        var pixels = new Color[Width * Height];
        for (var y = visible.Top; y < visible.Bottom; y++)
            for (var x = visible.Left; x < visible.Right; x++)
                pixels[y * Width + x] = Color.White;
        return PngFile.Encode(Width, Height, pixels);
    }
}
