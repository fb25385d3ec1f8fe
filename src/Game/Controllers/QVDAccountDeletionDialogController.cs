/*
 * Builds the account deletion dialog in code and wipes the player's local data when the deletion
 * calls for it. Create lays out four pages (ask, in progress, success, failed), hands them with
 * the input field and sprites to the inherited dialog properties, and binds the buttons to
 * inherited handlers. ResetPlayerPrefs extends the inherited wipe to fashion and promo data and
 * carries three stored values across it, so its read, wipe, write and save steps must stay in that
 * order.
 */
using Engine.Assets;
using Engine.UI;

namespace Game.App;

/// <summary>The game's account deletion: the install flag, the player id and the notification choice survive the wipe of the
/// player's progress and wardrobe.</summary>
public sealed class QVDAccountDeletionDialogController : AccountDeletionDialogController
{
    public const string ObjectName = "AccountDeletionDialog";

    /// <summary>
    /// MenuDialogs calls this on first use and keeps the result, so the listeners bound here serve
    /// each later opening of the same dialog.
    /// </summary>
    public static QVDAccountDeletionDialogController Create(Runtime runtime, Transform? parent = null)
    {
        var dialog = DialogParts.Build<QVDAccountDeletionDialogController>(runtime, ObjectName, "Delete account", 480, 560, 230, parent);
        var frame = dialog.Frame!;
        var assets = GameAssets.For(runtime);
        // The four pages take the same rectangle in the frame and would overlap if shown together;
        // nothing in Create hides one, it only passes them on through the page properties.
        var ask = UiParts.Rect("DeletionPage", frame, 0, -20, 420, 460);
        UiParts.Label(UiParts.Rect("Warning", ask, 0, 140, 400, 120), "Your progress, wardrobe and name are removed from this device and the server. This cannot be undone.", 22, bold: false);
        UiParts.Label(UiParts.Rect("Ask", ask, 0, 60, 400, 34), "Type DELETE to confirm", 22);
        var field = DialogParts.TextField(ask, "ConfirmField", 0, 340, "DELETE", 12);
        var icon = UiParts.Icon(field, "art/icons/cross", 140, 0, 40);
        var delete = UiParts.Button(ask, "DeleteButton", "Delete", 0, -110, 260, "art/ui/button_pink");
        var progress = UiParts.Rect("InProgressPage", frame, 0, -20, 420, 460);
        UiParts.Label(UiParts.Rect("Text", progress, 0, 40, 400, 80), "Deleting your account...", 28);
        var success = UiParts.Rect("SuccessPage", frame, 0, -20, 420, 460);
        UiParts.Label(UiParts.Rect("Text", success, 0, 80, 400, 100), "Your account was deleted.", 28);
        var restart = UiParts.Button(success, "StartAgainButton", "Start again", 0, -60, 280, "art/ui/button_green");
        var failed = UiParts.Rect("FailedPage", frame, 0, -20, 420, 460);
        UiParts.Label(UiParts.Rect("Text", failed, 0, 100, 400, 120), "Your account could not be deleted. Check your connection and try again.", 24, bold: false);
        var retry = UiParts.Button(failed, "RetryButton", "Try again", 0, -20, 280, "art/ui/button_pink");
        var giveUp = UiParts.Button(failed, "KeepButton", "Keep my account", 0, -110, 280, "art/ui/button_grey");
        dialog.AccountDeletionPage = ask.GameObject;
        dialog.DeletionInProgressPage = progress.GameObject;
        dialog.DeletionSuccessPage = success.GameObject;
        dialog.DeletionFailedPage = failed.GameObject;
        dialog.InputField = field;
        dialog.InputFieldIcon = icon;
        dialog.CanDeleteSprite = assets.LoadSprite("art/icons/check", out _);
        dialog.CannotDeleteSprite = assets.LoadSprite("art/icons/cross", out _);
        dialog.DeleteAccountButton = delete;
        dialog.DeleteAccountButtonText = delete.GetComponentInChildren<TextElement>();
        DialogParts.CloseCross(dialog, dialog.CloseDialog);
        delete.OnClick.AddListener(dialog.OnDeleteAccountClick);
        restart.OnClick.AddListener(dialog.OnExitSuccessPage);
        retry.OnClick.AddListener(dialog.OnRetryDeletion);
        giveUp.OnClick.AddListener(dialog.OnGiveUpDeletion);
        // Blocked is evaluated on demand: it holds while the player is typing in the field, and on
        // the progress, success and failed pages.
        dialog.GameObject.AddComponent<DialogBackKey>(k =>
        {
            k.Dialog = dialog;
            k.Blocked = () => field.IsFocused || !dialog.IsDeletionPageShown;
        });
        return dialog;
    }

    public override void ResetPlayerPrefs(bool isQuittingApp)
    {
        // Without a progression store nothing at all is wiped, not even the fashion and promo
        // data.
        if (ProgressionHandler.Existing is not { } store)
            return;
        // Read before the wipe, since afterwards the stored values could be gone. A value never
        // stored comes back as its default and is then written out: an unset notification choice
        // ends up stored as true.
        var installed = store.GetBool(ApplicationRuntime.ALREADY_INSTALLED_KEY, false);
        var playerId = store.GetString(Common.DevicePlayerId.Key, "");
        var notifications = store.GetBool(ApplicationRuntime.NOTIFICATIONS_ENABLED_KEY, true);
        base.ResetPlayerPrefs(isQuittingApp);
        Fashion.FashionSaveData.DeleteAllData();
        AllPromoSaveData.DeleteAllData();
        store.SetBool(ApplicationRuntime.ALREADY_INSTALLED_KEY, installed);
        store.SetString(Common.DevicePlayerId.Key, playerId ?? "");
        store.SetBool(ApplicationRuntime.NOTIFICATIONS_ENABLED_KEY, notifications);
        // Saves only after the three values are back, so the saved state includes them.
        store.SaveImmediately();
        // InGameStats keeps level results in memory, such as the stars the menu hands out, so a
        // session that goes on must drop them too.
        if (!isQuittingApp)
            InGameStats.Instance?.ClearCache();
    }
}
