/*
 * Shows one step's reward, goal and state: SetUp fills in the fixed content, and Show switches the
 * look whenever the state changes.
 */
using Engine.Assets;
using Engine.UI;

namespace Common;

/// <summary>One step under the watch-ads track: its first reward, the ads it takes, and its state (working, ready to collect, collected).</summary>
public sealed class WatchAdsStepIcon : Component
{
    public enum StepState
    {
        IN_PROGRESS,
        READY,
        COLLECTED,
    }

    public Image? Backing { get; set; }
    public RectTransform? RewardPlace { get; set; }
    public TextElement? GoalText { get; set; }
    public GameObject? Check { get; set; }

    public StepState State { get; private set; }

    public void SetUp(CountedStepData step, int cumulativeGoal)
    {
        // Only the first of the step's rewards is placed; a step without rewards leaves the place
        // as it is.
        if (RewardPlace is not null && step.StepRewards.Count > 0)
            OfferRewardIcons.Place(step.StepRewards[0], RewardPlace);
        // The goal is a running total over the ladder, so 1 reads "1 video" and 3 reads "3
        // videos".
        if (GoalText is not null)
            GoalText.Text = cumulativeGoal + (cumulativeGoal == 1 ? " video" : " videos");
    }

    public void Show(StepState state)
    {
        State = state;
        Check?.SetActive(state == StepState.COLLECTED);
        // Only READY gets the gold backing; IN_PROGRESS and COLLECTED share the plain panel and
        // differ by the check mark.
        if (Backing is not null)
            Backing.Sprite = GameAssets.For(Runtime).LoadSprite(state == StepState.READY ? "art/ui/button_gold" : "art/ui/panel", out _);
    }
}
