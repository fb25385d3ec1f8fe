/*
 * Shows the player's streak from the main menu and offers to start the next level. Create builds
 * the dialog once with both kinds of streak bar; OpenDialog then chooses the bar and refreshes the
 * numbers at each opening. The owner sets OnOpenDialog before opening, and OnPlayButtonPress runs
 * it.
 */
using Engine.UI;

namespace Common;

/// <summary>The win-streak overview of the main menu: the streak bar with its character (or, when the win-streak test
/// chooses it, the alternate bar of steps), the current and the best streak, and Play, which runs the owner's play action.</summary>
public sealed class WinStreakOverviewDialogController : BasePopupDialogController
{
    public WinStreakProgressBarUI? WinStreakProgressBar { get; private set; }
    public WinStreakAlternateProgressBarUI? AlternateProgressBar { get; private set; }
    public TextElement? CurrentStreakText { get; private set; }
    public TextElement? AllTimeStreakText { get; private set; }
    public Button? PlayButton { get; private set; }

    public static WinStreakOverviewDialogController Create(Runtime runtime, Transform? parent)
    {
        var dialog = DialogParts.Build<WinStreakOverviewDialogController>(runtime, "WinStreakOverviewDialog", "Win streak", 480, 560, OutOfLivesDialogController.MainMenuSortingOrder, parent);
        var frame = dialog.Frame!;
        // Both bars occupy the same spot, so OpenDialog has to leave just one of them active.
        dialog.WinStreakProgressBar = WinStreakProgressBarUI.Create(frame, 0, 120, 420);
        dialog.AlternateProgressBar = WinStreakAlternateBarTemplate.Create(frame, 0, 120, 420);
        UiParts.Label(UiParts.Rect("CurrentLabel", frame, -100, 0, 180, 34), "Wins in a row", 20, bold: false);
        dialog.CurrentStreakText = UiParts.Label(UiParts.Rect("Current", frame, -100, -40, 180, 50), "0", 40);
        UiParts.Label(UiParts.Rect("BestLabel", frame, 100, 0, 180, 34), "Best streak", 20, bold: false);
        dialog.AllTimeStreakText = UiParts.Label(UiParts.Rect("Best", frame, 100, -40, 180, 50), "0", 40);
        dialog.PlayButton = UiParts.Button(frame, "PlayButton", "Play", 0, -130, 240, "art/ui/button_green");
        dialog.CloseButton = UiParts.Button(frame, "CloseButton", "Close", 0, -214, 200, "art/ui/button_pink");
        // Wired here and not in OpenDialog, because the menu button keeps this dialog and reopens
        // it; wiring at each opening would stack up listeners.
        dialog.PlayButton.OnClick.AddListener(dialog.OnPlayButtonPress);
        dialog.CloseButton.OnClick.AddListener(dialog.CloseDialog);
        return dialog;
    }

    public override void OpenDialog()
    {
        base.OpenDialog();
        // Without progression the dialog still opens, with the bars and numbers as they were last
        // set, which is "0" after Create.
        if (ProgressionHandler.Existing is not { } progression)
            return;
        var alternate = Match3WinStreakABTest.UseAlternateSystem;
        WinStreakProgressBar?.GameObject.SetActive(!alternate);
        AlternateProgressBar?.GameObject.SetActive(alternate);
        if (alternate)
        {
            AlternateProgressBar?.InitFromMainMenu(true, FrameCanvasGroup(), true);
        }
        else
        {
            // The bar follows the bonus streak while the number below it is the total streak, so
            // the two can differ.
            WinStreakProgressBar?.setStreak(progression.GetBonusWinStreak());
            WinStreakProgressBar?.ShowDescriptionButton(true, this);
        }
        if (CurrentStreakText is not null)
            CurrentStreakText.Text = progression.GetTotalWinStreak().ToString("n0", System.Globalization.CultureInfo.InvariantCulture);
        if (AllTimeStreakText is not null)
            AllTimeStreakText.Text = progression.GetBestWinStreak().ToString("n0", System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Adds the group on first use and finds the same one at later openings, so the frame does not
    /// collect several.
    /// </summary>
    private CanvasGroup? FrameCanvasGroup() => Frame is { } frame ? frame.GetComponent<CanvasGroup>() ?? frame.GameObject.AddComponent<CanvasGroup>() : null;

    public void OnPlayButtonPress()
    {
        // The dialog is hidden and menu input given back before the action runs, so the action
        // starts from a usable menu.
        HideDialog();
        MainMenuInputController.Instance?.EnableMainMenuInput();
        OnOpenDialog?.Invoke();
    }
}
