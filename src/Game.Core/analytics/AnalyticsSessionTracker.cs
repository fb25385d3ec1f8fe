namespace Common;

/// <summary>The shell's analytics glue: once the progression store is loaded it starts the in-house client with the player id and
/// reports the install once and a session begin; then a session begin on regaining focus and, when focus is lost, the session's length and, while notifications are allowed, the re-engagement notification.</summary>
public class AnalyticsSessionTracker : Component
{
    public const string INSTALL_ANALYTICS_SENT_KEY = "INSTALL_ANALYTICS_SENT";

    private double _sessionSeconds;
    private bool _started;
    private bool _sessionBegun;

    public static AnalyticsSessionTracker? Instance => Runtime.CurrentOrNull?.Singletons.Get<AnalyticsSessionTracker>();

    /// <summary>Called once the progression store holds the player's data.</summary>
    public void BeginFirstSession(ProgressionHandler progression)
    {
        if (_started)
            return;
        _started = true;
        QuenzaHandler.CurrentQuenzaHandlerInstance?.Initialize(DevicePlayerId.Get(progression, Runtime));
        HandleInstallAnalytic(progression);
    }

    protected override void Awake() => Runtime.Singletons.Register(this);

    protected override void OnDestroy() => Runtime.Singletons.Unregister(this);

    protected override void Update() => _sessionSeconds += Runtime.Time.UnscaledDeltaTime;

    protected override void OnApplicationFocus(bool hasFocus)
    {
        if (!_started)
            return;
        if (!hasFocus && _sessionBegun)
        {
            AnalyticsManager.Existing?.SendSessionEnd(_sessionSeconds);
            _sessionBegun = false;
            if (ApplicationRuntime.NotificationsEnabled())
                SendReEngagementNotification();
        }
        else if (hasFocus && !_sessionBegun)
        {
            QuenzaHandler.SendEvent(new SessionBeginEvent());
            BeginSession();
        }
    }

    /// <summary>Leaving the game schedules the local re-engagement notifications; one event stands for them.</summary>
    private static void SendReEngagementNotification()
    {
        var push = new PushNotificationEvent();
        push.Initialize("local", "re-engagement", "minimize", 1);
        QuenzaHandler.SendEvent(push);
    }

    private void HandleInstallAnalytic(ProgressionHandler progression)
    {
        if (!progression.GetBool(INSTALL_ANALYTICS_SENT_KEY))
        {
            AnalyticsManager.Existing?.SendInstall("Organic", "", "", "", "", "", "", "");
            progression.SetString(FirstStoreVisitAge.FIRST_LAUNCH_DATE_KEY, StoredDate.Format(Runtime.Clock.UtcNow));
            progression.SetBool(INSTALL_ANALYTICS_SENT_KEY, true);
        }
        AnalyticsManager.Existing?.SendSessionBegin();
        BeginSession();
    }

    private void BeginSession()
    {
        _sessionSeconds = 0;
        _sessionBegun = true;
    }
}
