using System.Collections;

namespace Common;

/// <summary>The one object through which the game talks to the game server: its services, its online status and its connection operations.</summary>
public abstract partial class CloudServiceHandler : MonoBehaviourSingleton<CloudServiceHandler>
{
    protected Action? _isOnlineAction;
    protected bool _lockHandleRefreshExpiration;
    protected bool _isResetting;
    private bool _initialized;

    public IAuthenticationService? AuthenticationService { get; protected set; }

    public ICloudIOService? CloudIOService { get; protected set; }

    /// <summary>The cloud storage service in use: the facade's, else one registered on its own (tests, tools); none offline.</summary>
    public static ICloudIOService? CurrentCloudIO => Existing?.CloudIOService ?? Engine.Core.Runtime.CurrentOrNull?.Singletons.Get<ICloudIOService>();

    public ILeaderboardService? LeaderboardService { get; protected set; }

    /// <summary>True once a connection attempt has ended, successfully or not.</summary>
    public override bool Initialized => _initialized;

    public virtual OnlineState OnlineStatus { get; set; } = OnlineState.UNKNOWN;

    protected void SetInitialized(bool value) => _initialized = value;

    public abstract Task Initialize();

    public abstract Task InitializeCloudServiceAsync(bool doTryRefresh = true);

    public abstract string? GetUsername();

    public abstract string? GetDisplayNameForUI();

    public abstract string? GetUserId();

    public abstract string? GetUserJoinDate();

    public abstract Task<bool> RefreshSessionAsync(Nakama.ISession? newSession);

    public abstract Task HandleRefreshExpirationAsync();

    public abstract Task RunConnectionCheckAsync(bool runContinuousCheck, object source, Action? preCheckFailAction = null,
        Action? isOnlineAction = null, Action? firstCheckFailAction = null, bool attemptConnectOnSuccess = true);

    public abstract void StopConnectionCheck(object source, Action? stopAction = null, bool checkSource = true);

    public abstract IEnumerator ConnectionCheckRunner(object source, Action? firstFailAction, bool attemptConnectOnSuccess = true);

    public abstract Task<OnlineState> HasInternetConnectionAsync();

    public abstract Task OnConnectionReachedAsync(object source, bool attemptConnectOnSuccess, bool forceStopConnectionCheck = false);

    /// <summary>Calls a server function; the game-server handler answers it.</summary>
    public virtual Task<string?> RpcAsync(RpcSignature rpcSignature, string id, string? payload = null, object? retryConfiguration = null,
        CancellationToken canceller = default) => Task.FromResult<string?>(null);

    /// <summary>Makes the next initialisation set the connection up again, reusing its client.</summary>
    public virtual void Reset()
    {
        _isResetting = true;
        _initialized = false;
        AuthenticationService?.ResetData();
    }
}
