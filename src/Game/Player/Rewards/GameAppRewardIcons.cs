/*
 * Ties reward types to a picture and a function that builds the matching icon under a given
 * parent. Configure appends these templates to the manager's list, and the build functions lean on
 * GameRewardIcons to make the icon and its caption.
 */
namespace Game.App;

/// <summary>The icon templates of the game's own rewards: Zintos (the cash picture), the view bonus (a star) and a gacha box (the closed box) and a chest (the closed chest).</summary>
public static class GameAppRewardIcons
{
    /// <summary>
    /// AddRange appends to what the list already holds, so a second call on the same manager would
    /// add a second set of templates.
    /// </summary>
    public static void Configure(RewardsManager manager) => manager.RewardIcons.Icons.AddRange(
    [
        new RewardIconTemplate(typeof(ZTReward), "art/icons/cash", parent =>
        {
            var icon = GameRewardIcons.Make<ZTRewardIcon>(parent, "art/icons/cash", out var rect);
            icon.CountText = GameRewardIcons.Caption(rect, "Count");
            return icon;
        }),
        new RewardIconTemplate(typeof(ViewBonusReward), "art/icons/star", parent =>
        {
            var icon = GameRewardIcons.Make<ViewBonusRewardIcon>(parent, "art/icons/star", out var rect);
            // ViewBonusRewardIcon shows no amount while CountText is null, so the caption has to
            // be attached here.
            icon.CountText = GameRewardIcons.Caption(rect, "Count");
            return icon;
        }),
        new RewardIconTemplate(typeof(Events2.CollectionEventBonusReward), "art/gems/gem_red", parent =>
        {
            var icon = GameRewardIcons.Make<Events2.CollectionEventBonusRewardIcon>(parent, "art/gems/gem_red", out var rect);
            icon.CountText = GameRewardIcons.Caption(rect, "Count");
            return icon;
        }),
        new RewardIconTemplate(typeof(Gacha.GachaReward), Gacha.GachaRewardIcon.Picture,
            static parent => Gacha.GachaRewardIcon.Hooked(GameRewardIcons.Make<Gacha.GachaRewardIcon>(parent, Gacha.GachaRewardIcon.Picture, out _))),
        new RewardIconTemplate(typeof(ChestReward), ChestRewardIcon.Picture, static parent => GameRewardIcons.Make<ChestRewardIcon>(parent, ChestRewardIcon.Picture, out _)),
    ]);
}
