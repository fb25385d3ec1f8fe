/*
 * Tells the player that the Super Disco Ball is active, in a popup with fixed text. Create builds
 * it and wires its one button to CloseDialog; OpenDialog adds a sound to the inherited opening.
 */
namespace Common;

/// <summary>Announces that the Super Disco Ball is active.</summary>
public sealed class SuperDiscoBallActiveDialogController : BasePopupDialogController
{
    public const string CLOSE_KEY = "CLOSE";
    public const string CLOSE_STATE_KEY = "CLOSESTATE";

    /// <summary>
    /// Name of the sound played on opening; settable, so an owner can change it before calling
    /// OpenDialog.
    /// </summary>
    public string Sfx { get; set; } = "level_complete_dialog";

    public static SuperDiscoBallActiveDialogController Create(Runtime runtime)
    {
        var dialog = PopupDialogBuilder.Build<SuperDiscoBallActiveDialogController>(runtime, "SuperDiscoBallActiveDialog", "Super Disco Ball!", 460, 520, 300);
        var frame = dialog.Frame!;
        UiParts.Icon(frame, "art/powerups/disco_ball_super", 0, 70, 170);
        UiParts.Label(UiParts.Rect("Text", frame, 0, -80, 400, 80), "is active! Every disco ball you make is super until you lose a level.", 24, bold: false);
        dialog.CloseButton = UiParts.Button(frame, "OkButton", "Great!", 0, -180, 220, "art/ui/button_green");
        dialog.CloseButton.OnClick.AddListener(dialog.CloseDialog);
        return dialog;
    }

    /// <summary>
    /// The sound is requested before the base class shows the popup.
    /// </summary>
    public override void OpenDialog()
    {
        SoundManager.SoundManager.TryPlay(Sfx);
        base.OpenDialog();
    }
}
