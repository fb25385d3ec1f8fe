/*
 * Plays both the connection and the leaderboard service, so the code under test gets this same
 * object back from Service. Roll, get, claim and post all go through Answer, which logs the call,
 * applies any scripted failure or delay, and otherwise changes the scores and replies with a fresh
 * board. Tests steer it through the properties and read Calls and Scores afterwards.
 */
using Common;
using Events2.LeaderboardEvent;

namespace Game.Tests.Events.Live.Support;

/// <summary>A cohort board answered in the test: it adds posted scores (as the server's event boards do), ranks by score, and can
/// be offline, refuse with a status, answer without a board, or hold a request until the test lets it go.</summary>
public sealed class ScriptedBoards : ILeaderboardConnection, ILeaderboardService
{
    public const string Player = "me";

    public bool Online { get; set; } = true;
    public Dictionary<string, long> Scores { get; } = [];
    /// <summary>
    /// Holds each request in order as its verb and board id, with the posted score added for a
    /// post, including requests that are then garbled, held or refused.
    /// </summary>
    public List<string> Calls { get; } = [];
    public LeaderboardResponseStatus? RollRefusal { get; set; }
    public LeaderboardResponseStatus? ClaimRefusal { get; set; }
    /// <summary>
    /// While this is set, a request returns its task and the test completes it with a response of
    /// its choosing. Requests made meanwhile share that one task.
    /// </summary>
    public TaskCompletionSource<LeaderboardResponse>? Held { get; set; }
    /// <summary>
    /// Drops the player's row from the board only; CohortSize still counts the player.
    /// </summary>
    public bool LeaveOutPlayer { get; set; }

    /// <summary>Answers that do not read, as a garbled reply from the server does.</summary>
    public bool Garbled { get; set; }

    public ILeaderboardService? Service => this;

    public string? UserId => Player;

    public Task<CloudServiceHandler.OnlineState> CheckOnlineAsync() =>
        Task.FromResult(Online ? CloudServiceHandler.OnlineState.ONLINE : CloudServiceHandler.OnlineState.OFFLINE);

    public Task<LeaderboardResponse> RollEventLeaderboardAsync(string leaderboardId, CancellationToken token = default) =>
        Answer("roll " + leaderboardId, () =>
        {
            // Joins the player with 0 but keeps a score already there. This happens before the
            // refusal is returned, so a refused roll still leaves the player in Scores.
            Scores.TryAdd(Player, 0);
            return RollRefusal;
        });

    public Task<LeaderboardResponse> GetEventLeaderboardAsync(string leaderboardId, CancellationToken token = default) => Answer("get " + leaderboardId, static () => null);

    public Task<LeaderboardResponse> ClaimEventLeaderboardAsync(string leaderboardId, CancellationToken token = default) => Answer("claim " + leaderboardId, () => ClaimRefusal);

    public Task<LeaderboardResponse> UpdateEventLeaderboardAsync(string leaderboardId, long score, long subscore = 0, string? metadata = "",
        CancellationToken token = default, bool autoJoin = false) =>
        Answer("post " + leaderboardId + " " + score, () =>
        {
            // Adds rather than replaces: posting 20 and then 30 leaves 50.
            Scores[Player] = Scores.GetValueOrDefault(Player) + score;
            return null;
        });

    /// <summary>
    /// This and the three methods below it throw, so a test that strays onto them fails at once
    /// instead of passing on an invented answer.
    /// </summary>
    public Task UpdateLeaderboardAsync(string leaderboardId, long score, string? metadata = null) => throw new NotSupportedException();

    public Task<List<LeaderboardInfo>?> GetLeaderboardAsync(string leaderboardId, int fetchLimit, bool onlyFriends, CancellationToken token = default) => throw new NotSupportedException();

    public Task<LeaderboardInfo?> GetUserLeaderboardInfoAsync(string leaderboardId, CancellationToken token = default) => throw new NotSupportedException();

    public Task<LeaderboardResponseStatus> CanClaimEventLeaderboardAsync(string leaderboardId, CancellationToken token = default) => throw new NotSupportedException();

    /// <summary>The standings: every score, highest first, ranked from 1.</summary>
    public FullLeaderboardData Board() => new()
    {
        CohortSize = Scores.Count,
        MaxCohortSize = 50,
        Entries = [.. Scores.Where(s => !LeaveOutPlayer || s.Key != Player).OrderByDescending(static s => s.Value)
            .Select(static (s, i) => new LeaderboardInfo((i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), s.Key, s.Key, s.Value.ToString(System.Globalization.CultureInfo.InvariantCulture), "0", "{}"))],
    };

    /// <summary>
    /// The change updates Scores if it needs to and returns a refusal status, or null for success.
    /// </summary>
    private Task<LeaderboardResponse> Answer(string call, Func<LeaderboardResponseStatus?> change)
    {
        Calls.Add(call);
        // Checked before Held, so a garbled reply wins when both are set, and the scores stay
        // untouched.
        if (Garbled)
            return Task.FromException<LeaderboardResponse>(new Newtonsoft.Json.JsonReaderException("Unexpected character encountered while parsing value: <"));
        // Returns without running the change, so a held post or roll does not alter Scores, even
        // after the test completes it.
        if (Held is { } held)
            return held.Task;
        // The change runs before Board is built, so a successful post is answered with standings
        // that include it. A refusal carries no board.
        return Task.FromResult(change() is { } refusal ? new LeaderboardResponse(refusal, null) : new LeaderboardResponse(LeaderboardResponseStatus.SUCCESS, Board()));
    }
}
