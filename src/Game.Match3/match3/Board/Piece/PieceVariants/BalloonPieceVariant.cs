namespace Match3;

/// <summary>A balloon breaks on the first accepted hit; a coloured one only on a powerup or a match of its own colour.</summary>
public sealed class BalloonPieceVariant : PieceVariant
{
    public const string MatchSound = "match_balloon";
    public const string LibraryCategory = "Balloon";
    public const string LibraryLabel = "Body";

    /// <summary>The plain balloon's look under NONE and each colour's.</summary>
    public static IEnumerable<(Piece.PieceType Colour, string Address)> Looks() =>
        new[] { Piece.PieceType.NONE, Piece.PieceType.BLUE, Piece.PieceType.GREEN, Piece.PieceType.YELLOW, Piece.PieceType.RED, Piece.PieceType.PURPLE }
            .Select(c => (c, c == Piece.PieceType.NONE ? SpecialPiecePrefabs.BalloonSpriteAddress : SpecialPiecePrefabs.BalloonSpriteAddress + "_" + c.ToString().ToLowerInvariant()));

    /// <summary>A coloured balloon wears its colour's library; a plain one the default look.</summary>
    public override void OnSelected()
    {
        if (GetComponent<PieceTypeSpriteLibrarySwapper>() is { } swapper && Piece is { } piece)
            swapper.SetLibrary(Piece.IsColorPiece(piece.GetColorType()) ? piece.GetColorType() : Piece.PieceType.NONE);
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
