using Engine.Logging;

namespace Fashion;

/// <summary>Puts one piece on the main outfit view, animated, to see it worn; the view's outfit is its own copy, so no saved
/// look changes.</summary>
public sealed class TempApplyFashionPiece : Component
{
    public FashionPieceData? _fashionItem;

    public static FashionOutfitView? OutfitView => FashionOutfitViewManager.GetOutfitView(FashionOutfitViewContext.MAIN);

    public Task? Applying { get; private set; }

    public Common.DebugOutcome ApplyFashionItem()
    {
        if (OutfitView is not { } view)
        {
            Log.Warning("No outfit is registered to apply fashion item to");
            return Common.DebugOutcome.Refused("No outfit is registered to apply fashion item to");
        }
        if (_fashionItem is not { } piece)
            return Common.DebugOutcome.Refused("No such clothing piece: nothing changed");
        Applying = view.ApplyPiece(piece, animate: true, applyDefault: false);
        Engine.Threading.TaskExtensions.Forget(Applying, "[Debug] trying a piece on");
        return Common.DebugOutcome.Done(piece.Identifier.StringID + " tried on the outfit view; the saved looks stay as they were");
    }
}
