/*
 * Init stores the event and results, then calls InitInternal to fill the texts. This version knows
 * no bonuses, so base and total lines show the same value; a subclass overrides InitInternal to
 * separate them.
 */
using Engine.UI;

namespace Events2;

/// <summary>Splits the entry's votes and views into the base values and the totals.</summary>
public class VotingEventScoreBreakdownDialog : BasePopupDialogController
{
    public TextElement? BaseScoreText { get; set; }
    public TextElement? TotalScoreText { get; set; }
    public TextElement? BaseSubscoreText { get; set; }
    public TextElement? TotalSubscoreText { get; set; }

    public VotingEvent? Event { get; private set; }
    public LeaderboardInfo? Results { get; private set; }

    public void Init(VotingEvent e, LeaderboardInfo withBonusResults)
    {
        Event = e;
        Results = withBonusResults;
        InitInternal();
    }

    public virtual void InitInternal()
    {
        if (Results is not { } results)
            return;
        Write(BaseScoreText, results.Score);
        Write(TotalScoreText, results.Score);
        Write(BaseSubscoreText, results.Subscore);
        Write(TotalSubscoreText, results.Subscore);
    }

    /// <summary>
    /// Lets callers skip null checks: an unset text is ignored and a null value is written as
    /// empty.
    /// </summary>
    protected static void Write(TextElement? text, string? value)
    {
        if (text is not null)
            text.Text = value ?? "";
    }
}
