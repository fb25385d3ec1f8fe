using Engine.Rendering;

namespace Fashion;

/// <summary>The picture of an avatar option on its edit toggle and the colour it is drawn in.</summary>
public sealed record SpriteAndColor(Sprite? Sprite, Color Color)
{
    public SpriteAndColor(Sprite? sprite) : this(sprite, Color.White)
    {
    }
}
