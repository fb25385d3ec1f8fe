/*
 * Builds a small main-menu dialog with two alternative contents, one for full lives and one for
 * unlimited lives, and picks between them on opening. Create lays out both and wires the OK button
 * to CloseDialog. TryOpenDialogOnButtonPress then reads the progression, decides whether to open
 * at all, and switches the contents to match. Closing hides the dialog and gives input back to the
 * main menu.
 */
using Engine.UI;

namespace Common;

/// <summary>Opened from the lives button while lives are full or unlimited lives run: says so, with the count or the time left.</summary>
public sealed class FullLivesDialogController : BasePopupDialogController
{
    public GameObject? FullLivesContentParent { get; private set; }
    public TextElement? NumFullLivesText { get; private set; }
    public GameObject? InfiniteLivesContentParent { get; private set; }
    public TextElement? InfiniteTimeText { get; private set; }

    public static FullLivesDialogController Create(Runtime runtime, Transform? parent)
    {
        var dialog = DialogParts.Build<FullLivesDialogController>(runtime, "FullLivesDialog", "Lives", 420, 420, OutOfLivesDialogController.MainMenuSortingOrder, parent);
        var frame = dialog.Frame!;
        UiParts.Icon(frame, "art/icons/life", 0, 50, 120);
        var full = UiParts.Rect("Full", frame, 0, -50, 360, 80);
        // The count hangs on the frame, over the life icon, and not on the "Full" rect, so hiding
        // that rect leaves it visible; opening has to switch it separately.
        dialog.NumFullLivesText = UiParts.Label(UiParts.Rect("Count", frame, 0, 50, 100, 60), "", 44, colour: Engine.Rendering.Color.White);
        UiParts.Label(UiParts.Rect("Text", full, 0, 0, 360, 40), "Your lives are full!", 26);
        var infinite = UiParts.Rect("Infinite", frame, 0, -50, 360, 80);
        UiParts.Label(UiParts.Rect("Text", infinite, 0, 14, 360, 36), "Unlimited lives!", 26);
        dialog.InfiniteTimeText = UiParts.Label(UiParts.Rect("Time", infinite, 0, -22, 360, 30), "", 22, bold: false);
        dialog.FullLivesContentParent = full.GameObject;
        dialog.InfiniteLivesContentParent = infinite.GameObject;
        dialog.CloseButton = UiParts.Button(frame, "CloseButton", "OK", 0, -150, 200, "art/ui/button_pink");
        dialog.CloseButton.OnClick.AddListener(dialog.CloseDialog);
        return dialog;
    }

    /// <summary>Opens while unlimited lives run or lives are at the maximum; does nothing otherwise.</summary>
    public void TryOpenDialogOnButtonPress()
    {
        if (ProgressionHandler.Existing is not { } progression)
            return;
        var unlimited = !progression.HasInfiniteTimeExpired(StatDescriptions.INFINITE_LIVES_END_TIME);
        // Unlimited lives open the dialog whatever the count; otherwise 3 lives of 5 returns here,
        // while 5 of 5 goes on.
        if (!unlimited && progression.GetNumLives() < progression.GetMaxLives())
            return;
        base.OpenDialog();
        InfiniteLivesContentParent?.SetActive(unlimited);
        FullLivesContentParent?.SetActive(!unlimited);
        NumFullLivesText?.GameObject.SetActive(!unlimited);
        if (NumFullLivesText is not null)
            NumFullLivesText.Text = progression.GetNumLives().ToString(System.Globalization.CultureInfo.InvariantCulture);
        // Rounded up so that a begun minute counts as whole: 12.2 minutes left are passed on as
        // 13, and the last seconds as 1 instead of 0.
        if (InfiniteTimeText is not null && unlimited)
            InfiniteTimeText.Text = InfiniteLivesRewardIcon.Length((int)Math.Ceiling((progression.GetInfiniteEndTime(StatDescriptions.INFINITE_LIVES_END_TIME) - Runtime.Clock.UtcNow).TotalMinutes)) + " left";
    }

    public override void CloseDialog()
    {
        // Hides without calling the base CloseDialog, then enables the menu input.
        HideDialog();
        MainMenuInputController.Instance?.EnableMainMenuInput();
    }
}
