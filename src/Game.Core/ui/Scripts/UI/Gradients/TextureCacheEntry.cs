using Engine.Rendering;

namespace Common;

/// <summary>A generated texture and how many components show it.</summary>
public sealed class TextureCacheEntry(Texture texture)
{
    public Texture Texture { get; set; } = texture;
    public int ActiveCount { get; set; } = 1;
}
