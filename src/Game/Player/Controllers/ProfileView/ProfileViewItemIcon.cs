using Collection;
using Engine.Assets;
using Engine.UI;

namespace Game.App;

/// <summary>One piece of another player's look in the view-only profile: its picture and, when it can be bought, its price; a tap
/// opens what the piece is and how to get it.</summary>
public static class ProfileViewItemIcon
{
    public const float Width = 84;
    public const float Height = 104;
    public const float Pitch = Width + 8;

    public static RectTransform Create(RectTransform row, int index, CollectionItem item, CurrencyRewardSource? cost, Action onTap)
    {
        var cell = UiParts.Rect("Item_" + item.Reward?.GetIdentifier(), row, 0, 0, Width, Height);
        cell.AnchorMin = cell.AnchorMax = new System.Numerics.Vector2(0, 0.5f);
        cell.AnchoredPosition = new System.Numerics.Vector2(index * Pitch + Pitch / 2, 0);
        UiParts.Art(cell, "art/ui/panel");
        cell.GameObject.AddComponent<Button>().OnClick.AddListener(onTap);
        var picture = UiParts.Rect("Picture", cell, 0, 12, 70, 70).GameObject.AddComponent<Image>(i => (i.PreserveAspect, i.Type, i.RaycastTarget) = (true, ImageType.Simple, false));
        picture.Sprite = GameAssets.For(cell.Runtime).LoadSprite(CollectionItemPicture.AddressOf(item.Reward) ?? CollectionItemPicture.FallbackAddress, out _);
        if (cost is null)
            return cell;
        UiParts.Icon(cell, cost.GetIcon(), -22, -36, 24).RaycastTarget = false;
        UiParts.Label(UiParts.Rect("Price", cell, 12, -35, 50, 26), cost.Amount.ToString("N0"), 18).RaycastTarget = false;
        return cell;
    }
}
