using Engine.Threading;
using OstraNakama;

namespace Game.App;

/// <summary>The game's copy of its global boards (the crown board, and the crown board among the player's friends): fetches the
/// top rows and the player's row of each, joins the player by posting the crown total when the player has no row yet, posts each
/// new total, retries a failed fetch every few seconds and tells listeners when a board was renewed.</summary>
public sealed partial class GlobalLeaderboardManager : MonoBehaviourSingleton<GlobalLeaderboardManager>
{
    public const int LEADERBOARD_ENTRY_LIMIT = 100;
    private const string LogCode = "[GlobalLeaderboardManager] ";

    private readonly Dictionary<string, GlobalLeaderboardData> _boards = [];
    private readonly Dictionary<string, GlobalLeaderboardData> _friendBoards = [];
    private Action? _preRefreshAction;
    private CancellationTokenSource? _cancellation;
    private bool _initialized;
    private float _retryTimer;

    public enum SyncStatus
    {
        NONE = 0,
        SYNCED = 1,
        NOT_SYNCED = 2,
        SYNCING = 3,
        CANCELLED = 4,
    }

    public float TimeBeforeRetrySeconds { get; set; } = 3;

    /// <summary>The game-server client the boards are read from and posted to; handed in before the manager wakes.</summary>
    public CloudServiceHandler Cloud { get; set; } = null!;

    public SyncStatus Status { get; set; } = SyncStatus.NONE;

    public CloudServiceHandler.OnlineState OnlineState { get; set; } = CloudServiceHandler.OnlineState.OFFLINE;

    /// <summary>Called with a board id once a posted score has renewed that board.</summary>
    public Action<string>? OnLeaderboardUpdate { get; set; }

    public static string[] AllLeaderboardIds => Enum.GetNames<GlobalLeaderboardId>();

    /// <summary>Makes the tables on the first call; every call then fetches all boards, friends boards included when there are any.</summary>
    public void Initialize(string[] allLeaderboardIds, string[]? allFriendLeaderboardIds, List<LeaderboardPostPayload>? autoJoinPayloads)
    {
        if (!_initialized)
        {
            foreach (var id in allLeaderboardIds)
                _boards.TryAdd(id, new GlobalLeaderboardData());
            foreach (var id in allFriendLeaderboardIds ?? [])
                _friendBoards.TryAdd(id, new GlobalLeaderboardData());
            if (Cloud.LeaderboardService is NakamaLeaderboardManager service)
                service.RefreshLeaderboardAction += RefreshLeaderboards;
            _initialized = true;
        }
        FetchLeaderboards(_friendBoards.Count > 0, autoJoinPayloads);
    }

    public void FetchLeaderboards(bool setupFriends, List<LeaderboardPostPayload>? autoJoinPayloads) =>
        FetchAllAsync(setupFriends, autoJoinPayloads).Forget("the leaderboard fetch");

    public void RefreshLeaderboards()
    {
        _preRefreshAction?.Invoke();
        FetchLeaderboards(_friendBoards.Count > 0, null);
    }

    public void SetPreRefreshAction(Action? action) => _preRefreshAction = action;

    public void CancelAllTasks() => _cancellation?.Cancel();

    /// <summary>Posts the score, renews the board (global, then friends) and tells the listeners. A failed post fails the task.</summary>
    public async Task UpdateLeaderboardAsync(string id, int score, string? metadata)
    {
        if (Cloud.LeaderboardService is not { } service)
            return;
        await service.UpdateLeaderboardAsync(id, score, metadata);
        await RefreshLeaderboardInfos(id, false);
        await RefreshLeaderboardInfos(id, true);
        OnLeaderboardUpdate?.Invoke(id);
    }

    public List<LeaderboardInfo>? GetLeaderboardInfos(string id, bool onlyFriends) => Table(onlyFriends).GetValueOrDefault(id)?.EntryInfos;

    public LeaderboardInfo? GetUserLeaderboardInfo(string id, bool onlyFriends) => Table(onlyFriends).GetValueOrDefault(id)?.UserInfo;

    public SyncStatus GetLeaderboardSyncStatus(string id, bool onlyFriends) => Table(onlyFriends).GetValueOrDefault(id)?.Status ?? SyncStatus.NONE;

    protected override void Update()
    {
        if (!_initialized || Status is not (SyncStatus.NOT_SYNCED or SyncStatus.CANCELLED))
            return;
        _retryTimer += Runtime.Time.UnscaledDeltaTime;
        if (_retryTimer < TimeBeforeRetrySeconds)
            return;
        _retryTimer = 0;
        FetchLeaderboards(_friendBoards.Count > 0, null);
    }

    protected override void OnDestroy()
    {
        if (Cloud.LeaderboardService is NakamaLeaderboardManager service)
            service.RefreshLeaderboardAction -= RefreshLeaderboards;
        _cancellation?.Cancel();
        base.OnDestroy();
    }

    private Dictionary<string, GlobalLeaderboardData> Table(bool onlyFriends) => onlyFriends ? _friendBoards : _boards;
}
