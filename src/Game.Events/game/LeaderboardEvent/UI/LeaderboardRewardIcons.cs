using Engine.UI;
namespace Events2.LeaderboardEvent;

/// <summary>Lays reward icons side by side, centred in a parent and sized to its height; at most <c>max</c> of them.</summary>
public static class LeaderboardRewardIcons
{
    public const float Gap = 10;

    public static int Show(RectTransform parent, IReadOnlyList<Reward> rewards, int max = int.MaxValue)
    {
        var size = parent.SizeDelta.Y;
        var count = Math.Min(rewards.Count, max);
        var left = -(count - 1) * (size + Gap) / 2;
        for (var i = 0; i < count; i++)
        {
            var slot = UiParts.Rect("Reward" + i, parent, left + i * (size + Gap), 0, size, size);
            RewardsManager.Instance?.CreateRewardIcon(rewards[i], slot)?.SetParent(slot);
        }
        return count;
    }
}
