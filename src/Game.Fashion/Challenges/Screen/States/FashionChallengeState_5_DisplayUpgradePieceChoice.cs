namespace Fashion;

/// <summary>The next level of the piece the challenge avatar wears in the step's slot; a second preview first gives back
/// the piece worn before the first.</summary>
public class FashionChallengeState_5_DisplayUpgradePieceChoice : FashionChallengeState_2_DisplayPieceChoices
{
    private FashionPieceData? _restorePiece;

    public override void OnEnter()
    {
        base.OnEnter();
        _restorePiece = null;
    }

    public override void SetActivePiece(FashionPieceData piece)
    {
        if (_activePiece == piece)
            return;
        if (_restorePiece is { } restore)
            Wear(restore);
        _activePiece = piece;
        _restorePiece = FashionSaveData.Instance?.GetPieceInSlot(nameof(FashionOutfitSaveContext.CHALLENGE), piece.Identifier.Slot);
        Wear(piece);
        ChallengeUI?.SetSelectInteractable(true);
    }

    public override void ClearActivePiece()
    {
        if (_restorePiece is { } restore)
            Wear(restore);
        _activePiece = null;
        _restorePiece = null;
        ChallengeUI?.SetSelectInteractable(false);
    }
}
