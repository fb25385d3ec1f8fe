/*
 * Sets up the game-server client and starts the player's connection. Awake registers the instance
 * and gathers the neighbouring components; InitializeCloudServiceAsync then refuses a second
 * attempt, creates or reuses the client, checks for internet and hands over to TryConnect.
 * _connection carries the client, session and account that the session, name and remote-call
 * methods also work on, and _initializing marks an attempt in progress.
 */
using Engine.Routines;
using Nakama;

namespace OstraNakama;

/// <summary>The game-server handler: connects the player, keeps the session, checks the connection and makes remote calls.</summary>
public partial class NakamaHandler : CloudServiceHandler
{
    public const string LOG_CODE = "<color=#77DD77>[NakamaHandler] </color>";
    public static readonly string BAN_INFO_COLLECTION_NAME = "ban_info";
    public static readonly string BAN_INFO_KEY_NAME = "ban_info";
    /// <summary>
    /// The waits grow from 5 to 60; an index into the seven entries must stay within 0 to 6.
    /// </summary>
    public static readonly float[] BACKGROUND_CONNECTION_CHECK_TIMERS = [5, 5, 10, 10, 15, 30, 60];

    private const int RequestTimeoutSeconds = 10;

    protected static readonly BackendLog Log = new(LOG_CODE);

    protected NakamaGameConnection _connection = new();
    /// <summary>
    /// The same adapter instance the client uses; null until this class's CreateClient has run.
    /// </summary>
    private IHttpAdapter? _httpAdapter;
    protected NakamaKeyReference? _keyReference;
    protected NakamaAuthenticator? _authenticator;
    protected ICloudIOService? _dataManager;
    protected float _connectionCheckTicker;
    /// <summary>
    /// Set by both InitializeCloudServiceAsync and HandleRefreshExpirationAsync, and checked by
    /// both, so neither starts while the other runs.
    /// </summary>
    protected bool _initializing;
    protected bool _focusAndPauseChanging;
    protected double _operationStartTime;
    protected int _backgroundConnectionCheckTimerIndex;
    private Routine? _connectionCheckRoutine;
    private object? _connectionCheckSource;

    public NakamaGameConnection Connection => _connection;

    /// <summary>Whether a connection attempt or a re-authentication is running.</summary>
    public bool IsInitializing => _initializing;

    public bool IsConnectionCheckRunning => _connectionCheckRoutine is { IsRunning: true };

    /// <summary>Sets the connection record; the scene's builder calls it before the first frame.</summary>
    public void UseConnection(NakamaGameConnection connection) => _connection = connection;

    protected override void Awake()
    {
        // When the instance is not accepted, the component references and services below stay
        // unset.
        if (!SetInstance())
            return;
        _keyReference = GetComponent<NakamaKeyReference>();
        _authenticator = GetComponent<NakamaAuthenticator>();
        _dataManager = GetComponent<ICloudIOService>();
        AuthenticationService = _authenticator;
        CloudIOService = _dataManager;
        LeaderboardService = GetComponent<ILeaderboardService>();
        SetInitialized(false);
        _initializing = false;
    }

    protected override void Update() => NakamaLogger.Existing?.DoClearStoreMessages();

    public override async Task Initialize()
    {
        if (!Initialized)
            await InitializeCloudServiceAsync(true);
    }

    public bool CanInitialize()
    {
        if (_initializing)
        {
            Log.Warning("In the process of initializing with AuthType: " + StoredAuthType);
            return false;
        }
        // A held session blocks a new attempt even if its account was never read, so it must be
        // cleared before connecting again.
        if (_connection.Session is not null)
        {
            Log.Warning("Connection already exists. Cannot initialize with AuthType: " + StoredAuthType);
            return false;
        }
        return true;
    }

    public override async Task InitializeCloudServiceAsync(bool doTryRefresh = true)
    {
        Log.Info("Initializing Cloud Service Async with AuthType: " + StoredAuthType);
        // Returns without touching the init status, which belongs to the running attempt or the
        // existing session.
        if (!CanInitialize())
            return;
        _initializing = true;
        _operationStartTime = Runtime.Time.Time;
        IClient client;
        ISocket? socket;
        try
        {
            // A reset keeps the existing client and socket; with no client to keep, it builds new
            // ones like a first start.
            if (_isResetting && _connection.Client is { } kept)
            {
                client = kept;
                socket = _connection.Socket;
            }
            else
            {
                if (_keyReference is null)
                {
                    Log.Error("No nakama key reference. Cannot initialize Nakama.");
                    await SetInitStatus(false);
                    return;
                }
                client = CreateClient(_keyReference.GetNakamaKey());
                // The client is recorded before the socket is made, so it stays in _connection if
                // that step throws. The socket is only handed on to TryConnect.
                _connection.SetClient(client);
                socket = Socket.From(client);
            }
        }
        catch (Exception exception)
        {
            Log.Error("Could not create the game-server client: " + exception.Message);
            await SetInitStatus(false);
            return;
        }

        OnlineStatus = await HasInternetConnectionAsync();
        if (OnlineStatus != OnlineState.ONLINE)
        {
            // As in the early returns above, failure is reported first; the background check
            // starts only after that.
            await SetInitStatus(false);
            StartBackgroundCheck(this, null, true);
            return;
        }
        await TryConnect(client, socket, doTryRefresh);
    }

    /// <summary>The game-server client for a server reference record.</summary>
    protected virtual IClient CreateClient(NakamaKey key)
    {
        // The tracking wrapper goes around whatever CreateHttpAdapter returns, so an override can
        // change the transport and requests still count as I/O the frame loop awaits.
        _httpAdapter = new TrackedHttpAdapter(CreateHttpAdapter());
        // A request times out after 10 seconds. Transient failures are retried up to 5 times, with
        // delays growing from a base of 1 ms, and each retry is logged.
        var client = new Client(key.Scheme, key.ServerIp, key.PortNumber, key.ServerKey, _httpAdapter, autoRefreshSession: true)
        {
            Timeout = RequestTimeoutSeconds,
            Logger = new NakamaClientLog(),
            GlobalRetryConfiguration = new RetryConfiguration(1, 5, (_, _) => Log.Info("Attempting to Retry")),
        };
        return client;
    }

    protected virtual IHttpAdapter CreateHttpAdapter() => HttpRequestAdapter.WithGzip();

    protected AuthTypes StoredAuthType => _authenticator?.AuthType ?? AuthTypes.NONE;

    /// <summary>
    /// Looked up on each access; if no store is registered, the first access creates and registers
    /// a file store that later ones share.
    /// </summary>
    protected Platform.Credentials.ICredentialStore Credentials => ProtectedStorage.For(Runtime);
}
