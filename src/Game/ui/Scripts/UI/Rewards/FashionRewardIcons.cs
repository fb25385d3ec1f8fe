/*
 * Adds two templates to the manager's icon list, each pairing a reward type with a picture address
 * and a factory that builds the icon under a given parent. The factories take the rectangle,
 * picture and caption from GameRewardIcons, so these icons share the layout of the icons built
 * there.
 */
using Engine.UI;
using Fashion;

namespace Common;

/// <summary>The icons of clothing pieces (picture and level) and of crowns (crown and "xN").</summary>
public static class FashionRewardIcons
{
    public static void Register(RewardsManager manager) => manager.RewardIcons.Icons.AddRange(
    [
        new RewardIconTemplate(typeof(FashionPieceReward), Collection.CollectionItemPicture.FallbackAddress, static parent =>
        {
            var icon = GameRewardIcons.Make<FashionPieceRewardIcon>(parent, Collection.CollectionItemPicture.FallbackAddress, out var rect);
            icon.LevelText = GameRewardIcons.Caption(rect, "Level");
            return icon;
        }),
        new RewardIconTemplate(typeof(FashionCrownReward), FashionCrownRewardIcon.Picture, static parent =>
        {
            var icon = GameRewardIcons.Make<FashionCrownRewardIcon>(parent, FashionCrownRewardIcon.Picture, out var rect);
            icon.CountText = GameRewardIcons.Caption(rect, "Count");
            return icon;
        }),
    ]);
}
