using Engine.Rendering;

namespace Engine.Animation;

/// <summary>Something whose sprite an animation can swap: a UI image or a sprite renderer.</summary>
public interface ISpriteTarget
{
    Sprite? Sprite { get; set; }
}
