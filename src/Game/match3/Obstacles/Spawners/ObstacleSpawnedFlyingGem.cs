namespace Match3;

/// <summary>A gem sent by a spawner: on landing it turns the piece there into itself (the old piece counts as matched), or
/// becomes a new piece on an empty cell.</summary>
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
            piece.SetColorType(PieceType == Piece.PieceType.COIN ? Match3Services.Find<IMatch3GameMode>()?.GetCoinColorType() ?? Piece.PieceType.NONE : Piece.PieceType.NONE);
            piece.SetPieceType(PieceType);
            piece.OnReachedRest();
            piece.ClearNotifyMatchedFlag();
        }
        else if (dest.Piece is null && PieceFactory.Instance?.CreatePiece(PieceType) is { } created)
        {
            created.MoveToTile(dest, true);
            dest.Piece = created;
        }
        Destroy(GameObject);
    }
}
