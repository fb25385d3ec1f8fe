using Engine.Rendering;
using Engine.UI;

namespace Common;

/// <summary>How the alternate streak works: a row of steps with the player's own shown, the wins done and still to go; its
/// close buttons return to the bar it was opened from.</summary>
public sealed class WinStreakAlternateDescriptionDialog : BasePopupDialogController
{
    public List<Button> CloseButtons { get; } = [];
    public WinStreakProgressDisplayUI? ProgressDisplay { get; private set; }

    public static WinStreakAlternateDescriptionDialog Create(Runtime runtime)
    {
        var steps = Match3WinStreakABTest.AdjustWinStreakRewards(Match3WinStreakRewards.DefaultTable()).Count;
        var dialog = PopupDialogBuilder.Build<WinStreakAlternateDescriptionDialog>(runtime, "WinStreakAlternateDescriptionDialog", "Win streak", 480, 560,
            WinStreakDescriptionDialog.SortingOrder);
        var frame = dialog.Frame!;
        UiParts.Label(UiParts.Rect("Intro", frame, 0, 150, 400, 90),
            "Each win in a row climbs one step, and each step puts more boosts on the board at the start of a level. A lost level starts again from the bottom.", 19, bold: false);
        var display = UiParts.Rect("StreakDisplay", frame, 0, 10, 400, 120);
        dialog.ProgressDisplay = display.GameObject.AddComponent<WinStreakProgressDisplayUI>(d =>
        {
            for (var i = 0; i <= steps; i++)
                d.Displays.Add(StepRow(display, i, steps));
            d.StreakNumber = UiParts.Label(UiParts.Rect("Streak", frame, -90, -90, 160, 56), "0", 44);
            d.CountDownNumber = UiParts.Label(UiParts.Rect("ToGo", frame, 90, -90, 160, 56), "0", 44);
        });
        UiParts.Label(UiParts.Rect("StreakLabel", frame, -90, -130, 180, 30), "Wins in a row", 18, bold: false);
        UiParts.Label(UiParts.Rect("ToGoLabel", frame, 90, -130, 180, 30), "Steps to the top", 18, bold: false);
        var close = UiParts.Button(frame, "CloseButton", "Close", 0, -214, 200, "art/ui/button_pink");
        dialog.CloseButton = close;
        dialog.CloseButtons.Add(close);
        return dialog;
    }

    /// <summary>Wires the close buttons to the action; the streak is not shown by this dialog's rows, only by its display.</summary>
    public void Init(int streak, Action onClose)
    {
        foreach (var button in CloseButtons)
        {
            button.OnClick.RemoveAllListeners();
            button.OnClick.AddListener(() => onClose());
        }
    }

    /// <summary>The row of steps with the first <paramref name="reached"/> lit, spaced and sized so that every step fits the row's
    /// width however many steps the streak has.</summary>
    private static GameObject StepRow(RectTransform parent, int reached, int steps)
    {
        var row = UiParts.Stretched("Reached" + reached, parent);
        var pitch = Math.Min(StepPitch, parent.SizeDelta.X / Math.Max(1, steps));
        var size = Math.Min(StepSize, pitch - StepGap);
        for (var i = 0; i < steps; i++)
        {
            var x = (i - (steps - 1) / 2f) * pitch;
            UiParts.Art(UiParts.Rect("Step" + (i + 1), row, x, 0, size, size), i < reached ? "art/ui/badge_gold" : "art/ui/badge_teal", ImageType.Simple).RaycastTarget = false;
            UiParts.Label(UiParts.Rect("Number" + (i + 1), row, x, 0, size * 0.7f, size * 0.48f), (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), 28, colour: Color.White);
        }
        return row.GameObject;
    }

    private const float StepPitch = 100;
    private const float StepSize = 84;
    private const float StepGap = 12;
}
