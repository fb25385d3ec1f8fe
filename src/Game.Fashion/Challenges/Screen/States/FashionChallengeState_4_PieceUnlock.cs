/*
 * Presents one piece and then routes onward. A caller hands the piece over through SetActivePiece
 * before the state is entered, because OnEnter fills the display, the level rows and the crown
 * total from those fields. The display's own upgrade animation waits for OnSlideInComplete.
 * Continue runs MoveToNextState, whose listener lives from OnEnter to OnExit.
 */
using Engine.UI;

namespace Fashion;

/// <summary>The presentation of a chosen piece: its large picture, its level rows with the new level marked, the crown
/// total counting up; Continue moves on to the step-complete or outfit-complete page.</summary>
public class FashionChallengeState_4_PieceUnlock : FashionChallengeState
{
    protected FashionPieceData _pieceData;
    private FashionPieceReward? _reward;

    public FashionPieceDisplay? PieceDisplay { get; set; }
    public FashionPieceDetail? DetailView { get; set; }
    public CrownScoreHUDView? CrownScore { get; set; }
    public TextElement? HeadingText { get; set; }
    public Button? ContinueButton { get; set; }

    public FashionPieceData PieceData => _pieceData;

    public override UIState UIActiveForState => UIState.Inactive;

    protected virtual string Heading => "New piece!";

    public void SetActivePiece(FashionPieceData piece) => SetActivePiece(piece, null);

    /// <summary>The piece to present; <paramref name="reward"/> is the reward whose crowns the choice announced to the crown toast.</summary>
    public void SetActivePiece(FashionPieceData piece, FashionPieceReward? reward) => (_pieceData, _reward) = (piece, reward);

    public override void OnEnter()
    {
        base.OnEnter();
        ChallengeUI?.ShowAvatar(false);
        if (HeadingText is not null)
            HeadingText.Text = Heading;
        ContinueButton?.OnClick.AddListener(MoveToNextState);
        // The handed-over reward counts only if it names the piece being presented; with none, or
        // one for another piece, a reward is built from the identifier.
        var reward = _reward is { } chosen && chosen.Identifier == _pieceData.Identifier ? chosen : FashionPieceReward.ForPiece(_pieceData.Identifier);
        // Good for one entry: entering again without a new SetActivePiece builds the reward from
        // the identifier.
        _reward = null;
        if (CrownScore is { } crowns)
        {
            // Sets the total from before the reward without animation, so the next call has
            // something to count up from. With a saved score of 120 and a reward of 20 crowns, the
            // view starts at 100.
            crowns.UpdateAmount(FashionSaveData.GetCrownScore() - reward.GetCrownRewardAmount(), false);
            crowns.UpdateAmount(null, true);
        }
        PieceDisplay?.Show(_pieceData.Identifier, reward, null);
        if (DetailView is { } detail)
        {
            detail.Open(_pieceData.Identifier, null, false, null, null, true);
            detail.HideCloseButton();
            detail.AnimateUpgrade(_pieceData);
        }
        reward.ShowCrownToast(PieceDisplay?.RewardIconParent?.CanvasPivot, CrownScore?.GetComponent<RectTransform>()?.CanvasPivot, addInFlight: true);
    }

    public override void OnExit()
    {
        ContinueButton?.OnClick.RemoveListener(MoveToNextState);
        base.OnExit();
    }

    public override void OnSlideInComplete()
    {
        base.OnSlideInComplete();
        PieceDisplay?.AnimateUpgrade();
    }

    public void MoveToNextState()
    {
        // Brings back the avatar that OnEnter hid, before the next page is entered.
        ChallengeUI?.ShowAvatar(true);
        // Without an active challenge the comparison is false, so the step-complete page follows.
        if (ActiveChallenge?.AreAllStepsComplete() == true)
            ChallengeStateMachine?.SetState<FashionChallengeState_9_OutfitComplete>();
        else
            ChallengeStateMachine?.SetState<FashionChallengeState_8_StepComplete>();
    }
}
