namespace Match3;

/// <summary>One bottle in a potion cabinet: its colour and its drawing.</summary>
public sealed class PotionBottle : Component
{
    public Piece.PieceType Color { get; private set; }

    public void SetColor(Piece.PieceType colour, string? spriteAddress)
    {
        Color = colour;
        if (spriteAddress is not null && GetComponent<BoardSprite>() is { } sprite)
            sprite.SpriteAddress = spriteAddress;
    }

    /// <summary>Taken out: a fading copy is left where it stood.</summary>
    public void OnMatched()
    {
        ObstacleClearEffect.Spawn(this, Transform);
        GameObject.SetActive(false);
    }
}
