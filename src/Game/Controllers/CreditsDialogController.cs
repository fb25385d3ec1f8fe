/*
 * Builds the credits dialog from a fixed list of text lines, one label for each, and makes the
 * line with a link clickable. The OK button closes it, and a DialogBackKey is attached to it as
 * well.
 */
namespace Game.App;

/// <summary>Who made the game and what it is made with; closing destroys it, so the next opening makes it anew.</summary>
public sealed class CreditsDialogController : BasePopupDialogController
{
    public const string ObjectName = "CreditsDialog";
    public const string FontLicenceAddress = "https://openfontlicense.org";

    /// <summary>The line whose link opens the font's licence.</summary>
    public TMPro_UILinkClick? LicenceLink { get; private set; }

    /// <summary>
    /// Position and content both matter: the first line is the large bold heading, and a line
    /// containing "&lt;link&gt;" gets the click handler. LicenceLink keeps only the last such line.
    /// </summary>
    private static readonly string[] Lines =
    [
        "Couture Cascade",
        "Game design, code, art and sound: the Couture Cascade team",
        "Built with .NET and Raylib",
        "Font: Quicksand, under the <color=#C2185B><link>SIL Open Font Licence</link></color>",
        "Thank you for playing!",
    ];

    public static CreditsDialogController Create(Runtime runtime, Transform? parent = null)
    {
        var dialog = DialogParts.Build<CreditsDialogController>(runtime, ObjectName, "Credits", 440, 520, 215, parent);
        var frame = dialog.Frame!;
        for (var i = 0; i < Lines.Length; i++)
        {
            // Five lines run from y 140 down to -116. A sixth would be centred at -180 and overlap
            // the OK button at -196.
            var line = UiParts.Label(UiParts.Rect("Line" + i, frame, 0, 140 - i * 64, 380, 60), Lines[i], i == 0 ? 30 : 20, bold: i == 0);
            if (!Lines[i].Contains("<link>", StringComparison.Ordinal))
                continue;
            line.RaycastTarget = true;
            // The browser is looked up at the click, so if none is registered then, nothing opens.
            dialog.LicenceLink = line.GameObject.AddComponent<TMPro_UILinkClick>(l => l.OnClickEvents.Add(() => runtime.Singletons.Get<Platform.Browser.IExternalBrowser>()?.Open(FontLicenceAddress)));
        }
        var ok = UiParts.Button(frame, "OkButton", "OK", 0, -196, 220, "art/ui/button_green");
        ok.OnClick.AddListener(dialog.CloseDialog);
        dialog.CloseButton = ok;
        dialog.DestroyWhenClosed = true;
        dialog.GameObject.AddComponent<DialogBackKey>(k => k.Dialog = dialog);
        return dialog;
    }
}
