/*
 * Stores an image as one float array, four channels per pixel, row by row, and offers painting,
 * layering, copying and conversion to bytes. Colours are kept multiplied by their alpha, so layers
 * and blurred samples can be added and averaged directly; PixelAt and ToStraightRgba8 divide the
 * alpha out again. Fill and ShadowOf send their pixels through Blend, while the Draw methods
 * composite on their own. Methods that return a Canvas leave this one unchanged; the others alter
 * it in place, so call order decides what lies on top.
 */
using ArtGen.Paints;
using ArtGen.Shapes;

namespace ArtGen.Raster;

/// <summary>A premultiplied floating-point RGBA image that shapes are painted onto.</summary>
public sealed class Canvas
{
    private readonly float[] _pixels;

    public Canvas(int width, int height)
    {
        if (width <= 0 || height <= 0)
        {
            throw new ArgumentOutOfRangeException(nameof(width), "A canvas needs a positive size.");
        }

        Width = width;
        Height = height;
        _pixels = new float[width * height * 4];
    }

    public int Width { get; }

    public int Height { get; }

    public Vec2 Centre => new(Width / 2f, Height / 2f);

    /// <summary>Paints the shape; feather widens the anti-aliased edge into a soft falloff of that many pixels.</summary>
    public void Fill(IShape shape, IPaint paint, float opacity = 1f, float feather = 0f, BlendMode mode = BlendMode.Normal)
    {
        // Never below one pixel, so a plain fill still has a smooth edge and the division below is
        // defined.
        var edge = MathF.Max(1f, feather);
        // Clipping to the canvas keeps the pixel indices in range, so shapes may hang over the
        // edge or lie wholly outside, where the loops don't run.
        var area = shape.Bounds.Inflate(edge).Intersect(new Bounds(0, 0, Width, Height));
        var x0 = (int)MathF.Floor(area.MinX);
        var y0 = (int)MathF.Floor(area.MinY);
        var x1 = (int)MathF.Ceiling(area.MaxX);
        var y1 = (int)MathF.Ceiling(area.MaxY);
        for (var y = y0; y < y1; y++)
        {
            for (var x = x0; x < x1; x++)
            {
                // Shapes and paints are sampled at the pixel's centre, not its corner.
                var px = x + 0.5f;
                var py = y + 0.5f;
                // Distance is negative inside the shape, so the outline itself gets half coverage.
                // With an edge of 6, a point 3 pixels inside is fully covered and one 3 pixels
                // outside is clear.
                var coverage = Math.Clamp(0.5f - shape.Distance(new Vec2(px, py)) / edge, 0f, 1f);
                if (coverage <= 0f)
                {
                    continue;
                }

                if (feather > 1f)
                {
                    // Eases both ends of a soft falloff so it shows no visible start or stop; 0.25
                    // becomes about 0.16 while 0.5 stays. One-pixel edges remain linear.
                    coverage = coverage * coverage * (3f - 2f * coverage);
                }

                var colour = paint.Sample(px, py);
                Blend((y * Width + x) * 4, colour, colour.A * coverage * opacity, mode);
            }
        }
    }

    public void Shadow(IShape shape, float dx, float dy, float blur, Colour colour) =>
        Fill(shape.Move(dx, dy), colour, feather: blur);

    /// <summary>Draws another canvas scaled into the rectangle, averaging several taps per pixel.</summary>
    public void Draw(Canvas source, float x, float y, float w, float h, float opacity = 1f)
    {
        const int taps = 4;
        // Source pixels per target pixel: a 100-pixel source drawn 50 wide gives 2.
        var scaleX = source.Width / w;
        var scaleY = source.Height / h;
        Span<float> sum = stackalloc float[4];
        for (var ty = Math.Max(0, (int)MathF.Floor(y)); ty < Math.Min(Height, (int)MathF.Ceiling(y + h)); ty++)
        {
            for (var tx = Math.Max(0, (int)MathF.Floor(x)); tx < Math.Min(Width, (int)MathF.Ceiling(x + w)); tx++)
            {
                // SampleBilinear adds to the sum, so it has to start from zero for each target
                // pixel.
                sum.Clear();
                for (var sy = 0; sy < taps; sy++)
                {
                    for (var sx = 0; sx < taps; sx++)
                    {
                        // Spreads the taps evenly inside the target pixel, at 0.125, 0.375, 0.625
                        // and 0.875, then converts to source coordinates. Taps beyond the source
                        // read as clear, which softens the edges of a rectangle placed at a
                        // fractional position.
                        var u = (tx + (sx + 0.5f) / taps - x) * scaleX;
                        var v = (ty + (sy + 0.5f) / taps - y) * scaleY;
                        source.SampleBilinear(u, v, sum);
                    }
                }

                var i = (ty * Width + tx) * 4;
                var a = sum[3] / (taps * taps) * opacity;
                var keep = 1f - a;
                for (var c = 0; c < 3; c++)
                {
                    _pixels[i + c] = sum[c] / (taps * taps) * opacity + _pixels[i + c] * keep;
                }

                _pixels[i + 3] = a + _pixels[i + 3] * keep;
            }
        }
    }

