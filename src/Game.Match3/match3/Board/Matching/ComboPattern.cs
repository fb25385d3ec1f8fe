namespace Match3;

/// <summary>Designer data: the combination a pair of powerup types makes.</summary>
public sealed class ComboPattern
{
    public ComboPattern()
    {
    }

    public ComboPattern(ComboType comboType, Piece.PieceType first, Piece.PieceType second)
    {
        MyComboType = comboType;
        PowerupPair = new PowerupPair(first, second);
    }

    public ComboType MyComboType { get; set; }

    public PowerupPair PowerupPair { get; set; } = new();
}
