using Engine.Rendering;

namespace Common;

/// <summary>The tint each chest kind is drawn in, for the chest boxes the reward presentation builds.</summary>
public interface IChestTints
{
    Color Tint(ChestRewardType chestType);
}
