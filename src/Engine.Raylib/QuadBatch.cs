using System.Drawing;
using System.Numerics;
using Raylib_cs;
using Color = Engine.Rendering.Color;
using InkMask = Engine.Rendering.InkMask;

namespace Engine.Backends.Raylib;

/// <summary>The window's own batch of textured quads. Raylib draws a sprite through a dozen immediate-mode calls, each with
/// its checks; here a sprite is four vertices written into one array, with the same positions, texture coordinates and
/// colour as raylib's DrawTexturePro gives it. A flush uploads the array once and draws it with raylib's default shader, one
/// draw call for each run of quads from the same texture; text is a quad a glyph. A quad joins the latest earlier run of its
/// texture when it overlaps nothing drawn after that run, so that labels, frames and icons side by side take a draw call a texture
/// rather than one each, while a quad drawn over another still comes after it. Raylib's own batch keeps whatever the window still
/// draws through raylib (a quad of negative size); the two never reorder: the window flushes this batch before it draws through
/// raylib, and a flush first draws what raylib holds.</summary>
internal sealed unsafe class QuadBatch : IDisposable
{
    // Within the 16-bit indices raylib's element draw reads: 4 vertices a quad, at most 65,536 vertices.
    private const int MaxQuads = 4096;
    private const int GlFloat = 0x1406;
    private const int GlUnsignedByte = 0x1401;
    // Inside the 2D projection's depth range (0 to 1 in front of the camera); nothing is depth-tested.
    private const float Depth = -0.5f;
    private const float DegreesToRadians = MathF.PI / 180f;
    // How far back a quad looks for a run of its texture, and how many quads of a run it compares itself with before it counts as
    // overlapping the run: a bound on the work a quad costs.
    private const int RunsLookedBack = 16;
    private const int QuadsComparedInARun = 128;

    // The quads as added, and the array uploaded: the same quads with each run's together.
    private readonly QuadVertex[] _added = new QuadVertex[MaxQuads * 4];
    private readonly QuadVertex[] _vertices = new QuadVertex[MaxQuads * 4];
    private readonly RectangleF[] _bounds = new RectangleF[MaxQuads];
    private readonly QuadInk[] _inks = new QuadInk[MaxQuads];
    private readonly int[] _nextInRun = new int[MaxQuads];
    // A run a quad at most, so only a full array flushes mid-frame: a flush rewrites the vertex buffer, and a software driver
    // waits for its draws from the last flush to finish first.
    private readonly QuadRun[] _runs = new QuadRun[MaxQuads];
    private readonly uint _shader;
    private readonly int _mvpLocation;
    private readonly int _colorLocation;
    private readonly int _samplerLocation;
    private uint _vertexArray;
    private uint _vertexBuffer;
    private uint _indexBuffer;
    private int _quads;
    private int _runCount;
    private bool _raylibHoldsQuads;
    private int _flushes;
    private int _draws;

    public QuadBatch()
    {
        _shader = Rlgl.GetShaderIdDefault();
        var locations = Rlgl.GetShaderLocsDefault();
        _mvpLocation = locations[(int)ShaderLocationIndex.MatrixMvp];
        _colorLocation = locations[(int)ShaderLocationIndex.ColorDiffuse];
        _samplerLocation = locations[(int)ShaderLocationIndex.MapAlbedo];
        _vertexArray = Rlgl.LoadVertexArray();
        if (_vertexArray == 0 || !Rlgl.EnableVertexArray(_vertexArray))
            throw new InvalidOperationException("the graphics driver offers no vertex arrays");
        fixed (QuadVertex* vertices = _vertices)
            _vertexBuffer = Rlgl.LoadVertexBuffer(vertices, _vertices.Length * QuadVertex.Size, true);
        Attribute(locations[(int)ShaderLocationIndex.VertexPosition], 3, GlFloat, false, 0);
        Attribute(locations[(int)ShaderLocationIndex.VertexTexcoord01], 2, GlFloat, false, QuadVertex.TexCoordOffset);
        Attribute(locations[(int)ShaderLocationIndex.VertexColor], 4, GlUnsignedByte, true, QuadVertex.ColorOffset);
        var indices = QuadIndices();
        fixed (ushort* data = indices)
            _indexBuffer = Rlgl.LoadVertexBufferElement(data, indices.Length * sizeof(ushort), false);
        Rlgl.DisableVertexArray();
    }

