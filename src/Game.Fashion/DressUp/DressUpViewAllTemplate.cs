/*
 * Builds the wardrobe's view-all page in code, together with the button that opens it. Add wires
 * the button to the room and the arrows and cross to a DressUpViewAll component, which holds the
 * page, grid and two labels it drives. The page is left inactive, and the room receives both the
 * button's object and the component.
 */
using Engine.Rendering;
using Engine.UI;

namespace Fashion;

/// <summary>Builds the room's "View all" button beside the section header and the view-all page it opens over the room.</summary>
public static class DressUpViewAllTemplate
{
    public const string ViewAllButtonName = "ViewAllButton";
    public const string NextName = "ViewAllNext";
    public const string PreviousName = "ViewAllPrevious";

    public static DressUpViewAll Add(RectTransform content, DressUpUIController room)
    {
        var open = UiParts.Rect(ViewAllButtonName, content, -186, DressUpRoomSwitches.HeaderY, 140, 40);
        UiParts.Art(open, "art/ui/button_blue");
        UiParts.Label(UiParts.Rect("Label", open, 0, 2, 126, 30), "View all", 20, colour: Color.White);
        open.GameObject.AddComponent<Button>().OnClick.AddListener(room.OpenViewAll);
        room.ViewAllButton = open.GameObject;

        var page = UiParts.Rect("ViewAll", content, 0, -70, 540, 820);
        UiParts.Art(page, "art/ui/dialog_frame");
        // Header and count start empty because DressUpViewAll.Build writes both each time the page
        // opens or steps to another slot.
        var header = UiParts.Label(UiParts.Rect("Header", page, 0, 318, 300, 48), "", 34);
        var count = UiParts.Label(UiParts.Rect("Count", page, 0, 276, 200, 36), "", 26, bold: false);
        var previous = Arrow(page, PreviousName, "<", -190);
        var next = Arrow(page, NextName, ">", 190);
        var close = DressUpRoomPopups.Cross(page, 236, 376, 60);
        var grid = DressUpRoomGrid.Build(page, 0, -70, 500, 620);
        grid.ShowButtons = false;
        // ViewRoot is the object that carries the component itself, so Open and Close switch the
        // whole page, arrows and grid included.
        var viewAll = page.GameObject.AddComponent<DressUpViewAll>(v => (v.ViewRoot, v.Scroller, v.HeaderText, v.CountText) = (page.GameObject, grid, header, count));
        previous.OnClick.AddListener(viewAll.PreviousSlot);
        next.OnClick.AddListener(viewAll.NextSlot);
        close.OnClick.AddListener(viewAll.Close);
        page.GameObject.SetActive(false);
        room.ViewAll = viewAll;
        return viewAll;
    }

    /// <summary>
    /// Returns the button without a listener, since the component whose methods it calls is only
    /// added after both arrows exist.
    /// </summary>
    private static Button Arrow(RectTransform page, string name, string caption, float x)
    {
        var rect = UiParts.Rect(name, page, x, 318, 64, 56);
        UiParts.Art(rect, "art/ui/button_pink");
        UiParts.Label(UiParts.Rect("Label", rect, 0, 3, 50, 44), caption, 32, colour: Color.White);
        return rect.GameObject.AddComponent<Button>();
    }
}
