namespace Match3;

/// <summary>One piece of a column spawn list, by names.</summary>
public sealed class PieceStringInfo
{
    public string? PieceType;
    public string? ColorType;
    public int StartState;
    public List<string> ExtraDetails = [];

    public PieceInfo ToPieceInfo() =>
        new(LevelConfigFile.GetPieceType(PieceType), LevelConfigFile.GetPieceType(ColorType), StartState, ExtraDetails);
}
