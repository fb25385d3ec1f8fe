/*
 * Shows the finished outfit and offers two ways to FashionChallengeState_10_ChallengeComplete.
 * Both set EnteringWhileClosed on that state first and then switch to it: Continue with the screen
 * open, ReturnToMenu while closing it. The button listeners are paired between OnEnter and OnExit.
 */
using Engine.UI;

namespace Fashion;

/// <summary>The outfit-complete page: every step is done; Continue starts the challenge's finale, Menu keeps it for later.</summary>
public sealed class FashionChallengeState_9_OutfitComplete : FashionChallengeState
{
    public Button? ContinueButton { get; set; }
    public Button? ReturnToMenuButton { get; set; }

    public override void OnEnter()
    {
        base.OnEnter();
        // The same four arguments go to CloseButtonPage in OnExit; change both calls together.
        OpenButtonPage(ContinueButton, Continue, ReturnToMenuButton, ReturnToMenu);
        // Sent on each entry while save data exists; a CurrentChallenge of 2 gives the label
        // "challenge2", with invariant formatting whatever the device's culture.
        if (FashionSaveData.Instance is { } save)
            FashionManager.Instance?.SendOutfitAnalytic(save.GetFashionOutfitData(nameof(FashionOutfitSaveContext.CHALLENGE), FashionAvatarStatus.InZazo),
                "challenge", string.Empty, "challenge" + save.CurrentChallenge.ToString(System.Globalization.CultureInfo.InvariantCulture), string.Empty);
    }

    public override void OnExit()
    {
        CloseButtonPage(ContinueButton, Continue, ReturnToMenuButton, ReturnToMenu);
        base.OnExit();
    }

    public override void OnSlideInComplete()
    {
        base.OnSlideInComplete();
        ChallengeUI?.RefreshProgress(true);
        OutfitView?.PlayAnimation_ChallengeOutfitComplete();
    }

    public void Continue()
    {
        if (ChallengeStateMachine?.GetState<FashionChallengeState_10_ChallengeComplete>() is not { } complete)
            return;
        // Written on both paths, since the state object keeps the value from an earlier visit.
        complete.EnteringWhileClosed = false;
        ChallengeStateMachine.SetState(complete);
    }

    public void ReturnToMenu()
    {
        if (ChallengeStateMachine?.GetState<FashionChallengeState_10_ChallengeComplete>() is not { } complete)
            return;
        complete.EnteringWhileClosed = true;
        ChallengeStateMachine.CloseAndSetState(complete);
    }
}
