/*
 * A value type for boxes whose operations return new boxes; Canvas uses it to limit which pixels
 * it visits.
 */
namespace ArtGen.Raster;

/// <summary>Axis-aligned box in pixel coordinates.</summary>
public readonly record struct Bounds(float MinX, float MinY, float MaxX, float MaxY)
{
    public static readonly Bounds Empty = new(0, 0, 0, 0);

    public Bounds Union(Bounds other) =>
        new(MathF.Min(MinX, other.MinX), MathF.Min(MinY, other.MinY), MathF.Max(MaxX, other.MaxX), MathF.Max(MaxY, other.MaxY));

    /// <summary>
    /// Boxes that don't meet give a minimum above the maximum, such as (5, 5, 2, 2), and loops over
    /// such a range simply don't run.
    /// </summary>
    public Bounds Intersect(Bounds other) =>
        new(MathF.Max(MinX, other.MinX), MathF.Max(MinY, other.MinY), MathF.Min(MaxX, other.MaxX), MathF.Min(MaxY, other.MaxY));

    public Bounds Inflate(float amount) => new(MinX - amount, MinY - amount, MaxX + amount, MaxY + amount);

    public Bounds Translate(float dx, float dy) => new(MinX + dx, MinY + dy, MaxX + dx, MaxY + dy);

    /// <summary>
    /// Needs at least one point, as Min and Max throw on an empty list.
    /// </summary>
    public static Bounds Around(IEnumerable<Vec2> points)
    {
        var list = points.ToList();
        return new Bounds(list.Min(p => p.X), list.Min(p => p.Y), list.Max(p => p.X), list.Max(p => p.Y));
    }
}
