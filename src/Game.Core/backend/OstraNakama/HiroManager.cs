/*
 * Builds the Hiro systems on a Nakama connection and keeps them usable across session changes.
 * InitHiro stores the session and the renewal callback, wires a server probe and a network
 * monitor, lets AddSystems attach further systems, then initializes the whole. ReloadHiro shuts
 * initialized systems down and runs InitHiro again with the new session. Once initialization is
 * done, Update checks the network at a fixed interval, and RpcAsync sends remote calls through the
 * current systems.
 */
using Engine.Threading;
using Hiro;
using Nakama;

namespace OstraNakama;

/// <summary>Holds the meta-game systems for the run, built from the server reference and the current session, rebuilt after each session change.</summary>
public class HiroManager : MonoBehaviourSingleton<HiroManager>
{
    public const string LOG_CODE = "<color=#77DD77>[HiroManager] </color>";

    /// <summary>
    /// Used twice: handed to the server probe and compared with the ticker in Update, so a change
    /// moves both.
    /// </summary>
    private const float ServerProbeIntervalSeconds = 60;
    private const int ServerProbeRetries = 4;

    private static readonly BackendLog Log = new(LOG_CODE);

    private float _probeTicker;
    private Func<ISession, Task>? _renewRefusedSession;
    private ISession? _session;

    public Systems? HiroSystem { get; private set; }

    /// <summary>Builds the systems on the session; <paramref name="renewRefusedSession"/> renews a session the server refuses (kept for
    /// the rebuilds).</summary>
    public async Task InitHiro(NakamaKeyReference? keyReference, ISession session, Func<ISession, Task>? renewRefusedSession = null)
    {
        // ReloadHiro passes no callback, so a null argument must keep the earlier one.
        _renewRefusedSession = renewRefusedSession ?? _renewRefusedSession;
        _session = session;
        if (keyReference is null)
        {
            Log.Error("No nakama key reference. Cannot set up Hiro.");
            return;
        }
        var logger = new NakamaClientLog();
        var probe = new NakamaServerProbe(ServerProbeIntervalSeconds, ServerProbeRetries);
        var key = keyReference.GetNakamaKey();
        // The lambda reads the field on each call, so the system sees whichever session InitHiro
        // stored last.
        var nakamaSystem = new NakamaSystem(logger, key.Scheme, key.ServerIp, key.PortNumber, key.ServerKey, () => _session!, _renewRefusedSession, probe);
        // With no network status registered the device counts as reachable, which leaves the
        // verdict to the server probe.
        var reachability = new ReachabilityProbe(() =>
            Runtime.Singletons.Get<Platform.Network.INetworkStatus>()?.Reachability ?? Platform.Network.NetworkReachability.ReachableViaLocalAreaNetwork);
        var monitor = new NetworkMonitor([reachability, probe]);
        monitor.ConnectivityChanged += online => logger.InfoFormat("Network is online: {0}", online ? "True" : "False");
        // Assigned before AddSystems, which reads this property and adds nothing while it is null.
        HiroSystem = new Systems("HiroSystem", monitor, logger);
        HiroSystem.Add(nakamaSystem);
        AddSystems(logger, nakamaSystem);
        _probeTicker = 0;
        await HiroSystem.InitializeAsync();
    }

    public async Task ReloadHiro(NakamaKeyReference? keyReference, ISession session)
    {
        if (HiroSystem is not { IsInitialized: true } current)
            return;
        // The old systems must stop first, because InitHiro overwrites the only reference held
        // here.
        await current.ShutdownAsync();
        await InitHiro(keyReference, session);
        Log.Info("Reinitialized Hiro for session expiring");
    }

    /// <summary>Adds the systems beyond the server connection: the event boards here; the game's event systems join in overrides.</summary>
    protected virtual void AddSystems(ILogger logger, NakamaSystem nakamaSystem)
    {
        if (HiroSystem is null)
        {
            Log.Error("No Hiro System set up to add systems to.");
            return;
        }
        HiroSystem.Add(new EventLeaderboardsSystem(nakamaSystem));
    }

    /// <summary>
    /// Callers get either OperationCanceledException or a plain Exception carrying only the
    /// message, so they cannot test for a server error type or status code. Missing systems are
    /// reported the same way.
    /// </summary>
    public async Task<IApiRpc> RpcAsync(string id, string? payload = null, RetryConfiguration? retryConfig = null, CancellationToken canceller = default)
    {
        try
        {
            var system = HiroSystem?.GetSystem<NakamaSystem>() ?? throw new InvalidOperationException("No Hiro System set up for remote calls.");
            return await system.RpcAsync(id, payload, retryConfig, canceller);
        }
        catch (OperationCanceledException exception)
        {
            throw new OperationCanceledException(exception.Message);
        }
        catch (Exception exception)
        {
            throw new Exception(exception.Message);
        }
    }

    protected override void Update()
    {
        if (HiroSystem is not { IsInitialized: true } systems)
            return;
        _probeTicker += Runtime.Time.DeltaTime;
        if (_probeTicker < ServerProbeIntervalSeconds)
            return;
        // The overshoot is dropped: a ticker at 60.02 triggers a check and restarts from 0, so
        // checks are never less than 60 seconds of game time apart.
        _probeTicker = 0;
        systems.Monitor.CheckAsync(CancellationToken.None).Forget("HiroManager network monitor");
    }
}
