/*
 * Builds and scrolls the ladder of step panels under the current step's head row. The base set-up
 * resolves the organizer and fills the head; then one panel is made per step and the content is
 * shifted so the current one is in view. The panel factory, content, scroll rect and panel height
 * must be assigned before SetUpDialog runs.
 */
using System.Numerics;
using Engine.UI;

namespace Common;

/// <summary>The collection event's dialog: the current step's progress over a scrolling ladder of step panels, first step at
/// the bottom, centred on the current step.</summary>
public class CollectionEventDialog : CollectionEventHeadDialog
{
    public ScrollRect? EventScrollRect { get; set; }
    public RectTransform? CollectionStepsParent { get; set; }
    public Func<RectTransform, CollectionEventStepPanel>? CollectionStepPanel { get; set; }
    public bool ReverseCount { get; set; }
    public Button? StartingDialogButton { get; set; }
    public float StepPanelHeight { get; set; } = 120;

    public CollectionEventStepPanel? CurrentStepPanel { get; private set; }

    public List<CollectionEventStepPanel> StepPanels { get; } = [];

    public override void SetUpDialog(string eventID, BaseEventIcon? originIcon)
    {
        base.SetUpDialog(eventID, originIcon);
        if (CollectionOrganizer is not { } organizer)
            return;
        // Panels come first: centring reads CurrentStepPanel and the content height, which are
        // both set while the panels are made.
        InstantiateStepPanels(organizer, organizer.GetCurrentEventStepIndex());
        CentreOnCurrentStep();
    }

    public virtual void InstantiateStepPanels(CollectionEventOrganizer organizer, int currentStepIndex)
    {
        if (CollectionStepsParent is null || CollectionStepPanel is null)
            return;
        var steps = organizer.CollectionEventData.CollectionEventSteps;
        CollectionStepsParent.SizeDelta = CollectionStepsParent.SizeDelta with { Y = steps.Count * StepPanelHeight };
        for (var i = 0; i < steps.Count; i++)
        {
            var panel = CollectionStepPanel(CollectionStepsParent);
            // Offsets run down from the content's top, so the last step is highest. With 10 steps
            // of 116, step 0 sits at -1102 and step 9 at -58, each half a panel inside the 1160
            // high content.
            if (panel.PanelRectTransform is { } rect)
                rect.AnchoredPosition = new Vector2(0, -(steps.Count - 1 - i + 0.5f) * StepPanelHeight);
            panel.SetUpCollectionStepPanel(this, steps[i].StepRewards.FirstOrDefault(), i, currentStepIndex, 0, steps.Count - 1, ReverseCount, false);
            StepPanels.Add(panel);
            if (i == currentStepIndex)
                CurrentStepPanel = panel;
        }
    }

    /// <summary>Scrolls so the current step's panel sits in the middle of the viewport, never beyond the content's ends.</summary>
    public void CentreOnCurrentStep()
    {
        if (CollectionStepsParent is null || EventScrollRect?.Viewport is not { } viewport || CurrentStepPanel?.PanelRectTransform is not { } panel)
            return;
        // For step 4 of 10 with height 116 and a 380 viewport, the panel's top is 580 below the
        // content's top and the target is 580 - 132 = 448. Step 0 would give 912 and is held to
        // the limit of 780; step 9 would give -132 and is held to 0.
        var panelTop = -panel.AnchoredPosition.Y - StepPanelHeight / 2;
        var target = panelTop - (viewport.SizeDelta.Y - StepPanelHeight) / 2;
        var limit = Math.Max(0, CollectionStepsParent.SizeDelta.Y - viewport.SizeDelta.Y);
        CollectionStepsParent.AnchoredPosition = new Vector2(0, Math.Clamp(target, 0, limit));
    }

    public void OpenStartingDialog() => SwapTo(toStartingDialog: true);
}
