/*
 * Builds a popup that explains the streak gifts and marks the step the player has reached. Create
 * sizes the frame to the gift table in force at that moment and adds one row per step, keeping
 * each row's highlight in ActiveBanners in table order. Init must follow, since it picks the
 * highlight to show and gives the buttons their action.
 */
using System.Globalization;
using Engine.UI;

namespace Common;

/// <summary>How a win streak works: one row per step of the gift table with the boosts that step puts on the board, the
/// player's own step highlighted; Play and Close both return to the dialog it was opened from.</summary>
public sealed class WinStreakDescriptionDialog : BasePopupDialogController
{
    public const int SortingOrder = OutOfLivesDialogController.MainMenuSortingOrder + 20;
    private const float RowHeight = 84;

    public List<GameObject> ActiveBanners { get; } = [];
    public Button? PlayButton { get; private set; }
    public List<Button> CloseButtons { get; } = [];

    public static WinStreakDescriptionDialog Create(Runtime runtime)
    {
        var table = Match3WinStreakABTest.AdjustWinStreakRewards(Match3WinStreakRewards.DefaultTable());
        // The frame grows by one row height per step: three steps give 350 + 252 = 602, so top is
        // 209 and the rows sit at 109, 25 and -59, above the Play button at -147.
        var height = 350 + table.Count * RowHeight;
        var dialog = PopupDialogBuilder.Build<WinStreakDescriptionDialog>(runtime, "WinStreakDescriptionDialog", "Win streak", 480, height, SortingOrder);
        var frame = dialog.Frame!;
        var top = height / 2 - 92;
        UiParts.Label(UiParts.Rect("Intro", frame, 0, top - 20, 400, 70),
            "Win levels in a row to start the next one with boosts on the board. A lost or abandoned level ends the streak.", 19, bold: false);
        for (var step = 0; step < table.Count; step++)
            dialog.ActiveBanners.Add(Row(frame, step, table[step], top - 100 - step * RowHeight));
        dialog.PlayButton = UiParts.Button(frame, "PlayButton", "Play", 0, -height / 2 + 154, 240, "art/ui/button_green");
        var close = UiParts.Button(frame, "CloseButton", "Close", 0, -height / 2 + 62, 200, "art/ui/button_pink");
        dialog.CloseButton = close;
        dialog.CloseButtons.Add(close);
        return dialog;
    }

    /// <summary>Shows the banner of the player's step (the last one for a longer streak, none without a streak); Play and the
    /// close buttons run the action.</summary>
    public void Init(int streak, Action onClose)
    {
        // Banner i stands for a streak of i + 1. With three banners, a streak of 5 is cut to 3 and
        // lights index 2, while a streak of 0 lights none.
        var shown = Math.Min(streak, ActiveBanners.Count);
        for (var i = 0; i < ActiveBanners.Count; i++)
            ActiveBanners[i].SetActive(shown > 0 && i == Math.Max(shown - 1, 0));
        foreach (var button in CloseButtons.Append(PlayButton).OfType<Button>())
        {
            // Listeners are cleared first so that a repeated Init replaces the earlier action
            // instead of running both.
            button.OnClick.RemoveAllListeners();
            button.OnClick.AddListener(() => onClose());
        }
    }

    private static GameObject Row(RectTransform frame, int step, Match3WinStreakRewards gifts, float y)
    {
        var row = UiParts.Rect("Step" + (step + 1), frame, 0, y, 420, RowHeight - 8);
        var banner = UiParts.Art(UiParts.Stretched("Active", row), "art/ui/badge_gold");
        banner.RaycastTarget = false;
        // Added after the gold banner and slightly smaller than the row, so the highlight shows as
        // a rim around the plate.
        UiParts.Art(UiParts.Rect("Plate", row, 0, 0, 410, RowHeight - 16), "art/ui/panel").RaycastTarget = false;
        var wins = step + 1;
        UiParts.Label(UiParts.Rect("Wins", row, -100, 0, 190, 40),
            string.Format(CultureInfo.InvariantCulture, wins == 1 ? "{0} win" : "{0} wins in a row", wins), 20);
        var pieces = gifts.GetPieceTypeRewards();
        // The slot follows the gift's position (x 60, 118, 176), so a gift without a picture
        // leaves a gap.
        for (var i = 0; i < pieces.Count; i++)
            if (Picture(pieces[i]) is { } picture)
                UiParts.Icon(row, picture, 60 + i * 58, 0, 52);
        // Returns the highlight, not the row: Init switches it on and off while the row's text and
        // icons stay visible.
        return banner.GameObject;
    }

    private static string? Picture(Piece.PieceType type) => type switch
    {
        Piece.PieceType.ROCKET_HORIZONTAL => "art/powerups/rocket_horizontal",
        Piece.PieceType.ROCKET_VERTICAL => "art/powerups/rocket_vertical",
        Piece.PieceType.BOMB => "art/powerups/bomb",
        Piece.PieceType.DISCO => "art/powerups/disco_ball",
        Piece.PieceType.SUPER_DISCO => "art/powerups/disco_ball_super",
        Piece.PieceType.HELICOPTER => "art/powerups/helicopter",
        _ => null,
    };
}
