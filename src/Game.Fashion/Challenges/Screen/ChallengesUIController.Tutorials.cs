using Common.TutorialKit;

namespace Fashion;

/// <summary>What the screen tells a running tutorial: its game actions, and that a panel it waits for has slid in.</summary>
public sealed partial class ChallengesUIController
{
    public static void ReportTutorialAction(TutorialFashionActionKeys action, Func<bool>? advanceCondition = null) =>
        TutorialManager.Instance?.TriggerNextStage((int)action, advanceCondition);

    /// <summary>Tells a running tutorial the screen has closed; the dress-up tutorial goes on to the dressing room's button on the
    /// Looks page, so that page comes into view wherever the challenge was opened from.</summary>
    public void NotifyTutorialOfDialogClosed()
    {
        if (TutorialManager.IsTutorialWithNameRunning(DRESS_UP_TUTORIAL_NAME))
            Runtime.Singletons.Get<IMainMenuPages>()?.GoToPageImmediate((int)MainMenuPageType.CENTER_LEFT);
        ReportTutorialAction(TutorialFashionActionKeys.ChallengeUIClosed);
    }

    /// <summary>The HOOK tutorials this screen starts.</summary>
    public TutorialHook? TutorialHooks { get; set; }

    /// <summary>On the second challenge, once its step list is on screen, the dress-up tutorial (when not yet completed) leads the
    /// player from the challenge to the dressing room.</summary>
    public void StartDressUpTutorialOnSecondChallenge()
    {
        if (FashionSaveData.Instance is { CurrentChallenge: 1 } && IsDialogShowing && TutorialManager.Instance is { IsTutorialRunning: false })
            TutorialHooks?.StartTutorial(DRESS_UP_TUTORIAL_NAME, null, null, null, useManagerForMouseOverChecks: true);
    }

    /// <summary>A running tutorial that waits for the panel moves on by hand.</summary>
    public static void AdvanceRunningTutorial()
    {
        if (TutorialManager.Instance is { IsTutorialRunning: true } manager)
            manager.DoManualAdvance();
    }

    /// <summary>The challenge-screen tutorial the main menu may run at this visit: the first challenge's completion once its
    /// look is done; otherwise, from six won levels on, the unspent stars while at most two steps are done and one can be bought.</summary>
    public static string? MainMenuTutorialCandidate(int levelsCompleted)
    {
        if (ReturningFromBonusLevel || FashionSaveData.Instance is not { CurrentChallenge: 0 } || FashionManager.Instance?.GetActiveChallenge() is not { } challenge
            || challenge.IsEndOfChallenges())
            return null;
        if (challenge.AreAllStepsComplete())
            return COMPLETE_CHALLENGE_TUTORIAL_NAME;
        return levelsCompleted >= 6 && challenge.GetCompletedStepCount() <= 2 && challenge.GetCompletableSteps(false) >= 1 ? UNSPENT_STARS_TUTORIAL_NAME : null;
    }
}
