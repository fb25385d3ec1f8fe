/*
 * Builds the makeup box dialog's objects and stores them in the dialog's properties, without
 * reading any box or event. Create makes the popup first, then has helpers add the timer, chest,
 * crown bar and purchase area to its frame. The title, box picture, progress and price are filled
 * in later by the dialog's Initialize and its refresh methods. Taps are wired here to the dialog's
 * own handlers.
 */
using Collection;
using Common.Skinning;
using Engine.Rendering;
using Engine.UI;
using Gacha;

namespace Events2.MakeupBox;

/// <summary>Builds the makeup boxes' dialog: the title, the time left, the box (a tap shows what it holds), the collection's
/// crown bar, the box's items, "OPEN NOW (n/max)" over the price button with the refusal line, and the close cross.</summary>
public static class MakeupGachaDialogTemplate
{
    public const string ObjectName = "MakeupGachaDialog";
    public const int SortingOrder = Events2.SeasonScreenParts.ChestSortingOrder;

    public static MakeupGachaDialog Create(Runtime runtime)
    {
        var dialog = PopupDialogBuilder.Build<MakeupGachaDialog>(runtime, ObjectName, "", 500, 800, SortingOrder);
        var frame = dialog.Frame!;
        dialog.SkinningUI = dialog.GameObject.AddComponent<SkinningUI>();
        // Slots are added while building because Initialize later runs the box's theme on this
        // component.
        ThemeSkin.AddSlots(dialog.SkinningUI, frame.GetComponent<Image>());
        dialog.TimerView = Timer(frame);
        Chest(frame, out var chestImage).OnClick.AddListener(dialog.OnChestClicked);
        dialog.ChestImage = chestImage;
        UiParts.Label(UiParts.Rect("Hint", frame, 0, 78, 420, 28), "Tap the box to see what's inside", 20, bold: false).RaycastTarget = false;
        (dialog.Slider, dialog.ProgressText) = CrownBar(frame);
        dialog.CollectionSection = GachaItemsRow.Create(frame, 0, -86, 440, 124);
        Purchase(dialog, frame);
        DialogParts.CloseCross(dialog, dialog.OnCloseClicked);
        // The back key shares OnCloseClicked with the cross, so both ways out follow the same
        // path.
        dialog.GameObject.AddComponent<DialogBackKey>(k => (k.Dialog, k.Back) = (dialog, dialog.OnCloseClicked));
        return dialog;
    }

    /// <summary>
    /// The time texts start empty; the dialog's Update rewrites them, passing zero when it has no
    /// active event.
    /// </summary>
    private static TimerView Timer(RectTransform frame)
    {
        var pill = UiParts.Rect("Timer", frame, 0, 292, 300, 36);
        UiParts.Art(pill, "art/ui/button_blue").RaycastTarget = false;
        UiParts.Label(UiParts.Rect("Caption", pill, -62, 2, 150, 28), "Ends in", 20, colour: Color.White).RaycastTarget = false;
        var hours = UiParts.Label(UiParts.Rect("Hours", pill, 64, 2, 140, 28), "", 22, colour: Color.White);
        var days = UiParts.Label(UiParts.Rect("Days", pill, 64, 2, 140, 28), "", 22, colour: Color.White);
        return pill.GameObject.AddComponent<TimerView>(t => (t.HoursTimerText, t.DaysTimerText) = (hours, days));
    }

    private static Button Chest(RectTransform frame, out Image image)
    {
        var chest = UiParts.Rect("ChestButton", frame, 0, 180, 200, 170);
        // Alpha 0 keeps this image invisible while it gives the button a 200 by 170 surface to
        // tap; the visible picture is a separate child.
        chest.GameObject.AddComponent<Image>(i => i.Color = Color.White.WithAlpha(0));
        image = Gacha.RewardDialog.GachaRewardDialogs.Picture(chest, 0, 0, 170);
        return chest.GameObject.AddComponent<Button>();
    }

    private static (Image Fill, TextElement Text) CrownBar(RectTransform frame)
    {
        var bar = UiParts.Rect("CrownBar", frame, 20, 28, 360, 34);
        UiParts.Art(bar, "art/ui/progress_background").RaycastTarget = false;
        // The Filled type lets RefreshProgress show progress through FillAmount: 3 of 12 upgrades
        // gives 0.25, a quarter of the bar, and a total of zero gives 0.
        var fill = UiParts.Art(UiParts.Stretched("Fill", bar), "art/ui/progress_fill", ImageType.Filled);
        fill.RaycastTarget = false;
        var text = UiParts.Label(UiParts.Stretched("Text", bar), "", 22, colour: Color.White);
        text.RaycastTarget = false;
        UiParts.Icon(frame, "art/gacha/crown", -190, 28, 56).RaycastTarget = false;
        return (fill, text);
    }

    private static void Purchase(MakeupGachaDialog dialog, RectTransform frame)
    {
        var parent = UiParts.Rect("Purchase", frame, 0, -246, 460, 150);
        // Holds the count, button and message, so RefreshPurchaseButton hides all three at once
        // when there is no price to show.
        dialog.PurchaseButtonParent = parent.GameObject;
        dialog.PurchaseCountText = UiParts.Label(UiParts.Rect("Count", parent, 0, 52, 420, 34), "", 26);
        var buy = UiParts.Rect("PurchaseButton", parent, 0, -4, 240, 76);
        UiParts.Art(buy, "art/ui/button_green");
        dialog.PurchaseButton = PurchaseButton.Add(buy, (-40, 3, 44), (24, 4, 100, 56), 30);
        dialog.PurchaseButton.Button!.OnClick.AddListener(dialog.PurchaseButton.OnTapped);
        // The dialog listens to the PurchaseButton, while the inner Button calls OnTapped; the
        // store rows instead listen to the inner Button directly.
        dialog.PurchaseButton.AddClickListener(dialog.OnPurchaseClicked);
        // Shows why a purchase is refused, either the price's can't-afford text or the empty-box
        // message, and is blanked when a refresh finds the price affordable.
        dialog.MessageText = UiParts.Label(UiParts.Rect("Message", parent, 0, -60, 420, 28), "", 22, bold: false, colour: Color.FromHex("#C0392B"));
        dialog.MessageText.RaycastTarget = false;
    }
}
