/*
 * Assembles the season chest popup in code and wires its buttons, leaving the season's own content
 * to SeasonGachaDialog.Initialize. Create builds the frame, then the header, token balance, chest
 * page and multi-roll page, storing in the dialog's properties the parts it updates later. Page
 * and MaxRollsPage each return a SeasonChestPageUI, but only the first gets a chest button,
 * message line and skin. Positions are offsets within the parent, so moving a page moves
 * everything on it.
 */
using Collection;
using Engine.Rendering;
using Engine.UI;

namespace Events2;

/// <summary>Builds the season chest's dialog: the title, the season's time left, the token balance, the chest (a tap shows what
/// it holds), the "Open" price button with the refusal line under it, and the info and close buttons.</summary>
public static class SeasonGachaDialogTemplate
{
    public const string ObjectName = "SeasonGachaDialog";
    public const string ChestArt = "art/chests/chest_closed";

    public static SeasonGachaDialog Create(Runtime runtime)
    {
        // The default name is only a first title; Initialize replaces it with the one from
        // GetDisplayName.
        var dialog = PopupDialogBuilder.Build<SeasonGachaDialog>(runtime, ObjectName, SeasonGachaDialog.DefaultDisplayName, 500, 800, SeasonScreenParts.ChestSortingOrder);
        var frame = dialog.Frame!;
        dialog.SkinningUI = dialog.GameObject.AddComponent<Common.Skinning.SkinningUI>();
        // The slots have to exist before Initialize runs the skin over them.
        Common.Skinning.ThemeSkin.AddSlots(dialog.SkinningUI, frame.GetComponent<Image>());
        dialog.SeasonHeader = SeasonScreenParts.Header(frame, 284);
        dialog.SeasonHeader.TitleText!.Color = UiParts.Ink;
        SeasonScreenParts.Tokens(frame, 0, 210);
        dialog.ChestPage = Page(frame);
        // The row is parented to the chest page, so that page must be built first.
        dialog.ItemsRow = Gacha.GachaItemsRow.Create(dialog.ChestPage.GetComponent<RectTransform>()!, 0, -28, 440, 124);
        dialog.MaxRollsPage = MaxRollsPage(frame, out var caption);
        dialog.MaxRollsCaption = caption;
        // OpenInfoDialog calls this factory on each tap and does nothing while it is unset.
        dialog.DialogPrefab = SeasonInfoDialogTemplates.Chest;
        var info = SeasonPassUiParts.SmallButton(frame, "InfoButton", "?", 196, 210, 44, "art/ui/button_blue");
        info.OnClick.AddListener(dialog.OpenInfoDialog);
        DialogParts.CloseCross(dialog, dialog.CloseDialog);
        dialog.GameObject.AddComponent<DialogBackKey>(k => k.Dialog = dialog);
        return dialog;
    }

    /// <summary>The "open every chest the balance covers" button under the single one.</summary>
    private static SeasonChestPageUI MaxRollsPage(RectTransform frame, out TextElement caption)
    {
        var page = UiParts.Rect("MaxRollsPage", frame, 0, -300, 300, 60);
        var buy = UiParts.Rect("PurchaseButton", page, 0, 0, 280, 56);
        UiParts.Art(buy, "art/ui/button_gold");
        // Starts empty because the text depends on the balance; it goes out to the dialog, whose
        // RefreshPages writes the roll count and cost.
        caption = UiParts.Label(UiParts.Rect("Caption", buy, 0, 3, 250, 40), "", 24, colour: Color.White);
        // The label lies over the button, so it must not take the taps meant for it.
        caption.RaycastTarget = false;
        var button = buy.GameObject.AddComponent<Button>();
        var price = buy.GameObject.AddComponent<PurchaseButton>(p => p.Button = button);
        button.OnClick.AddListener(price.OnTapped);
        // Only the purchase button is set, so SeasonChestPageUI has to cope with a page that has
        // no chest button, message or skin.
        return page.GameObject.AddComponent<SeasonChestPageUI>(p => p.PurchaseButton = price);
    }

    private static SeasonChestPageUI Page(RectTransform frame)
    {
        var page = UiParts.Rect("ChestPage", frame, 0, -40, 460, 500);
        var chest = UiParts.Rect("ChestButton", page, 0, 160, 200, 170);
        // A fully transparent image gives the chest button a tap area of 200 by 170, independent
        // of the icon drawn on it.
        chest.GameObject.AddComponent<Image>(i => i.Color = Color.White.WithAlpha(0));
        UiParts.Icon(chest, ChestArt, 0, 0, 170);
        var chestButton = chest.GameObject.AddComponent<Button>();
        UiParts.Label(UiParts.Rect("Hint", page, 0, 62, 420, 30), "Tap the chest to see what's inside", 20, bold: false).RaycastTarget = false;
        var buy = UiParts.Rect("PurchaseButton", page, 0, -142, 280, 84);
        UiParts.Art(buy, "art/ui/button_green");
        UiParts.Label(UiParts.Rect("Caption", buy, -56, 4, 120, 56), "Open", 30, colour: Color.White).RaycastTarget = false;
        var price = PurchaseButton.Add(buy, (44, 3, 44), (100, 4, 80, 56), 30);
        price.Button!.OnClick.AddListener(price.OnTapped);
        var message = UiParts.Label(UiParts.Rect("Message", page, 0, -205, 420, 30), "", 22, bold: false, colour: Color.FromHex("#C0392B"));
        message.RaycastTarget = false;
        // The page has a SkinningUI of its own, apart from the dialog's, which is the one
        // Initialize runs directly.
        var skin = page.GameObject.AddComponent<Common.Skinning.SkinningUI>();
        return page.GameObject.AddComponent<SeasonChestPageUI>(p => (p.PurchaseButton, p.ChestButton, p.MessageText, p.SkinningUI) = (price, chestButton, message, skin));
    }
}
