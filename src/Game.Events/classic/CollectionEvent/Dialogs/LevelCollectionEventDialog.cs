/*
 * Shows a whole event ladder on one slider measured in cumulative goal items. SetUpDialog places
 * the marks, starts the Fill routine, sets each mark to hidden, ready or in progress, and fills
 * the step panels with rewards. Fill then moves the slider from the saved PreviousMeterProgress to
 * the current total, marking steps ready as it crosses them, and saves the new position at the
 * end. Marks, description panels, progress entries and configured steps are matched by index, so
 * these lists must keep the same order.
 */
using System.Collections;
using System.Globalization;
using Engine.Animation;
using Engine.Assets;
using Engine.UI;

namespace Common;

/// <summary>The compact collection dialog: one track over the whole ladder with a mark per step. It fills from where the player
/// last saw it to the event's total; a finished step's reward waits for the Collect button, and when the fill passes a later
/// step the earlier one is granted on the spot with small reward pops.</summary>
public class LevelCollectionEventDialog : BaseEventDialog
{
    /// <summary>
    /// Receives a count of steps passed, 0 for none, whereas NEXT_STEP receives a zero-based step
    /// index.
    /// </summary>
    public const string START_STEP_ANIM_KEY = "START_STEP";
    public const string NEXT_STEP_ANIM_KEY = "NEXT_STEP";

    public Slider? EventStepProgressSlider { get; set; }
    public TextElement? EventStepProgressText { get; set; }
    public Image? ProgressTrackerImage { get; set; }
    public List<LevelCollectionEventStepIcon> CollectionStepIcons { get; set; } = [];
    /// <summary>
    /// Goal items added per pass of the fill loop, not a share of the track: going from 4 to 10
    /// items takes 24 passes at 0.25.
    /// </summary>
    public float ProgressFillSpeed { get; set; } = 0.25f;
    public Button? PlayButton { get; set; }
    public Button? AcceptRewardsButton { get; set; }
    public List<LevelCollectionEventStepDescriptionsPanel> EventStepDescriptionPanels { get; set; } = [];
    public Animator? StepAnimator { get; set; }
    public bool AnimateOnStepCompletion { get; set; }
    public TextElement? EventTitleText { get; set; }
    public TextElement? EventDescription { get; set; }

    /// <summary>{0} = what the current step still needs.</summary>
    public string EventDescriptionString { get; set; } = "{0} more to the next prize";
    public string CanClaimRewardString { get; set; } = "A prize is ready to collect!";

    /// <summary>Places the step marks for the event's steps (the layout's part of the set-up).</summary>
    public Action<LevelCollectionEventDialog, CollectionEventOrganizer>? MarksPlaced { get; set; }

    /// <summary>
    /// Null until SetUpDialog finds a collection organizer; the click handlers do nothing while it
    /// is.
    /// </summary>
    private CollectionEventOrganizer? _organizer;

    /// <summary>
    /// True only while the slider is moving; a fill with nothing new to show never sets it.
    /// </summary>
    public bool IsFilling { get; private set; }