    /// <summary>Adds a quad as DrawTexturePro draws it: the source region (a negative width mirrors it across, a negative
    /// height upside down) stretched over the destination, turned by the rotation about the origin (from the destination's
    /// top left). The destination's size must not be negative. <paramref name="inked"/>, when given, holds every texel of the
    /// texture that the quad's samples may read ink from: where the quad's samples read only clear texels it leaves the target as it
    /// was, so only the inked part counts when the quad is put beside quads drawn before it. An unturned quad's <paramref name="mask"/>
    /// tells, where its inked part meets another's, whether it holds ink there.</summary>
    public void Add(Texture2D texture, RectangleF source, RectangleF destination, Vector2 origin, float rotationDegrees, Color tint,
        RectangleF? inked = null, InkMask? mask = null)
    {
        if (_quads == MaxQuads)
            Flush();

        var mirrored = source.Width < 0;
        var sourceWidth = mirrored ? -source.Width : source.Width;
        var sourceY = source.Height < 0 ? source.Y - source.Height : source.Y;
        var (width, height) = ((float)texture.Width, (float)texture.Height);
        var left = source.X / width;
        var right = (source.X + sourceWidth) / width;
        var top = sourceY / height;
        var bottom = (sourceY + source.Height) / height;
        if (mirrored)
            (left, right) = (right, left);

        Vector2 topLeft, topRight, bottomLeft, bottomRight;
        if (rotationDegrees == 0)
        {
            var (x, y) = (destination.X - origin.X, destination.Y - origin.Y);
            topLeft = new Vector2(x, y);
            topRight = new Vector2(x + destination.Width, y);
            bottomLeft = new Vector2(x, y + destination.Height);
            bottomRight = new Vector2(x + destination.Width, y + destination.Height);
        }
        else
        {
            var sin = MathF.Sin(rotationDegrees * DegreesToRadians);
            var cos = MathF.Cos(rotationDegrees * DegreesToRadians);
            var (x, y) = (destination.X, destination.Y);
            var (dx, dy) = (-origin.X, -origin.Y);
            topLeft = new Vector2(x + dx * cos - dy * sin, y + dx * sin + dy * cos);
            topRight = new Vector2(x + (dx + destination.Width) * cos - dy * sin, y + (dx + destination.Width) * sin + dy * cos);
            bottomLeft = new Vector2(x + dx * cos - (dy + destination.Height) * sin, y + dx * sin + (dy + destination.Height) * cos);
            bottomRight = new Vector2(x + (dx + destination.Width) * cos - (dy + destination.Height) * sin,
                y + (dx + destination.Width) * sin + (dy + destination.Height) * cos);
        }

        // Raylib's order: top left, bottom left, bottom right, top right (counter-clockwise on screen, so not culled).
        var color = tint.R | (uint)tint.G << 8 | (uint)tint.B << 16 | (uint)tint.A << 24;
        var first = _quads * 4;
        _added[first] = new QuadVertex { X = topLeft.X, Y = topLeft.Y, Depth = Depth, U = left, V = top, Color = color };
        _added[first + 1] = new QuadVertex { X = bottomLeft.X, Y = bottomLeft.Y, Depth = Depth, U = left, V = bottom, Color = color };
        _added[first + 2] = new QuadVertex { X = bottomRight.X, Y = bottomRight.Y, Depth = Depth, U = right, V = bottom, Color = color };
        _added[first + 3] = new QuadVertex { X = topRight.X, Y = topRight.Y, Depth = Depth, U = right, V = top, Color = color };
        var bounds = RectangleF.FromLTRB(
            MathF.Min(MathF.Min(topLeft.X, topRight.X), MathF.Min(bottomLeft.X, bottomRight.X)),
            MathF.Min(MathF.Min(topLeft.Y, topRight.Y), MathF.Min(bottomLeft.Y, bottomRight.Y)),
            MathF.Max(MathF.Max(topLeft.X, topRight.X), MathF.Max(bottomLeft.X, bottomRight.X)),
            MathF.Max(MathF.Max(topLeft.Y, topRight.Y), MathF.Max(bottomLeft.Y, bottomRight.Y)));
        if (inked is { } ink)
            bounds = RectangleF.Intersect(bounds, InkedBounds(source, destination, origin, rotationDegrees, ink));
        _bounds[_quads] = bounds;
        _inks[_quads] = rotationDegrees == 0 && destination is { Width: > 0, Height: > 0 } && source is { Width: not 0, Height: not 0 }
            ? new QuadInk(mask, source, new RectangleF(destination.X - origin.X, destination.Y - origin.Y, destination.Width, destination.Height))
            : default;
        Join(RunFor(texture.Id, _quads), _quads, bounds);
        _quads++;
    }

