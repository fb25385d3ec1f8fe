/*
 * Lays out the pieces that the no-ads panel and dialog have in common, keeping no state of its
 * own.
 */
using Engine.Rendering;
using Engine.UI;

namespace Common;

/// <summary>The look shared by the no-ads panel and dialog: the reward icons of the offer in a row.</summary>
public static class NoAdsOfferView
{
    public static void ShowRewards(RectTransform row, IReadOnlyList<Reward> rewards)
    {
        // The children are copied to a list first, so destroying them cannot disturb the
        // enumeration.
        foreach (var child in row.Transform.Children.ToList())
            Component.Destroy(child.GameObject);
        var side = row.Size.Y;
        for (var i = 0; i < rewards.Count; i++)
        {
            // Centres the row on x = 0: with a height of 90 the step is 102, so three rewards sit
            // at -102, 0 and 102, and two at -51 and 51.
            var slot = UiParts.Rect("Reward" + i, row, (i - (rewards.Count - 1) / 2f) * (side + 12), 0, side, side);
            // A null icon, or no rewards manager, falls back to the reward's name.
            if (RewardsManager.Instance?.CreateRewardIcon(rewards[i], slot) is null)
                UiParts.Label(slot, rewards[i].GetName(), 20);
        }
    }

    public static RectTransform Badge(RectTransform parent, string name, float x, float y, string text, out TextElement label)
    {
        var badge = UiParts.Rect(name, parent, x, y, 170, 44);
        UiParts.Art(badge, "art/ui/button_gold");
        label = UiParts.Label(UiParts.Rect("Text", badge, 0, 2, 150, 34), text, 20, colour: Color.White);
        return badge;
    }
}
