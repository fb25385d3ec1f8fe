using Platform.Credentials;

namespace OstraNakama;

/// <summary>The protected credential entries of the game-server sign-in, in the runtime's credential store
/// (the one registered with its singletons, else a file store in its data folder).</summary>
public static class ProtectedStorage
{
    public const string AuthTokenKey = "nakama.authToken";
    public const string RefreshTokenKey = "nakama.refreshToken";
    public const string DeviceIdKey = "nakama.deviceId";

    public static ICredentialStore For(Runtime runtime)
    {
        if (runtime.Singletons.TryGet<ICredentialStore>(out var store))
            return store;
        var created = new FileCredentialStore(runtime.DataFolder);
        runtime.Singletons.Register<ICredentialStore>(created);
        return created;
    }
}
