using System.Drawing;
using Engine.Rendering;

namespace Engine.Backends.Raylib;

/// <summary>An unturned quad's texture ink, its source region (a negative width mirrored, a negative height upside down) and where it
/// lies on the target: tells whether the quad may ink a part of the target. Without a mask it may ink anywhere it covers.</summary>
internal readonly struct QuadInk(InkMask? mask, RectangleF source, RectangleF onTarget)
{
    public bool MayInk(RectangleF part)
    {
        if (mask is null)
            return true;
        // The texels under the part, measured from the source's first texel column and row as the quad shows them.
        var (x0, y0) = (source.Width < 0 ? source.X - source.Width : source.X, source.Height < 0 ? source.Y - source.Height : source.Y);
        var (a, b) = (x0 + (part.Left - onTarget.X) / onTarget.Width * source.Width, x0 + (part.Right - onTarget.X) / onTarget.Width * source.Width);
        var (c, d) = (y0 + (part.Top - onTarget.Y) / onTarget.Height * source.Height, y0 + (part.Bottom - onTarget.Y) / onTarget.Height * source.Height);
        var texels = RectangleF.FromLTRB(MathF.Min(a, b), MathF.Min(c, d), MathF.Max(a, b), MathF.Max(c, d));
        var texelsPerPixel = MathF.Max(MathF.Abs(source.Width) / onTarget.Width, MathF.Abs(source.Height) / onTarget.Height);
        return !mask.Around(texels, texelsPerPixel).IsEmpty;
    }
}
