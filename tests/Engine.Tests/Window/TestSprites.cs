/*
 * Supplies sprites and a test texture to window tests. Piece and Panel first ask the asset
 * catalogue for the address and load the art if it is listed; otherwise they paint a substitute
 * under the same name. Painting goes through Draw, which calls a colour function for each pixel in
 * coordinates from -1 to 1, y down. Piece builds that function from a shape in Pieces and Shaded,
 * Panel from its own corner distance. Pattern stands apart and creates a bare texture.
 */
using System.Drawing;
using System.Numerics;
using Engine.Assets;
using Engine.Rendering;
using Color = Engine.Rendering.Color;

namespace Engine.Tests.Window;

/// <summary>Sprites for window tests: the game's art from content/art when it is there, else shapes drawn here in code.</summary>
public static class TestSprites
{
    /// <summary>
    /// Shape turns a point into a distance from the middle, and Shaded paints the points up to 0.8.
    /// For gem_blue that is a circle of radius 0.8 * 32 = 25.6 pixels; a larger factor in a formula
    /// makes the shape smaller.
    /// </summary>
    public static readonly (string Address, Color Color, Func<float, float, float> Shape)[] Pieces =
    [
        ("art/gems/gem_blue", Color.FromHex("#4A90E2"), (x, y) => MathF.Sqrt(x * x + y * y)),
        ("art/gems/gem_green", Color.FromHex("#5CC46A"), (x, y) => MathF.Max(MathF.Abs(x), MathF.Abs(y))),
        ("art/gems/gem_yellow", Color.FromHex("#F5C542"), (x, y) => MathF.Max(-y * 1.2f, MathF.Abs(x) * 1.7f + y * 0.85f)),
        ("art/gems/gem_red", Color.FromHex("#E8505B"), (x, y) => (MathF.Abs(x) + MathF.Abs(y)) * 0.8f),
        ("art/gems/gem_purple", Color.FromHex("#9B5DE5"), (x, y) => MathF.Max(MathF.Abs(x) * 0.87f + MathF.Abs(y) * 0.5f, MathF.Abs(y))),
        ("art/powerups/rocket_vertical", Color.FromHex("#FF8A3D"), (x, y) => MathF.Max(MathF.Abs(x) * 2.5f, MathF.Abs(y))),
        ("art/powerups/rocket_horizontal", Color.FromHex("#FF8A3D"), (x, y) => MathF.Max(MathF.Abs(x), MathF.Abs(y) * 2.5f)),
        ("art/powerups/bomb", Color.FromHex("#3B3B58"), (x, y) => MathF.Sqrt(x * x + y * y) * 1.1f),
        ("art/powerups/disco_ball", Color.FromHex("#C9D6E8"), (x, y) => MathF.Sqrt(x * x + y * y) * 1.05f),
        ("art/powerups/disco_ball_super", Color.FromHex("#FFD66B"), (x, y) => MathF.Sqrt(x * x + y * y) * 0.95f),
        ("art/powerups/helicopter", Color.FromHex("#5CC4B8"), (x, y) => MathF.Min(MathF.Max(MathF.Abs(x), MathF.Abs(y) * 3f), MathF.Max(MathF.Abs(x) * 3f, MathF.Abs(y)))),
    ];

    /// <summary>A square texture in which every pixel has its own colour, so that a quad drawn with the wrong part of it shows.</summary>
    public static Texture Pattern(IGraphicsDevice device, int side)
    {
        // Colours stay unique only up to a side of 64: x = 63 gives red 252, while x = 64 would
        // wrap to 0 and repeat the first column.
        var pixels = new Color[side * side];
        for (var y = 0; y < side; y++)
            for (var x = 0; x < side; x++)
                pixels[y * side + x] = new Color((byte)(x * 4), (byte)(y * 4), (byte)((x / 8 + y / 8) % 2 * 200 + 55));
        return device.CreateTexture("pattern", side, side, pixels);
    }

