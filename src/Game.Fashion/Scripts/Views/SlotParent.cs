namespace Fashion;

/// <summary>Where the piece view of one slot is placed in a dressed avatar.</summary>
public sealed class SlotParent(FashionPieceSlot slot, Transform? parent)
{
    public FashionPieceSlot Slot { get; } = slot;
    public Transform? Parent { get; set; } = parent;
}
