/*
 * Maps a position to a colour by finding the two neighbouring stops and mixing them; gradients
 * share it and differ only in how they compute the position.
 */
using ArtGen.Raster;

namespace ArtGen.Paints;

/// <summary>Colours at positions 0..1, evenly spread when built from colours alone.</summary>
public sealed class GradientStops
{
    private readonly (float At, Colour Colour)[] _stops;

    public GradientStops(params (float At, Colour Colour)[] stops)
    {
        if (stops.Length == 0)
        {
            throw new ArgumentException("A gradient needs at least one stop.", nameof(stops));
        }

        // Sorted once here because At walks the stops in ascending order.
        this._stops = stops.OrderBy(s => s.At).ToArray();
    }

    /// <summary>
    /// Three colours land at 0, 0.5 and 1; a lone colour goes to 0, avoiding a division by zero.
    /// </summary>
    public static GradientStops Even(params Colour[] colours) =>
        new(colours.Select((c, i) => (colours.Length == 1 ? 0f : i / (float)(colours.Length - 1), c)).ToArray());

    /// <summary>
    /// Positions outside the stops take the nearest end colour.
    /// </summary>
    public Colour At(float t)
    {
        if (t <= _stops[0].At)
        {
            return _stops[0].Colour;
        }

        for (var i = 1; i < _stops.Length; i++)
        {
            if (t <= _stops[i].At)
            {
                var span = _stops[i].At - _stops[i - 1].At;
                return _stops[i - 1].Colour.Mix(_stops[i].Colour, span > 0 ? (t - _stops[i - 1].At) / span : 1f);
            }
        }

        return _stops[^1].Colour;
    }
}
