using Common.Skinning;

namespace Events2;

/// <summary>The tier picture the special results dialog shows for a range of reward tiers.</summary>
public sealed class TierRewardVisual
{
    public RankRange TierRange { get; set; } = new();
    public string RewardVisual { get; set; } = "";
    public Engine.Rendering.Color Tint { get; set; } = Engine.Rendering.Color.White;
    public SkinningSlot? SkinningSlot { get; set; }
}
