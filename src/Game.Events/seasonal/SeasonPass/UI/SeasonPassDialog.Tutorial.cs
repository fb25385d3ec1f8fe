using Common.TutorialKit;

namespace Events2;

/// <summary>The dialog's part in the pass's tutorial: opening moves it on by hand, its close buttons wait for its end, the end
/// of its head-start stage gives the first milestone, and the end of its chase stage scrolls to the chase prize.</summary>
public partial class SeasonPassDialog
{
    private bool _tutorialHooked;

    /// <summary>The stage of the pass's tutorial whose end completes the first milestone.</summary>
    public int CompleteFirstStepStage { get; set; } = 2;

    /// <summary>The stage of the pass's tutorial whose end scrolls to the chase prize.</summary>
    public int FocusOnChaseStage { get; set; } = 4;

    public const float TutorialAdvanceDelaySeconds = 0.5f;

    private TutorialManager? RunningPassTutorial() =>
        _event is not null && TutorialManager.IsTutorialWithNameRunning(_event.TutorialID) ? TutorialManager.Instance : null;

    private void AdvancePassTutorial() => RunningPassTutorial()?.DoManualAdvance();

    /// <summary>Once per dialog, while the pass's own tutorial runs (another tutorial's stages give nothing).</summary>
    private void HookPassTutorial()
    {
        if (_tutorialHooked || RunningPassTutorial() is not { } manager)
            return;
        _tutorialHooked = true;
        SetCloseButtonsInteractable(false);
        manager.TutorialEndAddListener(() =>
        {
            if (this.IsAlive())
                SetCloseButtonsInteractable(true);
        });
        manager.TutorialStageEndAddListener(CompleteFirstStepStage, () =>
        {
            _event?.CompleteFirstMilestone();
            if (this.IsAlive())
                UpdateAllMilestoneUIs();
        });
        manager.TutorialStageEndAddListener(FocusOnChaseStage, () =>
        {
            if (this.IsAlive())
                FocusOnChasePanel();
        });
    }

    /// <summary>Scrolls to the chase prize, then moves the tutorial on; a pass too short for one only moves the tutorial on.</summary>
    public void FocusOnChasePanel()
    {
        if (ChaseMilestoneUI is { } chase)
            FocusViewOnStep(chase, doImmediately: false);
        else
            StartRoutine(AdvancePassTutorialLater());
    }

    private System.Collections.IEnumerator AdvancePassTutorialLater()
    {
        yield return new Engine.Routines.WaitForSeconds(TutorialAdvanceDelaySeconds);
        AdvancePassTutorial();
    }
}
