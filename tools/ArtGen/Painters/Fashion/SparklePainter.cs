using ArtGen.Raster;
using ArtGen.Shapes;

namespace ArtGen.Painters.Fashion;

/// <summary>Gold four-pointed twinkles: one that upgraded pieces wear, and a scatter of them that shines behind the avatar in
/// the dressing room, painted at the size it is drawn there.</summary>
public static class SparklePainter
{
    public static Canvas Level()
    {
        var canvas = new Canvas(64, 64);
        Twinkle(canvas, new Vec2(32, 32), 28, glow: true);
        return canvas;
    }

    public static Canvas Scatter()
    {
        var canvas = new Canvas(ScatterSize, ScatterSize);
        var random = new SeededRandom(0x5A7C1E);
        var placed = new List<(Vec2 Centre, float Radius)>();
        for (var attempt = 0; placed.Count < 16 && attempt < 400; attempt++)
        {
            var radius = ScatterSize * random.Range(0.018f, 0.06f);
            var side = random.Next() < 0.5f ? -1 : 1;
            var x = ScatterSize / 2f + side * ScatterSize * random.Range(ClearBand, 0.45f);
            var centre = new Vec2(x, ScatterSize * random.Range(0.06f, 0.94f));
            if (placed.Any(p => (p.Centre - centre).Length < (p.Radius + radius) * 1.6f))
            {
                continue;
            }

            placed.Add((centre, radius));
            Twinkle(canvas, centre, radius, glow: radius > ScatterSize * 0.035f);
        }

        return canvas;
    }

    /// <summary>The dressing room draws the scatter 230 units across and zooms it with the outfit; painted finer than that.</summary>
    private const int ScatterSize = 384;

    /// <summary>The avatar stands in the middle: twinkles keep this far from the centre line, so they shine around her.</summary>
    private const float ClearBand = 0.14f;

    private static void Twinkle(Canvas canvas, Vec2 centre, float radius, bool glow)
    {
        var star = new PolygonShape(Outlines.Star(centre, radius, radius / 4, 4), 1f);
        if (glow)
        {
            canvas.Fill(new CircleShape(centre, radius * 4 / 7), Palette.Gold.Light, 0.5f, feather: radius * 3 / 7);
        }

        canvas.Fill(star.Grow(Math.Max(1f, radius / 14)), Palette.Gold.Dark);
        canvas.Fill(star, Palette.Gold.Light);
        var shine = radius * 3 / 28;
        canvas.Fill(new CircleShape(new Vec2(centre.X - shine, centre.Y - shine), radius / 7), Palette.White, 0.9f, feather: radius / 14);
    }
}