    /// <summary>Paints the blurred, shifted silhouette of a layer as its shadow.</summary>
    public void ShadowOf(Canvas layer, int dx, int dy, int blur, Colour colour)
    {
        // Only the layer's alpha matters; its colours are replaced by the shadow colour.
        var alpha = new float[layer.Width * layer.Height];
        for (var i = 0; i < alpha.Length; i++)
        {
            alpha[i] = layer._pixels[i * 4 + 3];
        }

        // Three box blurs in a row come close to a Gaussian, and splitting each into a horizontal
        // and a vertical pass keeps the cost down. Each pass spreads by the blur radius, but never
        // beyond the layer's own size.
        for (var pass = 0; pass < 3; pass++)
        {
            alpha = BoxBlur(alpha, layer.Width, layer.Height, blur, horizontal: true);
            alpha = BoxBlur(alpha, layer.Width, layer.Height, blur, horizontal: false);
        }

        for (var y = 0; y < Height; y++)
        {
            for (var x = 0; x < Width; x++)
            {
                // Works backwards from the target pixel to the layer pixel that lands on it, so a
                // positive dx moves the shadow right.
                var sx = x - dx;
                var sy = y - dy;
                if (sx >= 0 && sy >= 0 && sx < layer.Width && sy < layer.Height)
                {
                    Blend((y * Width + x) * 4, colour, colour.A * alpha[sy * layer.Width + sx], BlendMode.Normal);
                }
            }
        }
    }

    /// <summary>Draws a layer of the same size on top, unscaled.</summary>
    public void Draw(Canvas layer, float opacity = 1f)
    {
        if (layer.Width != Width || layer.Height != Height)
        {
            throw new ArgumentException("A layer must match the canvas size.", nameof(layer));
        }

        for (var i = 0; i < _pixels.Length; i += 4)
        {
            var keep = 1f - layer._pixels[i + 3] * opacity;
            // One formula serves colour and alpha alike, because the stored colours already
            // include their alpha.
            for (var c = 0; c < 4; c++)
            {
                _pixels[i + c] = layer._pixels[i + c] * opacity + _pixels[i + c] * keep;
            }
        }
    }

    /// <summary>
    /// Swaps width and height: the pixel at (x, y) moves to (Height - 1 - y, x). In a picture 3
    /// wide and 2 high, the top-left pixel ends up at (1, 0), the top-right of the turned one.
    /// </summary>
    public Canvas RotatedClockwise()
    {
        var rotated = new Canvas(Height, Width);
        for (var y = 0; y < Height; y++)
        {
            for (var x = 0; x < Width; x++)
            {
                Array.Copy(_pixels, (y * Width + x) * 4, rotated._pixels, (x * Height + (Height - 1 - y)) * 4, 4);
            }
        }

        return rotated;
    }

    /// <summary>The smallest pixel box holding every pixel that is more than faintly covered.</summary>
    public Bounds OpaqueBounds(float threshold = 0.02f)
    {
        // Starts inside out so that the first covered pixel sets all four sides; a maxX still at
        // -1 means none was found.
        int minX = Width, minY = Height, maxX = -1, maxY = -1;
        for (var y = 0; y < Height; y++)
        {
            for (var x = 0; x < Width; x++)
            {
                if (_pixels[(y * Width + x) * 4 + 3] > threshold)
                {
                    minX = Math.Min(minX, x);
                    maxX = Math.Max(maxX, x);
                    minY = Math.Min(minY, y);
                    maxY = Math.Max(maxY, y);
                }
            }
        }

        // The far sides are exclusive, so a single pixel at (5, 7) gives (5, 7, 6, 8).
        return maxX < 0 ? Bounds.Empty : new Bounds(minX, minY, maxX + 1, maxY + 1);
    }

