/*
 * Shows one of two messages about stars in a single dialog, depending on which method opens it.
 * Create builds both messages and the star count, and leaves the count inactive. OpenDialog and
 * OpenDialogOnButtonPress each pick their message and activate the count before the base opening,
 * and InternalHideDialog deactivates it again, ready for the next opening.
 */
using Engine.UI;

namespace Common;

/// <summary>Says that stars come from won levels: "not enough stars" when something asked for more, "get stars" from the stars button.
/// The big star carries the player's star count, read afresh each time the dialog opens.</summary>
public sealed class OutOfStarsDialogController : BasePopupDialogController
{
    public TextElement? NotEnoughStarsText { get; private set; }
    public TextElement? GetStarsText { get; private set; }
    public SetStarCountOnEnable? StarCount { get; private set; }

    public static OutOfStarsDialogController Create(Runtime runtime, Transform? parent)
    {
        var dialog = DialogParts.Build<OutOfStarsDialogController>(runtime, "OutOfStarsDialog", "Stars", 420, 420, OutOfLivesDialogController.MainMenuSortingOrder, parent);
        var frame = dialog.Frame!;
        UiParts.Icon(frame, "art/icons/star", 0, 60, 110);
        var count = UiParts.Label(UiParts.Rect("StarCount", frame, 0, 54, 70, 40), "", 30);
        count.RaycastTarget = false;
        dialog.StarCount = count.GameObject.AddComponent<SetStarCountOnEnable>(s => s.Text = count);
        // Starts inactive so that the first opening really turns it on; activating an object that
        // is already active would not enable its component again, and the count would not be
        // refreshed.
        count.GameObject.SetActive(false);
        // Both messages take the same place in the frame, so exactly one may be active; each
        // opening method sets both.
        dialog.NotEnoughStarsText = UiParts.Label(UiParts.Rect("NotEnough", frame, 0, -40, 360, 80), "Not enough stars!\nWin levels to earn more.", 24);
        dialog.GetStarsText = UiParts.Label(UiParts.Rect("GetStars", frame, 0, -40, 360, 80), "Every level you win\ngives you a star.", 24);
        dialog.CloseButton = UiParts.Button(frame, "CloseButton", "OK", 0, -150, 200, "art/ui/button_pink");
        dialog.CloseButton.OnClick.AddListener(dialog.CloseDialog);
        return dialog;
    }

    public override void OpenDialog()
    {
        NotEnoughStarsText?.GameObject.SetActive(true);
        GetStarsText?.GameObject.SetActive(false);
        StarCount?.GameObject.SetActive(true);
        base.OpenDialog();
    }

    public void OpenDialogOnButtonPress()
    {
        NotEnoughStarsText?.GameObject.SetActive(false);
        GetStarsText?.GameObject.SetActive(true);
        StarCount?.GameObject.SetActive(true);
        base.OpenDialog();
    }

    public override void InternalHideDialog()
    {
        // The count goes off only after the base has hidden the dialog. Without this step the next
        // opening would find it active and keep showing the old number.
        base.InternalHideDialog();
        StarCount?.GameObject.SetActive(false);
    }
}
