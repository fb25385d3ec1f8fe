using ArtGen.Raster;

namespace ArtGen.Shapes;

/// <summary>The inner shape rotated and scaled about a pivot, then moved.</summary>
public sealed class TransformedShape : IShape
{
    private readonly IShape inner;
    private readonly Vec2 pivot;
    private readonly float radians;
    private readonly float scale;
    private readonly Vec2 offset;

    public TransformedShape(IShape inner, Vec2 pivot, float radians, float scale, Vec2 offset)
    {
        this.inner = inner;
        this.pivot = pivot;
        this.radians = radians;
        this.scale = scale;
        this.offset = offset;
        var b = inner.Bounds;
        Vec2[] corners = [new(b.MinX, b.MinY), new(b.MaxX, b.MinY), new(b.MinX, b.MaxY), new(b.MaxX, b.MaxY)];
        Bounds = Bounds.Around(corners.Select(Forward));
    }

    public Bounds Bounds { get; }

    public float Distance(Vec2 p) => inner.Distance(((p - offset - pivot) * (1f / scale)).Rotate(-radians) + pivot) * scale;

    private Vec2 Forward(Vec2 p) => ((p - pivot).Rotate(radians) * scale) + pivot + offset;
}
