/*
 * Lets the player try on the options of one step and confirm one. The caller sets ActiveStep
 * before switching to this state; OnEnter wires the buttons and lists the options, and OnExit
 * undoes both and forgets the step. A tap goes through SetActivePiece, and Select through
 * TryChooseActivePiece, which either shows the warning or goes on to ChooseActivePiece. That
 * applies the choice and moves to the unlock or upgrade page.
 */
namespace Fashion;

/// <summary>The options of a choose-piece step: a tap previews a piece on the avatar, Select confirms it (after a warning
/// when it is a wrong choice and warnings remain), Back returns to the steps when the step offers nothing.</summary>
public class FashionChallengeState_2_DisplayPieceChoices : FashionChallengeState
{
    /// <summary>
    /// The previewed piece, or null when none is. Select is interactable only while this is set, so
    /// both change together.
    /// </summary>
    protected FashionPieceData? _activePiece;

    public FashionChallengeStepData_Choose? ActiveStep { get; set; }

    public FashionPieceData? ActivePiece => _activePiece;

    public List<ChallengesStepButton_Choose_Option> OptionButtons { get; private set; } = [];

    public override bool SlideOutBackground => true;

    public override void OnEnter()
    {
        base.OnEnter();
        _activePiece = null;
        // Without a step no listeners are attached and no options are listed.
        if (ChallengeUI is not { } ui || ActiveStep is not { } step)
            return;
        ui.SetSelectInteractable(false);
        ui.View!.SelectButton!.OnClick.AddListener(TryChooseActivePiece);
        ui.View.BackButton!.OnClick.AddListener(Back);
        ui.View.WarningTryAgainButton!.OnClick.AddListener(WrongChoice_TryAgain);
        ui.View.WarningConfirmButton!.OnClick.AddListener(WrongChoice_Confirm);
        OptionButtons = ui.ShowChoices(step, SetActivePiece, ClearActivePiece, TryChooseActivePiece);
        // Exactly one button shows: with 3 options Select, with 0 options Back, so an empty step
        // can still be left.
        ui.ShowChoiceButtons(select: OptionButtons.Count > 0, back: OptionButtons.Count == 0);
    }

    public override void OnExit()
    {
        base.OnExit();
        if (ChallengeUI is { View: { } view } ui)
        {
            ui.ZoomTo(FashionPieceSlot.Dress);
            view.SelectButton!.OnClick.RemoveListener(TryChooseActivePiece);
            view.BackButton!.OnClick.RemoveListener(Back);
            view.WarningTryAgainButton!.OnClick.RemoveListener(WrongChoice_TryAgain);
            view.WarningConfirmButton!.OnClick.RemoveListener(WrongChoice_Confirm);
            ui.ShowChoiceButtons(select: false, back: false);
        }
        // Each entry needs its step set anew, because leaving clears it.
        ActiveStep = null;
        _activePiece = null;
    }

    public virtual void SetActivePiece(FashionPieceData piece)
    {
        // Tapping the piece already previewed neither dresses the avatar again nor reports to the
        // tutorial again.
        if (_activePiece == piece)
            return;
        _activePiece = piece;
        // The field is assigned first so that HasActivePiece, passed along as a check, already
        // answers true.
        ChallengesUIController.ReportTutorialAction(TutorialFashionActionKeys.ChallengeChoosePiece, HasActivePiece);
        Wear(piece);
        ChallengeUI?.SetSelectInteractable(true);
    }

    public virtual void ClearActivePiece()
    {
        // The preview is taken off by its slot, without animation and without waiting for the
        // removal to finish.
        if (_activePiece is { } piece && OutfitView is { } view)
            Engine.Threading.TaskExtensions.Forget(view.RemovePiece(piece.Identifier.Slot, animate: false), "[Challenges] clearing a preview");
        _activePiece = null;
        ChallengeUI?.SetSelectInteractable(false);
    }

    public bool HasActivePiece() => _activePiece is not null;

    /// <summary>A wrong pick is warned about while warnings remain (or always, when the challenge says so); else it is chosen.</summary>
    public void TryChooseActivePiece()
    {
        if (ActiveStep is not { } step || _activePiece is not { } piece)
            return;
        var warn = ActiveChallenge?.AlwaysWarnWrongChoices == true || FashionManager.Instance?.WrongChoiceWarningAllowed() == true;
        // Only a ChoosePiece step can have wrong choices; a pick for another kind of step is
        // chosen directly, even when warnings are allowed.
        if (warn && step is FashionChallengeStepData_ChoosePiece choose && choose.IsWrongChoice(piece.Identifier))
        {
            // The active piece is kept while the warning shows, so that confirming can still
            // choose it.
            FashionSaveData.Instance?.IncrementWrongChoiceWarningsGiven();
            ChallengeUI?.ShowWrongChoiceWarning();
            return;
        }
        ChooseActivePiece();
    }

    public void WrongChoice_TryAgain() => ChallengeUI?.HideWrongChoiceWarning(OnSlideInComplete);

    /// <summary>
    /// Goes straight to ChooseActivePiece; passing through TryChooseActivePiece could raise the
    /// same warning again.
    /// </summary>
    public void WrongChoice_Confirm() => ChallengeUI?.HideWrongChoiceWarning(ChooseActivePiece);

    public void ChooseActivePiece()
    {
        if (ActiveStep is not { } step || _activePiece is not { } piece || OutfitView is not { } view || ChallengeStateMachine is not { } machine)
            return;
        // A level 1 piece goes to the unlock page, a level 2 piece to the upgrade page.
        FashionChallengeState_4_PieceUnlock? target = piece.Level < 2
            ? machine.GetState<FashionChallengeState_4_PieceUnlock>()
            : machine.GetState<FashionChallengeState_7_PieceUpgrade>();
        var reward = FashionPieceReward.ForPiece(piece.Identifier);
        reward.OnPrePresentReward();
        step.ChoosePiece(view, piece);
        if (target is null)
            return;
        // The page gets its piece and reward before the switch. The locals taken at the top matter
        // here, since OnExit clears ActiveStep and the active piece.
        target.SetActivePiece(piece, reward);
        machine.SetState(target);
    }

    public void Back() => ChallengeStateMachine?.SetState<FashionChallengeState_1_DisplaySteps>();

    public override void OnSlideInComplete()
    {
        base.OnSlideInComplete();
        ChallengesUIController.AdvanceRunningTutorial();
    }

    /// <summary>
    /// Starts dressing the avatar and returns at once, so Select can become interactable before the
    /// piece is on.
    /// </summary>
    protected void Wear(FashionPieceData piece)
    {
        if (OutfitView is { } view)
            Engine.Threading.TaskExtensions.Forget(view.ApplyPiece(piece, animate: true, applyDefault: true), "[Challenges] previewing a piece");
    }
}
