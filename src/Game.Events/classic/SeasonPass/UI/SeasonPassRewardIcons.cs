/*
 * Makes a reward's icon inside the given place and returns it, or logs a warning and returns null
 * when the presentation, dictionary entry or prefab is missing.
 */
using Engine.UI;

namespace Common;

/// <summary>Shows a reward's icon from the reward-icon dictionary, fitted into its place.</summary>
public static class SeasonPassRewardIcons
{
    public static BaseEventRewardIcon? Show(RectTransform place, EventRewardParameter reward)
    {
        if (EventPresentation.Instance?.RewardIconDictionary.GetRewardIconParameter(reward)?.RewardIconPrefab is not { } template)
        {
            Engine.Logging.Log.Warning("[SeasonPassEventDialog] No icon for the reward " + reward.EventReward + "; its place stays empty");
            return null;
        }
        var icon = template.Make(place.Transform);
        icon.SetIcon(reward, true);
        // Uses the place's current size, so the place must be sized before the call.
        icon.SetIconScale(place.SizeDelta.X, place.SizeDelta.Y);
        return icon;
    }
}
