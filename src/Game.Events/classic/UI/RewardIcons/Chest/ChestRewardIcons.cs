using Engine.UI;

namespace Common;

/// <summary>Makes the chest icon of a chest kind in a slot, sized to it, with its contents panel listing the rewards.</summary>
public static class ChestRewardIcons
{
    public static ChestEventRewardIcon? Make(RectTransform slot, ChestRewardType chestType, IReadOnlyList<EventRewardParameter> rewards,
        EventRewardIconDescription.CornerAnchor anchor = EventRewardIconDescription.CornerAnchor.TOP_CENTER)
    {
        if (EventPresentation.Instance?.RewardIconDictionary.GetChestIconParameter(chestType)?.ChestIconPrefab?.Make(slot.Transform) is not ChestEventRewardIcon icon)
            return null;
        icon.ChestType = chestType;
        icon.SetIconScale(slot.SizeDelta.X, slot.SizeDelta.Y);
        icon.SetUpDescriptionPanel(rewards, anchor);
        return icon;
    }

    /// <summary>The tint a chest kind is drawn in.</summary>
    public static Engine.Rendering.Color Tint(ChestRewardType chestType) => EventPresentation.Instance?.Tint(chestType) ?? Engine.Rendering.Color.White;
}
