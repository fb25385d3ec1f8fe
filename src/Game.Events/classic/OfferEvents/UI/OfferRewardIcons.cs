using Engine.UI;

namespace Common;

/// <summary>Places a reward's icon (or its step's chest), with its amount, fitted into a slot of an offer's panel.</summary>
public static class OfferRewardIcons
{
    /// <summary>A step's reward in its slot: the chest of the step's kind (listing the chest's rewards) for a reward in the chest,
    /// else the reward's own icon. The chest's contents panel joins the dialog's <paramref name="chestDescriptions"/>, which keep
    /// one panel open at a time.</summary>
    public static BaseEventRewardIcon? PlaceStepReward(BaseEventStepData step, EventRewardParameter reward, RectTransform slot,
        EventRewardIconDescriptionManager chestDescriptions)
    {
        if (step.ChestType == ChestRewardType.None || !reward.IsInChest)
            return Place(reward, slot);
        if (ChestRewardIcons.Make(slot, step.ChestType, [.. step.StepRewards.Where(static r => r.IsInChest)]) is not { } chest)
            return Place(reward, slot);
        if (chest.Description is { } contents)
            chestDescriptions.RegisterIconDescription(contents);
        return chest;
    }

    /// <summary>A step's rewards in the order its panel shows them: those in the chest first.</summary>
    public static List<EventRewardParameter> ChestFirst(BaseEventStepData step) =>
        step.ChestType == ChestRewardType.None ? [.. step.StepRewards] : [.. step.StepRewards.OrderBy(static r => r.IsInChest ? 0 : 1)];

    /// <summary>What a panel shows of a step, one place each: the chest once for all the rewards in it, then the other rewards.</summary>
    public static List<EventRewardParameter> PanelItems(BaseEventStepData step)
    {
        var items = ChestFirst(step);
        return step.ChestType == ChestRewardType.None ? items : [.. items.Where((r, i) => !r.IsInChest || i == 0)];
    }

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
