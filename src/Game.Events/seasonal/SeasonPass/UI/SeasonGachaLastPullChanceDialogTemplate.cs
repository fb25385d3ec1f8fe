/*
 * Lays out the last-chance popup and hands the dialog the parts it later works with. Create builds
 * the frame, the chest, the message and the token plate, then calls ClaimButton for the purchase
 * part, whose page also receives the chest's button. No event is read here, so the token amount
 * and the claim caption stay blank until SeasonGachaLastPullChanceDialog.Initialize fills them.
 */
using Collection;
using Engine.Rendering;
using Engine.UI;

namespace Events2;

/// <summary>Builds the last-pull chance: the season chest's title, the chest (a tap shows what it holds), the token balance against
/// one chest's price, and the button that opens every chest the balance covers.</summary>
public static class SeasonGachaLastPullChanceDialogTemplate
{
    public const string ObjectName = "SeasonGachaLastPullChanceDialog";
    public const string Message = "The season is over! Spend your tokens on the season chest before they turn into cash.";

    public static SeasonGachaLastPullChanceDialog Create(Runtime runtime)
    {
        // The title starts as the gacha's default display name; Initialize replaces it through
        // SetTitleText.
        var dialog = PopupDialogBuilder.Build<SeasonGachaLastPullChanceDialog>(runtime, ObjectName, SeasonGachaDialog.DefaultDisplayName, 480, 620, SeasonPassDialogTemplate.SortingOrder);
        var frame = dialog.Frame!;
        dialog.SkinningUI = Common.Skinning.ThemeSkin.AddTo(dialog.GameObject, frame.GetComponent<Image>(), title: dialog.TitleText);
        var chest = UiParts.Rect("ChestButton", frame, 0, 120, 200, 170);
        // With alpha 0 this image draws nothing, so the player sees only the chest icon placed
        // inside it.
        chest.GameObject.AddComponent<Image>(i => i.Color = Color.White.WithAlpha(0));
        UiParts.Icon(chest, SeasonGachaDialogTemplate.ChestArt, 0, 0, 170);
        var chestButton = chest.GameObject.AddComponent<Button>();
        UiParts.Label(UiParts.Rect("Text", frame, 0, -10, 400, 80), Message, 22, bold: false).RaycastTarget = false;
        var tokens = UiParts.Rect("Tokens", frame, 0, -80, 220, 44);
        UiParts.Art(tokens, "art/ui/button_blue").RaycastTarget = false;
        UiParts.Icon(tokens, SeasonTokenArt.Address(), -80, 0, 36);
        dialog.TokenAmountText = UiParts.Label(UiParts.Rect("Amount", tokens, 16, 2, 160, 34), "", 24, colour: Color.White);
        dialog.TokenAmountText.RaycastTarget = false;
        dialog.SeasonChestPageUI = ClaimButton(frame, chestButton, out var caption);
        dialog.ClaimButtonText = caption;
        // The cross must go through the dialog's own CloseDialog, which marks the last-pull dialog
        // as shown on the event before it destroys the dialog.
        DialogParts.CloseCross(dialog, dialog.CloseDialog);
        dialog.GameObject.AddComponent<DialogBackKey>(k => k.Dialog = dialog);
        return dialog;
    }

    private static SeasonChestPageUI ClaimButton(RectTransform frame, Button chestButton, out TextElement caption)
    {
        var page = UiParts.Rect("ChestPage", frame, 0, -180, 300, 110);
        var buy = UiParts.Rect("PurchaseButton", page, 0, 20, 280, 70);
        UiParts.Art(buy, "art/ui/button_gold");
        // The caption goes back through the out parameter because the dialog, not the chest page,
        // writes its text once the number of pulls is known.
        caption = UiParts.Label(UiParts.Rect("Caption", buy, 0, 3, 250, 50), "", 30, colour: Color.White);
        caption.RaycastTarget = false;
        var button = buy.GameObject.AddComponent<Button>();
        var price = buy.GameObject.AddComponent<PurchaseButton>(p => p.Button = button);
        // A tap reaches the purchase only through this listener, which is why the PurchaseButton
        // is created first.
        button.OnClick.AddListener(price.OnTapped);
        var message = UiParts.Label(UiParts.Rect("Message", page, 0, -34, 300, 28), "", 20, bold: false, colour: Color.FromHex("#C0392B"));
        message.RaycastTarget = false;
        return page.GameObject.AddComponent<SeasonChestPageUI>(p => (p.PurchaseButton, p.ChestButton, p.MessageText) = (price, chestButton, message));
    }
}
