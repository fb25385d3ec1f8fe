using Engine.UI;

namespace Common;

/// <summary>What one flying reward kind looks like and where it flies: a template made under a parent, and the destination counter.</summary>
public sealed class FlyToUIRewardTypeInfo
{
    public IRewardUIManager.RewardType RewardType { get; init; }
    public required Func<RectTransform, GameObject> Prefab { get; init; }
    public required RectTransform Destination { get; init; }
}
