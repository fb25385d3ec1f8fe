using System.Collections;
using Common.TutorialKit;
using Engine.Routines;

namespace Common;

/// <summary>The dialog's part in the pass's tutorial: opening moves it on by hand, the close buttons wait for its end, the end
/// of the head-start stage completes the first step and the end of the claim stage scrolls to the chase prize.</summary>
public sealed partial class SeasonPassEventDialog
{
    public const string TutorialName = "ClassicSeasonPassTutorial";
    public const string StepsTargetName = "ClassicPassSteps";
    public const string HeroGraphicAddress = "art/tutorial/stylist";
    public const int CompleteFirstStepStage = 3;
    public const int FocusChaseStage = 4;
    public const float SnapSeconds = 1f;
    public const float AdvanceDelaySeconds = 0.5f;

    private bool _didAddTutorialListener;

    /// <summary>The lowest step whose free prizes hold a chase prize; none when no step does.</summary>
    public SeasonPassEventStepPanel? ChasePanel { get; private set; }

    private static TutorialManager? RunningPassTutorial() => TutorialManager.IsTutorialWithNameRunning(TutorialName) ? TutorialManager.Instance : null;

    private static void AdvancePassTutorial() => RunningPassTutorial()?.DoManualAdvance();

    /// <summary>Once per dialog, while the pass's own tutorial runs (another tutorial's stages do nothing here).</summary>
    private void HookPassTutorial()
    {
        if (_didAddTutorialListener || RunningPassTutorial() is not { } manager)
            return;
        _didAddTutorialListener = true;
        SetCloseButtonsInteractable(false);
        if (Pass is { } pass)
            UpdateButtons(pass);
        manager.TutorialEndAddListener(() =>
        {
            if (!this.IsAlive())
                return;
            SetCloseButtonsInteractable(true);
            UpdateAllPanels();
        });
        manager.TutorialStageEndAddListener(CompleteFirstStepStage, () =>
        {
            Pass?.CompleteFirstStep();
            if (this.IsAlive())
                UpdateAllPanels();
        });
        manager.TutorialStageEndAddListener(FocusChaseStage, () =>
        {
            if (this.IsAlive())
                FocusOnChasePanel();
        });
    }

    /// <summary>Scrolls to the chase prize over a second, then lets the tutorial move on; without one the tutorial moves on
    /// half a second later.</summary>
    public void FocusOnChasePanel() => StartRoutine(SnapToChasePanel());

    private IEnumerator SnapToChasePanel()
    {
        if (EventScrollRect is { } scroll && ChasePanel is { } panel && FocusPosition(panel) is { } destination)
        {
            var start = scroll.VerticalNormalizedPosition;
            for (var elapsed = 0f; elapsed < SnapSeconds; elapsed += Runtime.Time.DeltaTime)
            {
                scroll.VerticalNormalizedPosition = start + (destination - start) * (elapsed / SnapSeconds);
                yield return null;
            }
            scroll.VerticalNormalizedPosition = destination;
        }
        yield return new WaitForSeconds(AdvanceDelaySeconds);
        AdvancePassTutorial();
    }
}
