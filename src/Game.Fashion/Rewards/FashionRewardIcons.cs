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
            icon.LevelText = LevelBadge(rect);
            icon.LockIcon = LockBadge(rect);
            AddButton(icon);
            return icon;
        }),
        new RewardIconTemplate(typeof(FashionCrownReward), FashionCrownRewardIcon.Picture, static parent =>
        {
            var icon = GameRewardIcons.Make<FashionCrownRewardIcon>(parent, FashionCrownRewardIcon.Picture, out var rect);
            icon.CountText = GameRewardIcons.Caption(rect, "Count");
            return icon;
        }),
    ]);

    /// <summary>The picture's tap opens the piece's info; it stays switched off where the icon only shows the piece.</summary>
    private static void AddButton(FashionPieceRewardIcon icon)
    {
        icon.Button = icon.GameObject.AddComponent<Button>(b => b.TargetGraphic = icon.IconImage);
        icon.Button.OnClick.AddListener(icon.OnClick);
        icon.SetButtonEnabled(false);
    }

    /// <summary>A lock on the picture's top right corner, hidden until the icon asks for it.</summary>
    private static Engine.Core.GameObject LockBadge(RectTransform icon)
    {
        var size = icon.SizeDelta;
        var lockIcon = UiParts.Icon(icon, "art/icons/lock", size.X * 0.32f, size.Y * 0.3f, size.Y * 0.26f);
        lockIcon.RaycastTarget = false;
        lockIcon.GameObject.SetActive(false);
        return lockIcon.GameObject;
    }

    /// <summary>A pink pill over the foot of the picture, so the level reads on any background.</summary>
    private static TextElement LevelBadge(RectTransform icon)
    {
        var size = icon.SizeDelta;
        var badge = UiParts.Rect("Level", icon, 0, -size.Y * 0.36f, size.X * 0.86f, size.Y * 0.26f);
        UiParts.Art(badge, "art/ui/badge_pink").RaycastTarget = false;
        return UiParts.Label(UiParts.Rect("Text", badge, 0, 1, size.X * 0.8f, size.Y * 0.24f), "", size.Y * 0.2f, colour: Engine.Rendering.Color.White);
    }
}
