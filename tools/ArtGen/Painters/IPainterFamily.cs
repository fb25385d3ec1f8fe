using ArtGen.Atlas;

namespace ArtGen.Painters;

/// <summary>Paints one family of sprites into the set.</summary>
public interface IPainterFamily
{
    void Paint(SpriteSet set);
}