    public override void SetUpDialog(string eventID, BaseEventIcon? originIcon)
    {
        base.SetUpDialog(eventID, originIcon);
        if ((_organizer = Organizer as CollectionEventOrganizer) is not { } organizer)
            return;
        var title = organizer.BaseEventData.EventTitleText;
        if (EventTitleText is not null)
            EventTitleText.Text = title;
        else if (TitleText is not null)
            TitleText.Text = title;
        // The marks are positioned before the fill starts, since the fill animates them as the
        // slider reaches their places.
        MarksPlaced?.Invoke(this, organizer);
        StartRoutine(Fill(organizer));
        if (ProgressTrackerImage is not null && CollectionRewardIcons.GoalIconAddress(organizer) is { Length: > 0 } address)
            ProgressTrackerImage.Sprite = GameAssets.For(Runtime).LoadSprite(address, out _);
        var steps = organizer.CollectionEventData.CollectionEventSteps;
        var entries = organizer.Record.EventGoalProgress;
        var waiting = false;
        for (var i = 0; i < CollectionStepIcons.Count && i < entries.Count && i < steps.Count; i++)
        {
            // A given reward is tested first, because such a step has nothing missing either and
            // would otherwise show as ready again.
            if (entries[i].StepRewardGiven)
                CollectionStepIcons[i].Hide();
            else if (organizer.GetStepProgressMissing(i) < 1)
            {
                // The panel's SetUp below leaves this flag alone, so it still holds when the panel
                // is opened and its text is written.
                if (i < EventStepDescriptionPanels.Count)
                    EventStepDescriptionPanels[i].StepComplete = true;
                CollectionStepIcons[i].DoAnimate(LevelCollectionEventStepIcon.AnimationStates.READY);
                // One waiting step is enough to swap Play for Collect.
                PlayButton?.GameObject.SetActive(false);
                AcceptRewardsButton?.GameObject.SetActive(true);
                waiting = true;
            }
            else
                CollectionStepIcons[i].DoAnimate(LevelCollectionEventStepIcon.AnimationStates.IN_PROGRESS);
        }
        var rewardIcons = EventPresentation.Instance?.RewardIconDictionary;
        for (var i = 0; i < EventStepDescriptionPanels.Count; i++)
        {
            // Must come before AddIcon: it resets the lines and works out how many children a line
            // may hold.
            EventStepDescriptionPanels[i].SetUp();
            if (i >= steps.Count || rewardIcons is null)
                continue;
            foreach (var reward in steps[i].StepRewards)
                if (rewardIcons.GetRewardIconParameter(reward) is { } iconParam)
                    EventStepDescriptionPanels[i].AddIcon(reward, iconParam);
        }
        // The amount still needed is shown only when no reward waits, and is that of the current
        // step.
        if (EventDescription is not null)
            EventDescription.Text = waiting ? CanClaimRewardString
                : string.Format(CultureInfo.CurrentCulture, EventDescriptionString, organizer.GetStepProgressMissing(organizer.GetCurrentEventStepIndex()).ToString("N0", CultureInfo.CurrentCulture));
    }

    /// <summary>The player collects the finished steps' rewards: the next update pass grants and presents them.</summary>
    public void OnClickAcceptRewards()
    {
        _organizer?.UpdateEventProgress_Manual();
        CloseDialog();
    }

    /// <summary>Opens the step's panel with what it still needs and closes the others; a second press closes it.</summary>
    public void OnClickViewDescription(int stepIndex)
    {
        if (_organizer is not { } organizer || stepIndex < 0 || stepIndex >= organizer.CollectionEventData.CollectionEventSteps.Count || stepIndex >= EventStepDescriptionPanels.Count)
            return;
        var panel = EventStepDescriptionPanels[stepIndex];
        if (panel.IsActive())
        {
            panel.Hide();
            return;
        }
        // The missing amount can fall below zero when more was collected than the step needs, so
        // it is held at 0.
        panel.Show(Math.Max(0, organizer.GetStepProgressMissing(stepIndex)));
        foreach (var other in EventStepDescriptionPanels.Where(p => p != panel))
            other.Hide();
    }

