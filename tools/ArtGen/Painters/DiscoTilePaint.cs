/*
 * Computes the colour of a mirrored ball point by point, without keeping state between samples.
 * Sample projects the point onto the front half of a sphere, finds its tile by latitude and
 * longitude, lights that tile as one flat facet and finally blends in the dark joints. Hash gives
 * each tile a repeatable variation, so neighbouring samples agree on its tint.
 */
using ArtGen.Paints;
using ArtGen.Raster;

namespace ArtGen.Painters;

/// <summary>Mirror tiles on a sphere: each tile catches the light at its own angle and a tint of its own.</summary>
public sealed class DiscoTilePaint(Vec2 centre, float radius, int rows, Colour[] tints) : IPaint
{
    private static readonly (float X, float Y, float Z) LightDirection = Normalise(-0.55f, -0.7f, 0.55f);

    public Colour Sample(float x, float y)
    {
        var px = Math.Clamp((x - centre.X) / radius, -1f, 1f);
        var py = Math.Clamp((y - centre.Y) / radius, -1f, 1f);
        // Outside the circle the sum of squares passes 1, as at a corner where it is 2, so the
        // floor of 0 keeps the root real.
        var z = MathF.Sqrt(MathF.Max(0f, 1f - px * px - py * py));
        // Maps -90 to 90 degrees onto 0 to rows: with 10 rows, py 0.5 is 30 degrees and gives
        // 6.67, which is row 6.
        var latitude = (MathF.Asin(py) / MathF.PI + 0.5f) * rows;
        var longitude = (MathF.Atan2(px, MathF.Max(z, 1e-4f)) / MathF.PI + 0.5f) * rows;
        var row = (int)MathF.Floor(latitude);
        var column = (int)MathF.Floor(longitude);
        // Distance to the nearest tile edge in tile units, from 0 on a joint to 0.5 in the centre.
        var grout = MathF.Min(MathF.Min(latitude - row, 1f - (latitude - row)), MathF.Min(longitude - column, 1f - (longitude - column)));

        // Lighting uses the angles of the tile's centre, not of the sample, so the whole tile gets
        // one brightness.
        var tileX = ((column + 0.5f) / rows - 0.5f) * MathF.PI;
        var tileY = ((row + 0.5f) / rows - 0.5f) * MathF.PI;
        var normal = Normalise(MathF.Sin(tileX) * MathF.Cos(tileY), MathF.Sin(tileY), MathF.Cos(tileX) * MathF.Cos(tileY));
        var lit = normal.X * LightDirection.X + normal.Y * LightDirection.Y + normal.Z * LightDirection.Z;
        // Different bits of one hash drive the tint, the brightness jitter and the random glint.
        // The tint list must not be empty, because its length is the divisor.
        var hash = Hash(row, column);
        var tint = tints[hash % tints.Length];
        var shade = Math.Clamp(0.3f + 0.8f * lit + ((hash >> 8) % 100) / 100f * 0.3f - 0.15f, 0f, 1f);
        var colour = Palette.Night.Dark.Mix(tint, shade);
        if (lit > 0.82f || (hash >> 16) % 11 == 0)
        {
            colour = colour.Lighten(0.65f);
        }

        // Converts to pixels so joints keep their width whatever the ball's size: radius 50 with
        // 10 rows makes a tile about 15.7 px.
        var groutPixels = grout * MathF.PI * radius / rows;
        var groutWeight = Math.Clamp(1.3f - groutPixels, 0f, 1f);
        return colour.Mix(Palette.Night.Base, groutWeight * 0.8f);
    }

    private static int Hash(int a, int b)
    {
        unchecked
        {
            var h = (uint)(a * 73856093) ^ (uint)(b * 19349663);
            h ^= h >> 13;
            h *= 0x5bd1e995;
            h ^= h >> 15;
            // Clearing the sign bit keeps the remainders taken in Sample from going negative,
            // which would break the tint index.
            return (int)(h & 0x7FFFFFFF);
        }
    }

    private static (float X, float Y, float Z) Normalise(float x, float y, float z)
    {
        var length = MathF.Sqrt(x * x + y * y + z * z);
        return (x / length, y / length, z / length);
    }
}
