/*
 * Appends templates for four reward types to the manager's icon list; a template's factory
 * receives the parent rectangle the icon has to fill. Make builds the rectangle, picture and icon
 * component, Caption adds an empty label, and the factory stores that label in the property its
 * icon type offers. Counted bundles these steps for types derived from CountedRewardIcon.
 */
using Engine.Text;
using Engine.UI;

namespace Common;

/// <summary>The game's reward icon templates: coins, lives, unlimited lives and keys, each a picture with its amount or length underneath.</summary>
public static class GameRewardIcons
{
    public static void Configure(RewardsManager manager) => manager.RewardIcons.Icons.AddRange(
    [
        new RewardIconTemplate(typeof(CoinsReward), "art/icons/coin", parent => Counted<CoinsRewardIcon>(parent, "art/icons/coin")),
        new RewardIconTemplate(typeof(LivesReward), "art/icons/life", parent => Counted<LivesRewardIcon>(parent, "art/icons/life")),
        new RewardIconTemplate(typeof(InfiniteLivesReward), "art/icons/life", parent =>
        {
            var icon = Make<InfiniteLivesRewardIcon>(parent, "art/icons/life", out var rect);
            icon.TimerText = Caption(rect, "Timer");
            return icon;
        }),
        new RewardIconTemplate(typeof(KeyReward), "art/icons/key", parent =>
        {
            var icon = Make<KeyRewardIcon>(parent, "art/icons/key", out var rect);
            icon.CountText = Caption(rect, "Count");
            return icon;
        }),
    ]);

    private static T Counted<T>(RectTransform parent, string picture) where T : CountedRewardIcon, new()
    {
        var icon = Make<T>(parent, picture, out var rect);
        icon.AmountText = Caption(rect, "Amount");
        return icon;
    }

    private static T Make<T>(RectTransform parent, string picture, out RectTransform rect) where T : RewardIcon, new()
    {
        rect = UiParts.Rect(typeof(T).Name, parent, 0, 0, parent.Size.X, parent.Size.Y);
        // The shorter side sets the picture's scale, so it does not outgrow a parent that is not
        // square: 200 by 100 gives side 100, and 10 and 80 are passed on.
        var side = MathF.Min(parent.Size.X, parent.Size.Y);
        var image = UiParts.Icon(rect, picture, 0, side * 0.1f, side * 0.8f);
        var icon = rect.GameObject.AddComponent<T>();
        icon.IconImage = image;
        return icon;
    }

    private static TextElement Caption(RectTransform icon, string name)
    {
        var size = icon.SizeDelta;
        // For an icon of 100 by 100 this passes an offset of -42, a box of 120 by 30 and a text
        // size of 26.
        return UiParts.Label(UiParts.Rect(name, icon, 0, -size.Y * 0.42f, size.X * 1.2f, size.Y * 0.3f), "", size.Y * 0.26f);
    }
}
