using Engine.Rendering;

namespace Common.Skinning;

/// <summary>A material as this engine draws one: a tint multiplied into the image's own colour.</summary>
public sealed class SkinMaterial
{
    public Color Tint = Color.White;
}
