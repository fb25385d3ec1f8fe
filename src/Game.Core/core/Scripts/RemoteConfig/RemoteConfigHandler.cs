/*
 * Serves typed configuration values to the game from one of two sources: the table read in Awake
 * or the configuration held by the service. A pull runs from PullConfigData through the Pull
 * routine, which waits for the connection check, to RequestSettings, which signs in if needed and
 * starts the fetch. The answer arrives through the service's FetchCompleted event in
 * ApplyRemoteSettings, which picks the source and then tells the registered systems. The static
 * getters go through Read, which follows UseBuiltIn. Checking must be enabled before a pull can
 * start, and WaitingForResponse keeps pulls from overlapping.
 */
using System.Collections;
using System.Globalization;
using Engine.Logging;
using Platform.RemoteConfig;
using static Common.RemoteConfigInterface;

namespace Common;

/// <summary>The one source of configuration: reads come from the built-in table until the service answers with a configuration,
/// and again whenever it answers without one. Pulls run at start-up and on every regained focus; each answer tells the dependents.</summary>
public class RemoteConfigHandler : Common.MonoBehaviourSingleton<RemoteConfigHandler>
{
    public const string BUILT_IN_TABLE_PATH = "RemoteConfig/" + "Prod" + "/" + "config";
    public const string INTERNAL_HASH = "INTERNAL";
    public const int ONLINE_CHECK_WAIT_SECONDS = 20;

    private const string Tag = "[RemoteConfigHandler] ";

    /// <summary>
    /// Both attribute sets are empty and go with the fetch as they are.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, string> userAttributes = new Dictionary<string, string>();
    public static readonly IReadOnlyDictionary<string, string> appAttributes = new Dictionary<string, string>();

    /// <summary>
    /// Null until Awake has run, and afterwards too when no service is registered; reads then stay
    /// on the table.
    /// </summary>
    private IRemoteConfigService? _service;

    /// <summary>A row of the built-in table: its TYPE in upper case and its value text.</summary>
    public sealed record InternalConfigElementInfo(string ElementType, string Data);

    public static RemoteConfigHandler? CurrentRemoteConfigHandlerInstance => Existing;

    /// <summary>
    /// Null until the first system registers.
    /// </summary>
    public List<RemoteConfigInterface>? RemoteConfigListenersList { get; private set; }
    public bool CheckingEnabled { get; private set; }
    /// <summary>
    /// Set when a pull begins and cleared by the answer or by a fetch that could not be started;
    /// while set, PullConfigData does nothing.
    /// </summary>
    public bool WaitingForResponse { get; private set; }
    public bool FirstPullRecieved { get; private set; }
    /// <summary>
    /// Starts true so that reads made before the first answer come from the table.
    /// </summary>
    public bool UseBuiltIn { get; private set; } = true;
    public eRefreshSource CurrentRequestSource { get; private set; } = eRefreshSource.OTHER;
    /// <summary>
    /// Null until LoadLocalData runs; HasKey, GetKeys and configAssignmentHash treat null as not
    /// ready.
    /// </summary>
    public Dictionary<string, InternalConfigElementInfo>? LoadedData { get; private set; }

    public static string? configAssignmentHash => CurrentRemoteConfigHandlerInstance is not { LoadedData: not null } handler
        ? null
        : handler.UseBuiltIn ? INTERNAL_HASH : handler.RemoteConfig?.AssignmentId;

    private RuntimeConfig? RemoteConfig => _service?.AppConfig;

    /// <summary>
    /// Each delegate returns whether the value converted, then the value; the tuple is evaluated
    /// left to right, so v is set before it is read. Table text "TRUE" converts, while "1" does not
    /// and gives the default.
    /// </summary>
    public static bool GetBool(string key, bool defaultValue, bool FallbackToInternal = true) =>
        Read(key, defaultValue, FallbackToInternal, static (c, k) => (c.TryGetBool(k, out var v), v), static t => (bool.TryParse(t, out var v), v));

    /// <summary>
    /// The invariant culture makes table text read alike on every device; "1.5" is no integer and
    /// gives the default.
    /// </summary>
    public static int GetInt(string key, int defaultValue, bool FallbackToInternal = true) =>
        Read(key, defaultValue, FallbackToInternal, static (c, k) => (c.TryGetInt(k, out var v), v),
            static t => (int.TryParse(t, NumberStyles.Integer, CultureInfo.InvariantCulture, out var v), v));

    /// <summary>
    /// Table text 3000000000 reads here, but overflows GetInt, which then gives its default.
    /// </summary>
    public static long GetLong(string key, long defaultValue, bool FallbackToInternal = true) =>
        Read(key, defaultValue, FallbackToInternal, static (c, k) => (c.TryGetLong(k, out var v), v),
            static t => (long.TryParse(t, NumberStyles.Integer, CultureInfo.InvariantCulture, out var v), v));

