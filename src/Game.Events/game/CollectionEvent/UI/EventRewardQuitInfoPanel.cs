using System.Globalization;
using Engine.Assets;
using Engine.UI;

namespace Events2;

/// <summary>The quit panel of a milestone the level would pass: shown only when the running collection event's progress plus
/// this level's pieces (twice under the streak multiplier) reaches the current milestone's goal, with that milestone full and
/// its reward.</summary>
public sealed class EventRewardQuitInfoPanel : QuitInfoPanel
{
    public Image? CurrentCollectionGoalImage { get; set; }
    public TextElement? EventStepProgressText { get; set; }
    public TextElement? EventStepProgressBlurb { get; set; }
    public string EventProgressLossString { get; set; } = "Quit now and you miss this reward!";
    public RectTransform? RewardIconParent { get; set; }

    public CollectionEvent? RunningCollectionEvent { get; private set; }
    public int EarnedProgress { get; private set; }
    public int CurrentGoal { get; private set; }
    public Reward? ShownReward { get; private set; }

    public override bool DoDisplay()
    {
        (EarnedProgress, CurrentGoal) = (0, 0);
        RunningCollectionEvent = EventsManager.Instance?.GetEvent<CollectionEvent>();
        if (RunningCollectionEvent is not { } running || !running.IsActive() || running.AreAllMilestonesComplete()
            || running.GetCurrentMilestone() is not { } milestone)
            return false;
        EarnedProgress = running.CountSoFar() * running.GetMultiplier();
        CurrentGoal = milestone.Goal;
        return EarnedProgress > 0 && running.GetMilestoneProgress() + EarnedProgress >= CurrentGoal;
    }

    public override void Show()
    {
        if (RunningCollectionEvent is not { } running)
            return;
        if (CurrentCollectionGoalImage is not null && running.GetIconAddress() is { } icon)
            CurrentCollectionGoalImage.Sprite = GameAssets.For(Runtime).LoadSprite(icon, out _);
        var goal = CurrentGoal.ToString(CultureInfo.InvariantCulture);
        EventStepProgressText?.Text = goal + "/" + goal;
        ShowReward(running.GetCurrentMilestone()?.Reward);
        EventStepProgressBlurb?.Text = EventProgressLossString;
        base.Show();
    }

    /// <summary>The milestone's reward with its count, in place of the one an earlier opening showed.</summary>
    private void ShowReward(Reward? reward)
    {
        if (RewardIconParent is null || ReferenceEquals(reward, ShownReward))
            return;
        foreach (var child in RewardIconParent.Transform.Children.ToList())
            Runtime.Destroy(child.GameObject);
        ShownReward = reward;
        if (reward is not null)
            RewardsManager.Instance?.CreateRewardIcon(reward, RewardIconParent);
    }
}
