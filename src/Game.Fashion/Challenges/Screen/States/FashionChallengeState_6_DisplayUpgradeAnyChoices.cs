namespace Fashion;

/// <summary>The next levels of up to three worn pieces; the avatar zooms to the previewed piece's slot.</summary>
public sealed class FashionChallengeState_6_DisplayUpgradeAnyChoices : FashionChallengeState_5_DisplayUpgradePieceChoice
{
    public override void SetActivePiece(FashionPieceData piece)
    {
        base.SetActivePiece(piece);
        ChallengeUI?.ZoomTo(piece.Identifier.Slot);
    }

    public override void ClearActivePiece()
    {
        base.ClearActivePiece();
        ChallengeUI?.ZoomTo(FashionPieceSlot.Dress);
    }
}
