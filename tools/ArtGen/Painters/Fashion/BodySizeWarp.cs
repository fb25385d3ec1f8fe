using ArtGen.Paints;
using ArtGen.Raster;
using ArtGen.Shapes;

namespace ArtGen.Painters.Fashion;

/// <summary>Widens a figure layer about its middle below the neck, so the three body sizes share one pose: the head stays
/// as drawn and the widening eases in over the neck. Bodies and garments warped alike still stack exactly.</summary>
public static class BodySizeWarp
{
    private const float EaseStart = 300f;
    private const float EaseEnd = 390f;

    /// <summary>How much wider each body size is than the slim figure the painters draw.</summary>
    public static readonly IReadOnlyList<(string Size, float Widen)> Sizes = [("S", 1f), ("M", 1.07f), ("L", 1.15f)];

    public static Canvas Apply(Canvas layer, float widen)
    {
        if (widen == 1f)
        {
            return layer;
        }

        var warped = new Canvas(layer.Width, layer.Height);
        warped.Fill(new RoundedRectShape(0, 0, layer.Width, layer.Height, 0), new WarpPaint(layer, widen));
        return warped;
    }

    private sealed class WarpPaint(Canvas source, float widen) : IPaint
    {
        public Colour Sample(float x, float y)
        {
            var t = Math.Clamp((y - EaseStart) / (EaseEnd - EaseStart), 0f, 1f);
            var factor = 1f + (widen - 1f) * t * t * (3f - 2f * t);
            var u = Figure.Middle + (x - Figure.Middle) / factor - 0.5f;
            return Bilinear(u, y - 0.5f);
        }

        private Colour Bilinear(float u, float v)
        {
            var ix = (int)MathF.Floor(u);
            var iy = (int)MathF.Floor(v);
            var wx = u - ix;
            var wy = v - iy;
            float r = 0, g = 0, b = 0, a = 0;
            foreach (var (dx, dy, w) in new[] { (0, 0, (1 - wx) * (1 - wy)), (1, 0, wx * (1 - wy)), (0, 1, (1 - wx) * wy), (1, 1, wx * wy) })
            {
                var c = source.PixelAt(ix + dx, iy + dy);
                r += c.R * c.A * w;
                g += c.G * c.A * w;
                b += c.B * c.A * w;
                a += c.A * w;
            }

            return a <= 0f ? Colour.Transparent : new Colour(r / a, g / a, b / a, a);
        }
    }
}
