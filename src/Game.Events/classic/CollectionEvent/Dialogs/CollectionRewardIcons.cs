using Engine.UI;

namespace Common;

/// <summary>Places a reward's icon from the reward-icon dictionary into a holder, sized to it.</summary>
public static class CollectionRewardIcons
{
    public static BaseEventRewardIcon? Place(EventRewardParameter reward, RectTransform holder, bool showText)
    {
        if (EventPresentation.Instance?.RewardIconDictionary.GetRewardIconParameter(reward)?.RewardIconPrefab is not { } template)
            return null;
        var icon = template.Make(holder.Transform);
        icon.SetIcon(reward, showText);
        icon.SetIconScale(holder.SizeDelta.X, holder.SizeDelta.Y);
        return icon;
    }

    /// <summary>The goal's picture of a collection event, or none when the goal has no entry.</summary>
    public static string? GoalIconAddress(CollectionEventOrganizer organizer) =>
        EventPresentation.Instance?.GoalIconDictionary.GetGoalIconParameter(organizer.GoalPair.EventGoal, organizer.GoalPair.SubType)?.GoalIconAddress;
}
