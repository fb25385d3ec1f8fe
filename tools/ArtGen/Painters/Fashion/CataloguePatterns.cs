using ArtGen.Paints;
using ArtGen.Raster;
using ArtGen.Shapes;

namespace ArtGen.Painters.Fashion;

/// <summary>Prints that set a catalogue piece apart from the wardrobe layer it is drawn from: stripes, dots, sequins,
/// brocade and rainbow bands, laid over the cloth only (they follow the layer's own coverage).</summary>
public static class CataloguePatterns
{
    private static readonly Colour[] Rainbow =
        [Palette.Pink.Base, Palette.Peach.Base, Palette.Gold.Light, Palette.Mint.Light, Palette.Sky.Base, Palette.Lilac.Base];

    private static readonly IReadOnlyDictionary<string, Func<Canvas, Canvas>> ByIdentifier = new Dictionary<string, Func<Canvas, Canvas>>(StringComparer.Ordinal)
    {
        ["Top_StripedSailorShirt"] = layer => Print(layer, (x, y) => (int)(y / 14) % 2 == 0 ? Palette.Denim.Dark : null, 0.85f),
        ["Dress_PolkaDotTeaDress"] = layer => Print(layer, (x, y) => Dot(x, y, 22, 6f) ? Palette.White : null, 0.9f),
        ["Top_SequinBustier"] = layer => Print(layer, (x, y) => Dot(x + (int)(y / 9) % 2 * 4.5f, y, 9, 2.2f) ? Palette.Gold.Light : null, 0.8f),
        ["Bottom_BrocadeBallSkirt"] = layer => Print(layer, (x, y) => Brocade(x, y) ? Palette.Gold.Deep : null, 0.55f),
        ["Wig_RainbowMane"] = layer => Print(layer, (x, y) => Rainbow[(int)(y / 26) % Rainbow.Length], 0.7f),
        ["Bottom_MetallicCargoPants"] = layer => Print(layer, (x, y) => (int)((x + y * 0.3f) / 10) % 3 == 0 ? Palette.White : null, 0.35f),
    };

    /// <summary>The layer with the piece's print over it, or the layer itself when the piece has none.</summary>
    public static Canvas Apply(string identifier, Canvas layer) => ByIdentifier.TryGetValue(identifier, out var print) ? print(layer) : layer;

    private static bool Dot(float x, float y, float spacing, float radius)
    {
        var dx = x % spacing - spacing / 2;
        var dy = y % spacing - spacing / 2;
        return dx * dx + dy * dy < radius * radius;
    }

    private static bool Brocade(float x, float y)
    {
        var u = MathF.Abs(x % 24 - 12);
        var v = MathF.Abs(y % 24 - 12);
        return MathF.Abs(u + v - 8) < 1.6f || u + v < 2.5f;
    }

    private static Canvas Print(Canvas layer, Func<float, float, Colour?> pattern, float opacity)
    {
        var printed = new Canvas(layer.Width, layer.Height);
        printed.Draw(layer);
        printed.Fill(new RoundedRectShape(0, 0, layer.Width, layer.Height, 0), new PrintPaint(layer, pattern), opacity);
        return printed;
    }

    /// <summary>The pattern's colour where the cloth is, as opaque as the cloth; clear elsewhere and off the pattern.</summary>
    private sealed class PrintPaint(Canvas cloth, Func<float, float, Colour?> pattern) : IPaint
    {
        public Colour Sample(float x, float y)
        {
            var coverage = cloth.PixelAt((int)x, (int)y).A;
            return coverage > 0 && pattern(x, y) is { } colour ? colour.WithAlpha(coverage * coverage) : Colour.Transparent;
        }
    }
}
