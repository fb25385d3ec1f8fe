/*
 * Turns a touch into a swipe direction by comparing the tile that StartSwiping stored with the
 * tile under the touch at each CheckForSwipe. StopSwiping keeps the stored tile, so StartSwiping
 * has to run before a new swipe is checked.
 */
namespace Match3;

/// <summary>A swipe is the touch reaching another cell; any horizontal change wins over a vertical one.</summary>
public sealed class TileSwitchMatch3Swiping : Match3Swiping
{
    private Tile? _startTile;

    public override void StartSwiping() => _startTile = GetTileUnderMouse.Run();

    public override Directions CheckForSwipe() => DirectionBetween(_startTile, GetTileUnderMouse.Run());

    public override void StopSwiping()
    {
    }

    public static Directions DirectionBetween(Tile? start, Tile? current)
    {
        if (start is null || current is null || current == start)
            return Directions.NONE;
        var dx = current.BoardPos.X - start.BoardPos.X;
        if (dx > 0)
            return Directions.RIGHT;
        if (dx < 0)
            return Directions.LEFT;
        // Reached only with equal X: from Y 3 to 4 the difference is 1, so UP; from 3 to 2 it is
        // -1, so DOWN.
        return current.BoardPos.Y - start.BoardPos.Y < 1 ? Directions.DOWN : Directions.UP;
    }
}
