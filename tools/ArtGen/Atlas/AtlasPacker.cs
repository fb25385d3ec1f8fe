using ArtGen.Raster;

namespace ArtGen.Atlas;

/// <summary>Packs the sprites of a folder into as few sheets as it can, in shelves, tallest first, so that the game draws a
/// folder from one texture. Sprites larger than <see cref="MaxPackedSide"/> keep their own file.</summary>
public static class AtlasPacker
{
    public const int SheetSide = 2048;
    public const int MaxPackedSide = 512;

    // Edge pixels repeated around each sprite, and clear space beyond them, so that filtering never reads a neighbour.
    private const int Ring = 2;
    private const int Gap = 2;

    public static string SheetFileName(string folder, int index) => $"{folder}_sheet{index}.png";

    public static bool Fits(Sprite sprite) => sprite.Image.Width <= MaxPackedSide && sprite.Image.Height <= MaxPackedSide;

    /// <summary>The sheets and where each packed sprite (by name) landed; the order of the input does not change the result.</summary>
    public static FolderPack Pack(string folder, IEnumerable<Sprite> sprites)
    {
        const int margin = Ring + Gap;
        var ordered = sprites.Where(Fits)
            .OrderByDescending(s => s.Image.Height).ThenByDescending(s => s.Image.Width).ThenBy(s => s.Name, StringComparer.Ordinal)
            .ToList();
        var placements = new Dictionary<string, AtlasPlacement>(StringComparer.Ordinal);
        var boxes = new List<List<(Sprite Sprite, int X, int Y)>>();
        List<(Sprite Sprite, int X, int Y)>? current = null;
        int x = 0, y = 0, shelf = 0;
        foreach (var sprite in ordered)
        {
            var w = sprite.Image.Width + 2 * margin;
            var h = sprite.Image.Height + 2 * margin;
            if (current is not null && x + w > SheetSide)
            {
                (x, y, shelf) = (0, y + shelf, 0);
            }

            if (current is null || y + h > SheetSide)
            {
                current = [];
                boxes.Add(current);
                (x, y, shelf) = (0, 0, 0);
            }

            current.Add((sprite, x + margin, y + margin));
            x += w;
            shelf = Math.Max(shelf, h);
        }

        var sheets = new List<AtlasSheet>();
        foreach (var box in boxes)
        {
            var file = SheetFileName(folder, sheets.Count);
            var width = NextPowerOfTwo(box.Max(b => b.X + b.Sprite.Image.Width + margin));
            var height = NextPowerOfTwo(box.Max(b => b.Y + b.Sprite.Image.Height + margin));
            var image = new Canvas(width, height);
            foreach (var (sprite, px, py) in box)
            {
                image.Place(sprite.Image, px, py, Ring);
                placements[sprite.Name] = new AtlasPlacement(file, px, py);
            }

            sheets.Add(new AtlasSheet(file, image));
        }

        return new FolderPack(folder, sheets, placements);
    }

    public static int NextPowerOfTwo(int value)
    {
        var result = 1;
        while (result < value)
        {
            result <<= 1;
        }

        return result;
    }
}
