using Platform.Credentials;
using Platform.RemoteConfig;

namespace App.Composition;

/// <summary>Remote configuration from the configuration endpoint (the game server's unless it has its own address), signed with the player's session; the last
/// good answer is cached in the data folder, and the built-in table answers when neither is there.</summary>
public static class GameRemoteConfig
{
    public const string EndpointPath = "v1/remote-config";
    public const string CacheFile = "remote-config.json";

    public static void Register(Runtime runtime, Uri address)
    {
        var service = new HttpRemoteConfigService(new RemoteConfigServiceOptions
        {
            Endpoint = new Uri(address, EndpointPath),
            CacheFilePath = Path.Combine(runtime.DataFolder, CacheFile),
            SessionToken = () => runtime.Singletons.Get<ICredentialStore>()?.Get(OstraNakama.ProtectedStorage.AuthTokenKey),
        });
        runtime.Quitting += service.Dispose;
        runtime.Singletons.Register<IRemoteConfigService>(service);
        runtime.Singletons.Register<IAnonymousSignIn>(new LocalAnonymousSignIn());
        runtime.Singletons.Register<Fashion.Services.IRemoteConfigText>(new Fashion.Services.RemoteConfigText());
    }
}
