namespace Match3;

/// <summary>A bird from a broken birdhouse: where it lands the piece becomes a duck, or a new duck takes the cell when the
/// piece there has gone or is being matched.</summary>
public sealed class BirdhouseFlyingGem : FlyingGemToTile
{
    public override void OnReachedDestination()
    {
        if (Dest is { } dest)
        {
            dest.IsClaimedByFlyingGem = false;
            TurnIntoDuck(dest);
        }
        Destroy(GameObject);
    }

    /// <summary>The cell's piece becomes a duck at rest, or a new duck is placed there.</summary>
    public static void TurnIntoDuck(Tile dest)
    {
        dest.IsClaimedByFlyingGem = false;
        if (dest.Piece is not { } piece || piece.IsBeingConsumed() || piece.IsBeingMatched())
        {
            SpawnNewPiece(dest);
            return;
        }
        piece.SetPieceType(Piece.PieceType.DUCK);
        piece.SetupDuckVariant(piece);
        piece.OnReachedRest();
        ObstaclePieceGoalTracker.Instance?.IncrementNumActive(Piece.PieceType.DUCK, 1);
    }

    public static void SpawnNewPiece(Tile dest)
    {
        if (PieceFactory.Instance?.CreatePiece(Piece.PieceType.DUCK) is not { } duck)
            return;
        duck.SetTile(dest, true);
        dest.Piece = duck;
        duck.SetupDuckVariant(duck);
        ObstaclePieceGoalTracker.Instance?.IncrementNumActive(Piece.PieceType.DUCK, 1);
    }
}
