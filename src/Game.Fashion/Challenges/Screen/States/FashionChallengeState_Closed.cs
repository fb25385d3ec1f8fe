namespace Fashion;

/// <summary>The dialog is closed while this state is current; leaving it opens the dialog without the panel.</summary>
public sealed class FashionChallengeState_Closed : FashionChallengeState
{
    public FashionChallengeState? ReturnState { get; set; }

    public override UIState UIActiveForState => UIState.Inactive;

    public override void OnEnter() => ChallengeUI?.CloseDialog();

    public override void OnExit() => ChallengeUI?.OpenDialogWithoutShowingUI();

    public bool GoToReturnState()
    {
        if (ReturnState is null)
            return false;
        ChallengeStateMachine?.SetState(ReturnState);
        return true;
    }
}
