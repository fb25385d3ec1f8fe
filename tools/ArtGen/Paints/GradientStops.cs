using ArtGen.Raster;

namespace ArtGen.Paints;

/// <summary>Colours at positions 0..1, evenly spread when built from colours alone.</summary>
public sealed class GradientStops
{
    private readonly (float At, Colour Colour)[] stops;

    public GradientStops(params (float At, Colour Colour)[] stops)
    {
        if (stops.Length == 0)
        {
            throw new ArgumentException("A gradient needs at least one stop.", nameof(stops));
        }

        this.stops = stops.OrderBy(s => s.At).ToArray();
    }

    public static GradientStops Even(params Colour[] colours) =>
        new(colours.Select((c, i) => (colours.Length == 1 ? 0f : i / (float)(colours.Length - 1), c)).ToArray());

    public Colour At(float t)
    {
        if (t <= stops[0].At)
        {
            return stops[0].Colour;
        }

        for (var i = 1; i < stops.Length; i++)
        {
            if (t <= stops[i].At)
            {
                var span = stops[i].At - stops[i - 1].At;
                return stops[i - 1].Colour.Mix(stops[i].Colour, span > 0 ? (t - stops[i - 1].At) / span : 1f);
            }
        }

        return stops[^1].Colour;
    }
}
