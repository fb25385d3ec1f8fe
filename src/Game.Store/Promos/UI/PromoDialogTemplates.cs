/*
 * Assembles the widget tree of the purchasable promotion dialog and offers the pieces it is made
 * of for reuse. Purchasable lays them out from top to bottom in one frame and stores a reference
 * to each on the dialog. The texts start empty; PurchasablePromoDialog.Initialize fills them later
 * and hides the timer or the price buttons that are not needed. Nothing is kept here between
 * calls, so each call builds new objects under the given parent.
 */
using Engine.Rendering;
using Engine.UI;

namespace Common;

/// <summary>Builds the parts the promotions' dialogs share: the countdown pill, the row of reward icons, the price buttons, the
/// message line and the close cross.</summary>
public static class PromoDialogTemplates
{
    public const int SortingOrder = 230;

    public static PurchasablePromoDialog Purchasable(Runtime runtime)
    {
        var dialog = PopupDialogBuilder.Build<PurchasablePromoDialog>(runtime, PurchasablePromoDialog.DialogKey, "", 520, 600, SortingOrder);
        var frame = dialog.Frame!;
        dialog.Timer = Timer(frame, 0, 212);
        dialog.DescriptionText = UiParts.Label(UiParts.Rect("Description", frame, 0, 146, 460, 80), "", 24, bold: false);
        var panel = UiParts.Rect("RewardPanel", frame, 0, 30, 470, 150);
        UiParts.Art(panel, "art/ui/panel").RaycastTarget = false;
        dialog.RewardParent = RewardRow(panel, 440, 110);
        AddPrices(dialog, frame, 0, -110);
        dialog.MessageText = UiParts.Label(UiParts.Rect("Message", frame, 0, -190, 460, 36), "", 22, bold: false);
        DialogParts.CloseCross(dialog, dialog.CloseDialog);
        return dialog;
    }

    /// <summary>
    /// The Hours and Days labels lie over each other at the same spot in the pill, so text in both
    /// at once would overlap. TimerView receives both in its initialiser.
    /// </summary>
    public static TimerView Timer(RectTransform parent, float x, float y)
    {
        var pill = UiParts.Rect("Timer", parent, x, y, 200, 40);
        UiParts.Art(pill, "art/ui/button_blue").RaycastTarget = false;
        var hours = UiParts.Label(UiParts.Rect("Hours", pill, 0, 2, 180, 30), "", 24, colour: Color.White);
        var days = UiParts.Label(UiParts.Rect("Days", pill, 0, 2, 180, 30), "", 24, colour: Color.White);
        return pill.GameObject.AddComponent<TimerView>(t => (t.HoursTimerText, t.DaysTimerText) = (hours, days));
    }

    /// <summary>The caption of a call-to-action button, counting down.</summary>
    public static TimerView CtaCountdown(RectTransform button)
    {
        var caption = UiParts.Rect("Caption", button, 0, -36, 90, 28);
        UiParts.Art(caption, "art/ui/button_pink").RaycastTarget = false;
        var hours = UiParts.Label(UiParts.Rect("Hours", caption, 0, 2, 82, 24), "", 18, colour: Color.White);
        var days = UiParts.Label(UiParts.Rect("Days", caption, 0, 2, 82, 24), "", 18, colour: Color.White);
        (hours.RaycastTarget, days.RaycastTarget) = (false, false);
        return caption.GameObject.AddComponent<TimerView>(t => (t.HoursTimerText, t.DaysTimerText) = (hours, days));
    }

    public static RectTransform RewardRow(RectTransform parent, float width, float height)
    {
        var row = UiParts.Rect("Rewards", parent, 0, 0, width, height);
        row.GameObject.AddComponent<HorizontalLayoutGroup>(l =>
        {
            l.Spacing = 8;
            l.ChildAlignment = TextAnchor.MiddleCenter;
            // With forced expansion off, spare width is not shared out among the icons, so a short
            // row stays together in the middle.
            l.ChildForceExpandHeight = false;
            l.ChildForceExpandWidth = false;
        });
        return row;
    }

    /// <summary>Two price buttons side by side; a dialog with one price shows the first alone.</summary>
    public static void AddPrices(PurchasablePromoDialog dialog, RectTransform parent, float x, float y)
    {
        // With x = 0 the buttons sit at -105 and 105 and, at 190 wide, leave a gap of 20. The
        // order in the list matters: PurchasablePromoDialog puts its first cost on the first
        // button.
        dialog.PriceButtons.Add(UiParts.Button(parent, "PriceButton0", "", x - 105, y, 190, "art/ui/button_green"));
        dialog.PriceButtons.Add(UiParts.Button(parent, "PriceButton1", "", x + 105, y, 190, "art/ui/button_green"));
    }
}