    /// <summary>
    /// The index must lie within Pieces, otherwise the lookup throws. Catalogue art keeps its own
    /// size, while the painted substitute is 64 pixels and one world unit wide.
    /// </summary>
    public static Sprite Piece(AssetSystem assets, IGraphicsDevice device, int index)
    {
        var (address, color, shape) = Pieces[index];
        if (assets.Catalogue.Contains(address))
            return assets.LoadSprite(address, out _);
        return Draw(device, address, 64, (x, y) => Shaded(shape(x, y), x, y, color));
    }

    /// <summary>A nine-slice frame: a rounded panel with a 16-pixel border of a darker edge.</summary>
    public static Sprite Panel(AssetSystem assets, IGraphicsDevice device, string address, Color fill)
    {
        if (assets.Catalogue.Contains(address))
            return assets.LoadSprite(address, out _);
        const int size = 48;
        var edge = new Color((byte)(fill.R * 0.6f), (byte)(fill.G * 0.6f), (byte)(fill.B * 0.6f));
        var sprite = Draw(device, address, size, (x, y) =>
        {
            // Distance beyond an inner square of half-width 0.55, which is zero inside it. Cutting
            // at 0.4 rounds the corners and ends the straight sides at 0.95; the darker edge
            // starts at 0.83, so it is 0.12 * 24, about 3 pixels wide.
            var corner = new Vector2(MathF.Max(MathF.Abs(x) - 0.55f, 0), MathF.Max(MathF.Abs(y) - 0.55f, 0)).Length();
            if (corner > 0.4f)
                return Color.Clear;
            return corner > 0.28f || MathF.Max(MathF.Abs(x), MathF.Abs(y)) > 0.83f ? edge : fill;
        });
        // Draw returns a sprite without a border, so its texture is wrapped again with one.
        // Borders of 16 on both sides leave 16 of the 48 pixels to stretch.
        return new Sprite(address, sprite.Texture, sprite.Rect, sprite.Pivot, 100f, new SpriteBorder(16, 16, 16, 16));
    }

    /// <summary>
    /// Beyond 0.8 the pixel is clear, from 0.72 to 0.8 it is a dark rim, and inside that the colour
    /// is lit.
    /// </summary>
    private static Color Shaded(float distance, float x, float y, Color color)
    {
        if (distance > 0.8f)
            return Color.Clear;
        // Light comes from the upper left: 1.35 at (-0.8, -0.8), 1 in the middle and 0.65 at (0.8,
        // 0.8).
        var light = 1f + 0.35f * (-x - y) / 1.6f;
        // A highlight that is full at (-0.3, -0.35) and fades to nothing at a distance of 0.25.
        var gloss = MathF.Max(0, 1 - new Vector2(x + 0.3f, y + 0.35f).Length() / 0.25f);
        // Moves the lit channel towards 255 by the gloss. The clamp is needed because light can
        // exceed 1: 226 * 1.35 is about 305.
        static byte Mix(float channel, float light, float gloss) => (byte)Math.Clamp(channel * light + (255 - channel * light) * gloss, 0, 255);
        return distance > 0.72f
            ? new Color((byte)(color.R * 0.55f), (byte)(color.G * 0.55f), (byte)(color.B * 0.55f))
            : new Color(Mix(color.R, light, gloss), Mix(color.G, light, gloss), Mix(color.B, light, gloss));
    }

    private static Sprite Draw(IGraphicsDevice device, string name, int size, Func<float, float, Color> paint)
    {
        var pixels = new Color[size * size];
        // Samples pixel middles, so the range is symmetric: with size 64 the first column is
        // -0.984 and the last 0.984.
        for (var row = 0; row < size; row++)
            for (var column = 0; column < size; column++)
                pixels[row * size + column] = paint((column + 0.5f) / size * 2 - 1, (row + 0.5f) / size * 2 - 1);
        var texture = device.CreateTexture(name, size, size, pixels);
        // Using the size as pixels per unit makes the sprite one world unit wide whatever its
        // resolution.
        return new Sprite(name, texture, new RectangleF(0, 0, size, size), new Vector2(0.5f, 0.5f), size);
    }
}
