using System.Drawing;

namespace Engine.Backends.Raylib;

/// <summary>Quads of one texture drawn in one call: the first and last of them as added (the others linked in between), how many
/// there are, and the rectangle that holds them all.</summary>
internal struct QuadRun(uint texture, int first, int last, int count, RectangleF bounds)
{
    public uint Texture = texture;
    public int First = first;
    public int Last = last;
    public int Count = count;
    public RectangleF Bounds = bounds;
}
