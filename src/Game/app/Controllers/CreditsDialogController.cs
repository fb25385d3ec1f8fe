using Common;
using Engine;
using Engine.Rendering;
using Engine.UI;

namespace Game.App;

/// <summary>Who made the game and what it is made with; closing destroys it, so the next opening makes it anew.</summary>
public sealed class CreditsDialogController : BasePopupDialogController
{
    public const string ObjectName = "CreditsDialog";

    private static readonly string[] Lines =
    [
        "Couture Cascade",
        "Game design, code, art and sound: the Couture Cascade team",
        "Built with .NET and Raylib",
        "Font: Quicksand, under the SIL Open Font Licence",
        "Thank you for playing!",
    ];

    public static CreditsDialogController Create(Runtime runtime, Transform? parent = null)
    {
        var dialog = DialogParts.Build<CreditsDialogController>(runtime, ObjectName, "Credits", 440, 520, 215, parent);
        var frame = dialog.Frame!;
        for (var i = 0; i < Lines.Length; i++)
            UiParts.Label(UiParts.Rect("Line" + i, frame, 0, 140 - i * 64, 380, 60), Lines[i], i == 0 ? 30 : 20, bold: i == 0);
        var ok = UiParts.Button(frame, "OkButton", "OK", 0, -196, 220, "art/ui/button_green");
        ok.OnClick.AddListener(dialog.CloseDialog);
        dialog.GameObject.AddComponent<DialogBackKey>(k => k.Dialog = dialog);
        return dialog;
    }

    /// <summary>Closes, then destroys the dialog without giving the menu its input back a second time.</summary>
    public override void CloseDialog()
    {
        base.CloseDialog();
        DestroyDialog(false);
    }
}
