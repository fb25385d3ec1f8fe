using System.Collections;
using Engine.Routines;
using Engine.UI;

namespace Fashion;

/// <summary>The step-complete page: Next for the step list and Home for the menu while another step is affordable (on
/// the first challenge only when all are), else back to the menu by itself after a moment.</summary>
public sealed class FashionChallengeState_8_StepComplete : FashionChallengeState
{
    private const float ReturnDelaySeconds = 1.5f;

    private int _entry;

    public Button? NextButton { get; set; }
    public Button? ReturnHomeButton { get; set; }
    public GameObject? ButtonParent { get; set; }

    public override void OnEnter()
    {
        base.OnEnter();
        OpenButtonPage(NextButton, Continue, ReturnHomeButton, ReturnToMenu);
        var challenge = ActiveChallenge;
        var current = FashionSaveData.Instance?.CurrentChallenge ?? 0;
        var showButtons = challenge is not null && challenge.GetCompletableSteps(false) >= 1 && (current != 0 || challenge.AreAllStepsCompletable());
        ButtonParent?.SetActive(showButtons);
        if (!showButtons)
            StartRoutine(ReturnAfterDelay(++_entry));
    }

    public override void OnExit()
    {
        _entry++;
        CloseButtonPage(NextButton, Continue, ReturnHomeButton, ReturnToMenu);
        base.OnExit();
    }

    public override void OnSlideInComplete()
    {
        base.OnSlideInComplete();
        ChallengeUI?.RefreshProgress(true);
        OutfitView?.PlayAnimation_ChallengeStepComplete();
    }

    public void Continue() => ChallengeStateMachine?.SetState<FashionChallengeState_1_DisplaySteps>();

    public void ReturnToMenu() => ChallengeStateMachine?.CloseAndSetState<FashionChallengeState_1_DisplaySteps>();

    private IEnumerator ReturnAfterDelay(int entry)
    {
        yield return new WaitForSeconds(ReturnDelaySeconds);
        if (entry == _entry)
            ReturnToMenu();
    }
}
