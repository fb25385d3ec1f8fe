namespace Match3;

/// <summary>A gem sent by a spawner: on landing it turns the piece there into itself (the old piece counts as matched), or
/// becomes a new piece on an empty cell; a replacing gem becomes a new piece over its whole shape, destroying what lay there.</summary>
public sealed class ObstacleSpawnedFlyingGem : FlyingGemToTile
{
    public Piece.PieceType PieceType { get; set; } = Piece.PieceType.PURPLE;

    public bool ReplaceExistingPiece { get; set; }

    public override void OnReachedDestination()
    {
        if (Dest is not { } dest)
        {
            Destroy(GameObject);
            return;
        }
        dest.IsClaimedByFlyingGem = false;
        if (!ReplaceExistingPiece && dest.Piece is { } piece && !piece.IsBeingConsumed() && !piece.IsBeingMatched())
        {
            piece.NotifyMatched();
            piece.SetColorType(PieceType == Piece.PieceType.COIN ? Match3Services.Require<IMatch3GameMode>().GetCoinColorType() : Piece.PieceType.NONE);
            piece.SetPieceType(PieceType);
            piece.OnReachedRest();
            piece.ClearNotifyMatchedFlag();
        }
        else if ((ReplaceExistingPiece || dest.Piece is null) && PieceFactory.Instance?.CreatePiece(PieceType) is { } created)
        {
            if (ReplaceExistingPiece)
                ClearCells(dest, created);
            created.MoveToTile(dest, true);
            dest.Piece = created;
        }
        Destroy(GameObject);
    }

    /// <summary>Frees every cell the new piece covers: the claim goes and the piece there is destroyed.</summary>
    private void ClearCells(Tile dest, Piece created)
    {
        foreach (var offset in created.GetShapeOffsets())
        {
            if (Board.Instance?.GetTile(dest.BoardPos + offset) is not { } cell)
                continue;
            cell.IsClaimedByFlyingGem = false;
            if (cell.Piece is not { } old || old == created)
                continue;
            foreach (var covered in old.GetAllTiles())
                if (covered?.Piece == old)
                    covered.Piece = null;
            cell.Piece = null;
            old.SetTile(null, false);
            Runtime.Destroy(old.GameObject);
        }
    }
}
