namespace ArtGen.Atlas;

/// <summary>Border widths in pixels that stay unstretched when a sprite is drawn nine-sliced.</summary>
public sealed record NineSlice(int Left, int Right, int Top, int Bottom)
{
    public static NineSlice Uniform(int size) => new(size, size, size, size);
}
