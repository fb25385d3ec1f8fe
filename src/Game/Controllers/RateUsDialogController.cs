using Engine.UI;

namespace Game.App;

/// <summary>Asks the player to rate the game in the store; closing plays its closing animation and then destroys it, so the next
/// opening makes it anew.</summary>
public sealed class RateUsDialogController : BasePopupDialogController
{
    public const string ObjectName = "RateUsDialog";

    public Button? RateButton { get; set; }

    public static RateUsDialogController Create(Runtime runtime, Transform? parent = null)
    {
        var dialog = DialogParts.Build<RateUsDialogController>(runtime, ObjectName, "Rate us", 440, 460, 215, parent);
        var frame = dialog.Frame!;
        UiParts.Icon(frame, "art/icons/star", 0, 100, 110);
        UiParts.Label(UiParts.Rect("Text", frame, 0, 0, 380, 90), "Enjoying Couture Cascade? Tell other players what you think in the store.", 22, bold: false);
        dialog.RateButton = UiParts.Button(frame, "RateButton", "Rate us", 0, -140, 260, "art/ui/button_green");
        dialog.RateButton.OnClick.AddListener(dialog.OnPress_RateUs);
        DialogParts.CloseCross(dialog, dialog.CloseDialog);
        dialog.DestroyWhenClosed = true;
        dialog.GameObject.AddComponent<DialogBackKey>(k => k.Dialog = dialog);
        return dialog;
    }

    public void OnPress_RateUs()
    {
        ApplicationRuntime.RequestApplicationStoreReview();
        CloseDialog();
    }
}
