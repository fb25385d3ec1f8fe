using System.Runtime.InteropServices;

namespace Engine.Backends.Raylib;

/// <summary>One corner of a batched quad as the default shader reads it: position (x, y, depth), texture coordinate, and
/// colour as four bytes (red first).</summary>
[StructLayout(LayoutKind.Sequential, Pack = 1)]
internal struct QuadVertex
{
    public const int Size = 24;
    public const int TexCoordOffset = 12;
    public const int ColorOffset = 20;

    public float X;
    public float Y;
    public float Depth;
    public float U;
    public float V;
    public uint Color;
}
