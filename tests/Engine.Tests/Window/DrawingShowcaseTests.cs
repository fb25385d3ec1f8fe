/*
 * Renders a scene in a real window and checks the saved screenshot for size and colour variety.
 * The test opens the window, gives it to the runtime as render backend, and has Build fill the
 * scene before the host runs a few frames. Build sets up sorting layers and the main camera, then
 * adds a tiled board, sliced UI panels, rich text and a sprite whose texture is rendered off to
 * the side. The same window also serves as the graphics device for creating sprites and the render
 * texture, so it must exist before any content is built.
 */
using System.Numerics;
using Engine.Assets;
using Engine.Backends.Raylib;
using Engine.Logging;
using Engine.Rendering;
using Engine.Text;
using Color = Engine.Rendering.Color;

namespace Engine.Tests.Window;

/// <summary>
/// Tests that share an xUnit collection do not run in parallel with each other, which keeps window
/// tests in this collection from overlapping.
/// </summary>
[Collection(WindowCollection.Name)]
public class DrawingShowcaseTests
{
    /// <summary>
    /// The screenshot is requested when the callback index equals Frames - 1, so with 4 it happens
    /// at index 3, after earlier frames have run.
    /// </summary>
    private const int Frames = 4;

    [WindowFact]
    public void Board_panels_rich_text_and_a_baked_texture_render_in_the_window()
    {
        var root = RepositoryRoot.Find();
        var screenshot = WindowScreenshot.Fresh(root);

        // The using scopes close before the PNG is read. Disposal runs in reverse order, so the
        // runtime goes first, while the window it renders through still exists.
        using (var window = new RaylibWindow(540, 960, "Drawing showcase"))
        using (var runtime = new Runtime(new RuntimeOptions { Seed = 1, ContentRoot = Path.Combine(root, "content"), RenderBackend = window, Logger = new Logger() }))
        {
            Build(runtime, window);
            new WindowHost(runtime, window) { FixedDelta = 1f / 60f }.Run(Frames, frame =>
            {
                if (frame == Frames - 1)
                    window.RequestScreenshot(screenshot);
            });
        }

        var (width, height, pixels) = RaylibWindow.ReadPng(screenshot);
        Assert.Equal((540, 960), (width, height));
        var distinct = pixels.Distinct().Count();
        // A cleared but empty frame would hold a single colour. Demanding more than 200 needs
        // blended edges and gradients as well as flat fills, without comparing against a reference
        // image.
        Assert.True(distinct > 200, $"the screenshot looks blank: only {distinct} distinct colours");
    }

    private static void Build(Runtime runtime, RaylibWindow device)
    {
        var assets = GameAssets.For(runtime);
        // The renderers below select these layers by string, so a renamed layer must be changed in
        // each builder too.
        runtime.Renderer.SortingLayers.Set("Background", "Default", "Board", "UI");
        var camera = new GameObject(runtime, "Main Camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>(c =>
        {
            c.OrthographicSize = 8f;
            c.BackgroundColor = Color.FromHex("#FBE3EE");
        });
        // Scene content sits at z = 0, so the camera is moved back along z to keep it in view.
        camera.Transform.Position = new Vector3(0, 0, -10);

        BuildBoard(runtime, assets, device);
        BuildPanels(runtime, assets, device);
        BuildText(runtime, assets);
        BuildBakedTexture(runtime, assets, device);
    }

