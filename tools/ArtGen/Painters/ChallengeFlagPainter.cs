using ArtGen.Atlas;
using ArtGen.Raster;
using ArtGen.Shapes;

namespace ArtGen.Painters;

/// <summary>The waving chequered flag that sweeps over the challenge screen while one challenge gives way to the next: pink
/// and cream squares whose columns ride a wave, darker in its troughs, with a gold hem on its leading edge.</summary>
public sealed class ChallengeFlagPainter : IPainterFamily
{
    public const string Folder = "challenge_flag";
    private const int PixelsPerUnit = 100;
    private const int Square = 64;
    private const int Columns = 11;
    private const int Rows = 17;
    private const float Swell = 26;
    private const int Margin = 40;

    public void Paint(SpriteSet set) => set.Add(Folder, "Flag_Wave", Flag(), PixelsPerUnit);

    private static Canvas Flag()
    {
        var canvas = new Canvas(Columns * Square + 24, Rows * Square + 2 * Margin);
        for (var column = 0; column < Columns; column++)
        {
            var lift = Wave(column);
            var shade = 0.5f + 0.5f * MathF.Cos(column * 0.9f);
            for (var row = 0; row < Rows; row++)
            {
                var tone = (row + column) % 2 == 0 ? Palette.Pink : Palette.Cream;
                var x = column * Square;
                var y = Margin + row * Square;
                var square = new PolygonShape([new Vec2(x, y + lift), new Vec2(x + Square, y + Wave(column + 1)),
                    new Vec2(x + Square, y + Square + Wave(column + 1)), new Vec2(x, y + Square + lift)]);
                canvas.Fill(square, tone.Base);
                canvas.Fill(square, tone.Deep, 0.28f * shade);
            }
        }
        var hemX = Columns * Square;
        canvas.Fill(new PolygonShape([new Vec2(hemX, Margin + Wave(Columns)), new Vec2(hemX + 24, Margin + Wave(Columns)),
            new Vec2(hemX + 24, Margin + Rows * Square + Wave(Columns)), new Vec2(hemX, Margin + Rows * Square + Wave(Columns))]), Palette.Gold.Base);
        return canvas;
    }

    private static float Wave(int column) => Swell * MathF.Sin(column * 0.9f);
}
