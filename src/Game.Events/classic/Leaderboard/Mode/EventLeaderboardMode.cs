using Engine.Logging;
using Newtonsoft.Json;

namespace Common;

/// <summary>The leaderboard mode an event organizer owns: the player joins a cohort of a server event board, the event's progress is
/// posted there as score, and after the event the player claims the reward tier of the rank reached. Its record lives in the
/// progression store under "{leaderboard event id}_SaveData"; owners make a fresh mode each time they set up their state.</summary>
public partial class EventLeaderboardMode
{
    public const string FORMATTED_SAVE_KEY = "{0}_SaveData";
    public const string DEFAULT_LEADERBOARD_ID = "LeaderboardMode_Default";
    public const string FORMATTED_DEBUG_TAG = "<color=cyan>[LeaderboardCollectionEvent]</color> For {0}: ";
    public const string DefaultLeaderboardModeData = "DefaultLeaderboardModeData";
    public const string MissingName = "name is missing";

    private BaseEventOrganizer? _baseEventOrganizer;
    private LeaderboardModeRunningData? _runningData;
    private CloudServiceHandler? _cloudServiceHandler;
    private bool _autoJoin;
    private string _leaderboardEventId = "";
    private string _debugTag = "";

    public BaseEventOrganizer? Organizer => _baseEventOrganizer;

    /// <summary>The running record in memory, for the variants that choose the board.</summary>
    protected LeaderboardModeRunningData? Running => _runningData;

    public LeaderboardModeCollectionEventData? Definition => _runningData?.LeaderboardDefinition;

    /// <summary>The progress record in memory, or none before a load.</summary>
    public LeaderboardModeSaveData? Progress => _runningData?.SaveData;

    public bool IsCompleted => _runningData?.SaveData is { DidClaimRewardsLocal: true, DidClaimRewardsRemote: true };

    /// <summary>Binds the mode to its organizer and loads its record and definition; true when a definition was found and a game-server
    /// facade exists.</summary>
    public bool Load(BaseEventOrganizer organizer, string leaderboardEventId, bool autoJoin)
    {
        _baseEventOrganizer = organizer;
        _cloudServiceHandler = CloudServiceHandler.Existing;
        _autoJoin = autoJoin;
        _leaderboardEventId = leaderboardEventId;
        _debugTag = string.Format(FORMATTED_DEBUG_TAG, organizer.EventID);
        var stored = ReadStored();
        _runningData = stored ?? new LeaderboardModeRunningData();
        if (FindDefinition() is not { } definition)
        {
            Log.Warning(_debugTag + organizer.EventID + " could not load leaderboard definition");
            _runningData = null;
            return false;
        }
        _runningData.LeaderboardDefinition = definition;
        if (stored is null)
            SetFormattedLeaderboardID();
        return _cloudServiceHandler is not null;
    }

    public string GetLeaderboardID() => _runningData?.LeaderboardDefinition is null ? MissingName : _runningData.GetLeaderboardID();

    public string? GetStartingDialogKey() => Definition?.StartingDialogKey;

    public string? GetEventDialogKey() => Definition?.EventDialogKey;

    public string? GetRewardClaimDialogKey() => Definition?.RewardClaimDialogKey;

    public string? GetInstructionsDialogKey() => Definition?.InstructionDialogKey;

    public int GetTotalScore() => _runningData?.SaveData.Score ?? 0;

    public string? GetDataKey() => string.IsNullOrEmpty(_leaderboardEventId) ? null : string.Format(FORMATTED_SAVE_KEY, _leaderboardEventId);

    public void SetUpStateDependencies() => Save();

    /// <summary>Chooses the server board: the definition's board id.</summary>
    protected virtual void SetFormattedLeaderboardID() => _runningData?.SetLeaderboardID(_runningData.GetBaseLeaderboardID());

    public void AcceptRewards()
    {
        if (_runningData is null)
            return;
        _runningData.SaveData.DidClaimRewardsLocal = true;
        Save();
    }

    public void CompleteEvent() => DeleteData();

    public void DeleteData()
    {
        if (GetDataKey() is { } key && ProgressionHandler.Existing is { } store && store.ContainsKey(key))
            store.Remove(key);
    }

    /// <summary>The JSON of the stored progress record, or none when nothing is stored.</summary>
    public string? GetSaveData() => ReadStored() is { } stored ? JsonConvert.SerializeObject(stored.SaveData, Formatting.None) : null;

    /// <summary>Takes a cloud copy of the progress record; a text that does not read changes nothing (logged).</summary>
    public void UpdateSaveData(string newData)
    {
        if (EventDefinitionReader.Read<LeaderboardModeSaveData>(newData, "The cloud copy of leaderboard mode " + _leaderboardEventId) is not { } record)
            return;
        _runningData ??= ReadStored();
        if (_runningData is null)
            return;
        _runningData.SaveData = record;
        Save();
    }

    protected void Save()
    {
        if (_runningData is not null && GetDataKey() is { } key)
            ProgressionHandler.Existing?.SetString(key, JsonConvert.SerializeObject(_runningData, Formatting.None));
    }

    /// <summary>The stored record; an old-form text (without "Version") is converted; none when nothing reads.</summary>
    private LeaderboardModeRunningData? ReadStored()
    {
        var text = GetDataKey() is { } key ? ProgressionHandler.Existing?.GetString(key, null) : null;
        if (string.IsNullOrEmpty(text))
            return null;
        if (text.Contains("Version", StringComparison.Ordinal))
            return EventDefinitionReader.Read<LeaderboardModeRunningData>(text, "The stored leaderboard mode " + _leaderboardEventId);
        return EventDefinitionReader.Read<LeaderboardModeSaveData_V0>(text, "The old stored leaderboard mode " + _leaderboardEventId)?.Convert();
    }

    /// <summary>The remote definition of the id; else the stored one, the remote default, or the built-in default, in that order.</summary>
    private LeaderboardModeCollectionEventData? FindDefinition()
    {
        var remote = EventManager.Instance?.EventLeaderboardDatas ?? [];
        if (remote.FirstOrDefault(d => string.Equals(d.EventID, _leaderboardEventId, StringComparison.OrdinalIgnoreCase)) is { } matching)
        {
            Log.Info(_debugTag + "Loaded REMOTE leaderboard definition for " + _leaderboardEventId);
            return matching;
        }
        if (_runningData?.LeaderboardDefinition is { } kept)
            return kept;
        if (remote.FirstOrDefault(static d => string.Equals(d.EventID, DEFAULT_LEADERBOARD_ID, StringComparison.OrdinalIgnoreCase)) is { } remoteDefault)
        {
            Log.Info(_debugTag + "Loaded REMOTE DEFAULT leaderboard definition for " + _leaderboardEventId);
            return remoteDefault;
        }
        if (Runtime.CurrentOrNull?.DataAssets.TryLoad<LeaderboardModeCollectionEventData>(DefaultLeaderboardModeData, out var builtIn) != true)
            return null;
        Log.Info(_debugTag + "Loaded LOCAL DEFAULT leaderboard definition for " + _leaderboardEventId);
        return builtIn;
    }
}
