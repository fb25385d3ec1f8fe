/*
 * Chooses and performs the player's sign-in and keeps what later sign-ins need. At start-up
 * NakamaAuthenticateAsync takes the stored kind, gets a credential through LaunchCredential and
 * falls back to the device account when a social sign-in fails. The Facebook and Apple methods
 * return a session with a success flag and, when tryLink is set, answer a server refusal by
 * linking the identity instead. Credentials live in memory in _loginData, while the current kind
 * and the linked kinds are written through ProgressionHandler and the device id through the
 * credential store.
 */
using Nakama;
using Platform.Credentials;

namespace OstraNakama;

/// <summary>Signs the player in with the device, a Facebook access token or an Apple identity token, and remembers the kinds the account is linked to.</summary>
public partial class NakamaAuthenticator : Component, IAuthenticationService
{
    public const string LOG_CODE = "<color=#77DD77>[NakamaAuthenicator] </color>";
    public const string AUTH_TYPE_KEY = "NakamaAuthType";
    public const string LINKED_AUTH_TYPES_KEY = "NakamaLinkedAuthTypes";

    private static readonly BackendLog Log = new(LOG_CODE);

    /// <summary>
    /// Social credentials by kind, held in memory only, so a new run starts without them and
    /// LaunchCredential has to ask for them again.
    /// </summary>
    private readonly Dictionary<AuthTypes, string> _loginData = [];
    private readonly List<Action> _onFacebookConnectAction = [];
    /// <summary>
    /// Null means not loaded yet; TryInitLinkedAuthTypes fills it from storage on demand.
    /// </summary>
    private LinkedAuthTypes? _linkedAuthTypes;
    /// <summary>
    /// Set when a start-up falls back to the device; a later successful sign-in does not clear it,
    /// ResetData does.
    /// </summary>
    protected AuthTypes _escapedAuthType = AuthTypes.NONE;

    /// <summary>
    /// Stored as the enum's number, so renumbering AuthTypes would change the meaning of saved
    /// values. Without a ProgressionHandler a read gives the value 0 and a write is dropped.
    /// </summary>
    public AuthTypes AuthType
    {
        get => (AuthTypes)(ProgressionHandler.Existing?.GetInt(AUTH_TYPE_KEY, 0) ?? 0);
        set => ProgressionHandler.Existing?.SetInt(AUTH_TYPE_KEY, (int)value);
    }

    public AuthStatus AuthStatus { get; set; } = AuthStatus.NONE;

    /// <summary>The social kind whose start-up sign-in failed and was replaced by the device sign-in.</summary>
    public AuthTypes EscapedAuthType => _escapedAuthType;

    protected ICredentialStore Credentials => ProtectedStorage.For(Runtime);

    protected override void Awake() => TryInitLinkedAuthTypes();

    /// <summary>
    /// Does no work and completes at once; the sign-in itself runs through NakamaAuthenticateAsync.
    /// </summary>
    public Task AuthenticateAsync(AuthTypes authType, string loginData) => Task.CompletedTask;

    /// <summary>The start-up sign-in; a social kind that fails falls back to the device account.</summary>
    public async Task<ISession?> NakamaAuthenticateAsync(IClient client, AuthTypes authType = AuthTypes.NONE)
    {
        // Not reset in this method: NakamaHandler sets it back to NONE once the attempt returns or
        // fails.
        AuthStatus = AuthStatus.LOGGING;
        // NONE as an argument means "use the stored kind", which is how NakamaHandler calls it.
        if (authType == AuthTypes.NONE)
            authType = AuthType;
        switch (authType)
        {
            case AuthTypes.NONE or AuthTypes.DEVICE:
                SetAndAddLinkedAuthType(AuthTypes.DEVICE);
                return await AuthenticateWithDevice(client);
            case AuthTypes.FACEBOOK:
            {
                var (session, success) = await AuthenticateWithFacebookOnLaunch(client);
                return success && session is not null ? session : await FallBackToDevice(client, AuthTypes.FACEBOOK);
            }
            case AuthTypes.APPLE:
            {
                var (session, success) = await AuthenticateWithAppleOnLaunch(client);
                if (success && session is not null)
                    return session;
                // A player with both identities linked gets a second chance at a social sign-in
                // before the device account is used. The stored kind stays APPLE even if Facebook
                // succeeds here.
                if (HasLinkedAuthType(AuthTypes.FACEBOOK))
                {
                    (session, success) = await AuthenticateWithFacebookOnLaunch(client);
                    if (success && session is not null)
                        return session;
                }
                return await FallBackToDevice(client, AuthTypes.APPLE);
            }
            default:
                // Kinds without a sign-in here give null, which NakamaHandler treats as a failed
                // sign-in.
                return null;
        }
    }

