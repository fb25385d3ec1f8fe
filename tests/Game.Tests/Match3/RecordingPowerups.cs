using Match3;

namespace Game.Tests.Match3;

/// <summary>A powerups factory that records each call by name and blasts the 3 x 3 square around the firing cell, so the
/// firing piece and its swap partner leave and the board can rest. The blast lands at the end of the frame, as a fired
/// powerup's would, after the handler has finished with the pair.</summary>
public sealed class RecordingPowerups(Board board) : IPowerupsFactory
{
    public List<string> Calls { get; } = [];

    public void CreateVerticalRocket(GridPos boardPos, object? origin, bool helicopterFerried) => Fire("VerticalRocket", boardPos);

    public void CreateHorizontalRocket(GridPos boardPos, object? origin, bool helicopterFerried) => Fire("HorizontalRocket", boardPos);

    public void CreateBomb(GridPos boardPos, bool isBigBomb, bool helicopterFerried) => Fire(isBigBomb ? "BigBomb" : "Bomb", boardPos);

    public void CreateHelicopter(GridPos boardPos, Piece.PieceType powerupToFerry, bool hitAdjacent, int spawnOffsetIndex) =>
        Fire("Helicopter" + (powerupToFerry == Piece.PieceType.NONE ? "" : ":" + powerupToFerry), boardPos);

    public void CreateDisco(GridPos boardPos, Piece.PieceType targetColor, Piece.PieceType powerup, List<Tile>? matchedTiles) =>
        Fire($"Disco:{targetColor}:{powerup}", boardPos);

    public void CreateRocketBomb(Tile powerTile, Piece? matchedPiece) => Fire("RocketBomb", powerTile.BoardPos);

    public void CreateDiscoBomb(GridPos boardPos) => Fire("DiscoBomb", boardPos);

    private void Fire(string call, GridPos boardPos)
    {
        Calls.Add(call);
        Engine.Core.Runtime.Current.AtEndOfFrame(() => Blast(boardPos));
    }

    private void Blast(GridPos boardPos)
    {
        for (var dx = -1; dx <= 1; dx++)
            for (var dy = -1; dy <= 1; dy++)
                board.GetTile(boardPos + new GridPos(dx, dy))?.Piece?.OnExplodedByPowerup(boardPos, this, null, 1, false);
    }
}
