using System.Reflection;
using Engine.Logging;
using Newtonsoft.Json;

namespace Game.App;

/// <summary>Locks an outdated installation: compares the installed version with "ForceUpdateMinVersion" of remote configuration
/// at start-up and after every refresh, and replaces every scene with "ForcedUpdateLock" when it is too old. Until a check has
/// passed it reports itself not initialised.</summary>
public sealed class ForcedUpdateChecker : InitializableMonoBehaviour, RemoteConfigInterface
{
    public const string LockScene = "ForcedUpdateLock";
    public const string MinVersionKey = "ForceUpdateMinVersion";
    public const string StorePathKey = "StorePathAndroid";

    private bool _firstTestComplete;

    public static ForcedUpdateChecker? CurrentForcedUpdateCheckerInstance => Runtime.CurrentOrNull?.Singletons.Get<ForcedUpdateChecker>();

    /// <summary>The installed version as a dotted number; the entry assembly's unless set.</summary>
    public string? InstalledVersion { get; set; }

    public override bool Initialized => _firstTestComplete;

    protected override void Awake()
    {
        if (CurrentForcedUpdateCheckerInstance is { } existing && existing != this)
        {
            Destroy(GameObject);
            return;
        }
        Runtime.Singletons.Register(this);
        Runtime.DontDestroyOnLoad(GameObject);
        _firstTestComplete = false;
        RemoteConfigHandler.RegisterSystem(this);
    }

    protected override void Start() => MarkForRefresh(RemoteConfigInterface.eRefreshSource.OTHER);

    public void MarkForRefresh(RemoteConfigInterface.eRefreshSource RefreshSource)
    {
        if (IsVersionAllowed() || LoadingManager.Instance?.IsSceneLoaded(LockScene) == true)
        {
            _firstTestComplete = true;
            return;
        }
        Log.Warning($"Min Version Check> installed {Installed()} is below the minimum; locking the game");
        LoadingManager.Instance?.LoadScene(LockScene, LoadSceneMode.Single, LockScene, false);
    }

    /// <summary>True when the installed version may run; no minimum configured (the key absent, as shipped) or any problem with the
    /// version data lets it run, and only data that is there but unusable is reported.</summary>
    public static bool IsVersionAllowed()
    {
        if (!TryParse(Installed(), out var installed) || !RemoteConfigHandler.HasKey(MinVersionKey, false))
            return true;
        MinUpdateInfo? info;
        try
        {
            info = JsonConvert.DeserializeObject<MinUpdateInfo>(RemoteConfigHandler.GetJson(MinVersionKey, "{}", false) ?? "{}");
        }
        catch (JsonException)
        {
            Log.Warning("Min Version Check> Config Exception... why?");
            Report("Config Exception... why?");
            return true;
        }
        if (info is null)
        {
            Log.Warning("Min Version Check> NULL MinVersionData found... why?");
            Report("NULL MinVersionData found... why?");
            return true;
        }
        if (string.IsNullOrEmpty(info.android))
        {
            Report("Empty version string found... why?");
            return true;
        }
        return !TryParse(info.android, out var minimum) || Compare(installed, minimum) >= 0;
    }

    /// <summary>Compares part by part; a missing part is lower than any present one (1.2 is below 1.2.0).</summary>
    public static int Compare(int[] a, int[] b)
    {
        for (var i = 0; i < Math.Max(a.Length, b.Length); i++)
        {
            if (i >= a.Length || i >= b.Length)
                return a.Length.CompareTo(b.Length);
            if (a[i] != b[i])
                return a[i].CompareTo(b[i]);
        }
        return 0;
    }

    public static bool TryParse(string? text, out int[] parts)
    {
        parts = [];
        var pieces = text?.Split('.') ?? [];
        if (pieces.Length is < 2 or > 4)
            return false;
        var values = new int[pieces.Length];
        for (var i = 0; i < pieces.Length; i++)
            if (!int.TryParse(pieces[i], System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out values[i]))
                return false;
        parts = values;
        return true;
    }

    private static string Installed() =>
        CurrentForcedUpdateCheckerInstance?.InstalledVersion ?? Assembly.GetEntryAssembly()?.GetName().Version?.ToString() ?? "";

    /// <summary>Version data the check cannot use goes to the crash reporter; the game runs on.</summary>
    private static void Report(string message) =>
        Runtime.CurrentOrNull?.Singletons.Get<Platform.CrashReporting.ICrashReporter>()?.NotifyHandled("Empty MinVersionData", message, Environment.StackTrace);

    /// <summary>The remote record; only <c>android</c> is read.</summary>
    public sealed class MinUpdateInfo
    {
        public string? iOS { get; set; }
        public string? android { get; set; }
        public string? other { get; set; }
    }
}
