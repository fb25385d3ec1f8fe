/*
 * Names the horizontal placements that TextLayoutEngine turns into shares of free width.
 */
namespace Engine.Text;

public enum HorizontalAlignment
{
    Left,
    Center,
    Right,
}
