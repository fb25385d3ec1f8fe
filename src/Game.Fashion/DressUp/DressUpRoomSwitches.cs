/*
 * Lays out the Owned/Shop switch in the room's header and wires it to the controller. Category
 * makes a root with two pill-shaped buttons from Side, adds the animator and the toggle component
 * that holds them, then registers the clicks and hands the toggle to the room, which shows, hides
 * and sets it through CategoryToggle.
 */
using Engine.UI;

namespace Fashion;

/// <summary>Builds the controls beside the section header: the Owned/Shop switch on the right and the "View all" button on the left.</summary>
public static class DressUpRoomSwitches
{
    public const string OwnedSideName = "OwnedCategory";
    public const string ShopSideName = "ShopCategory";
    public const float HeaderY = -96;

    public static DressUpCategoryToggle Category(RectTransform content, DressUpUIController room)
    {
        // Each side is 76 wide, half of the root's 152, and sits 38, half a side, either way of
        // the root's origin; change one number and the others must follow.
        var root = UiParts.Rect("CategorySwitch", content, 186, HeaderY, 152, 40);
        var owned = Side(root, OwnedSideName, "Owned", -38);
        var shop = Side(root, ShopSideName, "Shop", 38);
        var animator = root.GameObject.AddComponent<Engine.Animation.Animator>(a => a.Controller = DressUpCategoryAnimations.Controller());
        var toggle = root.GameObject.AddComponent<DressUpCategoryToggle>(t => (t.Controller, t.Animator, t.OwnedSide, t.ShopSide) = (room, animator, owned, shop));
        owned.OnClick.AddListener(() => toggle.SetCategory(DressUpCategoryToggle.Category.Owned));
        shop.OnClick.AddListener(() => toggle.SetCategory(DressUpCategoryToggle.Category.Shop));
        room.CategoryToggle = toggle;
        return toggle;
    }

    private static Button Side(RectTransform root, string name, string caption, float x)
    {
        var rect = UiParts.Rect(name, root, x, 0, 76, 40);
        UiParts.Art(rect, Common.PillTab.UnselectedArt);
        UiParts.Label(UiParts.Rect("Label", rect, 0, 2, 66, 30), caption, 20, colour: Engine.Rendering.Color.White);
        return rect.GameObject.AddComponent<Button>();
    }
}
