using Platform.Notifications;

namespace Common;

/// <summary>Lives for the whole run: the player id, the play session's time, and the local notifications that are scheduled
/// while the game is away (lives full again, a daily reminder) and cancelled when it comes back, while the player allows them.</summary>
public sealed partial class ApplicationRuntime : Component
{
    public const string NOTIFICATIONS_ENABLED_KEY = "NOTIFICATIONS_ENABLED";
    public const string ALREADY_INSTALLED_KEY = "ALREADY_INSTALLED";

    public static ApplicationRuntime? CurrentApplicationRuntimeInstance => Runtime.CurrentOrNull?.Singletons.Get<ApplicationRuntime>();

    /// <summary>The progression store that keeps the install mark and the lives; handed in before the component wakes.</summary>
    public ProgressionHandler Progression { get; set; } = null!;

    public double SessionTime { get; private set; }

    public bool SessionBegins { get; private set; } = true;

    public string DailyNotificationTitle { get; set; } = "Your runway awaits";
    public string DailyNotificationBody { get; set; } = "New levels and looks are waiting for you.";
    public string LivesFullNotificationTitle { get; set; } = "Lives full!";
    public string LivesFullNotificationBody { get; set; } = "Your lives are full again: time to play.";

    private static ILocalNotifications? Notifications => Runtime.CurrentOrNull?.Singletons.Get<ILocalNotifications>();

    protected override void Awake()
    {
        if (CurrentApplicationRuntimeInstance is { } existing && existing != this)
        {
            Destroy(GameObject);
            return;
        }
        Runtime.Singletons.Register(this);
        Runtime.DontDestroyOnLoad(GameObject);
    }

    protected override void Start() => InitializeNotificationManager();

    protected override void OnDestroy() => Runtime.Singletons.Unregister(this);

    protected override void Update() => SessionTime += Runtime.Time.UnscaledDeltaTime;

    /// <summary>The stored player id; a new install stores the MD5 of the device identifier as 32 upper-case hex digits.</summary>
    public static string GetPlayerID()
    {
        var store = ProgressionHandler.Existing ?? throw new InvalidOperationException("the player id is kept by the progression store");
        return DevicePlayerId.Get(store, store.Runtime);
    }

    /// <summary>Once per run: marks the install and starts the session clock. The first launch's date is the install analytics'.</summary>
    public void HandleInstallAnalytic()
    {
        Progression.SetBool(ALREADY_INSTALLED_KEY, true);
        SessionTime = 0;
        SessionBegins = false;
    }

    public void InitializeNotificationManager() => Notifications?.Initialize();

    public static bool NotificationsEnabled() => ProgressionHandler.Existing?.GetBool(NOTIFICATIONS_ENABLED_KEY, true) ?? true;

    public static void SetNotificationsEnableState(bool enabled)
    {
        ProgressionHandler.Existing?.SetBool(NOTIFICATIONS_ENABLED_KEY, enabled);
        if (!enabled)
            CancelAllNotifications();
    }

    public static void CancelAllNotifications() => Notifications?.CancelAll();

    protected override void OnApplicationFocus(bool hasFocus)
    {
        if (hasFocus)
        {
            SessionTime = 0;
            CancelAllNotifications();
        }
        else if (NotificationsEnabled())
        {
            ScheduleLocalPush();
        }
    }

    /// <summary>Lives full again (when that lies ahead) and the daily reminder a day from now.</summary>
    public void ScheduleLocalPush()
    {
        if (Notifications is not { } notifications)
            return;
        var store = Progression;
        var now = Runtime.Clock.UtcNow;
        var livesFull = store.GetLivesRegenerationEndTime();
        if (store.GetNumLives() < store.GetMaxLives() && livesFull > now)
            notifications.Schedule(new LocalNotification(LivesFullNotificationTitle, LivesFullNotificationBody, livesFull, 1));
        notifications.Schedule(new LocalNotification(DailyNotificationTitle, DailyNotificationBody, now.AddHours(24), 1));
    }
}
