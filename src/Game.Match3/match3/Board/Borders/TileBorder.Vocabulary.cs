/*
 * Names a cell's sides and corners as bit flags, so one value can hold several, and the directions
 * a line can run.
 */
namespace Match3;

public partial class TileBorder
{
    [Flags]
    public enum BorderSide
    {
        NONE = 0,
        ABOVE = 1,
        BELOW = 2,
        LEFT = 4,
        RIGHT = 8,
    }

    [Flags]
    public enum CornerType
    {
        NONE = 0,
        TOP_LEFT = 1,
        TOP_RIGHT = 2,
        BOTTOM_LEFT = 4,
        BOTTOM_RIGHT = 8,
    }

    public enum DrawDirection
    {
        UP = 0,
        DOWN = 1,
        LEFT = 2,
        RIGHT = 3,
    }
}
