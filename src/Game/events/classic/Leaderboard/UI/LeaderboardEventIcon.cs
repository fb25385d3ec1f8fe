using System.Collections;
using System.Globalization;
using Engine.UI;

namespace Common;

/// <summary>The menu icon of an event in leaderboard mode: the player's place and score on the last board; its progress update
/// fetches the board again and shows the new place before it reports done.</summary>
public class LeaderboardEventIcon : BaseEventIcon
{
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

    private void ShowStanding()
    {
        var mode = Mode;
        var user = mode?.GetUserInfo(CloudServiceHandler.Existing?.GetUserId());
        if (RankText is not null)
            RankText.Text = user is { } row && row.GetRankAsNumber() >= 1 ? RankTagCodex.Format(row.GetRankAsNumber()) : "–";
        if (ScoreText is not null)
            ScoreText.Text = (mode?.GetTotalScore() ?? 0).ToString("N0", CultureInfo.CurrentCulture);
    }
}