    private static void BuildBoard(Runtime runtime, AssetSystem assets, IGraphicsDevice device)
    {
        var pieces = Enumerable.Range(0, TestSprites.Pieces.Length).Select(i => TestSprites.Piece(assets, device, i)).ToArray();
        var tiles = new[]
        {
            TestSprites.Panel(assets, device, "art/board/tile_light", Color.FromHex("#FFF6FA")),
            TestSprites.Panel(assets, device, "art/board/tile_dark", Color.FromHex("#F6DCE8")),
        };
        const float cell = 0.9f;
        for (var row = 0; row < 11; row++)
        {
            for (var column = 0; column < 9; column++)
            {
                // Centres the 9 columns on x = 0, from -3.6 to 3.6. Row 0 is at the top: y = 2.6 +
                // 5 * 0.9 = 7.1, and row 10 is at -1.9, leaving the space below for the UI panel.
                var position = new Vector3((column - 4) * cell, 2.6f + (5 - row) * cell, 0);
                var back = new GameObject(runtime, $"Tile {column},{row}");
                back.Transform.Position = position;
                // The parity of column + row alternates the two tiles like a chessboard.
                back.AddComponent<SpriteRenderer>(r => { r.Sprite = tiles[(column + row) % 2]; r.DrawMode = SpriteDrawMode.Sliced; r.Size = new Vector2(cell, cell); r.SortingLayerName = "Background"; });
                var piece = new GameObject(runtime, $"Piece {column},{row}");
                piece.Transform.Position = position;
                // Each row shifts the sequence by two, so column 0 of row 1 uses index 2, and the
                // modulo wraps the index to the available pieces.
                var sprite = pieces[(column + row * 2) % pieces.Length];
                // Dividing by the sprite's own width makes pieces of different sizes equally wide:
                // 0.9 * 0.9 = 0.81 units, leaving a margin inside the tile.
                piece.Transform.LocalScale = Vector3.One * (cell * 0.9f / sprite.WorldSize.X);
                piece.AddComponent<SpriteRenderer>(r => { r.Sprite = sprite; r.SortingLayerName = "Board"; });
            }
        }
    }

    private static void BuildPanels(Runtime runtime, AssetSystem assets, IGraphicsDevice device)
    {
        var panel = TestSprites.Panel(assets, device, "art/ui/panel", Color.FromHex("#FFFFFF"));
        var buttons = new[] { ("art/ui/button_pink", "#F47BA8"), ("art/ui/button_green", "#5CC46A"), ("art/ui/button_blue", "#4A90E2") }
            .Select(b => TestSprites.Panel(assets, device, b.Item1, Color.FromHex(b.Item2))).ToArray();
        // Order 0 puts the panel beneath the buttons at 1, the text at 5 and the baked sprite at
        // 6, all in the UI layer.
        Place(runtime, panel, new Vector3(0, -5.3f, 0), new Vector2(8.4f, 5.0f), 0);
        // Three different sizes exercise slicing at several stretches. With the centres below, the
        // buttons span -3.6 to -2.4, -1.9 to 0.1 and 0.8 to 3.6, so they do not overlap.
        var sizes = new[] { new Vector2(1.2f, 0.5f), new Vector2(2.0f, 0.7f), new Vector2(2.8f, 0.9f) };
        var centres = new[] { -3.0f, -0.9f, 2.2f };
        for (var i = 0; i < buttons.Length; i++)
            Place(runtime, buttons[i], new Vector3(centres[i], -7.2f, 0), sizes[i], 1);
    }

    private static void Place(Runtime runtime, Sprite sprite, Vector3 position, Vector2 size, int order)
    {
        var go = new GameObject(runtime, sprite.Name);
        go.Transform.Position = position;
        go.AddComponent<SpriteRenderer>(r => { r.Sprite = sprite; r.DrawMode = SpriteDrawMode.Sliced; r.Size = size; r.SortingLayerName = "UI"; r.SortingOrder = order; });
    }

