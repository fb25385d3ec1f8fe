/*
 * Fills a runtime with a fixed layout for frame timing: 99 sliced tiles, each with a piece over
 * it, and below them a grid of panels and text labels. Build makes two small textures through
 * Solid and places the sprites through Add, while the labels get their objects directly.
 * DirectCallScene repeats the positions, sizes and colours with its own copies of the numbers, so
 * a change here must be made there too, or the two timings stop comparing the same content.
 */
using System.Drawing;
using System.Numerics;
using Engine.Assets;
using Engine.Rendering;
using Engine.Text;
using Color = Engine.Rendering.Color;

namespace Render.Bench;

/// <summary>A 9×11 board of piece sprites over tiles, and 300 UI elements: sliced panels and text labels.</summary>
public static class BusyScene
{
    public const int UiElements = 300;

    public static void Build(Runtime runtime)
    {
        var device = runtime.Renderer.Device;
        var assets = GameAssets.For(runtime);
        runtime.Renderer.SortingLayers.Set("Background", "Board", "UI");
        // The view is 2 x 8 units high, so a 960-pixel window shows 60 pixels a unit, the scale
        // DirectCallScene uses.
        new GameObject(runtime, "Main Camera").AddComponent<Camera>(c => c.OrthographicSize = 8f);
        var piece = Solid(device, "piece", new Color(74, 144, 226));
        var panel = new Sprite("panel", Solid(device, "panel", new Color(250, 240, 245)).Texture, new RectangleF(0, 0, 32, 32), new Vector2(0.5f, 0.5f), 32, new SpriteBorder(8, 8, 8, 8));
        for (var row = 0; row < 11; row++)
            for (var column = 0; column < 9; column++)
            {
                var at = new Vector3((column - 4) * 0.9f, 2.6f + (5 - row) * 0.9f, 0);
                Add(runtime, panel, at, "Background", SpriteDrawMode.Sliced);
                Add(runtime, piece, at, "Board", SpriteDrawMode.Simple);
            }
        // Content without this font gives the labels a null font; Result waits for the load here,
        // before the first frame is timed.
        var font = assets.Catalogue.Contains("fonts/Quicksand-Regular") ? assets.Load<FontFace>("fonts/Quicksand-Regular").Result : null;
        for (var i = 0; i < UiElements; i++)
        {
            // Twenty elements to a row: element 45 is in column 5 of row 2, at x = -4 + 5 * 0.42 =
            // -1.9 and y = -3 - 2 * 0.32 = -3.64.
            var at = new Vector3(-4 + (i % 20) * 0.42f, -3 - (i / 20) * 0.32f, 0);
            if (i % 3 == 0)
            {
                var label = new GameObject(runtime, "Label");
                label.Transform.Position = at;
                label.AddComponent<TextRenderer>(t =>
                {
                    t.Text = $"<b>{i}</b>";
                    t.BoxSize = new Vector2(0.4f, 0.3f);
                    t.SortingLayerName = "UI";
                    t.SortingOrder = 1;
                    t.Settings = new TextSettings { Font = font, Size = 0.2f, Color = Color.Black, Horizontal = HorizontalAlignment.Center };
                });
            }
            else
                Add(runtime, panel, at, "UI", SpriteDrawMode.Sliced, new Vector2(0.4f, 0.3f));
        }
    }

    private static void Add(Runtime runtime, Sprite sprite, Vector3 at, string layer, SpriteDrawMode mode, Vector2? size = null)
    {
        var go = new GameObject(runtime, sprite.Name);
        go.Transform.Position = at;
        go.AddComponent<SpriteRenderer>(r =>
        {
            r.Sprite = sprite;
            r.SortingLayerName = layer;
            r.DrawMode = mode;
            r.Size = size ?? new Vector2(0.9f, 0.9f);
        });
    }

    private static Sprite Solid(IGraphicsDevice device, string name, Color color)
    {
        var texture = device.CreateTexture(name, 32, 32, Enumerable.Repeat(color, 32 * 32).ToArray());
        return Sprite.WholeTexture(texture, 40);
    }
}
