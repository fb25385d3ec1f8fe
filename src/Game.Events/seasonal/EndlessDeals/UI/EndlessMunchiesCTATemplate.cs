/*
 * Assembles the button's art, tap area and caption, then attaches the EndlessMunchiesCTA to the
 * root and wires in the parts. The view manager uses Create as its default builder and calls Init
 * afterwards, so the button made here has no event yet. The right-hand column's icon parent must
 * exist.
 */
using Engine.Rendering;
using Engine.UI;

namespace Events2;

/// <summary>Builds the endless deals button of the right-hand column: the deals tag on the event backing over a caption with the time left.</summary>
public static class EndlessMunchiesCTATemplate
{
    public const int PreferredSlot = 1;

    public static EndlessMunchiesCTA Create(AllMainMenuCTAs columns)
    {
        var rect = UiParts.Rect("EndlessDealsButton", columns.RightSideEventIconParent!, 0, 0, 92, CtaColumns.IconHeight);
        UiParts.Art(rect, "art/ui/badge_gold", ImageType.Simple);
        UiParts.Icon(rect, "art/events/icon_backing", 0, 8, 78);
        var button = rect.GameObject.AddComponent<Button>();
        var icon = UiParts.Icon(rect, "art/deals/deal_tag", 0, 10, 58);
        var caption = UiParts.Rect("Caption", rect, 0, -36, 90, 28);
        UiParts.Art(caption, "art/ui/button_pink").RaycastTarget = false;
        // Both labels share one spot and start empty; TimerView receives them separately for hours
        // and days.
        var hours = Caption(caption, "Hours");
        var days = Caption(caption, "Days");
        var timer = caption.GameObject.AddComponent<TimerView>(t => (t.HoursTimerText, t.DaysTimerText) = (hours, days));
        return rect.GameObject.AddComponent<EndlessMunchiesCTA>(c =>
        {
            c.PreferredIconSlot = PreferredSlot;
            c.OnClickButton = button;
            c.Icon = icon;
            c.Timer = timer;
        });
    }

    private static TextElement Caption(RectTransform parent, string name)
    {
        var label = UiParts.Label(UiParts.Rect(name, parent, 0, 2, 82, 24), "", 18, colour: Color.White);
        // Labels ignore raycasts, as the pill does, so they do not catch taps meant for the
        // button.
        label.RaycastTarget = false;
        return label;
    }
}
