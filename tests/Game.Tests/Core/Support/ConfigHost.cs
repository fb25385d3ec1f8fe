/*
 * Does its setup in the constructor, where order matters: the table is written to disk, the
 * runtime starts on that folder, the network and service are registered, and then the handler is
 * created and its checking enabled. Tests steer it through Network and the service they pass in,
 * and dispose it to stop the host and remove the folder.
 */
using Common;
using Engine.Hosting;
using Platform.Network;
using Platform.RemoteConfig;

namespace Game.Tests.Core.Support;

/// <summary>A headless runtime whose content folder holds the given built-in table, with a remote-configuration handler.</summary>
public sealed class ConfigHost : IDisposable
{
    /// <summary>
    /// A fresh GUID gives each instance its own folder, so disposing one cannot delete another's
    /// table.
    /// </summary>
    private readonly string _content = Path.Combine(Path.GetTempPath(), "cc-content-" + Guid.NewGuid().ToString("N"));

    public ConfigHost(string table, IRemoteConfigService service, bool online = false, string? dataFolder = null)
    {
        var tablePath = Path.Combine(_content, "BuiltinConfigData", "RemoteConfig", "Prod", "config.csv");
        Directory.CreateDirectory(Path.GetDirectoryName(tablePath)!);
        File.WriteAllText(tablePath, table);
        Host = new HeadlessHost(contentRoot: _content, dataFolder: dataFolder);
        Network = new NetworkStatusStandIn { Reachability = online ? NetworkReachability.ReachableViaLocalAreaNetwork : NetworkReachability.NotReachable };
        Host.Runtime.Singletons.Register<INetworkStatus>(Network);
        Host.Runtime.Singletons.Register(service);
        Handler = new GameObject("RemoteConfig").AddComponent<RemoteConfigHandler>();
        Handler.EnableChecking(true);
    }

    public HeadlessHost Host { get; }
    public NetworkStatusStandIn Network { get; }
    public RemoteConfigHandler Handler { get; }

    public void Dispose()
    {
        // The host stops before the folder it was started on is deleted.
        Host.Dispose();
        Directory.Delete(_content, recursive: true);
    }
}
