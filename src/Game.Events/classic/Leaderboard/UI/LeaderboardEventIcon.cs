using System.Collections;
using System.Globalization;
using Engine.Logging;
using Engine.UI;

namespace Common;

/// <summary>The menu icon of an event in leaderboard mode: the player's place and score on the mode's last board; "????" while
/// the game is offline or the board does not know the player. After a won level the place and score stay at what the player last
/// saw until the progress update fetches the board again; it then shows the new place (with the rank badge when the place moved)
/// and rolls the score up to the new total before it reports done.</summary>
public class LeaderboardEventIcon : BaseEventIcon
{
    public const string UnknownScore = "????";
    private const string Tag = "[RaveDiredPrizeLeaderboardEventProgressBar] ";

    private (long Rank, int Score)? _shown;
    private bool _shownOnce;
    private bool _counting;
    private long _previousRank;

    public TextElement? RankText { get; set; }
    public TextElement? ScoreText { get; set; }
    public GameObject? RankNotifier { get; set; }
    public AnimatedNumberCounter? NumberCounter { get; set; }

    private EventLeaderboardMode? Mode => (EventOrganizer as ILeaderboardModeOwner)?.LeaderboardMode;

    private bool WaitsToShowProgress => EventOrganizer is { HasProgressToUpdate: true };

    protected override void SetUpIconInternal()
    {
        RankNotifier?.SetActive(false);
        if (CloudServiceHandler.Existing is null)
        {
            Log.Warning(Tag + "NO CLOUD SERVICE HANDLER FOUND. CANNOT SET UP LEADERBOARD VIEW");
            GameObject.SetActive(false);
            return;
        }
        _previousRank = Standing()?.Rank ?? 0;
        ShowStanding();
    }

    public override IEnumerator RunUpdateProgress(string eventID, EventLastGameProgressData? lastGameProgress)
    {
        if (Mode is { } mode && CloudServiceHandler.Existing is { } cloud)
        {
            var refresh = mode.RefreshBoardAsync();
            while (!refresh.IsCompleted)
                yield return null;
            var previous = _shown;
            mode.MarkGainShown();
            if (cloud.OnlineStatus != CloudServiceHandler.OnlineState.ONLINE)
                Log.Warning(Tag + "Cannot update progress due to no internet connection");
            else if (Standing(holdWhileWaiting: false) is { } now)
            {
                mode.ShownRank = now.Rank;
                if (now.Rank == _previousRank)
                    RankNotifier?.SetActive(false);
                else if (_previousRank > 0)
                    RankNotifier?.SetActive(true);
                if (NumberCounter is not null && ScoreText is not null && previous is { } before)
                {
                    _counting = true;
                    ShowStanding();
                    yield return NumberCounter.CountText(ScoreText, before.Score, now.Score, "{0}");
                    _counting = false;
                    ScoreText.Text = now.Score.ToString("N0", CultureInfo.CurrentCulture);
                }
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

    /// <summary>The player's place and score while online and on the board, else none. Held while a won level waits to be shown:
    /// the score leaves out the gains the progress update has not rolled up, and the place is the one last shown.</summary>
    private (long Rank, int Score)? Standing(bool holdWhileWaiting = true)
    {
        if (Mode is not { } mode || CloudServiceHandler.Existing is not { OnlineStatus: CloudServiceHandler.OnlineState.ONLINE } cloud
            || mode.GetUserInfo(cloud.GetUserId()) is not { } user)
            return null;
        var waiting = holdWhileWaiting && WaitsToShowProgress;
        var rank = waiting && mode.ShownRank > 0 ? mode.ShownRank : user.GetRankAsNumber();
        return (rank, mode.GetTotalScore() - (waiting ? mode.UnshownGain : 0));
    }

    /// <summary>Writes the place and score when they changed since last shown; while the counter rolls the score, the counter writes it.</summary>
    private void ShowStanding()
    {
        var standing = Standing();
        if (standing is { } known && !WaitsToShowProgress && Mode is { } mode)
            mode.ShownRank = known.Rank;
        if (_shownOnce && standing == _shown)
            return;
        var (previous, first) = (_shown, !_shownOnce);
        (_shown, _shownOnce) = (standing, true);
        if (RankText is not null && (first || standing?.Rank != previous?.Rank))
            RankText.Text = standing is { Rank: >= 1 } ranked ? RankTagCodex.Format(ranked.Rank) : "–";
        if (ScoreText is not null && !_counting)
            ScoreText.Text = standing is { } shown ? shown.Score.ToString("N0", CultureInfo.CurrentCulture) : UnknownScore;
    }
}