    private static void BuildText(Runtime runtime, AssetSystem assets)
    {
        var regular = assets.Load<FontFace>("fonts/Quicksand-Regular").Result;
        var bold = assets.Load<FontFace>("fonts/Quicksand-Bold").Result;
        var ink = Color.FromHex("#5B2A4A");
        var lines = new (string Text, float Size, TextGradient? Gradient, float Y)[]
        {
            ("<b>Level 12</b> <color=#E8505B>complete!</color>", 0.55f, new TextGradient(Color.FromHex("#FFD66B"), Color.FromHex("#E8505B")), -3.55f),
            ("Collect <b>20</b> <color=#4A90E2>blue</color> gems and <size=150%>3</size> bombs", 0.34f, null, -4.5f),
            ("Small print: <b>rich text</b> at <color=#9B5DE5>three</color> sizes, <Player&Name>", 0.22f, null, -5.3f),
        };
        foreach (var (text, size, gradient, y) in lines)
        {
            var go = new GameObject(runtime, "Text");
            go.Transform.Position = new Vector3(0, y, 0);
            go.AddComponent<TextRenderer>(t =>
            {
                t.Text = text;
                // Box height follows the font size, so the 0.55 line gets 1.32 units.
                t.BoxSize = new Vector2(7.8f, size * 2.4f);
                t.SortingLayerName = "UI";
                t.SortingOrder = 5;
                // A gradient line takes white as its base colour and an ink outline of 0.03; the
                // others use ink directly with a zero-width outline.
                t.Settings = new TextSettings
                {
                    Font = regular,
                    BoldFont = bold,
                    Size = size,
                    Color = gradient is null ? ink : Color.White,
                    Gradient = gradient,
                    OutlineWidth = gradient is null ? 0 : 0.03f,
                    OutlineColor = ink,
                    Horizontal = HorizontalAlignment.Center,
                    Vertical = VerticalAlignment.Middle,
                };
            });
        }
    }

    private static void BuildBakedTexture(Runtime runtime, AssetSystem assets, IGraphicsDevice device)
    {
        var target = device.CreateRenderTexture("baked", 160, 160);
        var studio = new GameObject(runtime, "Studio") { Layer = 5 };
        // The studio stands at x = 100, far from the main scene, and the bake camera is placed at
        // the same x to frame it.
        studio.Transform.Position = new Vector3(100, 0, 0);
        for (var i = 0; i < 3; i++)
        {
            var sprite = TestSprites.Piece(assets, device, i + 2);
            var gem = new GameObject(runtime, "Studio gem", studio.Transform) { Layer = 5 };
            // Offsets come out as (-0.45, -0.15), (0, 0.15) and (0.45, -0.15), a small triangle
            // around the studio's centre.
            gem.Transform.LocalPosition = new Vector3(-0.45f + i * 0.45f, (i % 2) * 0.3f - 0.15f, 0);
            gem.Transform.LocalScale = Vector3.One * (0.6f / sprite.WorldSize.X);
            gem.AddComponent<SpriteRenderer>(r => { r.Sprite = sprite; r.SortingOrder = i; });
        }
        var bakeCamera = new GameObject(runtime, "Bake Camera").AddComponent<Camera>(c =>
        {
            c.OrthographicSize = 0.7f;
            c.BackgroundColor = Color.FromHex("#9B5DE5").WithAlpha(90);
            // Bit 5 matches Layer = 5 on the studio and its gems; change the two together.
            c.CullingMask = 1 << 5;
            // Stays disabled because the camera is used only through the explicit render call
            // below.
            c.Enabled = false;
        });
        bakeCamera.Transform.Position = new Vector3(100, 0, -10);
        // Must run before the studio is deactivated, while its gems are still active to be drawn
        // into the target.
        runtime.Renderer.World.RenderObjects(bakeCamera, target, [studio]);
        studio.SetActive(false);
        var shown = new GameObject(runtime, "Baked");
        shown.Transform.Position = new Vector3(0, -6.05f, 0);
        shown.AddComponent<SpriteRenderer>(r =>
        {
            // Shows the render target's texture as an ordinary sprite, so the baked result appears
            // in the screenshot.
            r.Sprite = Sprite.WholeTexture(target.Texture, 100);
            r.SortingLayerName = "UI";
            r.SortingOrder = 6;
        });
        shown.Transform.LocalScale = Vector3.One * 0.55f;
    }
}