    /// <summary>Where on the target the texels <paramref name="ink"/> of a quad's source land: empty when the source holds none of them.</summary>
    private static RectangleF InkedBounds(RectangleF source, RectangleF destination, Vector2 origin, float rotationDegrees, RectangleF ink)
    {
        // The source's texels run from its left (top) edge, or from its right (bottom) edge when it is mirrored (upside down).
        var (x0, y0) = (source.Width < 0 ? source.X - source.Width : source.X, source.Height < 0 ? source.Y - source.Height : source.Y);
        ink = RectangleF.Intersect(ink, new RectangleF(source.X, source.Y, MathF.Abs(source.Width), MathF.Abs(source.Height)));
        if (ink.IsEmpty || source.Width == 0 || source.Height == 0)
            return RectangleF.Empty;
        var (a, b) = ((ink.Left - x0) / source.Width * destination.Width, (ink.Right - x0) / source.Width * destination.Width);
        var (c, d) = ((ink.Top - y0) / source.Height * destination.Height, (ink.Bottom - y0) / source.Height * destination.Height);
        var (left, right, top, bottom) = (MathF.Min(a, b) - origin.X, MathF.Max(a, b) - origin.X, MathF.Min(c, d) - origin.Y, MathF.Max(c, d) - origin.Y);
        if (rotationDegrees == 0)
            return RectangleF.FromLTRB(destination.X + left, destination.Y + top, destination.X + right, destination.Y + bottom);
        var sin = MathF.Sin(rotationDegrees * DegreesToRadians);
        var cos = MathF.Cos(rotationDegrees * DegreesToRadians);
        var (minX, minY, maxX, maxY) = (float.MaxValue, float.MaxValue, float.MinValue, float.MinValue);
        foreach (var (x, y) in (ReadOnlySpan<(float, float)>)[(left, top), (right, top), (left, bottom), (right, bottom)])
        {
            var (turnedX, turnedY) = (destination.X + x * cos - y * sin, destination.Y + x * sin + y * cos);
            (minX, minY, maxX, maxY) = (MathF.Min(minX, turnedX), MathF.Min(minY, turnedY), MathF.Max(maxX, turnedX), MathF.Max(maxY, turnedY));
        }
        return RectangleF.FromLTRB(minX, minY, maxX, maxY);
    }

    /// <summary>The run a quad of <paramref name="texture"/> covering <paramref name="bounds"/> joins: the latest run of that
    /// texture with no quad after it under the new one, else a new run at the end.</summary>
    private int RunFor(uint texture, int quad)
    {
        var bounds = _bounds[quad];
        for (var run = _runCount - 1; run >= Math.Max(0, _runCount - RunsLookedBack); run--)
        {
            if (_runs[run].Texture == texture)
                return run;
            if (Overlaps(run, quad))
                break;
        }
        _runs[_runCount] = new QuadRun(texture, -1, -1, 0, RectangleF.Empty);
        return _runCount++;
    }

    /// <summary>Whether a quad of the run may ink any pixel that <paramref name="added"/> inks; a long run under it counts as covering.</summary>
    private bool Overlaps(int run, int added)
    {
        var quads = _runs[run];
        var bounds = _bounds[added];
        if (!quads.Bounds.IntersectsWith(bounds))
            return false;
        if (quads.Count > QuadsComparedInARun)
            return true;
        for (var quad = quads.First; quad >= 0; quad = _nextInRun[quad])
        {
            if (!_bounds[quad].IntersectsWith(bounds))
                continue;
            var shared = RectangleF.Intersect(_bounds[quad], bounds);
            if (_inks[quad].MayInk(shared) && _inks[added].MayInk(shared))
                return true;
        }
        return false;
    }

    private void Join(int run, int quad, RectangleF bounds)
    {
        ref var joined = ref _runs[run];
        _nextInRun[quad] = -1;
        if (joined.Last >= 0)
            _nextInRun[joined.Last] = quad;
        else
            joined.First = quad;
        // A quad that inks nothing widens nothing.
        if (joined.Count == 0 || joined.Bounds.IsEmpty)
            joined.Bounds = bounds;
        else if (!bounds.IsEmpty)
            joined.Bounds = RectangleF.Union(joined.Bounds, bounds);
        joined.Last = quad;
        joined.Count++;
    }

