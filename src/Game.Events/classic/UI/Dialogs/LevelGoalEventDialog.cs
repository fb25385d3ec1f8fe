/*
 * Fills the event dialog for a level-goal event: SetUpDialog lets the base store the event and
 * refresh the timer, then writes the title and goal name and has FillSteps build the step rows.
 * The rows show the organizer's state at that moment and are not refreshed by the timer's updates.
 * FillSteps only adds children, so one set-up per dialog keeps the rows single.
 */
using System.Globalization;
using Engine.Rendering;
using Engine.UI;

namespace Common;

/// <summary>The dialog of a level-goal event: its title, remaining time, each step's goal with its rewards and progress, and
/// Play (to the next level) and Close.</summary>
public class LevelGoalEventDialog : BaseEventDialog
{
    public const int MaxStepsShown = 4;

    public RectTransform? StepsParent { get; set; }
    public TextElement? GoalText { get; set; }

    public override void SetUpDialog(string eventID, BaseEventIcon? originIcon)
    {
        base.SetUpDialog(eventID, originIcon);
        // The base has already stored the id and icon by now; another kind of organizer leaves the
        // title, goal and steps untouched.
        if (Organizer is not LevelGoalEventOrganizer organizer)
            return;
        if (TitleText is not null)
            TitleText.Text = organizer.BaseEventData.EventTitleText;
        if (GoalText is not null)
            GoalText.Text = EventPresentation.Instance?.GoalIconDictionary.GetGoalIconParameter(organizer.GoalPair.EventGoal, organizer.GoalPair.SubType)?.GoalName ?? "";
        if (StepsParent is not null)
            FillSteps(StepsParent, organizer);
    }

    private static void FillSteps(RectTransform parent, LevelGoalEventOrganizer organizer)
    {
        var steps = organizer.Definition.EventSteps;
        var current = organizer.GetCurrentEventStepIndex();
        for (var i = 0; i < steps.Count && i < MaxStepsShown; i++)
        {
            var done = organizer.IsStepCompleted(i);
            // The progress list may be shorter than the step list; a step without a record counts
            // as 0.
            var progress = i < organizer.Record.EventGoalProgress.Count ? organizer.Record.EventGoalProgress[i].StepProgress : 0;
            // Rows sit 72 apart and are 64 high, leaving a gap of 8: the four steps land at 105,
            // 33, -39 and -111.
            var row = UiParts.Rect("Step" + i, parent, 0, 105 - i * 72, 400, 64);
            UiParts.Art(row, i == current && !done ? "art/ui/button_gold" : "art/ui/panel").RaycastTarget = false;
            var text = done ? "Done!" : progress.ToString("N0", CultureInfo.CurrentCulture) + " / " + steps[i].StepGoal.ToString("N0", CultureInfo.CurrentCulture);
            UiParts.Label(UiParts.Rect("Progress", row, -110, 2, 160, 40), text, 26, colour: i == current && !done ? Color.White : UiParts.Ink).RaycastTarget = false;
            var rewards = steps[i].StepRewards;
            for (var r = 0; r < rewards.Count && r < 3; r++)
            {
                var slot = UiParts.Rect("Reward" + r, row, 40 + r * 66, 0, 60, 60);
                // A reward without a template leaves its slot empty, so later rewards keep their
                // places at 40, 106 and 172.
                if (EventPresentation.Instance?.RewardIconDictionary.GetRewardIconParameter(rewards[r])?.RewardIconPrefab is not { } template)
                    continue;
                var icon = template.Make(slot.Transform);
                icon.SetIcon(rewards[r], true);
                icon.SetIconScale(60, 60);
            }
            if (done)
                UiParts.Icon(row, "art/icons/check", 180, 0, 40);
        }
    }
}
