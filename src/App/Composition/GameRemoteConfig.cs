using Common;
using Engine;
using Game.Backend;
using Platform.Credentials;
using Platform.RemoteConfig;

namespace App.Composition;

/// <summary>Remote configuration from the game server's configuration endpoint, signed with the player's session; the last
/// good answer is cached in the data folder, and the built-in table answers when neither is there.</summary>
public static class GameRemoteConfig
{
    public const string EndpointPath = "v1/remote-config";
    public const string CacheFile = "remote-config.json";

    public static void Register(Runtime runtime, GameServerConnection server)
    {
        var service = new HttpRemoteConfigService(new RemoteConfigServiceOptions
        {
            Endpoint = new Uri(server.Address, EndpointPath),
            CacheFilePath = Path.Combine(runtime.DataFolder, CacheFile),
            SessionToken = () => runtime.Singletons.Get<ICredentialStore>()?.Get(OstraNakama.ProtectedStorage.AuthTokenKey),
        });
        runtime.Quitting += service.Dispose;
        runtime.Singletons.Register<IRemoteConfigService>(service);
        runtime.Singletons.Register<IAnonymousSignIn>(new LocalAnonymousSignIn());
        runtime.Singletons.Register<Fashion.Services.IRemoteConfigText>(new RemoteConfigText());
    }
}
