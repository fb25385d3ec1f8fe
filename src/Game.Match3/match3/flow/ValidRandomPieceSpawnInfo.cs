namespace Match3;

/// <summary>Start states allowed when a piece kind is drawn at random.</summary>
public sealed class ValidRandomPieceSpawnInfo
{
    public string? PieceType;
    public string? ColorType;
    public List<int> StartStates = [];
}
