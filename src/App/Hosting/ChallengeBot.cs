using Common.ChestRewardDialog;
using Common.NarrativeKit;
using Engine.Logging;
using Engine.UI;
using Fashion;

namespace App.Hosting;

/// <summary>Finishes the active challenge the way a player does once its button stands in for Play: it taps the button, skips
/// the challenge's stories, buys the steps, takes the first offered piece (past a wrong-choice warning), taps on through the
/// look's pages and the runway, and opens the chest after the bonus level. The level bot plays the bonus level itself.</summary>
public sealed class ChallengeBot(PointerScript input)
{
    private const int PauseFrames = 20;

    private int _paused;

    /// <summary>True when the home page shows the challenge's button in place of Play.</summary>
    public static bool IsCompleteButtonShowing(out ChallengeCompleteButtonController? button)
    {
        button = ChallengeCompleteButtonController.Instance;
        return button is { GameObject.ActiveInHierarchy: true };
    }

    /// <summary>Queues the next tap the challenge screen or its chest waits for; false when neither waits for one.</summary>
    public bool TryQueueStep()
    {
        if (ChallengesUIController.Instance is not { } screen)
            return false;
        if (screen.CurrentState is FashionChallengeState_14_ChestReward { ChestDialog: ChestRewardDialog chest } && chest.IsAlive())
        {
            // Between its taps the chest plays its animations: the bot waits for its next button, as a player does, and never leaves it.
            if (!Pause())
                Tap(ChestButton(chest), "the challenge chest");
            return true;
        }
        if (!screen.IsDialogShowing)
            return false;
        if (Pause())
            return true;
        if (NarrativeManager.Instance is { IsRunning: true, ActiveNarrative.SkipButton: { } skip })
            return Tap(skip, "skipping the challenge's story");
        return screen.CurrentState switch
        {
            FashionChallengeState_0_NewChallenge state => Tap(state.StartButton, "starting the challenge"),
            FashionChallengeState_1_DisplaySteps when PanelReady(screen) => Tap(AffordableStep(screen), "buying a step") || Tap(screen.View?.CloseButton, "closing the challenge"),
            FashionChallengeState_2_DisplayPieceChoices state when PanelReady(screen) => Choose(screen, state),
            FashionChallengeState_4_PieceUnlock state => Tap(state.ContinueButton, "moving on from the piece"),
            FashionChallengeState_8_StepComplete state => Tap(state.NextButton, "moving on from the step"),
            FashionChallengeState_9_OutfitComplete state => Tap(state.ContinueButton, "moving on from the complete look"),
            FashionChallengeState_10_ChallengeComplete state => Tap(state.NextButton, "walking the runway to the bonus level"),
            _ => false,
        };
    }

    private bool Choose(ChallengesUIController screen, FashionChallengeState_2_DisplayPieceChoices state) =>
        Tap(screen.View?.WarningConfirmButton, "keeping the piece past the warning")
        || Tap(screen.View?.SelectButton, "selecting the piece")
        || Tap(state.OptionButtons.FirstOrDefault()?.Button, "trying on the first piece");

    private static bool PanelReady(ChallengesUIController screen) =>
        screen.IsPanelShowing && screen.View?.Panel is { AnchoredPosition.X: 0 } panel && panel.GetComponent<CanvasGroup>() is { Interactable: true };

    private static Button? AffordableStep(ChallengesUIController screen) =>
        screen.View?.ItemParent?.GameObject.GetComponentsInChildren<ChallengesStepButton>()
            .FirstOrDefault(static b => b.StepData is { } step && FashionChallengeData.CanAfford(step))?.Button;

    private static Button? ChestButton(ChestRewardDialog chest) =>
        chest.StateMachine?.CurrentState is BoxClosedState
            ? chest.GetComponentInChildren<Button>()
            : chest.GameObject.GetComponentsInChildren<Button>().FirstOrDefault(static b => b.GameObject.Name is "ContinueButton" or "DoneButton" or "CollectButton" or "Done" && b.GameObject.ActiveInHierarchy);

    /// <summary>Lets the page that the last tap opened settle before the next tap.</summary>
    private bool Pause() => _paused-- > 0;

    private bool Tap(Button? button, string what)
    {
        if (button is not { Interactable: true, GameObject.ActiveInHierarchy: true })
            return false;
        Log.Info("[Bot] " + what);
        input.Tap(PointerScript.Centre(button));
        _paused = PauseFrames;
        return true;
    }
}
