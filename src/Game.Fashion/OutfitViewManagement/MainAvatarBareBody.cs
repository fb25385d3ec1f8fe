namespace Fashion;

/// <summary>The MAIN avatar out of its look while a dialog about the player's body or name is open: its status and pieces are
/// remembered, the bare body shows, and both come back when the dialog closes.</summary>
public static class MainAvatarBareBody
{
    public static async Task Show()
    {
        if (FashionOutfitViewManager.Existing is not { } views)
            return;
        views.CachePreviousAvatarStatusAndPieces(FashionOutfitViewContext.MAIN);
        await views.ChangeAvatarStatusAndOutfit(FashionAvatarStatus.OutOfZazo, new FashionPieceSetData(), FashionOutfitViewContext.MAIN);
    }

    /// <summary>Puts the remembered look back; a failure is logged and the caller's close goes on.</summary>
    public static async Task Restore()
    {
        if (FashionOutfitViewManager.Existing is not { } views)
            return;
        try
        {
            await views.RestorePreviousAvatarStatusAndPieces(FashionOutfitViewContext.MAIN);
        }
        catch (Exception exception)
        {
            Engine.Logging.Log.Error("[Fashion] The avatar's look could not be put back: " + exception.Message);
        }
    }
}
