/*
 * InitInternal replaces the base version: it writes the totals, looks up the two bonuses and
 * subtracts them from the numeric score and subscore to get the base values. It runs from the base
 * class's Init, after Event and Results are set. Start wires each info button to its own tooltip,
 * and CloseDialog hides the tooltips again.
 */
using System.Globalization;
using Engine.UI;

namespace Events2;

/// <summary>The game's breakdown: totals behind the vote and view icons, the unworn-piece and crown bonuses, and the base
/// values without them; each line's info button shows what the line means.</summary>
public sealed class QVDVotingEventScoreBreakdownDialog : VotingEventScoreBreakdownDialog
{
    public const string TOTAL_TAG = "TOTAL  ";
    public const string ZELP_ICON_TAG = "<sprite name=\"Zelp\"> {0}";
    public const string VIEW_ICON_TAG = "<sprite name=\"View\"> {0}";

    public TextElement? CrownScoreViewBonusText { get; set; }
    public TextElement? UnwornZelpBonusText { get; set; }
    public List<(Button Button, GameObject Tooltip)> InfoButtons { get; set; } = [];

    protected override void Start()
    {
        // The loop variables are fresh on each pass, so each listener toggles the tooltip paired
        // with its own button.
        foreach (var (button, tooltip) in InfoButtons)
            button.OnClick.AddListener(() => tooltip.SetActive(!tooltip.ActiveSelf));
    }

    public override void InitInternal()
    {
        if (Results is not { } results || Event is not { } e)
            return;
        Write(TotalScoreText, TOTAL_TAG + string.Format(CultureInfo.InvariantCulture, ZELP_ICON_TAG, results.Score));
        Write(TotalSubscoreText, TOTAL_TAG + string.Format(CultureInfo.InvariantCulture, VIEW_ICON_TAG, results.Subscore));
        // Without a text to show it in, a bonus counts as 0 and stays inside the base value. With
        // a score of 120 and an unworn bonus of 20, the base line reads 100.
        var unworn = UnwornZelpBonusText is null ? 0 : Bonus(e, results, ZelpAndZadoScoreType.ZELPS, ZelpAndZadoBonusType.UNWORN);
        var crown = CrownScoreViewBonusText is null ? 0 : Bonus(e, results, ZelpAndZadoScoreType.VIEWS, ZelpAndZadoBonusType.CROWN);
        Write(UnwornZelpBonusText, unworn.ToString(CultureInfo.InvariantCulture));
        Write(CrownScoreViewBonusText, crown.ToString(CultureInfo.InvariantCulture));
        Write(BaseScoreText, (results.GetScoreAsNumber() - unworn).ToString(CultureInfo.InvariantCulture));
        Write(BaseSubscoreText, (results.GetSubscoreAsNumber() - crown).ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// The calculator takes plain ints, hence the casts; an event with no calculator gives 0.
    /// </summary>
    private static int Bonus(VotingEvent e, LeaderboardInfo results, ZelpAndZadoScoreType score, ZelpAndZadoBonusType bonus) =>
        e.BonusCalculator?.GetBonusValue(e, results, (int)score, (int)bonus) ?? 0;

    public override void CloseDialog()
    {
        foreach (var (_, tooltip) in InfoButtons)
            tooltip.SetActive(false);
        base.CloseDialog();
    }
}
