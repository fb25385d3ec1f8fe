using Common.Skinning;
using Engine.Assets;
using Engine.UI;

namespace Events2.LeaderboardEvent;

/// <summary>The leaderboard event's views wear its configuration's skin: the shared theme slots on a view's frame, and the art of
/// each reward tier from slots named by the tier's index. A slot the skin leaves out keeps the view's own art.</summary>
public static class LeaderboardSkin
{
    public static string RankRangeBackgroundSlot(int index) => "leaderboard_rank_range_background_" + index;

    public static string RankRangeHeaderSlot(int index) => "leaderboard_rank_range_header_" + index;

    public static string TrophySlot(int index) => "leaderboard_trophy_" + index;

    public static string RewardBackgroundSlot(int index) => "leaderboard_reward_background_" + index;

    /// <summary>Theme slots on the view's frame (and accent), to be run with <see cref="Run"/>.</summary>
    public static SkinningUI Attach(RectTransform frame, Image? accent = null)
    {
        var ui = frame.GameObject.AddComponent<SkinningUI>();
        ThemeSkin.AddSlots(ui, frame.GetComponent<Image>(), accent);
        return ui;
    }

    public static void Run(SkinningUI? ui, LeaderboardEvent e) => ui?.Run(ThemeSkin.WithDefaults(e.GetSkinningConfig()));

    /// <summary>The tier's background, header and trophy from the skin's slots of its index, where the skin has them.</summary>
    public static void ApplyTier(LeaderboardEvent e, int index, Image? background, Image? header, Image? trophy)
    {
        if (e.GetSkinningConfig() is not { } skin)
            return;
        Show(skin, RankRangeBackgroundSlot(index), background);
        Show(skin, RankRangeHeaderSlot(index), header);
        Show(skin, TrophySlot(index), trophy);
    }

    public static void Show(SkinningConfig skin, string slot, Image? image)
    {
        if (image is not null && skin.GetImage(slot, logErrorIfMissing: false) is { } address)
            image.Sprite = GameAssets.For(image.Runtime).LoadSprite(address, out _);
    }
}
