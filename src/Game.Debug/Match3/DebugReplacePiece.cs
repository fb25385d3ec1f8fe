namespace Match3;

/// <summary>Scene tool: a new piece of <see cref="_pieceType"/> takes the cells of its shape from <see cref="_position"/> on, in
/// place of the pieces there; cells outside the grid are skipped.</summary>
public sealed class DebugReplacePiece : DebugRunnable
{
    public GridPos _position;
    public Piece.PieceType _pieceType = Piece.PieceType.GUMMY_CONTAINER_HORIZONTAL;

    public override DebugOutcome Run()
    {
        if (Board.Instance is not { } board || PieceFactory.Instance is not { } factory)
            return DebugOutcome.Refused("No board is running");
        if (board.GetTile(_position) is null)
            return DebugOutcome.Refused("No cell at " + _position.X + "," + _position.Y);
        var piece = factory.CreatePiece(_pieceType);
        Tile? anchor = null;
        foreach (var offset in piece.GetShapeOffsets())
        {
            if (board.GetTile(_position + offset) is not { } tile)
                continue;
            if (tile.Piece is { } old && old != piece)
                Destroy(old.GameObject);
            tile.Piece = piece;
            anchor ??= tile;
        }
        piece.SetTile(anchor, true);
        return DebugOutcome.Done("Placed " + piece.GameObject.Name + " (" + _pieceType + ") at " + _position.X + "," + _position.Y);
    }
}
