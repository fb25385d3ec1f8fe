using Engine.Rendering;
using Engine.UI;

namespace Common;

/// <summary>The main menu's page layout: the pages side by side, each one screen wide, their titles in page order, and the ribbon
/// heading a page carries at its top.</summary>
public static class MainMenuLayout
{
    public const float Width = ScreenFit.DesignWidth;
    public static readonly string[] PageTitles = ["Shop", "Looks", "Home", "Events", "Crowns"];

    /// <summary>The heading's centre above the page's centre, and its height.</summary>
    public const float HeadingY = 330;
    public const float HeadingHeight = 76;

    /// <summary>The heading's lower edge above the page's centre: what a page puts under its heading starts below it.</summary>
    public const float UnderHeading = HeadingY - HeadingHeight / 2;

    public static RectTransform Heading(RectTransform page, string title, float y = HeadingY)
    {
        var ribbon = UiParts.Rect("Heading", page, 0, y, 400, HeadingHeight);
        UiParts.Art(ribbon, "art/ui/button_pink");
        UiParts.Label(UiParts.Rect("Title", ribbon, 0, 4, 360, 56), title, 36, colour: Color.White);
        return ribbon;
    }
}