    /// <summary>Forgets the quads added since the last flush: a quad added next hides them all.</summary>
    public void DropBatched() => (_quads, _runCount) = (0, 0);

    /// <summary>Raylib's own batch now holds quads drawn after everything flushed here: they go first at the next flush.</summary>
    public void RaylibDrew() => _raylibHoldsQuads = true;

    /// <summary>The flushes that drew something since the last call.</summary>
    public int TakeFlushes()
    {
        var flushes = _flushes;
        _flushes = 0;
        return flushes;
    }

    /// <summary>The draw calls since the last call, one for each run of a texture: the texture changes the device saw.</summary>
    public int TakeDraws()
    {
        var draws = _draws;
        _draws = 0;
        return draws;
    }

    /// <summary>Draws what raylib's own batch holds, then the quads added here, and empties both.</summary>
    public void Flush()
    {
        if (_quads == 0)
            return;
        if (_raylibHoldsQuads)
        {
            Rlgl.DrawRenderBatchActive();
            _raylibHoldsQuads = false;
        }
        GatherRuns();
        fixed (QuadVertex* vertices = _vertices)
            Rlgl.UpdateVertexBuffer(_vertexBuffer, vertices, _quads * 4 * QuadVertex.Size, 0);
        Rlgl.EnableShader(_shader);
        // The model-view-projection matrix as raylib's own flush computes it.
        Rlgl.SetUniformMatrix(_mvpLocation, Raymath.MatrixMultiply(Rlgl.GetMatrixModelview(), Rlgl.GetMatrixProjection()));
        var white = stackalloc float[] { 1f, 1f, 1f, 1f };
        Rlgl.SetUniform(_colorLocation, white, (int)ShaderUniformDataType.Vec4, 1);
        var unit = 0;
        Rlgl.SetUniform(_samplerLocation, &unit, (int)ShaderUniformDataType.Int, 1);
        Rlgl.EnableVertexArray(_vertexArray);
        Rlgl.ActiveTextureSlot(0);
        var firstQuad = 0;
        for (var i = 0; i < _runCount; i++)
        {
            Rlgl.EnableTexture(_runs[i].Texture);
            Rlgl.DrawVertexArrayElements(firstQuad * 6, _runs[i].Count * 6, null);
            firstQuad += _runs[i].Count;
        }
        _draws += _runCount;
        Rlgl.DisableVertexArray();
        Rlgl.DisableTexture();
        Rlgl.DisableShader();
        (_quads, _runCount) = (0, 0);
        _flushes++;
    }

    /// <summary>Copies the quads into the uploaded array run by run, each run's in the order they were added.</summary>
    private void GatherRuns()
    {
        var to = 0;
        for (var run = 0; run < _runCount; run++)
        {
            for (var quad = _runs[run].First; quad >= 0; quad = _nextInRun[quad])
            {
                Array.Copy(_added, quad * 4, _vertices, to, 4);
                to += 4;
            }
        }
    }

    public void Dispose()
    {
        if (_vertexArray == 0)
            return;
        Rlgl.UnloadVertexArray(_vertexArray);
        Rlgl.UnloadVertexBuffer(_vertexBuffer);
        Rlgl.UnloadVertexBuffer(_indexBuffer);
        (_vertexArray, _vertexBuffer, _indexBuffer) = (0, 0, 0);
    }

    private static void Attribute(int location, int components, int type, bool normalized, int offset)
    {
        Rlgl.SetVertexAttribute((uint)location, components, type, normalized, QuadVertex.Size, offset);
        Rlgl.EnableVertexAttribute((uint)location);
    }

    /// <summary>Two triangles a quad, as raylib's batch indexes its quads: 0 1 2 and 0 2 3.</summary>
    private static ushort[] QuadIndices()
    {
        var indices = new ushort[MaxQuads * 6];
        for (var quad = 0; quad < MaxQuads; quad++)
        {
            var (at, first) = (quad * 6, quad * 4);
            indices[at] = (ushort)first;
            indices[at + 1] = (ushort)(first + 1);
            indices[at + 2] = (ushort)(first + 2);
            indices[at + 3] = (ushort)first;
            indices[at + 4] = (ushort)(first + 2);
            indices[at + 5] = (ushort)(first + 3);
        }
        return indices;
    }
}