    /// <summary>The straight-alpha colour of one pixel; clear outside the canvas.</summary>
    public Colour PixelAt(int x, int y)
    {
        if (x < 0 || y < 0 || x >= Width || y >= Height)
        {
            return Colour.Transparent;
        }

        var i = (y * Width + x) * 4;
        var a = _pixels[i + 3];
        // A clear pixel has no colour to recover, and dividing by its alpha would fail to give a
        // usable one.
        return a <= 0f ? Colour.Transparent : new Colour(_pixels[i] / a, _pixels[i + 1] / a, _pixels[i + 2] / a, a);
    }

    /// <summary>Copies the source pixel for pixel with its top-left corner at (x, y), and repeats its outermost pixels
    /// in a ring of the given width around it, so that a filtered read at the source's edge stays inside its colours.</summary>
    public void Place(Canvas source, int x, int y, int ring)
    {
        // Overwrites the target, alpha included, instead of blending. Parts that fall outside this
        // canvas are skipped.
        for (var row = -ring; row < source.Height + ring; row++)
        {
            var ty = y + row;
            if (ty < 0 || ty >= Height)
            {
                continue;
            }

            // Clamping makes the ring: with a ring of 2, rows -2 and -1 both copy row 0. Corners
            // repeat the corner pixel.
            var sy = Math.Clamp(row, 0, source.Height - 1);
            for (var column = -ring; column < source.Width + ring; column++)
            {
                var tx = x + column;
                if (tx < 0 || tx >= Width)
                {
                    continue;
                }

                var sx = Math.Clamp(column, 0, source.Width - 1);
                Array.Copy(source._pixels, (sy * source.Width + sx) * 4, _pixels, (ty * Width + tx) * 4, 4);
            }
        }
    }

    /// <summary>A copy of the same size that keeps the rows from <paramref name="top"/> up to (not including) <paramref name="bottom"/>
    /// and is clear elsewhere.</summary>
    public Canvas Rows(int top, int bottom)
    {
        var rows = new Canvas(Width, Height);
        // Limits beyond the canvas are pulled in, and an empty or reversed range gives a wholly
        // clear copy.
        var (from, to) = (Math.Clamp(top, 0, Height), Math.Clamp(bottom, 0, Height));
        if (to > from)
        {
            // Rows are contiguous in the array, so one copy moves the whole band to the same
            // place.
            Array.Copy(_pixels, from * Width * 4, rows._pixels, from * Width * 4, (to - from) * Width * 4);
        }

        return rows;
    }

    /// <summary>A copy of the given pixel box; parts outside the canvas come out clear.</summary>
    public Canvas Crop(int x, int y, int width, int height)
    {
        var crop = new Canvas(width, height);
        for (var row = 0; row < height; row++)
        {
            for (var column = 0; column < width; column++)
            {
                var sx = x + column;
                var sy = y + row;
                if (sx >= 0 && sy >= 0 && sx < Width && sy < Height)
                {
                    Array.Copy(_pixels, (sy * Width + sx) * 4, crop._pixels, (row * width + column) * 4, 4);
                }
            }
        }

        return crop;
    }

    /// <summary>Straight-alpha 8-bit RGBA rows, the form PNG stores.</summary>
    public byte[] ToStraightRgba8()
    {
        var bytes = new byte[Width * Height * 4];
        for (var i = 0; i < _pixels.Length; i += 4)
        {
            var a = Math.Clamp(_pixels[i + 3], 0f, 1f);
            var alphaByte = ToByte(a);
            // Pixels whose alpha rounds to zero stay all zero, so invisible colours never reach
            // the bytes and nothing is divided by zero.
            if (alphaByte == 0)
            {
                continue;
            }

            for (var c = 0; c < 3; c++)
            {
                // Added light can push a colour above its alpha: 1.0 over 0.75 gives 1.33, which
                // ToByte limits to 255.
                bytes[i + c] = ToByte(_pixels[i + c] / a);
            }

            bytes[i + 3] = alphaByte;
        }

        return bytes;
    }

