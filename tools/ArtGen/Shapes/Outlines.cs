/*
 * Generates outlines lazily: each method steps through a parameter and yields points as they are
 * asked for, so enumerating again computes them again. The closed outlines do not repeat their
 * first point, because PolygonShape joins the last point to the first.
 */
using ArtGen.Raster;

namespace ArtGen.Shapes;

/// <summary>Point lists for the recurring silhouettes, shared by every painter.</summary>
public static class Outlines
{
    public static IEnumerable<Vec2> Regular(Vec2 centre, float radius, int sides, float startDegrees = -90f)
    {
        for (var i = 0; i < sides; i++)
        {
            yield return Vec2.Polar(centre, radius, (startDegrees + 360f * i / sides) * MathF.PI / 180f);
        }
    }

    public static IEnumerable<Vec2> Star(Vec2 centre, float outer, float inner, int points, float startDegrees = -90f)
    {
        for (var i = 0; i < points * 2; i++)
        {
            // Corners alternate between the radii, 180 / points degrees apart: five points give
            // ten corners at 36-degree steps, starting with an outer one.
            var radius = i % 2 == 0 ? outer : inner;
            yield return Vec2.Polar(centre, radius, (startDegrees + 180f * i / points) * MathF.PI / 180f);
        }
    }

    /// <summary>Classic heart curve fitted to a box of the given width, centred on centre.</summary>
    public static IEnumerable<Vec2> Heart(Vec2 centre, float width, int steps = 160)
    {
        // x runs from -16 to 16, so dividing by 33 makes the heart 32/33 of the width.
        var scale = width / 33f;
        for (var i = 0; i < steps; i++)
        {
            var t = 2f * MathF.PI * i / steps;
            var sin = MathF.Sin(t);
            var x = 16f * sin * sin * sin;
            var y = 13f * MathF.Cos(t) - 5f * MathF.Cos(2 * t) - 2f * MathF.Cos(3 * t) - MathF.Cos(4 * t);
            // y spans about -17 to 12, so adding 2.5 centres it; subtracting puts the lobes at
            // smaller Y.
            yield return new Vec2(centre.X + x * scale, centre.Y - (y + 2.5f) * scale);
        }
    }

    /// <summary>A drop: the hull of a circle and a tip point above it.</summary>
    public static IEnumerable<Vec2> Drop(Vec2 circleCentre, float radius, Vec2 tip, int steps = 96)
    {
        var toTip = tip - circleCentre;
        // Half the angle at the centre between the two tangent points. The tip must not lie inside
        // the circle, or Acos gets a ratio above 1 and returns NaN. Radius 10 and distance 20 give
        // 60 degrees, leaving a sweep of 240.
        var tangent = MathF.Acos(radius / toTip.Length);
        var tipAngle = MathF.Atan2(toTip.Y, toTip.X);
        yield return tip;
        var start = tipAngle + tangent;
        var sweep = 2f * MathF.PI - 2f * tangent;
        for (var i = 0; i <= steps; i++)
        {
            yield return Vec2.Polar(circleCentre, radius, start + sweep * i / steps);
        }
    }

    public static IEnumerable<Vec2> Arc(Vec2 centre, float radius, float fromDegrees, float toDegrees, int steps = 32)
    {
        // Includes both ends, so steps + 1 points come out: 0 to 90 in 3 steps gives 0, 30, 60 and
        // 90 degrees.
        for (var i = 0; i <= steps; i++)
        {
            var degrees = fromDegrees + (toDegrees - fromDegrees) * i / steps;
            yield return Vec2.Polar(centre, radius, degrees * MathF.PI / 180f);
        }
    }
}