    /// <summary>
    /// Moves the slider a little per pass. With cumulative goals 10 and 20, a start of 5 and 25
    /// collected, crossing 10 marks step 0 ready; crossing 20 grants step 0 with pops if its reward
    /// is still not given, and marks step 1 ready. The last step crossed stays ready for the
    /// Collect button.
    /// </summary>
    private IEnumerator Fill(CollectionEventOrganizer organizer)
    {
        var record = organizer.Record;
        var start = (float)record.PreviousMeterProgress;
        var current = start;
        var collected = organizer.CollectionEventInstance.GetCumulativeStepProgress(organizer.GetCurrentEventStepIndex());
        var total = organizer.GetTotalCumulativeStepProgressRequired();
        // Guards the divisions by total below; an event without goals has no track to fill.
        if (total <= 0)
            yield break;
        var target = (float)collected / total;
        EventStepProgressSlider?.SetValueWithoutNotify(start / total);
        if (EventStepProgressText is not null)
            EventStepProgressText.Text = CollectionEventHeadDialog.ProgressText(collected, total);
        // Set before the early exit, so the animator gets its starting step even when nothing
        // moves.
        StepAnimator?.SetInteger(START_STEP_ANIM_KEY, StepsPassedAt(organizer, start));
        // Nothing was collected since the last showing, so the buttons are never locked and
        // nothing is saved.
        if ((int)start == collected)
            yield break;
        IsFilling = true;
        // Locks Play, Collect and the close buttons, which keeps the player in the dialog until
        // the position is saved and the buttons are released at the end.
        SetButtonsInteractable(false);
        // The crossing test below stays true on later passes, so a handled step is remembered to
        // animate only once; granted does the same for early grants.
        var handled = new HashSet<int>();
        var granted = new HashSet<int>();
        var steps = organizer.CollectionEventData.CollectionEventSteps;
        while (current / total < target)
        {
            current += ProgressFillSpeed;
            EventStepProgressSlider?.SetValueWithoutNotify(current / total);
            for (var i = 0; i < CollectionStepIcons.Count && i < record.EventGoalProgress.Count && i < steps.Count; i++)
            {
                var goal = organizer.GetCumulativeStepProgressRequired(i);
                // Takes only steps whose goal lies above the start and at or below the current
                // position. With a start of 10, a goal of 10 is left out because it was already
                // passed earlier.
                if (handled.Contains(i) || !(start < goal && goal <= current) || organizer.GetStepProgressMissing(i) >= 1)
                    continue;
                if (i > 0 && !record.EventGoalProgress[i - 1].StepRewardGiven && granted.Add(i - 1))
                {
                    handled.Add(i - 1);
                    // Chosen before the update call, so the type is in place when the organizer
                    // runs.
                    organizer.RewardPresentationType = EventRewardPresentationType.IMMEDIATE;
                    organizer.UpdateEventProgress_Manual();
                    CollectionStepIcons[i - 1].GiveRewardDingDongs(steps[i - 1]);
                }
                if (AnimateOnStepCompletion)
                    StepAnimator?.SetInteger(NEXT_STEP_ANIM_KEY, i);
                CollectionStepIcons[i].DoAnimate(LevelCollectionEventStepIcon.AnimationStates.READY);
                handled.Add(i);
            }
            yield return null;
        }
        // Stored only after the loop, so a fill cut short begins at the same old position next
        // time.
        record.PreviousMeterProgress = collected;
        organizer.CollectionEventInstance.Save();
        // The last pass may overshoot by part of a fill step; this puts the slider on the exact
        // share.
        EventStepProgressSlider?.SetValueWithoutNotify(target);
        SetButtonsInteractable(true);
        IsFilling = false;
    }

    /// <summary>How many steps the track had already passed at <paramref name="progress"/>.</summary>
    private static int StepsPassedAt(CollectionEventOrganizer organizer, float progress)
    {
        // Searches from the top so the highest passed step wins. With cumulative goals 10, 20 and
        // 30, the first two complete and progress 20, it returns 2.
        for (var c = organizer.Record.EventGoalProgress.Count; c >= 1; c--)
            if (organizer.IsStepCompleted(c - 1) && progress >= organizer.GetCumulativeStepProgressRequired(c - 1))
                return c;
        return 0;
    }

    private void SetButtonsInteractable(bool interactable)
    {
        if (PlayButton is not null)
            PlayButton.Interactable = interactable;
        if (AcceptRewardsButton is not null)
            AcceptRewardsButton.Interactable = interactable;
        SetCloseButtonsInteractable(interactable);
    }
}