    public async Task<ISession> AuthenticateWithDevice(IClient client)
    {
        var id = GetDeviceId();
        // Stored before the request, so the next attempt uses the same id even if this one fails.
        // A blank id is not stored.
        if (!string.IsNullOrWhiteSpace(id))
            Credentials.Put(ProtectedStorage.DeviceIdKey, id);
        // With create set, an id the server does not know gets a new account rather than a
        // refusal.
        var session = await client.AuthenticateDeviceAsync(id, create: true);
        Log.Info("Authenticated with Device");
        return session;
    }

    /// <summary>
    /// Without a credential it reports failure and sends no request. tryLink is off, so a refusal
    /// at start-up never links the identity to another account.
    /// </summary>
    public Task<(ISession? Session, bool Success)> AuthenticateWithFacebookOnLaunch(IClient client) =>
        LaunchCredential(AuthTypes.FACEBOOK, "Cannot authenticate with Facebook because there is no access token") is { } token
            ? AuthenticateWithFacebook(client, token, importFriends: true, tryLink: false)
            : Task.FromResult<(ISession?, bool)>((null, false));

    public Task<(ISession? Session, bool Success)> AuthenticateWithAppleOnLaunch(IClient client) =>
        LaunchCredential(AuthTypes.APPLE, "Cannot authenticate with Apple because there is no identity token") is { } token
            ? AuthenticateWithApple(client, token, tryLink: false)
            : Task.FromResult<(ISession?, bool)>((null, false));

    /// <summary>
    /// The flag and the session are separate answers: (null, true) means no sign-in took place but
    /// the identity was linked to the current account.
    /// </summary>
    public async Task<(ISession? Session, bool Success)> AuthenticateWithFacebook(IClient client, string? accessToken, bool importFriends, bool tryLink)
    {
        if (string.IsNullOrEmpty(accessToken))
        {
            Log.Warning("Cannot authenticate Facebook. Access token is invalid: . Authenticating into Device.");
            return (null, false);
        }
        try
        {
            // create is off so that an unknown identity is refused instead of getting an empty
            // account; that refusal is what leads to linking.
            var session = await client.AuthenticateFacebookAsync(accessToken, create: false, import: importFriends);
            Log.Info("Authenticated with Facebook");
            RunFacebookConnectCallbacks();
            return (session, true);
        }
        catch (ApiResponseException refused)
        {
            Log.Error(string.Format("Error authenticating with Facebook: {0}", refused.Message));
            // Only a refusal by the server leads to linking; a time-out or lost connection ends in
            // the general catch with false. With tryLink off, LinkFacebook is not called.
            return (null, tryLink && await LinkFacebook(accessToken, importFriends));
        }
        catch (Exception exception)
        {
            Log.Error(string.Format("Error authenticating with Facebook: {0}", exception.Message));
            return (null, false);
        }
    }

    public async Task<(ISession? Session, bool Success)> AuthenticateWithApple(IClient client, string? token, bool tryLink)
    {
        if (string.IsNullOrEmpty(token))
        {
            Log.Warning("Cannot authenticate Apple. Token is missing");
            return (null, false);
        }
        try
        {
            var session = await client.AuthenticateAppleAsync(token, create: false);
            Log.Info("Authenticated with Apple");
            return (session, true);
        }
        catch (ApiResponseException refused)
        {
            Log.Error(string.Format("Error authenticating with Apple: {0}", refused.Message));
            // Same rule as for Facebook: the session stays null and the flag tells whether the
            // link worked.
            return (null, tryLink && await LinkApple(token));
        }
        catch (Exception exception)
        {
            Log.Error(string.Format("Error authenticating with Apple: {0}", exception.Message));
            return (null, false);
        }
    }

    /// <summary>The stored device id unless it is blank, else this device's identifier.</summary>
    public string GetDeviceId()
    {
        var stored = Credentials.Get(ProtectedStorage.DeviceIdKey);
        return string.IsNullOrWhiteSpace(stored) ? DeviceIdentifier.Get(Runtime) : stored;
    }

    /// <summary>
    /// An existing client is not enough: while the handler's status is anything but ONLINE this is
    /// false.
    /// </summary>
    public bool IsClientSetup() =>
        CloudServiceHandler.Existing is NakamaHandler { OnlineStatus: CloudServiceHandler.OnlineState.ONLINE } handler && handler.Connection.Client is not null;

    public void SetLoginData(AuthTypes authType, string loginData) => _loginData[authType] = loginData;

