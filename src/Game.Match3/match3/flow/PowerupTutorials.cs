namespace Match3;

/// <summary>Introduces each powerup family the first time one of its pieces rests on the board: the family's HOOK tutorial
/// ("Powerup_ROCKET", ...) runs with the powerup's cell filled into its target names, and a tap on that cell ends it.</summary>
public sealed class PowerupTutorials : FirstSightTutorials
{
    public const string NamePrefix = "Powerup_";

    protected override string Prefix => NamePrefix;

    protected override string? TutorialAt(Tile tile) =>
        tile.Piece is { } piece && piece.IsPowerup() ? TutorialName(piece.GetPieceType()) : null;

    protected override string[] WordsAt(Tile tile) => CellWords(tile);

    public static string? TutorialName(Piece.PieceType type) => type switch
    {
        Piece.PieceType.ROCKET_HORIZONTAL or Piece.PieceType.ROCKET_VERTICAL => NamePrefix + "ROCKET",
        Piece.PieceType.BOMB => NamePrefix + "BOMB",
        Piece.PieceType.HELICOPTER => NamePrefix + "HELICOPTER",
        Piece.PieceType.DISCO or Piece.PieceType.SUPER_DISCO => NamePrefix + "DISCO",
        _ => null,
    };
}
