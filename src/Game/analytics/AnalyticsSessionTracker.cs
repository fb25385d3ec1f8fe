/*
 * Adds up unscaled frame time as a session length and reports sessions through AnalyticsManager.
 * Start needs the progression store; it hands the player id to the in-house client before the
 * install check, which opens the first session. From then on focus changes end and reopen
 * sessions, with _sessionBegun stopping a repeated callback from reporting twice.
 */
using Common;
using Dravik.Quenza;
using Engine;
using Game.Backend;

/// <summary>The shell's analytics glue: starts the in-house client with the player id, reports the install once, a session begin at
/// start and on regaining focus, and the session's length when focus is lost.</summary>
public class AnalyticsSessionTracker : Component
{
    public const string INSTALL_ANALYTICS_SENT_KEY = "INSTALL_ANALYTICS_SENT";

    private double _sessionSeconds;
    private bool _sessionBegun;

    protected override void Start()
    {
        if (ProgressionHandler.Existing is not { } progression)
            throw new InvalidOperationException("AnalyticsSessionTracker needs the progression store");
        QuenzaHandler.CurrentQuenzaHandlerInstance?.Initialize(QVDNakamaDataManager.GetPlayerID(progression, Runtime));
        HandleInstallAnalytic(progression);
    }

    protected override void Update() => _sessionSeconds += Runtime.Time.UnscaledDeltaTime;

    protected override void OnApplicationFocus(bool hasFocus)
    {
        if (!hasFocus && _sessionBegun)
        {
            AnalyticsManager.Existing?.SendSessionEnd(_sessionSeconds);
            _sessionBegun = false;
        }
        else if (hasFocus && !_sessionBegun)
        {
            QuenzaHandler.SendEvent(new SessionBeginEvent());
            BeginSession();
        }
    }

    private void HandleInstallAnalytic(ProgressionHandler progression)
    {
        // The flag lives in the progression store, so a later start skips this block; the
        // first-launch date is written just before it.
        if (!progression.GetBool(INSTALL_ANALYTICS_SENT_KEY))
        {
            AnalyticsManager.Existing?.SendInstall("Organic", "", "", "", "", "", "", "");
            progression.SetString(FirstStoreVisitAge.FIRST_LAUNCH_DATE_KEY, StoredDate.Format(Runtime.Clock.UtcNow));
            progression.SetBool(INSTALL_ANALYTICS_SENT_KEY, true);
        }
        AnalyticsManager.Existing?.SendSessionBegin();
        BeginSession();
    }

    /// <summary>
    /// Zeroing here drops the time Update added while no session was open, so the next end event
    /// counts only from this call.
    /// </summary>
    private void BeginSession()
    {
        _sessionSeconds = 0;
        _sessionBegun = true;
    }
}
