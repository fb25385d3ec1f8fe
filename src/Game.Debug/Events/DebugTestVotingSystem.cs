using Engine.Logging;
using Engine.Threading;
using Fashion;

namespace Events2;

/// <summary>Enters the running contest with an outfitless look and asks the server to fill its board with test entries (the server does
/// so only with its development switch for simulated contestants). Refused, changing nothing, until the game-server client, the
/// contest and the events framework are ready; the answer of the entry and the fill arrives later through <see cref="Finished"/>.</summary>
public sealed class DebugTestVotingSystem : DebugRunnable
{
    public const string LEADERBOARD_ID_FORMAT = "LeaderboardId: {0}";
    public const string DEBUG_SET_UP_VOTING_BOARD_RPC = "DebugSetUpVotingBoard";

    private const string Tag = "[DebugTestVotingSystem] ";

    private bool _isLoaded;

    /// <summary>Raised with the outcome once the server answered the entry and the fill.</summary>
    public event Action<DebugOutcome>? Finished;

    /// <summary>The contest a player can enter now; none when no contest runs.</summary>
    public static VotingEvent? RunningContest() => EventsManager.Instance?.Events.OfType<VotingEvent>().FirstOrDefault(static e => e.IsActive());

    protected override void Update()
    {
        if (!_isLoaded && CloudServiceHandler.Existing is { } server)
            _isLoaded = server.Initialized && EventInitialization.Instance is not { IsInitialized: false };
        base.Update();
    }

    /// <summary>True when everything the fill needs is ready; otherwise logs the first missing piece.</summary>
    public bool IsLoaded()
    {
        if (FirstMissing() is not { } missing)
            return true;
        Log.Error(Tag + missing);
        return false;
    }

    public override DebugOutcome Run()
    {
        if (!IsLoaded())
            return DebugOutcome.Refused(FirstMissing()!);
        var contest = RunningContest()!;
        var boardId = contest.Config!.GetLeaderboardID();
        DebugSetUpVotingBoard(contest, boardId).Forget("the contest test board");
        return DebugOutcome.Done("Entering " + contest.EventType + " (" + string.Format(System.Globalization.CultureInfo.InvariantCulture, LEADERBOARD_ID_FORMAT, boardId) + ")…");
    }

    private string? FirstMissing()
    {
        if (CloudServiceHandler.Existing is not { } server)
            return "The game-server client is missing";
        if (RunningContest() is null)
            return "Missing Voting System";
        if (!server.Initialized)
            return "The game-server client is not finished loading";
        if (EventInitialization.Instance is { IsInitialized: false })
            return "Events2 is not initialized";
        return _isLoaded ? null : "Not finished loading";
    }

    private async Task DebugSetUpVotingBoard(VotingEvent contest, string boardId)
    {
        Finished?.Invoke(await EnterAndFill(contest, boardId));
    }

    private static async Task<DebugOutcome> EnterAndFill(VotingEvent contest, string boardId)
    {
        if (!await contest.EnterContest(new ZelpAndZadoDataPayload().ToJson(), ""))
            return Failed("No leaderboard found to join.");
        try
        {
            await VotingEvent.CallServer(DEBUG_SET_UP_VOTING_BOARD_RPC, boardId);
            return DebugOutcome.Done("Entered " + contest.EventType + " and filled the board " + boardId + " with test entries");
        }
        catch (Exception exception) when (exception is not OutOfMemoryException)
        {
            return Failed("Debug Set up voting board FAILED. Message: " + exception.Message);
        }
    }

    private static DebugOutcome Failed(string message)
    {
        Log.Error(Tag + message);
        return DebugOutcome.Refused(message);
    }
}
