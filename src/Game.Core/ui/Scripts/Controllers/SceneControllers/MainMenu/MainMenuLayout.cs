using Engine.Rendering;
using Engine.UI;

namespace Common;

/// <summary>The main menu's page layout: the pages side by side, each one screen wide, their titles in page order, and the ribbon
/// heading a page carries at its top.</summary>
public static class MainMenuLayout
{
    public const float Width = ScreenFit.DesignWidth;
    public static readonly string[] PageTitles = ["Shop", "Looks", "Home", "Events", "Crowns"];

    public static RectTransform Heading(RectTransform page, string title, float y = 330)
    {
        var ribbon = UiParts.Rect("Heading", page, 0, y, 400, 76);
        UiParts.Art(ribbon, "art/ui/button_pink");
        UiParts.Label(UiParts.Rect("Title", ribbon, 0, 4, 360, 56), title, 36, colour: Color.White);
        return ribbon;
    }
}
