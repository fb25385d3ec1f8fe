/*
 * Folds the point into one quadrant by symmetry and measures from an inner box shrunk by the
 * radius.
 */
using ArtGen.Raster;

namespace ArtGen.Shapes;

/// <summary>Rectangle from (X, Y) of size W×H with corner radius.</summary>
public sealed record RoundedRectShape(float X, float Y, float W, float H, float Radius) : IShape
{
    public float Distance(Vec2 p)
    {
        // Limits the radius to half the shorter side: 20 on a 30 by 10 box becomes 5.
        var r = MathF.Min(Radius, MathF.Min(W, H) / 2f);
        var qx = MathF.Abs(p.X - (X + W / 2f)) - (W / 2f - r);
        var qy = MathF.Abs(p.Y - (Y + H / 2f)) - (H / 2f - r);
        var outside = new Vec2(MathF.Max(qx, 0), MathF.Max(qy, 0)).Length;
        return outside + MathF.Min(MathF.Max(qx, qy), 0) - r;
    }

    public Bounds Bounds => new(X, Y, X + W, Y + H);
}
