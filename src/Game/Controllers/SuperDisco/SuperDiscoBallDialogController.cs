/*
 * Shows how far the player is toward the Super Disco Ball and leads on to play or to the
 * instructions. Create builds the controls with empty texts; each OpenDialog reads the win count
 * from the progression store and the target from SuperDiscoController, then fills the meter, the
 * count and the message from that one pair. The instructions dialog is made on demand and reused
 * while it is alive.
 */
using Engine.Rendering;
using Engine.UI;

namespace Game.App;

/// <summary>The Super Disco Ball's information dialog: the wins counted toward the ball with its meter, how many remain, a
/// Play button that leads to the next level and an info button; the first opening also shows the instructions on top.</summary>
public sealed class SuperDiscoBallDialogController : BasePopupDialogController
{
    public const string DIALOG_ACTIVE_ANIMATION_TRIGGER = "DIALOGACTIVE";
    public const string MoreWinsToActivateString = "more wins to activate!";
    public const string OneWinToActivateString = "more win to activate!";
    public const string MoreWinsToActivateConsecutiveString = "more wins in a row to activate!";
    public const string OneWinToActivateConsecutiveString = "more win in a row to activate!";
    public const string DescriptionActiveString = "Your disco balls are super until you lose a level!";

    private SuperDiscoBallInstructionsDialogController? _instructions;

    public Image? EventProgressSlider { get; set; }
    public TextElement? NumWinsProgressText { get; set; }
    public Image? HeroImage { get; set; }
    public TextElement? RemainingText { get; set; }
    public Button? PlayButton { get; set; }
    public Button? InfoButton { get; set; }
    /// <summary>
    /// Gives null unless the kept dialog passes IsAlive, so a caller never receives a dead one and
    /// OnInfoButtonPressed knows when to build another.
    /// </summary>
    public SuperDiscoBallInstructionsDialogController? Instructions => _instructions.IsAlive() ? _instructions : null;

    public static SuperDiscoBallDialogController Create(Runtime runtime)
    {
        var dialog = PopupDialogBuilder.Build<SuperDiscoBallDialogController>(runtime, "SuperDiscoBallDialog", "Super Disco Ball", 460, 600, 300);
        var frame = dialog.Frame!;
        var hero = UiParts.Rect("Hero", frame, 0, 120, 170, 170);
        UiParts.Art(hero, "art/ui/badge_gold", ImageType.Simple).RaycastTarget = false;
        dialog.HeroImage = UiParts.Icon(hero, "art/powerups/disco_ball_super", 0, 0, 130);
        var track = UiParts.Rect("Progress", frame, 0, 4, 340, 34);
        UiParts.Art(track, "art/ui/progress_background");
        dialog.EventProgressSlider = UiParts.Art(UiParts.Stretched("Fill", track), "art/ui/progress_fill", ImageType.Filled);
        dialog.NumWinsProgressText = UiParts.Label(UiParts.Rect("Wins", track, 0, 2, 200, 30), "", 22, colour: Color.White);
        dialog.RemainingText = UiParts.Label(UiParts.Rect("Remaining", frame, 0, -70, 400, 70), "", 24, bold: false);
        dialog.PlayButton = UiParts.Button(frame, "PlayButton", "Play", 0, -170, 240, "art/ui/button_green");
        dialog.InfoButton = UiParts.Button(frame, "InfoButton", "?", 170, 240, 64, "art/ui/button_blue");
        dialog.CloseButton = UiParts.Button(frame, "CloseButton", "x", -170, 240, 64, "art/ui/button_pink");
        dialog.PlayButton.OnClick.AddListener(dialog.OnPlayButtonPress);
        dialog.InfoButton.OnClick.AddListener(dialog.OnInfoButtonPressed);
        dialog.CloseButton.OnClick.AddListener(dialog.CloseDialog);
        return dialog;
    }

    public override void OpenDialog()
    {
        var store = ProgressionHandler.Existing;
        var controller = SuperDiscoController.Existing;
        // The flag is stored before anything opens, so later openings skip this branch. Without a
        // store the instructions do not open by themselves.
        if (store is not null && !store.GetSuperDiscoBallIsTutorialShown())
        {
            store.SetSuperDiscoBallIsTutorialShown(true);
            base.OpenDialog();
            OnInfoButtonPressed();
        }
        var wins = store?.GetSuperDiscoBallNumWinsTowardActive() ?? 0;
        // Without a controller the dialog assumes ten wins, and further down that they must be in
        // a row.
        var needed = controller?.NumWinsNeeded ?? 10;
        // The stored count alone decides between progress and the active text. With 3 wins of 10
        // the meter is at 0.3, the count reads "3/10" and 7 wins remain; with 12 of 10 the meter
        // is full, the count is capped at "10/10" and the active text shows. A target of 0 is
        // never counting at 0 wins or more, so the division is not reached.
        var counting = wins < needed;
        if (EventProgressSlider is not null)
            EventProgressSlider.FillAmount = counting ? (float)wins / needed : 1;
        if (NumWinsProgressText is not null)
            NumWinsProgressText.Text = $"{(counting ? wins : needed)}/{needed}";
        if (RemainingText is not null)
            RemainingText.Text = counting ? RemainingMessage(needed - wins, controller?.WinsMustBeConsecutive ?? true) : DescriptionActiveString;
        base.OpenDialog();
    }

    /// <summary>
    /// Only exactly 1 takes the singular: (1, true) gives "1 more win in a row to activate!" and
    /// (4, false) gives "4 more wins to activate!".
    /// </summary>
    public static string RemainingMessage(int remaining, bool consecutive) =>
        remaining + " " + (remaining == 1
            ? consecutive ? OneWinToActivateConsecutiveString : OneWinToActivateString
            : consecutive ? MoreWinsToActivateConsecutiveString : MoreWinsToActivateString);

    public void OnInfoButtonPressed()
    {
        // Goes through the property and not the field, so a dialog that is no longer alive is
        // replaced.
        _instructions = Instructions ?? SuperDiscoBallInstructionsDialogController.Create(Runtime);
        _instructions.OpenDialog();
    }

    /// <summary>
    /// This class does not start the level itself: it hides the dialog first and then calls
    /// OnOpenDialog, which does nothing when no handler is set.
    /// </summary>
    public void OnPlayButtonPress()
    {
        HideDialog();
        OnOpenDialog?.Invoke();
    }
}
