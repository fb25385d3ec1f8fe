namespace Match3;

/// <summary>A balloon breaks on the first accepted hit; a coloured one only on a powerup or a match of its own colour.</summary>
public sealed class BalloonPieceVariant : PieceVariant
{
    public const string MatchSound = "match_balloon";

    /// <summary>A coloured balloon wears its colour; a plain one the default look.</summary>
    public override void OnSelected()
    {
        if (GetComponent<BoardSprite>() is { } sprite && Piece is { } piece)
            sprite.SpriteAddress = Piece.IsColorPiece(piece.GetColorType())
                ? SpecialPiecePrefabs.BalloonSpriteAddress + "_" + piece.GetColorType().ToString().ToLowerInvariant()
                : SpecialPiecePrefabs.BalloonSpriteAddress;
    }

    public override bool IsValidMatch(Piece.PieceType matchedColor)
    {
        var colour = Piece?.GetColorType() ?? Piece.PieceType.NONE;
        return colour == Piece.PieceType.NONE || matchedColor == Piece.PieceType.BALLOON
            || Piece.IsPowerup(matchedColor) || matchedColor == colour;
    }

    public override bool OnMatched(int numHits, object? source, Match? match)
    {
        Obstacle.PlayRestartSfx(MatchSound);
        return true;
    }
}
