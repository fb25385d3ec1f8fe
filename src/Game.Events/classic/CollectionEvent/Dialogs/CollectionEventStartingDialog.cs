/*
 * Introduces the event by adding the grand prize and a description to the head row that the base
 * class fills. The base set-up runs first because it resolves the organizer that the rest reads.
 * The description combines the current step's goal and first reward with names from the event
 * presentation, falling back to raw identifiers when those are missing.
 */
using System.Globalization;
using Engine.UI;

namespace Common;

/// <summary>The collection event's starting dialog, shown while nothing is collected: the first step with its reward, the grand
/// prize of the last step and a description made from the current step's goal and reward.</summary>
public class CollectionEventStartingDialog : CollectionEventHeadDialog
{
    public RectTransform? GrandPrizeRewardIconParent { get; set; }
    public TextElement? EventDescription { get; set; }
    public Button? EventDialogButton { get; set; }

    /// <summary>{0} step goal, {1} goal name, {2} reward count, {3} reward name.</summary>
    public string EventDescriptionString { get; set; } = "{1}: reach {0} to win {3}!";

    public BaseEventRewardIcon? GrandPrizeIcon { get; private set; }

    public override void SetUpDialog(string eventID, BaseEventIcon? originIcon)
    {
        base.SetUpDialog(eventID, originIcon);
        if (CollectionOrganizer is not { } organizer)
            return;
        // The grand prize is the first reward of the last step; a last step without rewards leaves
        // the spot as it was.
        if (GrandPrizeRewardIconParent is not null && organizer.CollectionEventData.CollectionEventSteps[^1].StepRewards.FirstOrDefault() is { } grandPrize)
        {
            // A repeated set-up removes the earlier icon first, so that icons don't pile up in the
            // same spot.
            if (GrandPrizeIcon.IsAlive())
                Destroy(GrandPrizeIcon.GameObject);
            GrandPrizeIcon = CollectionRewardIcons.Place(grandPrize, GrandPrizeRewardIconParent, false);
        }
        if (EventDescription is not null)
            EventDescription.Text = CreateEventDescription();
    }

    public virtual string CreateEventDescription()
    {
        if (CollectionOrganizer is not { } organizer)
            return "";
        var step = organizer.CollectionEventData.CollectionEventSteps[organizer.GetCurrentEventStepIndex()];
        var presentation = EventPresentation.Instance;
        var goalName = presentation?.GoalIconDictionary.GetGoalIconParameter(organizer.GoalPair.EventGoal, organizer.GoalPair.SubType)?.GoalName ?? organizer.GoalPair.EventGoal;
        var culture = CultureInfo.CurrentCulture;
        // The goal name is itself a format string: "Collect {0} stars" with a goal of 1500 becomes
        // "Collect 1500 stars" and then fills {1}. A name without a placeholder passes through
        // unchanged, but a stray brace would throw.
        var goalText = string.Format(culture, goalName, step.StepGoal);
        if (step.StepRewards.FirstOrDefault() is not { } reward)
            return string.Format(culture, EventDescriptionString, step.StepGoal, goalText, 0, "");
        // A reward that is always singular counts as 1 whatever its quantity, and the same count
        // goes into both the reward's name and {2}.
        var count = reward.RewardIsAlwaysSingular() ? 1 : reward.RewardQuantity;
        var rewardName = presentation?.RewardIconDictionary.GetRewardIconParameter(reward)?.GetRewardName(reward, [count]) ?? reward.EventReward.ToString();
        return string.Format(culture, EventDescriptionString, step.StepGoal.ToString("N0", culture), goalText, count, rewardName);
    }

    public void OpenEventDialog() => SwapTo(toStartingDialog: false);
}
