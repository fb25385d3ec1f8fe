namespace Fashion;

/// <summary>Clothing slots as bit flags; two slots overlap when their bits intersect, so a dress takes the top and the bottom.</summary>
[Flags]
public enum FashionPieceSlot
{
    Top = 1,
    Bottom = 2,
    Dress = 3,
    Shoes = 4,
    Wig = 8,
    Eyes = 16,
    Lips = 32,
    Background = 64,
}
