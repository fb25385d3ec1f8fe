/*
 * Moves the challenge screen from state to state while keeping the sliding panel in step. SetState
 * compares the remembered panel position with what the next state asks for, then hands the
 * controller a slide or switch with callbacks that enter the state and run its OnSlideInComplete.
 * The immediate and closing variants bypass that choice and rely on the controller's slide
 * listeners instead. ChallengeUIController must be set first, or states change without any panel
 * handling.
 */
using Engine.Logging;

namespace Fashion;

/// <summary>The challenge screen's states; every change moves the sliding panel as the two states ask: a switch between two
/// on-screen states, a slide out, a slide in, or nothing.</summary>
public sealed class FashionChallengeStateMachine : StateMachine
{
    /// <summary>
    /// Written only by SetState, so immediate changes leave it as it was; starts false.
    /// </summary>
    private bool _uiStateActive;

    public ChallengesUIController? ChallengeUIController { get; set; }

    public ChallengesUIController? ChallengeUI => ChallengeUIController;

    public bool UIStateActive => _uiStateActive;

    public override void SetState(State? state)
    {
        if (state == CurrentState)
            return;
        if (state is not FashionChallengeState next || ChallengeUI is not { } ui)
        {
            base.SetState(state);
            return;
        }
        var u = next.UIActiveForState;
        // Persist keeps the panel as it is: with true it takes the switch branch, with false the
        // state is entered without a slide.
        switch (_uiStateActive, u)
        {
            case (true, FashionChallengeState.UIState.Active or FashionChallengeState.UIState.Persist):
                ui.SwitchScreens(() => base.SetState(next), next.OnSlideInComplete, next.SwitchTitle);
                break;
            case (true, FashionChallengeState.UIState.Inactive):
                // Cleared before the slide ends, so a SetState call made meanwhile already takes
                // the false branches.
                _uiStateActive = false;
                ui.SlideOut(() =>
                {
                    base.SetState(next);
                    next.OnSlideInComplete();
                });
                break;
            case (false, FashionChallengeState.UIState.Active):
                base.SetState(next);
                _uiStateActive = true;
                ui.SlideIn(next.OnSlideInComplete);
                break;
            case (false, FashionChallengeState.UIState.Inactive or FashionChallengeState.UIState.Persist):
                base.SetState(next);
                next.OnSlideInComplete();
                break;
            // Reached only by a value outside the three UIState members; the current state then
            // stays.
            default:
                Log.Error(string.Format("[Challenges] Unexpected Challenge UI Transition {0} {1}", _uiStateActive, u));
                break;
        }
    }

    /// <summary>Closes the dialog and makes the state current once the panel is out.</summary>
    public void CloseAndSetState(FashionChallengeState state)
    {
        // Queued before closing, because CloseDialog runs pending slide-out listeners at once when
        // the panel is already out.
        ChallengeUI?.AddSlideOutCompleteListener(() => SetStateImmediately(state));
        ChallengeUI?.CloseDialog();
    }

    public void CloseAndSetState<T>() where T : FashionChallengeState
    {
        // The state is looked up when the listener runs; if none is found, the dialog still closes
        // and the state stays.
        ChallengeUI?.AddSlideOutCompleteListener(() =>
        {
            if (GetState<T>() is { } state)
                SetStateImmediately(state);
        });
        ChallengeUI?.CloseDialog();
    }

    /// <summary>Makes the state current without panel motion; its slide-in handling runs when the panel is (or next comes) up.</summary>
    public void SetStateImmediately(FashionChallengeState state)
    {
        // Calls the base directly, since the override would start a slide.
        base.SetState(state);
        ChallengeUI?.AddOnSlideInCompleteListener(state.OnSlideInComplete);
    }

    public void SetStateImmediately<T>() where T : FashionChallengeState
    {
        if (GetState<T>() is { } state)
            SetStateImmediately(state);
        else
            Log.Error("StateMachine cannot find state: " + typeof(T).FullName);
    }

    public void DisableAllGameObjects() => ForEachState(static s => s.DisableAllGameObjects());

    public void DisableAllRaycasters() => ForEachState(static s => s.DisableAllRaycasters());

    public void EnableAllRaycasters() => ForEachState(static s => s.EnableAllRaycasters());

    private void ForEachState(Action<FashionChallengeState> action)
    {
        foreach (var state in AllStates.OfType<FashionChallengeState>())
            action(state);
    }
}
