using Engine.UI;

namespace Common;

/// <summary>Lays reward icons side by side in a parent, each sized to the parent's height, or, for a chest tier, the chest whose
/// contents panel lists them; an empty or missing list shows a note.</summary>
public static class LeaderboardPrizeIcons
{
    public const string NoPrizeText = "No prize for this place";

    public static void Show(RectTransform parent, IReadOnlyList<EventRewardParameter>? rewards, ChestRewardType chestType = ChestRewardType.None)
    {
        foreach (var child in parent.Transform.Children.ToList())
            Component.Destroy(child.GameObject);
        var size = parent.SizeDelta.Y;
        if (rewards is not { Count: > 0 })
        {
            UiParts.Label(UiParts.Rect("NoPrize", parent, 0, 0, parent.SizeDelta.X, size), NoPrizeText, 22, bold: false);
            return;
        }
        if (chestType != ChestRewardType.None && ChestRewardIcons.Make(UiParts.Rect("Chest", parent, 0, 0, size, size), chestType, rewards) is not null)
            return;
        var left = -(rewards.Count - 1) * (size + 12) / 2;
        for (var i = 0; i < rewards.Count; i++)
        {
            if (EventPresentation.Instance?.RewardIconDictionary.GetRewardIconParameter(rewards[i])?.RewardIconPrefab is not { } template)
                continue;
            var slot = UiParts.Rect("Prize" + i, parent, left + i * (size + 12), 0, size, size);
            var icon = template.Make(slot.Transform);
            icon.SetIcon(rewards[i], true);
            icon.SetIconScale(size, size);
        }
    }
}
