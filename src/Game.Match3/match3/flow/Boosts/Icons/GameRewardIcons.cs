/*
 * Builds reward icons in code. Configure registers, per reward type, a picture address and a
 * factory that runs later with the parent to fill. The factories share Make for the root, picture
 * and component, then add what their type needs: a caption, a picture per kind or a badge. Sizes
 * derive from the parent, so one template fits slots of different sizes.
 */
using Engine.UI;

namespace Common;

/// <summary>The game's reward icon templates: coins, lives, unlimited lives, boosts, unlimited boosts, powerups, room for more lives and keys, each a picture with its amount or length underneath.</summary>
public static class GameRewardIcons
{
    /// <summary>
    /// Appends to the list without looking for existing entries, so it should run once per
    /// RewardIcons.
    /// </summary>
    public static void Configure(RewardIcons icons) => icons.Icons.AddRange(
    [
        new RewardIconTemplate(typeof(CoinsReward), "art/icons/coin", parent => Counted<CoinsRewardIcon>(parent, "art/icons/coin")),
        new RewardIconTemplate(typeof(LivesReward), "art/icons/life", parent => Counted<LivesRewardIcon>(parent, "art/icons/life")),
        new RewardIconTemplate(typeof(InfiniteLivesReward), "art/icons/life", parent =>
        {
            var icon = Make<InfiniteLivesRewardIcon>(parent, "art/icons/life", out var rect);
            icon.TimerText = Caption(rect, "Timer");
            return icon;
        }),
        new RewardIconTemplate(typeof(Match3.BoostReward), BoostPictures[0].Address,
            parent => Kinded<Match3.BoostRewardIcon, Match3.BoostReward, Match3.BoostType>(parent, BoostPictures)),
        new RewardIconTemplate(typeof(Match3.InfiniteBoostReward), BoostPictures[0].Address, parent =>
        {
            // InfiniteBoostRewardIcon is no KindRewardIcon, so Kinded can't build it; its picture
            // list is filled here by hand, and its caption shows a length instead of a count.
            var icon = Make<Match3.InfiniteBoostRewardIcon>(parent, BoostPictures[0].Address, out var rect);
            icon.Icons.AddRange(BoostPictures.Select(p => new Match3.BoostIcon(p.Kind, Sprite(rect, p.Address))));
            icon.TimerText = Caption(rect, "Timer");
            return icon;
        }),
        new RewardIconTemplate(typeof(Match3.PowerupReward), PowerupPictures[0].Address,
            parent => Kinded<Match3.PowerupRewardIcon, Match3.PowerupReward, Match3.PowerupType>(parent, PowerupPictures)),
        new RewardIconTemplate(typeof(ExtraMaxLivesReward), "art/icons/life", parent =>
        {
            var icon = Make<Match3.ExtraMaxLivesRewardIcon>(parent, "art/icons/life", out var rect);
            var side = MathF.Min(rect.Size.X, rect.Size.Y);
            // With a side of 100 the badge is 36 wide and sits 30 right of and 30 above the
            // middle, over the heart's upper right corner; badge and sign ignore raycasts so they
            // don't take touches.
            var badge = UiParts.Rect("Plus", rect, side * 0.3f, side * 0.3f, side * 0.36f, side * 0.36f);
            UiParts.Art(badge, "art/ui/badge_teal").RaycastTarget = false;
            UiParts.Label(UiParts.Rect("Sign", badge, 0, side * 0.01f, side * 0.36f, side * 0.36f), "+", side * 0.3f, colour: Engine.Rendering.Color.White).RaycastTarget = false;
            return icon;
        }),
        new RewardIconTemplate(typeof(KeyReward), "art/icons/key", parent =>
        {
            var icon = Make<KeyRewardIcon>(parent, "art/icons/key", out var rect);
            icon.CountText = Caption(rect, "Count");
            return icon;
        }),
    ]);

    /// <summary>
    /// The first entry is also the template's picture and the one shown before a reward is set, so
    /// the array must not be empty and its order matters. A kind missing here gets no sprite once
    /// its reward is shown.
    /// </summary>
    public static readonly (Match3.BoostType Kind, string Address)[] BoostPictures =
    [
        (Match3.BoostType.ROCKET, "art/icons/boost_rocket"), (Match3.BoostType.BOMB, "art/icons/boost_bomb"), (Match3.BoostType.DISCO_BALL, "art/icons/boost_disco"),
    ];

    public static readonly (Match3.PowerupType Kind, string Address)[] PowerupPictures =
    [
        (Match3.PowerupType.HAMMER, "art/icons/booster_hammer"), (Match3.PowerupType.HORIZONTAL_SWEEPER, "art/powerups/rocket_horizontal"),
        (Match3.PowerupType.VERTICAL_SWEEPER, "art/powerups/rocket_vertical"), (Match3.PowerupType.SHUFFLE, "art/icons/booster_shuffle"),
    ];

    /// <summary>
    /// Loads through the assets of the runtime that owns the rect, so the icon must already hang in
    /// the tree; the out value is not needed.
    /// </summary>
    private static Engine.Rendering.Sprite Sprite(RectTransform rect, string address) => Engine.Assets.GameAssets.For(rect.Runtime).LoadSprite(address, out _);

    private static T Counted<T>(RectTransform parent, string picture) where T : CountedRewardIcon, new()
    {
        var icon = Make<T>(parent, picture, out var rect);
        icon.AmountText = Caption(rect, "Amount");
        return icon;
    }

    /// <summary>A counted icon with one picture per kind, the first kind's shown until a reward sets its own.</summary>
    private static TIcon Kinded<TIcon, TReward, TKind>(RectTransform parent, (TKind Kind, string Address)[] pictures)
        where TIcon : Match3.KindRewardIcon<TReward, TKind>, new() where TReward : Match3.KindQuantityReward<TKind> where TKind : struct, Enum
    {
        // Make comes first because its rect is what the sprites are loaded through and the caption
        // is attached to.
        var icon = Make<TIcon>(parent, pictures[0].Address, out var rect);
        foreach (var (kind, address) in pictures)
            icon.AddPicture(kind, Sprite(rect, address));
        icon.CountText = Caption(rect, "Count");
        return icon;
    }

    /// <summary>
    /// Hands back the new root through rect so that the caller can attach captions or badges to it.
    /// A parent of 120 by 100 gives a side of 100, hence a picture of 80 raised by 10, which leaves
    /// room for the caption below and keeps the picture square.
    /// </summary>
    public static T Make<T>(RectTransform parent, string picture, out RectTransform rect) where T : RewardIcon, new()
    {
        rect = UiParts.Rect(typeof(T).Name, parent, 0, 0, parent.Size.X, parent.Size.Y);
        var side = MathF.Min(parent.Size.X, parent.Size.Y);
        var image = UiParts.Icon(rect, picture, 0, side * 0.1f, side * 0.8f);
        var icon = rect.GameObject.AddComponent<T>();
        icon.IconImage = image;
        return icon;
    }

    /// <summary>
    /// Starts empty, as the icon component writes the text when it gets its reward. For an icon of
    /// 120 by 100 the label is 144 wide and 30 high, 42 below the middle, with text size 26; it is
    /// wider than the icon to fit longer texts.
    /// </summary>
    public static TextElement Caption(RectTransform icon, string name)
    {
        var size = icon.SizeDelta;
        return UiParts.Label(UiParts.Rect(name, icon, 0, -size.Y * 0.42f, size.X * 1.2f, size.Y * 0.3f), "", size.Y * 0.26f);
    }
}
