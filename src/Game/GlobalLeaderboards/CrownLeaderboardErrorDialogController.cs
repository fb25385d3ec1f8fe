/*
 * Create builds the dialog with its text and closing controls, and SetUpDialog then picks which of
 * the two messages it shows.
 */
using Engine.UI;

namespace Game.App;

/// <summary>Says why the crown board cannot be shown: no connection, or the board could not be read.</summary>
public sealed class CrownLeaderboardErrorDialogController : BasePopupDialogController
{
    public const string ObjectName = "CrownLeaderboardErrorDialog";
    public const string DefaultErrorBodyString = "The crown board could not be loaded. Please try again in a moment.";
    public const string ConnectionErrorBodyString = "No connection. Connect to the internet to see the crown board.";

    public TextElement? ErrorBodyText { get; set; }
    public Button? OkButton { get; set; }

    public static CrownLeaderboardErrorDialogController Create(Runtime runtime)
    {
        var dialog = DialogParts.Build<CrownLeaderboardErrorDialogController>(runtime, ObjectName, "Crown Board", 440, 360, 230, null);
        var frame = dialog.Frame!;
        // Starts with the general message, so a dialog opened without SetUpDialog still has a text
        // to show.
        dialog.ErrorBodyText = UiParts.Label(UiParts.Rect("Body", frame, 0, 20, 360, 120), DefaultErrorBodyString, 24, bold: false);
        dialog.OkButton = UiParts.Button(frame, "OkButton", "OK", 0, -110, 200, "art/ui/button_green");
        dialog.OkButton.OnClick.AddListener(dialog.CloseDialog);
        DialogParts.CloseCross(dialog, dialog.CloseDialog);
        // The back key is given this dialog as its target, alongside the OK button and the cross,
        // which both call CloseDialog.
        dialog.GameObject.AddComponent<DialogBackKey>(k => k.Dialog = dialog);
        return dialog;
    }

    /// <summary>
    /// The chosen text stays until the next call, so a reused dialog needs this before each
    /// opening: after true, a later read failure would otherwise still show the connection message.
    /// </summary>
    public void SetUpDialog(bool isConnectionError)
    {
        if (ErrorBodyText is not null)
            ErrorBodyText.Text = isConnectionError ? ConnectionErrorBodyString : DefaultErrorBodyString;
    }
}
