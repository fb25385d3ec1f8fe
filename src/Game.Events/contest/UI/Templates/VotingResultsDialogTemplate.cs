/*
 * Lays out the results dialog and hands each changing part to the ZelpAndZadoVotingResultsDialog
 * it returns. Create takes the dialog from PopupDialogBuilder, hangs the parts from its frame, and
 * leaves the texts that depend on the result empty. Tier makes one ribbon per row of Tiers, Scores
 * fills the votes and views card, and RewardLine is passed on as a factory. Some parts share one
 * spot, so the choice of which is visible is left to the code that fills the dialog.
 */
using Engine.Rendering;
using Engine.UI;

namespace Events2;

/// <summary>Builds the results dialog: the tier ribbon and its line, the entered look, votes and views with the best score,
/// the tier's rewards, and the details and Collect buttons.</summary>
public static class VotingResultsDialogTemplate
{
    public const int SortingOrder = 175;

    /// <summary>
    /// Ranks count from zero and the bounds are inclusive: rank 0 takes the first row, 1 the
    /// second, and 2 or anything above, say 17, the third. Keep the rows free of gaps and overlaps
    /// when adding one.
    /// </summary>
    private static readonly (int Min, int Max, string Art, string Status)[] Tiers =
    [
        (0, 0, "art/ui/button_gold", "Your look won the round!"),
        (1, 1, "art/ui/button_blue", "Your look was a favourite!"),
        (2, int.MaxValue, "art/ui/button_pink", "Thanks for taking part!"),
    ];

    public static VotingResultsDialog Create(Runtime runtime)
    {
        var dialog = PopupDialogBuilder.Build<ZelpAndZadoVotingResultsDialog>(runtime, "VotingResultsDialog", "Results", 480, 860, SortingOrder);
        var frame = dialog.Frame!;
        dialog.ThemeText = ContestUiParts.Text(frame, "Theme", 0, 342, 420, 36, "", 26);
        dialog.TieredVisuals = [.. Tiers.Select(t => Tier(frame, t.Min, t.Max, t.Art, t.Status))];
        dialog.StatusText = ContestUiParts.Text(frame, "Status", 0, 240, 420, 34, "", 22, bold: false);
        var look = UiParts.Rect("Look", frame, -110, 40, 200, 330);
        UiParts.Art(look, "art/ui/panel").RaycastTarget = false;
        dialog.OutfitRenderer = ContestUiParts.Picture(look, "Outfit", 0, 0, 190, 316);
        Scores(dialog, frame);
        dialog.RewardTitleText = ContestUiParts.Text(frame, "RewardTitle", 0, -150, 420, 30, "", 22);
        dialog.RewardTitleString = "Your rewards";
        // Room for two reward lines: the 1 high Keep, two lines of 74 and two gaps of 4 make 157
        // of the 160. A third line would run over.
        var rewards = UiParts.Rect("Rewards", frame, 0, -245, 440, 160);
        rewards.GameObject.AddComponent<VerticalLayoutGroup>(l => (l.ChildAlignment, l.Spacing, l.ChildForceExpandHeight, l.ChildForceExpandWidth) = (TextAnchor.MiddleCenter, 4, false, false));
        UiParts.Rect("Keep", rewards, 0, 0, 1, 1);
        dialog.RewardDisplayParent = rewards;
        // The method itself is handed over, not a built line, so each call makes a fresh line
        // under the parent it is given.
        dialog.RewardLineReferencePrefab = RewardLine;
        dialog.RewardsSize = new System.Numerics.Vector2(70, 70);
        dialog.ScoreBreakdownButton = UiParts.Button(frame, "DetailsButton", "Details", -110, -360, 190, "art/ui/button_blue");
        dialog.CollectButton = UiParts.Button(frame, "CollectButton", "Collect", 110, -360, 190, "art/ui/button_green");
        // Sits on the same centre as Collect, so the two must be moved together.
        dialog.LoadingSpinner = ContestUiParts.Spinner(frame, 110, -360, 60);
        dialog.SkinningUI = frame.GameObject.AddComponent<Common.Skinning.SkinningUI>();
        DialogParts.CloseCross(dialog, dialog.CloseDialog);
        dialog.GameObject.AddComponent<DialogBackKey>(k => k.Dialog = dialog);
        return dialog;
    }

    private static TieredVotingVisuals Tier(RectTransform frame, int min, int max, string art, string status)
    {
        // The three ribbons lie on the same spot and differ by name (Tier0, Tier1, Tier2), so just
        // one may be active at a time; VisualParents below gives the dialog the object to switch.
        var ribbon = UiParts.Rect("Tier" + min, frame, 0, 290, 320, 60);
        UiParts.Art(ribbon, art).RaycastTarget = false;
        var text = ContestUiParts.Text(ribbon, "TierName", 0, 3, 290, 44, "", 30, colour: Color.White);
        return new TieredVotingVisuals
        {
            TierRange = new RankRange { MinRank = min, MaxRank = max },
            VisualParents = [ribbon.GameObject],
            TierText = text,
            TierStatusString = status,
        };
    }

    private static void Scores(ZelpAndZadoVotingResultsDialog dialog, RectTransform frame)
    {
        var card = UiParts.Rect("Scores", frame, 110, 40, 210, 330);
        UiParts.Art(card, "art/ui/panel").RaycastTarget = false;
        ContestUiParts.Text(card, "VotesCaption", 0, 130, 190, 30, "Votes", 22, bold: false);
        UiParts.Icon(card, ContestUiParts.VoteIcon, -60, 86, 48);
        dialog.ScoreText = ContestUiParts.Text(card, "Votes", 24, 86, 120, 48, "", 36);
        ContestUiParts.Text(card, "ViewsCaption", 0, 36, 190, 30, "Views", 22, bold: false);
        UiParts.Icon(card, ContestUiParts.ViewIcon, -60, -6, 48);
        dialog.SubscoreText = ContestUiParts.Text(card, "Views", 24, -6, 120, 48, "", 36);
        // NewBest and PreviousBest occupy the same 180 by 50 box on the card, so they are
        // alternatives; both objects are handed over to be switched.
        var best = UiParts.Rect("NewBest", card, 0, -100, 180, 50);
        UiParts.Art(best, "art/ui/button_gold").RaycastTarget = false;
        ContestUiParts.Text(best, "Text", 0, 3, 160, 36, "New best!", 24, colour: Color.White);
        dialog.NewBestScoreParent = best.GameObject;
        var previous = UiParts.Rect("PreviousBest", card, 0, -100, 180, 50);
        dialog.PrevBestScoreText = ContestUiParts.WithIcons(ContestUiParts.Text(previous, "Text", 0, 0, 170, 36, "", 24));
        dialog.PrevBestScoreParent = previous.GameObject;
    }

    private static RectTransform RewardLine(RectTransform parent)
    {
        var line = UiParts.Rect("RewardLine", parent, 0, 0, 420, 74);
        line.GameObject.AddComponent<HorizontalLayoutGroup>(l => (l.ChildAlignment, l.Spacing, l.ChildForceExpandHeight, l.ChildForceExpandWidth) = (TextAnchor.MiddleCenter, 12, false, false));
        return line;
    }
}