    /// <summary>
    /// "1.5" reads as one and a half even where the device writes decimals with a comma.
    /// </summary>
    public static float GetFloat(string key, float defaultValue, bool FallbackToInternal = true) =>
        Read(key, defaultValue, FallbackToInternal, static (c, k) => (c.TryGetFloat(k, out var v), v),
            static t => (float.TryParse(t, NumberStyles.Float, CultureInfo.InvariantCulture, out var v), v));

    /// <summary>
    /// Text counts as converted in both delegates, so defaultValue is used only when the key is not
    /// found.
    /// </summary>
    public static string? GetString(string key, string? defaultValue, bool FallbackToInternal = true) =>
        Read(key, defaultValue, FallbackToInternal, static (c, k) => (true, (string?)c.GetString(k)), static t => (true, (string?)t));

    /// <summary>
    /// Returns the JSON as text without parsing it, so the caller must handle malformed content.
    /// </summary>
    public static string? GetJson(string key, string? defaultValue, bool FallbackToInternal = true) =>
        Read(key, defaultValue, FallbackToInternal, static (c, k) => (true, (string?)c.GetJson(k)), static t => (true, (string?)t));

    public static bool HasKey(string key, bool FallbackToInternal = true)
    {
        if (CurrentRemoteConfigHandlerInstance is not { LoadedData: { } table } handler)
            return false;
        // While the table is in use it is the only source, so FallbackToInternal has no effect.
        if (handler.UseBuiltIn)
            return table.ContainsKey(key);
        return handler.RemoteConfig?.HasKey(key) == true || (FallbackToInternal && table.ContainsKey(key));
    }

    public static string[] GetKeys()
    {
        if (CurrentRemoteConfigHandlerInstance is not { LoadedData: { } table } handler)
            return [];
        // Lists the keys of the active source only; a key that HasKey finds by falling back to the
        // table can be missing here.
        return handler.UseBuiltIn ? [.. table.Keys] : handler.RemoteConfig?.GetKeys() ?? [];
    }

    /// <summary>Adds a dependent once; after the first answer it is told COLD_BOOT at once.</summary>
    public static void RegisterSystem(RemoteConfigInterface system)
    {
        // Without a handler the registration is dropped, so a system must register once the
        // handler exists.
        if (CurrentRemoteConfigHandlerInstance is not { } handler)
            return;
        handler.RemoteConfigListenersList ??= [];
        if (!handler.RemoteConfigListenersList.Contains(system))
            handler.RemoteConfigListenersList.Add(system);
        // The answer that set this flag was sent before the system joined, so it is told now
        // instead of waiting for the next pull.
        if (handler.FirstPullRecieved)
            system.MarkForRefresh(eRefreshSource.COLD_BOOT);
    }

    public static void UnregisterSystem(RemoteConfigInterface system) => CurrentRemoteConfigHandlerInstance?.RemoteConfigListenersList?.Remove(system);

    /// <summary>
    /// Starts off, so no pull runs until a caller turns it on; turning it off does not stop a pull
    /// already under way.
    /// </summary>
    public void EnableChecking(bool Enabled) => CheckingEnabled = Enabled;

    /// <summary>Starts a pull unless checking is off or a pull still waits for its answer.</summary>
    public void PullConfigData(eRefreshSource RefreshSource)
    {
        if (!CheckingEnabled || WaitingForResponse)
            return;
        StartRoutine(Pull(RefreshSource));
    }

    /// <summary>Marks the game's own systems before the dependents are told.</summary>
    public virtual void MarkGameSystemsForRefresh()
    {
    }

    protected override void Awake()
    {
        // An instance that SetInstance turns down neither subscribes nor loads the table.
        if (!SetInstance())
            return;
        _service = Runtime.Singletons.Get<IRemoteConfigService>();
        if (_service is not null)
            _service.FetchCompleted += ApplyRemoteSettings;
        WaitingForResponse = false;
        CurrentRequestSource = eRefreshSource.OTHER;
        LoadLocalData();
    }

    protected override void OnDestroy()
    {
        // Undoes the subscription made in Awake, so the service does not call a destroyed handler.
        if (_service is not null)
            _service.FetchCompleted -= ApplyRemoteSettings;
        base.OnDestroy();
    }

    protected override void OnApplicationFocus(bool hasFocus)
    {
        if (hasFocus)
            PullConfigData(eRefreshSource.REFOCUS);
    }