    /// <summary>
    /// Averages each value with its neighbours up to the radius along one axis, writing to a new
    /// array so that later sums still read unblurred values. A radius of 0 changes nothing.
    /// </summary>
    private static float[] BoxBlur(float[] source, int width, int height, int radius, bool horizontal)
    {
        var result = new float[source.Length];
        var lines = horizontal ? height : width;
        var length = horizontal ? width : height;
        for (var line = 0; line < lines; line++)
        {
            for (var i = 0; i < length; i++)
            {
                var sum = 0f;
                for (var k = -radius; k <= radius; k++)
                {
                    var j = i + k;
                    if (j >= 0 && j < length)
                    {
                        sum += source[horizontal ? line * width + j : j * width + line];
                    }
                }

                // Divides by the full window even at the borders, so values there fade as though
                // clear pixels lay outside.
                result[horizontal ? line * width + i : i * width + line] = sum / (2 * radius + 1);
            }
        }

        return result;
    }

    private static byte ToByte(float value) => (byte)MathF.Round(Math.Clamp(value, 0f, 1f) * 255f);

    /// <summary>
    /// Expects a straight colour and an alpha that already includes the colour's own alpha,
    /// coverage and opacity; the multiplication happens here. The index is that of the pixel's
    /// first channel.
    /// </summary>
    private void Blend(int i, Colour colour, float alpha, BlendMode mode)
    {
        switch (mode)
        {
            case BlendMode.Add:
                _pixels[i] = MathF.Min(1f, _pixels[i] + colour.R * alpha);
                _pixels[i + 1] = MathF.Min(1f, _pixels[i + 1] + colour.G * alpha);
                _pixels[i + 2] = MathF.Min(1f, _pixels[i + 2] + colour.B * alpha);
                // Alpha grows as in normal painting, while the colours above are added without
                // dimming what was there.
                _pixels[i + 3] = MathF.Min(1f, _pixels[i + 3] + alpha * (1f - _pixels[i + 3]));
                break;
            case BlendMode.Atop:
                var under = _pixels[i + 3];
                // Scaling by the existing alpha keeps the paint inside what is already drawn; on a
                // clear pixel it adds nothing.
                _pixels[i] = colour.R * alpha * under + _pixels[i] * (1f - alpha);
                _pixels[i + 1] = colour.G * alpha * under + _pixels[i + 1] * (1f - alpha);
                _pixels[i + 2] = colour.B * alpha * under + _pixels[i + 2] * (1f - alpha);
                break;
            default:
                var keep = 1f - alpha;
                _pixels[i] = colour.R * alpha + _pixels[i] * keep;
                _pixels[i + 1] = colour.G * alpha + _pixels[i + 1] * keep;
                _pixels[i + 2] = colour.B * alpha + _pixels[i + 2] * keep;
                _pixels[i + 3] = alpha + _pixels[i + 3] * keep;
                break;
        }
    }

    private void SampleBilinear(float u, float v, Span<float> sum)
    {
        // Pixel centres lie at half positions, so u = 2.5 reads pixel 2 alone, and u = 3 mixes
        // pixels 2 and 3 equally.
        var fx = u - 0.5f;
        var fy = v - 0.5f;
        var ix = (int)MathF.Floor(fx);
        var iy = (int)MathF.Floor(fy);
        var wx = fx - ix;
        var wy = fy - iy;
        for (var c = 0; c < 4; c++)
        {
            var top = Texel(ix, iy, c) * (1 - wx) + Texel(ix + 1, iy, c) * wx;
            var bottom = Texel(ix, iy + 1, c) * (1 - wx) + Texel(ix + 1, iy + 1, c) * wx;
            sum[c] += top * (1 - wy) + bottom * wy;
        }
    }

    /// <summary>
    /// Outside pixels read as clear, so samples near the border fade out instead of failing.
    /// </summary>
    private float Texel(int x, int y, int channel) =>
        x < 0 || y < 0 || x >= Width || y >= Height ? 0f : _pixels[(y * Width + x) * 4 + channel];
}
