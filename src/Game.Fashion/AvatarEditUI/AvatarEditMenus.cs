using Engine.Rendering;
using Engine.UI;

namespace Fashion;

/// <summary>Builds the two edit menus the onboarding and the profile's editor share: BODY (size with the skin-tone slider,
/// torso, hips) and HEAD (the hair styles with the hair colours under them, and two lines of eye colour swatches, zoomed to the head), each tabs
/// over one page per attribute.</summary>
public static class AvatarEditMenus
{
    public const float Width = 520;
    private const float TabsY = 150;
    private const float PageY = -30;

    public static List<AvatarEditMenuTypePair> Build(Component parent, float y)
    {
        var body = Menu(parent, "BodyMenu", y, FashionOutfitViewSnapshotType.NONE,
            [("Body", FashionAvatarAttribute.Size), ("Torso", FashionAvatarAttribute.Torso), ("Hips", FashionAvatarAttribute.Hips)]);
        var head = Menu(parent, "HeadMenu", y, FashionOutfitViewSnapshotType.HALF_BODY,
            [("Hair", FashionAvatarAttribute.Hair), ("Eyes", FashionAvatarAttribute.EyeColor)]);
        return [new AvatarEditMenuTypePair(AvatarEditType.BODY, body), new AvatarEditMenuTypePair(AvatarEditType.HEAD, head)];
    }

    private static AvatarEditMenu Menu(Component parent, string name, float y, FashionOutfitViewSnapshotType zoom, (string Caption, FashionAvatarAttribute Attribute)[] tabs)
    {
        var rect = UiParts.Rect(name, parent, 0, y, Width, 380);
        var menu = rect.GameObject.AddComponent<AvatarEditMenu>(m => m.SnapshotType = zoom);
        var tabRow = UiParts.Rect("Tabs", rect, 0, TabsY, Width, 60);
        menu.TabGroup = tabRow.GameObject.AddComponent<AvatarEditTabGroup>();
        for (var i = 0; i < tabs.Length; i++)
        {
            var page = Page(rect, tabs[i].Attribute);
            menu.Pages.Add(page);
            menu.TabGroup.TabToggles.Add(AvatarEditTabToggle.Create(tabRow, tabs[i].Caption, tabs[i].Attribute, (i - (tabs.Length - 1) / 2f) * (AvatarEditTabToggle.Width + 16), 0, page.GameObject));
        }
        return menu;
    }

    private static AvatarEditMenuPage Page(RectTransform menu, FashionAvatarAttribute attribute)
    {
        var rect = UiParts.Rect("Page_" + attribute, menu, 0, PageY, Width, 300);
        if (attribute == FashionAvatarAttribute.Hair)
            return HairPage(rect);
        if (attribute == FashionAvatarAttribute.EyeColor)
            return rect.GameObject.AddComponent<AvatarEditMenuPage>(p => (p.Attribute, p.ToggleWidth, p.ToggleHeight, p.MenuLineSpacing, p.FirstLineY) = (attribute, 84, 84, 24, 60));
        if (attribute != FashionAvatarAttribute.Size)
            return rect.GameObject.AddComponent<AvatarEditMenuPage>(p => (p.Attribute, p.MenuLineSpacing) = (attribute, 8));
        var slider = SkinToneSlider(rect);
        return rect.GameObject.AddComponent<AvatarEditMenuPageWithSlider>(p => (p.Attribute, p.Slider, p.SelectSfx) = (attribute, slider, SoundManager.ButtonSound.CLICK_SFX));
    }

    /// <summary>Two lines of hair styles, a little lower than the other pages' toggles, and one line of colour swatches under them.</summary>
    private static AvatarEditMenuPageSplitAttribute HairPage(RectTransform page)
    {
        var colours = UiParts.Rect("HairColours", page, 0, -92, Width, 48);
        return page.GameObject.AddComponent<AvatarEditMenuPageSplitAttribute>(p =>
        {
            (p.Attribute, p.ToggleHeight, p.MenuLineSpacing, p.FirstLineY) = (FashionAvatarAttribute.Hair, 96, 8, 94);
            (p.SecondAttribute, p.SecondTogglesParent, p.MaxNumButtonsPerSecondLine, p.SecondToggleHeight, p.SecondMenuLineSpacing) =
                (FashionAvatarAttribute.HairColor, colours, 8, 48, 12);
        });
    }

    /// <summary>A bar in the four skin tones of the body art, lightest on the left, with a round handle.</summary>
    private static Slider SkinToneSlider(RectTransform page)
    {
        var rect = UiParts.Rect("SkinToneSlider", page, 0, -44, 420, 56);
        UiParts.Art(rect, "art/ui/panel");
        string[] tones = ["#F5C4AC", "#DDA27A", "#B3744C", "#6E432B"];
        for (var i = 0; i < tones.Length; i++)
            UiParts.Rect("Tone" + i, rect, -157.5f + i * 105, 0, 105, 30).GameObject.AddComponent<Image>(image =>
                (image.Color, image.RaycastTarget) = (Color.FromHex(tones[i]), false));
        var handleArea = UiParts.Stretched("HandleArea", rect);
        var handle = UiParts.Rect("Handle", handleArea, 0, 0, 40, 0);
        UiParts.Art(handle, "art/ui/badge_gold", ImageType.Simple).RaycastTarget = false;
        UiParts.Label(UiParts.Rect("Caption", page, 0, -92, 420, 34), "Skin tone", 22, bold: false);
        return rect.GameObject.AddComponent<Slider>(s => s.HandleRect = handle);
    }
}