    /// <summary>
    /// Looks only under the current AuthType and gives an empty text if nothing is held;
    /// NakamaHandler then signs in anew instead of restoring a session.
    /// </summary>
    public string GetLoginData() => _loginData.GetValueOrDefault(AuthType, "");

    public void RemoveLoginData(AuthTypes authType) => _loginData.Remove(authType);

    /// <summary>
    /// Clears memory only. The saved kind and linked list remain, and the list is read again at the
    /// next HasLinkedAuthType.
    /// </summary>
    public void ResetData()
    {
        _loginData.Clear();
        _linkedAuthTypes = null;
        _escapedAuthType = AuthTypes.NONE;
    }

    /// <summary>
    /// Before loading, this returns a new object that is not kept, so changes made to it are lost.
    /// </summary>
    public LinkedAuthTypes GetLinkedAuthTypes() => _linkedAuthTypes ?? new LinkedAuthTypes();

    /// <summary>
    /// Replaces the whole list rather than merging; null leaves it untouched.
    /// </summary>
    public void SetLinkedAuthTypes(LinkedAuthTypes? data)
    {
        if (data is null)
            return;
        _linkedAuthTypes = data;
        StoreLinkedAuthTypes();
    }

    public void TryInitLinkedAuthTypes()
    {
        if (_linkedAuthTypes is not null)
            return;
        var text = Runtime.Singletons.Require<ProgressionHandler>().GetString(LINKED_AUTH_TYPES_KEY, "") ?? "";
        _linkedAuthTypes = string.IsNullOrEmpty(text) ? null : SerializeJSON.FromJson<LinkedAuthTypes>(text, null, null, false);
        _linkedAuthTypes ??= new LinkedAuthTypes();
    }

    /// <summary>
    /// Kinds are compared by their enum names with exact case, so renaming a member of AuthTypes
    /// would orphan saved entries.
    /// </summary>
    public bool HasLinkedAuthType(AuthTypes authType)
    {
        TryInitLinkedAuthTypes();
        return _linkedAuthTypes!.LinkedAuthTypesList.Contains(authType.ToString(), StringComparer.Ordinal);
    }

    /// <summary>
    /// The current kind is written on every call, the list only when the kind is new, so it gains
    /// no duplicates: DEVICE followed by two FACEBOOK calls leaves two entries.
    /// </summary>
    public void SetAndAddLinkedAuthType(AuthTypes authType)
    {
        AuthType = authType;
        if (HasLinkedAuthType(authType))
            return;
        _linkedAuthTypes!.LinkedAuthTypesList.Add(authType.ToString());
        StoreLinkedAuthTypes();
    }

    /// <summary>
    /// Other kinds are ignored without notice. A callback added twice runs twice, and one removal
    /// takes out one of the two.
    /// </summary>
    public void AddListenerOnAuth(AuthTypes authType, Action callback)
    {
        if (authType == AuthTypes.FACEBOOK)
            _onFacebookConnectAction.Add(callback);
    }

    public void RemoveListenerOnAuth(AuthTypes authType, Action callback)
    {
        if (authType == AuthTypes.FACEBOOK)
            _onFacebookConnectAction.Remove(callback);
    }

    /// <summary>The game's own source of a social credential when none was stored this run.</summary>
    protected virtual string GetThirdPartyAuthToken(AuthTypes authType) => "";

    /// <summary>
    /// Prefers the credential held in memory, then asks GetThirdPartyAuthToken; null means neither
    /// had one.
    /// </summary>
    private string? LaunchCredential(AuthTypes kind, string missingMessage)
    {
        var credential = _loginData.GetValueOrDefault(kind, "");
        if (string.IsNullOrEmpty(credential))
        {
            credential = GetThirdPartyAuthToken(kind);
            if (string.IsNullOrEmpty(credential))
            {
                Log.Error(missingMessage);
                return null;
            }
            // Kept so that GetLoginData finds it when this is the current kind, which lets a later
            // connection restore the session.
            SetLoginData(kind, credential);
        }
        return credential;
    }

    /// <summary>
    /// Leaves AuthType as it was, so the next start-up tries the social kind again.
    /// </summary>
    private async Task<ISession> FallBackToDevice(IClient client, AuthTypes failedKind)
    {
        Log.Warning("Failed to authenticate into " + failedKind + ". Defaulting to DEVICE");
        _escapedAuthType = failedKind;
        return await AuthenticateWithDevice(client);
    }

    private void StoreLinkedAuthTypes() =>
        ProgressionHandler.Existing?.SetString(LINKED_AUTH_TYPES_KEY, SerializeJSON.ToJson(_linkedAuthTypes, null, false));
}
