/*
 * Lets callers fire powerups without knowing the classes behind them; each method returns nothing,
 * so the caller gets no handle on what was created.
 */
namespace Match3;

/// <summary>Creates the objects of fired powerups and combinations at a board position.</summary>
public interface IPowerupsFactory
{
    void CreateVerticalRocket(GridPos boardPos, object? origin, bool helicopterFerried);

    void CreateHorizontalRocket(GridPos boardPos, object? origin, bool helicopterFerried);

    void CreateBomb(GridPos boardPos, bool isBigBomb, bool helicopterFerried);

    void CreateHelicopter(GridPos boardPos, Piece.PieceType powerupToFerry, bool hitAdjacent, int spawnOffsetIndex);

    void CreateDisco(GridPos boardPos, Piece.PieceType targetColor, Piece.PieceType powerup, List<Tile>? matchedTiles);

    /// <summary>
    /// Takes the tile itself, where the other methods take a grid position; the matched piece may
    /// be null.
    /// </summary>
    void CreateRocketBomb(Tile powerTile, Piece? matchedPiece);

    void CreateDiscoBomb(GridPos boardPos);
}
