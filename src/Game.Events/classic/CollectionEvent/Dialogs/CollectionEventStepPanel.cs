/*
 * Paints one ladder step from its position relative to the active step: below the active index it
 * is finished, above it locked, equal to it in progress. SetUpCollectionStepPanel does the whole
 * job in one call and keeps only the dialog and the shown number, not the step index. The view
 * references are optional, and a missing one just leaves its part of the picture out.
 */
using System.Globalization;
using Engine.Logging;
using Engine.UI;

namespace Common;

/// <summary>One step of the collection event dialog's ladder: its number, its reward while it is to come, a checkmark once
/// finished, a lock on later steps, a glow on the current one, and the line joining it to its neighbours.</summary>
public class CollectionEventStepPanel : Component
{
    public RectTransform? PanelRectTransform { get; set; }
    public GameObject? ActiveStepGlow { get; set; }
    public GameObject? CompletedStepCountBacking { get; set; }
    public TextElement? CompletedStepCountText { get; set; }
    public GameObject? InProgressStepCountBacking { get; set; }
    public TextElement? InProgressStepCountText { get; set; }
    public GameObject? TopHalfTimeline { get; set; }
    public GameObject? BottomHalfTimeline { get; set; }
    public RectTransform? RewardIconParent { get; set; }
    public GameObject? CheckmarkImage { get; set; }
    public GameObject? LockImage { get; set; }
    public Button? PopupButton { get; set; }
    public GameObject? TopPrizeBanner { get; set; }

    public CollectionEventDialog? EventDialog { get; private set; }

    public int ShownNumber { get; private set; }

    /// <summary>
    /// Read back from the lock image itself, so a panel without one counts as unlocked.
    /// </summary>
    public bool IsLocked => LockImage?.ActiveSelf == true;

    public void SetUpCollectionStepPanel(CollectionEventDialog eventDialog, EventRewardParameter? rewardParameter, int step, int activeIndex, int firstStep, int lastStep,
        bool reverseCount, bool showTopPrize)
    {
        EventDialog = eventDialog;
        // Steps are zero-based but shown from 1. With lastStep 4, step 0 shows 1 and step 4 shows
        // 5; with reverseCount they show 5 and 1.
        ShownNumber = reverseCount ? lastStep - step + 1 : step + 1;
        var number = ShownNumber.ToString(CultureInfo.CurrentCulture);
        var finished = step < activeIndex;
        LockImage?.SetActive(step > activeIndex);
        CheckmarkImage?.SetActive(finished);
        ActiveStepGlow?.SetActive(step == activeIndex);
        CompletedStepCountBacking?.SetActive(finished);
        InProgressStepCountBacking?.SetActive(!finished);
        if (finished && CompletedStepCountText is not null)
            CompletedStepCountText.Text = number;
        if (!finished && InProgressStepCountText is not null)
            InProgressStepCountText.Text = number;
        TopPrizeBanner?.SetActive(!finished && showTopPrize);
        if (PopupButton is not null)
            PopupButton.Interactable = !finished;
        // Place makes a new icon under the holder on each call, so setting up the same unfinished
        // panel again would add a further icon.
        if (!finished && rewardParameter is not null && RewardIconParent is not null)
            CollectionRewardIcons.Place(rewardParameter, RewardIconParent, true);
        // The ladder runs upwards: the first step has no neighbour below it and the last has none
        // above.
        if (step == firstStep)
            BottomHalfTimeline?.SetActive(false);
        else if (step == lastStep)
            TopHalfTimeline?.SetActive(false);
    }

    public void OnButtonPress()
    {
        Log.Info(IsLocked ? "Locked" : "POPUP");
        if (PanelRectTransform is not null)
            Log.Info((PanelRectTransform.AnchoredPosition.Y + PanelRectTransform.SizeDelta.Y / 2).ToString(CultureInfo.InvariantCulture));
    }
}
