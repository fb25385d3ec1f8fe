/*
 * Holds four edge paddings, zero unless given, and sums them per axis.
 */
namespace Engine.UI;

/// <summary>Padding in canvas units.</summary>
public readonly record struct RectOffset(float Left = 0, float Right = 0, float Top = 0, float Bottom = 0)
{
    public float Horizontal => Left + Right;
    public float Vertical => Top + Bottom;
}
