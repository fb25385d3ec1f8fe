using System.Globalization;
using Engine.Assets;
using Engine.UI;

namespace Common;

/// <summary>The quit panel of a classic collection event's step that this level's goal items would complete: that step full, its
/// first reward, and what quitting loses. Events racing on a leaderboard are left out.</summary>
public sealed class EventRewardQuitInfoPanel : QuitInfoPanel
{
    public Image? CurrentCollectionGoalImage { get; set; }
    public TextElement? EventStepProgressText { get; set; }
    public TextElement? EventStepProgressBlurb { get; set; }
    public string EventRewardLossString { get; set; } = "Quit now and you miss the reward for {0}!";
    public RectTransform? RewardIconParent { get; set; }

    public CollectionEventOrganizer? Organizer { get; private set; }
    public EventRewardParameter? ShownReward { get; private set; }

    public override bool DoDisplay()
    {
        Organizer = ClassicEventQuitPanels.Collected()
            .FirstOrDefault(static c => c.Count > 0 && !c.Organizer.IsInLeaderboardMode && c.Organizer.WillProgressCompleteStep(c.Count)).Organizer;
        return Organizer is not null;
    }

    public override void Show()
    {
        if (Organizer is not { } organizer || organizer.GetCurrentEventStepIndex() is var index && (index < 0 || index >= organizer.CollectionEventData.CollectionEventSteps.Count))
            return;
        var step = organizer.CollectionEventData.CollectionEventSteps[index];
        var icon = ClassicEventQuitPanels.GoalIcon(organizer);
        if (CurrentCollectionGoalImage is not null && icon?.GoalIconAddress is { Length: > 0 } address)
            CurrentCollectionGoalImage.Sprite = GameAssets.For(Runtime).LoadSprite(address, out _);
        var goal = step.StepGoal.ToString(CultureInfo.InvariantCulture);
        EventStepProgressText?.Text = goal + "/" + goal;
        ShowReward(step.StepRewards.FirstOrDefault());
        EventStepProgressBlurb?.Text = string.Format(CultureInfo.InvariantCulture, EventRewardLossString, ClassicEventQuitPanels.GoalName(icon, step.StepGoal));
        base.Show();
    }

    /// <summary>The step's first reward with its count, first under its parent and fitted to it, in place of an earlier one.</summary>
    private void ShowReward(EventRewardParameter? reward)
    {
        if (RewardIconParent is null || ReferenceEquals(reward, ShownReward))
            return;
        foreach (var child in RewardIconParent.Transform.Children.ToList())
            Destroy(child.GameObject);
        ShownReward = reward;
        if (reward is null || EventPresentation.Instance?.RewardIconDictionary.GetRewardIconParameter(reward)?.RewardIconPrefab is not { } template)
            return;
        var icon = template.Make(RewardIconParent.Transform);
        icon.Transform.SetAsFirstSibling();
        icon.SetIcon(reward, true);
        icon.SetIconScale(RewardIconParent.SizeDelta.X, RewardIconParent.SizeDelta.Y);
    }
}
