/*
 * Float vector arithmetic for the shape code, with angles in radians.
 */
namespace ArtGen.Raster;

public readonly record struct Vec2(float X, float Y)
{
    public static Vec2 operator +(Vec2 a, Vec2 b) => new(a.X + b.X, a.Y + b.Y);

    public static Vec2 operator -(Vec2 a, Vec2 b) => new(a.X - b.X, a.Y - b.Y);

    public static Vec2 operator *(Vec2 a, float s) => new(a.X * s, a.Y * s);

    public float Dot(Vec2 other) => X * other.X + Y * other.Y;

    /// <summary>
    /// (1, 0) cross (0, 1) gives 1; swapping the operands flips the sign.
    /// </summary>
    public float Cross(Vec2 other) => X * other.Y - Y * other.X;

    public float Length => MathF.Sqrt(X * X + Y * Y);

    /// <summary>
    /// A zero vector comes back unchanged, which avoids dividing by zero.
    /// </summary>
    public Vec2 Normalised() => Length > 0 ? this * (1f / Length) : this;

    /// <summary>
    /// A positive angle turns X towards Y: (1, 0) by a quarter turn gives about (0, 1).
    /// </summary>
    public Vec2 Rotate(float radians)
    {
        var (sin, cos) = MathF.SinCos(radians);
        return new Vec2(X * cos - Y * sin, X * sin + Y * cos);
    }

    public static Vec2 Polar(Vec2 centre, float radius, float radians) =>
        new(centre.X + radius * MathF.Cos(radians), centre.Y + radius * MathF.Sin(radians));

    /// <summary>
    /// t is not clamped, so values outside 0..1 extrapolate.
    /// </summary>
    public static Vec2 Lerp(Vec2 a, Vec2 b, float t) => a + (b - a) * t;
}