    /// <summary>Loads the built-in table from content; without it the table stays empty and reads give their defaults.</summary>
    protected virtual void LoadLocalData()
    {
        // Set before the read so that a failed read leaves an empty table rather than null.
        LoadedData = [];
        // Gives BuiltinConfigData/RemoteConfig/Prod/config.csv under the content root.
        var path = Path.Combine(Runtime.ContentRoot, "BuiltinConfigData", BUILT_IN_TABLE_PATH + ".csv");
        try
        {
            LoadedData = BuiltInConfigTable.Parse(File.ReadAllText(path));
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Error(Tag + "the built-in table could not be read: " + exception.Message);
        }
    }

    private IEnumerator Pull(eRefreshSource source)
    {
        // Set before the wait, so a focus regained during it does not start a second pull.
        WaitingForResponse = true;
        yield return InternetTester.WaitForCheck(ONLINE_CHECK_WAIT_SECONDS);
        // The routine does not await the task; RequestSettings catches sign-in and fetch failures
        // itself.
        _ = RequestSettings(source);
    }

    private async Task RequestSettings(eRefreshSource source)
    {
        // Signs in only when online, with a sign-in service registered and nobody signed in yet;
        // otherwise it goes straight to the fetch.
        if (InternetTester.HasInternet() && Runtime.Singletons.Get<IAnonymousSignIn>() is { IsSignedIn: false } signIn)
        {
            try
            {
                await signIn.SignInAnonymouslyAsync();
            }
            catch (Exception exception)
            {
                Log.Warning(Tag + "anonymous sign-in failed, fetching all the same: " + exception.Message);
            }
        }
        // Set before the fetch starts, because ApplyRemoteSettings passes it to the listeners when
        // the answer comes.
        CurrentRequestSource = source;
        try
        {
            // Thrown into the catch below, so a missing service and a failed start share one
            // clean-up.
            if (_service is null)
                throw new InvalidOperationException("no remote-configuration service is registered");
            _service.FetchConfigs(userAttributes, appAttributes);
        }
        catch (Exception exception)
        {
            Log.Error(Tag + "the fetch could not be started: " + exception.Message);
            // No answer will follow a failed start; left set, this flag would block later pulls.
            WaitingForResponse = false;
            CurrentRequestSource = eRefreshSource.OTHER;
        }
    }

    private void ApplyRemoteSettings(ConfigResponse configResponse)
    {
        WaitingForResponse = false;
        // Chosen before anyone is told, so that listeners read from the new source. Any origin but
        // Cached or Remote returns reads to the table, even after an earlier remote answer.
        UseBuiltIn = configResponse.RequestOrigin is not (ConfigOrigin.Cached or ConfigOrigin.Remote);
        MarkGameSystemsForRefresh();
        // Walks a copy, so a listener may register or unregister systems while being told.
        foreach (var listener in RemoteConfigListenersList?.ToArray() ?? [])
            listener.MarkForRefresh(CurrentRequestSource);
        CurrentRequestSource = eRefreshSource.OTHER;
        // Set whatever the origin was: an answer without a configuration counts as the first one
        // too.
        FirstPullRecieved = true;
    }

    /// <summary>The table while it is in use; else the remote value, falling back to the table when allowed. A remote value that does
    /// not convert is logged once and the table's value, or the default, is used.</summary>
    private static T Read<T>(string key, T defaultValue, bool fallbackToInternal, Func<RuntimeConfig, string, (bool, T)> remote, Func<string, (bool, T)> convert)
    {
        if (CurrentRemoteConfigHandlerInstance is not { } handler)
            return defaultValue;
        if (handler.UseBuiltIn)
            return handler.FromTable(key, defaultValue, convert);
        // The key is checked first, so a key missing remotely is told apart from a value that does
        // not convert.
        if (handler.RemoteConfig is { } config && config.HasKey(key))
        {
            var (converted, value) = remote(config, key);
            if (converted)
                return value;
            Log.Warning($"{Tag}the remote value of {key} is not a {typeof(T).Name}; the built-in default is used");
            // Goes to the table even when fallbackToInternal is false; that flag governs only keys
            // missing from the remote configuration.
            return handler.FromTable(key, defaultValue, convert);
        }
        return fallbackToInternal ? handler.FromTable(key, defaultValue, convert) : defaultValue;
    }

    /// <summary>
    /// Converts by the type the caller asks for, not by the row's ElementType. With a default of 3,
    /// GetInt gives 3 both for a missing key and for a row holding "abc".
    /// </summary>
    private T FromTable<T>(string key, T defaultValue, Func<string, (bool, T)> convert)
    {
        if (LoadedData is null || !LoadedData.TryGetValue(key, out var row))
            return defaultValue;
        var (converted, value) = convert(row.Data);
        return converted ? value : defaultValue;
    }
}
