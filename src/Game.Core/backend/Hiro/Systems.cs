/*
 * Keeps systems in the order they were added and uses that order for lookup, start and shutdown,
 * so a system others depend on should be added first.
 */
using Nakama;

namespace Hiro;

/// <summary>The container of meta-game systems: adds them, hands them out by type, initialises and shuts them down together.</summary>
public sealed class Systems(string name, NetworkMonitor monitor, ILogger logger)
{
    private readonly List<IHiroSystem> _systems = [];

    public string Name { get; } = name;

    public NetworkMonitor Monitor { get; } = monitor;

    public ILogger Logger { get; } = logger;

    public bool IsInitialized { get; private set; }

    public void Add(IHiroSystem system) => _systems.Add(system);

    /// <summary>
    /// With several systems of one type the earliest added wins; null means none was added.
    /// </summary>
    public T? GetSystem<T>() where T : class, IHiroSystem => _systems.OfType<T>().FirstOrDefault();

    public async Task InitializeAsync(CancellationToken cancellationToken = default)
    {
        foreach (var system in _systems)
            await system.InitializeAsync(cancellationToken);
        // Runs after the systems have started; an exception before this point leaves IsInitialized
        // false.
        await Monitor.CheckAsync(cancellationToken);
        IsInitialized = true;
    }

    public async Task ShutdownAsync()
    {
        IsInitialized = false;
        foreach (var system in _systems)
            await system.ShutdownAsync();
    }
}
