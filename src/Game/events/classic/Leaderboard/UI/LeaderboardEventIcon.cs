using System.Collections;
using System.Globalization;
using Engine.UI;

namespace Common;

/// <summary>The menu icon of an event in leaderboard mode: the player's place and score, kept up with the mode's last board and total;
/// its progress update fetches the board again, shows the new place and rolls the score up to the new total before it reports done.
/// While a won level's progress waits to be shown, the score stays at what the player last saw.</summary>
public class LeaderboardEventIcon : BaseEventIcon
{
    private (long Rank, int Score) _shown = (-1, -1);
    private bool _counting;

    public TextElement? RankText { get; set; }
    public TextElement? ScoreText { get; set; }
    public AnimatedNumberCounter? NumberCounter { get; set; }

    private EventLeaderboardMode? Mode => (EventOrganizer as ILeaderboardModeOwner)?.LeaderboardMode;

    protected override void SetUpIconInternal() => ShowStanding();

    public override IEnumerator RunUpdateProgress(string eventID, EventLastGameProgressData? lastGameProgress)
    {
        if (Mode is { } mode)
        {
            var refresh = mode.RefreshBoardAsync();
            while (!refresh.IsCompleted)
                yield return null;
            var previousScore = _shown.Score;
            mode.MarkGainShown();
            if (NumberCounter is not null && ScoreText is not null && previousScore >= 0)
            {
                _counting = true;
                ShowStanding();
                yield return NumberCounter.CountText(ScoreText, previousScore, _shown.Score, "{0}");
                _counting = false;
                ScoreText.Text = _shown.Score.ToString("N0", CultureInfo.CurrentCulture);
            }
        }
        ShowStanding();
        EventOrganizer?.IconUpdateDone();
    }

    public override void ShowCompletedState()
    {
    }

    public override void ShowExpiredState() => ShowStanding();

    protected override void Update()
    {
        base.Update();
        ShowStanding();
    }

    /// <summary>Writes the place and score when they changed since last shown. The score leaves out the gains still to be rolled up
    /// by the progress update; while the counter rolls it, the counter writes it.</summary>
    private void ShowStanding()
    {
        var mode = Mode;
        var rank = mode?.GetUserInfo(CloudServiceHandler.Existing?.GetUserId())?.GetRankAsNumber() ?? 0;
        var score = (mode?.GetTotalScore() ?? 0) - (EventOrganizer is { HasProgressToUpdate: true } ? mode?.UnshownGain ?? 0 : 0);
        var previous = _shown;
        _shown = (rank, score);
        if (RankText is not null && rank != previous.Rank)
            RankText.Text = rank >= 1 ? RankTagCodex.Format(rank) : "–";
        if (ScoreText is not null && score != previous.Score && !_counting)
            ScoreText.Text = score.ToString("N0", CultureInfo.CurrentCulture);
    }
}
