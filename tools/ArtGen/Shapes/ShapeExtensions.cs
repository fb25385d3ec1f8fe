/*
 * Wraps shapes in other shapes so that calls chain from left to right. The source shape stays
 * unchanged, and a distance query on the result passes down through the wrapped shapes.
 */
using ArtGen.Raster;

namespace ArtGen.Shapes;

/// <summary>Fluent composition of shapes.</summary>
public static class ShapeExtensions
{
    public static IShape Grow(this IShape shape, float amount) => new OffsetShape(shape, amount);

    public static IShape Outline(this IShape shape, float width) => new StrokeShape(shape, width);

    /// <summary>
    /// With no rotation and a scale of 1 the pivot cancels out, so the default one will do.
    /// </summary>
    public static IShape Move(this IShape shape, float dx, float dy) => new TransformedShape(shape, default, 0f, 1f, new Vec2(dx, dy));

    public static IShape Rotate(this IShape shape, Vec2 pivot, float degrees) =>
        new TransformedShape(shape, pivot, degrees * MathF.PI / 180f, 1f, default);

    /// <summary>
    /// The factor must be positive: TransformedShape divides the point by it and multiplies the
    /// distance by it, so a negative one would swap inside and outside.
    /// </summary>
    public static IShape Scale(this IShape shape, Vec2 pivot, float factor) => new TransformedShape(shape, pivot, 0f, factor, default);

    public static IShape And(this IShape shape, IShape other) => new IntersectShape(shape, other);

    public static IShape Or(this IShape shape, params IShape[] others) => new UnionShape([shape, .. others]);

    public static IShape Minus(this IShape shape, IShape other) => new SubtractShape(shape, other);

    /// <summary>The part of the shape's edge that faces away from the shift: a crescent lit from the other side.</summary>
    public static IShape Crescent(this IShape shape, float dx, float dy) => shape.Minus(shape.Move(dx, dy));
}
