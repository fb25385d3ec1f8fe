namespace Fashion;

/// <summary>The step list: the challenge's title, progress and one button per step that can be bought now.</summary>
public sealed class FashionChallengeState_1_DisplaySteps : FashionChallengeState
{
    public override bool SlideOutBackground => true;

    public override void OnEnter()
    {
        base.OnEnter();
        var ui = ChallengeUI;
        ui?.RefreshProgress(false);
        ui?.UpdateChallengeBackground(false);
        ui?.ShowChoiceButtons(select: false, back: false);
        ui?.ShowSteps(PerformStep, BeginChoose);
        var challenge = ActiveChallenge;
        if (IsEndOfContent(challenge))
        {
            ui?.CloseDialog();
            ChallengeStateMachine?.SetStateImmediately<FashionChallengeState_15_EndOfChallengeContent>();
            return;
        }
        if (challenge!.AreAllStepsComplete())
            ChallengeStateMachine?.SetState<FashionChallengeState_10_ChallengeComplete>();
    }

    /// <summary>With one step left to buy and that one affordable, the first challenge's end begins for analytics; a running tutorial
    /// moves on once the steps have slid in.</summary>
    public override void OnSlideInComplete()
    {
        if (ActiveChallenge is { } challenge && challenge.TotalSteps == challenge.GetCompletedStepCount() + 1 && challenge.GetCompletableSteps(false) == 1)
            ChallengesTutorialAnalyticEvent.SendAnalytic(EndChallenge1_AnalyticSteps.enterLastStep, false);
        base.OnSlideInComplete();
        ChallengesUIController.AdvanceRunningTutorial();
        ChallengeUI?.StartDressUpTutorialOnSecondChallenge();
    }

    /// <summary>A step without choices performs itself on the avatar; then the step-complete or outfit-complete page.</summary>
    public void PerformStep(FashionChallengeStepData step)
    {
        if (OutfitView is not { } view || ActiveChallenge is not { } challenge)
            return;
        step.PerformStep(view);
        if (challenge.AreAllStepsComplete())
            ChallengeStateMachine?.SetState<FashionChallengeState_9_OutfitComplete>();
        else
            ChallengeStateMachine?.SetState<FashionChallengeState_8_StepComplete>();
    }

    public void BeginChoose(FashionChallengeStepData step)
    {
        if (step is not FashionChallengeStepData_Choose choose || ChallengeStateMachine is not { } machine)
            return;
        FashionChallengeState_2_DisplayPieceChoices? target = step.Type switch
        {
            FashionChallengeStepType.UpgradeAny => machine.GetState<FashionChallengeState_6_DisplayUpgradeAnyChoices>(),
            FashionChallengeStepType.UpgradePiece => machine.GetState<FashionChallengeState_5_DisplayUpgradePieceChoice>(),
            FashionChallengeStepType.ChoosePiece => machine.GetState<FashionChallengeState_2_DisplayPieceChoices>(),
            _ => null,
        };
        if (target is null)
            return;
        target.ActiveStep = choose;
        machine.SetState(target);
    }
}
