using Engine.Logging;

namespace Common;

public partial class EventLeaderboardMode
{
    private FullLeaderboardData? _boardData;
    private bool _didInitialSetUp;
    private Task _posting = Task.CompletedTask;

    /// <summary>The last board the server answered, or none.</summary>
    public FullLeaderboardData? BoardData => _boardData;

    private ILeaderboardService? Service => _cloudServiceHandler?.LeaderboardService;

    /// <summary>The levels' gains the menu icon has not rolled up yet; not kept across a restart.</summary>
    public int UnshownGain { get; private set; }

    public void MarkGainShown() => UnshownGain = 0;

    /// <summary>The place the menu icon last showed with no gain waiting (0 before any); not kept across a restart.</summary>
    public long ShownRank { get; set; }

    /// <summary>The player's row on the last board, or none.</summary>
    public LeaderboardInfo? GetUserInfo(string? userId) => userId is null ? null : _boardData?.GetEntry(userId);

    /// <summary>Counts one level's gain and, when asked, posts that gain to the board (the board adds what is posted).</summary>
    public async Task UpdateEventProgress(int lastGameProgressForGoal, bool postToLeaderboard)
    {
        if (_cloudServiceHandler is null || _runningData is null)
            return;
        _runningData.SaveData.Score += lastGameProgressForGoal;
        UnshownGain += lastGameProgressForGoal;
        Save();
        if (!postToLeaderboard)
            return;
        var posting = Post(lastGameProgressForGoal);
        _posting = posting;
        await posting;
    }

    /// <summary>Joins the board and posts the whole score once; without an answer it stays unactivated, so a later call tries again.</summary>
    public async Task Activate()
    {
        if (string.IsNullOrEmpty(_leaderboardEventId) || _runningData is not { } data || data.SaveData.Activated || Service is not { } service)
            return;
        var chosenNow = string.IsNullOrEmpty(data.GetLeaderboardID());
        if (chosenNow)
        {
            SetFormattedLeaderboardID();
            Save();
        }
        await service.RollEventLeaderboardAsync(data.GetLeaderboardID());
        if (await Post(data.SaveData.Score))
        {
            data.SaveData.Activated = true;
            Save();
            await SaveEventsToCloud();
            Log.Info(_debugTag + " Updating leaderboard ID to " + data.GetLeaderboardID() + " due to leaderboard mode being started. Also joining the event leaderboard.");
            return;
        }
        if (chosenNow)
            await SaveEventsToCloud();
        Log.Error(_debugTag + "Could not reach leaderboard, so could not active it");
    }

    /// <summary>Fetches the board the first time only.</summary>
    public async Task PopulateEventAsync()
    {
        if (_didInitialSetUp)
            return;
        await Fetch();
        _didInitialSetUp = true;
    }

    /// <summary>Fetches the board again, once the first fetch was done.</summary>
    public async Task UpdateLeaderboardData()
    {
        if (_didInitialSetUp && _cloudServiceHandler is not null)
            await Fetch();
    }

    /// <summary>After the last score post, the first fetch or a fresh one: what a dialog or icon opened at any time asks for.</summary>
    public async Task RefreshBoardAsync()
    {
        await _posting;
        await (_didInitialSetUp ? UpdateLeaderboardData() : PopulateEventAsync());
    }

    private async Task Fetch()
    {
        if (Service is not { } service || _runningData is null)
            return;
        try
        {
            _boardData = (await service.GetEventLeaderboardAsync(_runningData.GetLeaderboardID())).BoardData;
        }
        catch (Exception exception)
        {
            _boardData = null;
            Log.Error(_debugTag + "Reading board " + _runningData.GetLeaderboardID() + " failed: " + exception.Message);
        }
    }

    /// <summary>Posts a score with the mode's join setting; keeps the answered board (none on failure) and says whether one came.</summary>
    private async Task<bool> Post(int score)
    {
        if (Service is not { } service || _runningData is null)
            return false;
        try
        {
            _boardData = (await service.UpdateEventLeaderboardAsync(_runningData.GetLeaderboardID(), score, 0, "", default, _autoJoin)).BoardData;
        }
        catch (Exception exception)
        {
            _boardData = null;
            Log.Error(_debugTag + "Posting " + score + " to board " + _runningData.GetLeaderboardID() + " failed: " + exception.Message);
        }
        return _boardData is not null;
    }

    private static async Task SaveEventsToCloud()
    {
        if (CloudServiceHandler.CurrentCloudIO is not { } cloud)
            return;
        try
        {
            await cloud.SaveDataBySubscriberKeysAsync([EventManager.SUBSCRIBER_KEY], true, false, true);
        }
        catch (Exception exception)
        {
            Log.Error("<color=cyan>[LeaderboardCollectionEvent]</color> The cloud save of the events after joining a leaderboard failed: " + exception.Message);
        }
    }
}
