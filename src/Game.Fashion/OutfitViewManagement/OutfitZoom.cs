namespace Fashion;

/// <summary>Frames the MAIN avatar on a slot: the head for hair and make-up, the upper body for a top, the whole look otherwise.</summary>
public static class OutfitZoom
{
    public static void ToSlot(FashionPieceSlot slot)
    {
        if (FashionOutfitViewManager.Existing is not { } manager)
            return;
        if (slot is FashionPieceSlot.Wig or FashionPieceSlot.Eyes or FashionPieceSlot.Lips)
            manager.Zoom(FashionOutfitViewSnapshotType.HEADSHOT, FashionOutfitViewContext.MAIN);
        else if (slot == FashionPieceSlot.Top)
            manager.Zoom(FashionOutfitViewSnapshotType.HALF_BODY, FashionOutfitViewContext.MAIN);
        else
            manager.RestoreZoom(FashionOutfitViewContext.MAIN);
    }
}
