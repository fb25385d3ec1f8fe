namespace Match3;

/// <summary>Introduces each special piece the first time one rests on the board: its HOOK tutorial ("Piece_BALLOON", ...) runs
/// with the piece's cell filled into its target names.</summary>
public sealed class SpecialPieceTutorials : FirstSightTutorials
{
    public const string NamePrefix = "Piece_";

    private static readonly Piece.PieceType[] Introduced =
        [Piece.PieceType.BALLOON, Piece.PieceType.VASE, Piece.PieceType.PUMPKIN, Piece.PieceType.PIGGYBANK, Piece.PieceType.DUCK];

    protected override string Prefix => NamePrefix;

    private static readonly Dictionary<Piece.PieceType, string> Names = Introduced.ToDictionary(static t => t, static t => NamePrefix + t);

    protected override string? TutorialAt(Tile tile) => tile.Piece is { } piece ? Names.GetValueOrDefault(piece.GetPieceType()) : null;

    protected override string[] WordsAt(Tile tile) => CellWords(tile);
}
