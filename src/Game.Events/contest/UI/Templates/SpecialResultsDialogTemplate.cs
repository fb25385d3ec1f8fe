/*
 * Assembles the popup that presents contest rewards and hands it the data it needs to colour the
 * crown by rank. The frame holds two layers in the same space: the crown with its amount, and two
 * reward rows that start hidden. The objects to clear away for the rows are gathered in a list
 * while they are built, and the dialog receives that list. A static tier table is turned into new
 * visual records for each dialog.
 */
using Engine.Rendering;
using Engine.UI;

namespace Events2;

/// <summary>Builds the special results dialog: a large crown in the colour of the reward tier, the first reward's amount,
/// two rows for the reward icons and Collect.</summary>
public static class SpecialResultsDialogTemplate
{
    public const int SortingOrder = 185;
    public const string TierPicture = "art/gacha/crown";

    /// <summary>
    /// Ranks count from 0 and both ends belong to the range, or (0, 0) would hold nothing. Rank 0
    /// takes the first colour, rank 1 the second, and rank 7 falls in the open-ended third. Keep
    /// the ranges adjoining, so that no rank is left without a tier.
    /// </summary>
    private static readonly (int Min, int Max, string Hex)[] Tiers = [(0, 0, "#FFD23F"), (1, 1, "#D8DDE8"), (2, int.MaxValue, "#E8A87C")];

    public static ZelpAndZadoSpecialResultsDialog Create(Runtime runtime)
    {
        var dialog = PopupDialogBuilder.Build<ZelpAndZadoSpecialResultsDialog>(runtime, "ZelpAndZadoSpecialResultsDialog", "Contest rewards", 480, 720, SortingOrder);
        var frame = dialog.Frame!;
        var hide = new List<GameObject>();
        var picture = UiParts.Rect("TierPicture", frame, 0, 130, 260, 260);
        dialog.TieredRewardIcon = UiParts.Art(picture, TierPicture, ImageType.Simple);
        dialog.TieredRewardIcon.PreserveAspect = true;
        dialog.TieredRewardIcon.RaycastTarget = false;
        hide.Add(picture.GameObject);
        var amount = UiParts.Rect("Amount", frame, 0, -40, 300, 70);
        UiParts.Art(amount, "art/ui/panel").RaycastTarget = false;
        dialog.RewardAmountText = ContestUiParts.Text(amount, "Text", 0, 2, 280, 56, "", 40);
        hide.Add(amount.GameObject);
        // The rows are 130 high, so they span 55 to 185 and -95 to 35. That overlaps the crown (0
        // to 260) and the amount (-75 to -5), which is why those two are in the hide list.
        dialog.RewardRows = [Row(frame, 120), Row(frame, -30)];
        dialog.CollectButton = UiParts.Button(frame, "CollectButton", "Collect", 0, -280, 260, "art/ui/button_green");
        hide.Add(dialog.CollectButton.GameObject);
        dialog.ObjectsToHideDuringRewardPresentation = hide;
        // Every tier uses the same picture and differs only by its tint. The records follow the
        // order of the table.
        dialog.TierRewardVisuals = [.. Tiers.Select(t => new TierRewardVisual { TierRange = new RankRange { MinRank = t.Min, MaxRank = t.Max }, RewardVisual = TierPicture, Tint = Color.FromHex(t.Hex) })];
        dialog.SkinningUI = frame.GameObject.AddComponent<Common.Skinning.SkinningUI>();
        dialog.ShowSfx = "goal_completed";
        // An icon of 120 fits the row height of 130. Three such icons with gaps of 10 take 380 of
        // the row's 440, while a fourth would need 510.
        dialog.IconSize = 120;
        CurrencyBarParts.AddTo(dialog, [CurrencyType.CURRENCY_1, CurrencyType.CURRENCY_2], anchorY: 0, fadesIn: true);
        return dialog;
    }

    /// <summary>
    /// Makes a centred row that lines up its children without stretching them. It starts inactive,
    /// so it has to be switched on when icons are put into it.
    /// </summary>
    private static RectTransform Row(RectTransform frame, float y)
    {
        var row = UiParts.Rect("RewardRow", frame, 0, y, 440, 130);
        row.GameObject.AddComponent<HorizontalLayoutGroup>(l => (l.ChildAlignment, l.Spacing, l.ChildForceExpandHeight, l.ChildForceExpandWidth) = (TextAnchor.MiddleCenter, 10, false, false));
        row.GameObject.SetActive(false);
        return row;
    }
}
