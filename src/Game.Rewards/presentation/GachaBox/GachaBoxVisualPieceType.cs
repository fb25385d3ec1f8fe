namespace Common;

/// <summary>The pictures a gacha box is drawn from: the closed box and the opened one.</summary>
public enum GachaBoxVisualPieceType
{
    Closed = 0,
    Open = 1,
}
