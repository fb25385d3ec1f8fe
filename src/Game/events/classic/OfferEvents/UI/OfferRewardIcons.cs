using Engine.UI;

namespace Common;

/// <summary>Places a reward's icon, with its amount, fitted into a slot of an offer's panel.</summary>
public static class OfferRewardIcons
{
    public static BaseEventRewardIcon? Place(EventRewardParameter reward, RectTransform slot)
    {
        if (EventPresentation.Instance?.RewardIconDictionary.GetRewardIconParameter(reward)?.RewardIconPrefab is not { } template)
        {
            Engine.Logging.Log.Warning("[OfferRewardIcons] No icon for a " + reward.EventReward + " reward; its place stays empty");
            return null;
        }
        var icon = template.Make(slot.Transform);
        icon.SetIcon(reward, true);
        icon.SetIconScale(slot.SizeDelta.X, slot.SizeDelta.Y);
        return icon;
    }
}
