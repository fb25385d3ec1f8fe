using System.Collections;
using System.Globalization;
using Engine.UI;

namespace Common;

/// <summary>The menu icon of an event in leaderboard mode: the player's place and score, kept up with the mode's last board and total;
/// its progress update fetches the board again and shows the new place before it reports done.</summary>
public class LeaderboardEventIcon : BaseEventIcon
{
    private (long Rank, int Score) _shown = (-1, -1);

    public TextElement? RankText { get; set; }
    public TextElement? ScoreText { get; set; }

    private EventLeaderboardMode? Mode => (EventOrganizer as ILeaderboardModeOwner)?.LeaderboardMode;

    protected override void SetUpIconInternal() => ShowStanding();

    public override IEnumerator RunUpdateProgress(string eventID, EventLastGameProgressData? lastGameProgress)
    {
        if (Mode is { } mode)
        {
            var refresh = mode.RefreshBoardAsync();
            while (!refresh.IsCompleted)
                yield return null;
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

    /// <summary>Writes the place and score when they changed since last shown.</summary>
    private void ShowStanding()
    {
        var mode = Mode;
        var standing = (mode?.GetUserInfo(CloudServiceHandler.Existing?.GetUserId())?.GetRankAsNumber() ?? 0, mode?.GetTotalScore() ?? 0);
        if (standing == _shown)
            return;
        _shown = standing;
        if (RankText is not null)
            RankText.Text = standing.Item1 >= 1 ? RankTagCodex.Format(standing.Item1) : "–";
        if (ScoreText is not null)
            ScoreText.Text = standing.Item2.ToString("N0", CultureInfo.CurrentCulture);
    }
}
