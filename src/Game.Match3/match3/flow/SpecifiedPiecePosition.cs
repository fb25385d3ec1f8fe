/*
 * Holds one start piece by names and builds its PieceInfo on demand, resolving the piece and
 * colour names through the same lookup on each call.
 */
namespace Match3;

/// <summary>A piece the level places at the start.</summary>
public sealed class SpecifiedPiecePosition
{
    public int PositionX;
    public int PositionY;
    public string? PieceType;
    public string? ColorType;
    public int StartState;
    public List<string> ExtraDetails = [];

    public Piece.PieceType GetPieceType() => LevelConfigFile.GetPieceType(PieceType);

    public Piece.PieceType GetColorType() => LevelConfigFile.GetPieceType(ColorType);

    public PieceInfo ToPieceInfo() => new(GetPieceType(), GetColorType(), StartState, ExtraDetails);
}
