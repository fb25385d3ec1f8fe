using ArtGen.Raster;
using ArtGen.Shapes;

namespace ArtGen.Atlas;

/// <summary>Every sprite on one checkered sheet, for looking the whole set over at once.</summary>
public static class ContactSheet
{
    private const int Gap = 10;
    private const int Columns = 10;

    /// <summary>Lays the sprites out in rows, each scaled down to fit a cell of the given size.</summary>
    public static Canvas Compose(IReadOnlyList<Sprite> sprites, int cell = 150)
    {
        var rows = (sprites.Count + Columns - 1) / Columns;
        var sheet = new Canvas(Columns * (cell + Gap) + Gap, rows * (cell + Gap) + Gap);
        PaintChecker(sheet);
        for (var i = 0; i < sprites.Count; i++)
        {
            var image = sprites[i].Image;
            var scale = MathF.Min(1f, (float)cell / Math.Max(image.Width, image.Height));
            var w = image.Width * scale;
            var h = image.Height * scale;
            var x = Gap + (i % Columns) * (cell + Gap) + (cell - w) / 2f;
            var y = Gap + (i / Columns) * (cell + Gap) + (cell - h) / 2f;
            sheet.Draw(image, MathF.Round(x), MathF.Round(y), w, h);
        }

        return sheet;
    }

    private static void PaintChecker(Canvas sheet)
    {
        const int square = 12;
        var light = Colour.Hex("#E8E8EE");
        var dark = Colour.Hex("#C8C8D2");
        sheet.Fill(new RoundedRectShape(0, 0, sheet.Width, sheet.Height, 0), light);
        for (var y = 0; y < sheet.Height; y += square)
        {
            for (var x = (y / square) % 2 * square; x < sheet.Width; x += square * 2)
            {
                sheet.Fill(new RoundedRectShape(x, y, square, square, 0), dark);
            }
        }
    }
}
