/*
 * Carries four edge widths by value; a default instance has all zeros and counts as empty.
 */
namespace Engine.Rendering;

/// <summary>Nine-slice borders in texture pixels.</summary>
public readonly record struct SpriteBorder(float Left, float Right, float Top, float Bottom)
{
    public static readonly SpriteBorder None = default;

    public bool IsEmpty => Left == 0 && Right == 0 && Top == 0 && Bottom == 0;
}
