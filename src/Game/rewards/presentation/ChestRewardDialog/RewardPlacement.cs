using Engine.UI;

namespace Common.ChestRewardDialog;

/// <summary>A slot layout for a number of shown rewards: the slots used and the slots hidden.</summary>
public sealed class RewardPlacement
{
    public List<RectTransform> EnabledSlots { get; } = [];
    public List<RectTransform> DisabledSlots { get; } = [];
}
