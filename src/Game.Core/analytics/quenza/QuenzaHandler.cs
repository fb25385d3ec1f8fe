using System.Globalization;
using Engine.Logging;

namespace Dravik.Quenza;

/// <summary>Owns the in-house analytics client: starts the dispatcher once the player id is known, flushes the queue on its own timer,
/// and is the one entry point of in-house events. Loading events sent before it runs wait and go out in order.</summary>
public partial class QuenzaHandler : Common.MonoBehaviourSingleton<QuenzaHandler>
{
    public QuenzaConfigSettings? _storeConfigSettings;
    public Common.TutorialKit.ITutorialAnalyticsSource? mCurrentTutorialManager;
    public float DelayTimer = 1f;
    public float CurrentDelayTime;

    public static QuenzaHandler? CurrentQuenzaHandlerInstance => Existing;

    public bool IsInitialized { get; private set; }
    public QuenzaConfigData? mConfig { get; private set; }
    public QuenzaDispatcher? Dispatcher { get; private set; }
    public QuenzaTimeService? mCurrentTimeService { get; private set; }
    public QuenzaUserData? mCurrentUserData { get; private set; }

    public void Initialize(string playerID)
    {
        if (!ReferenceEquals(CurrentQuenzaHandlerInstance, this) || IsInitialized)
            return;
        if (_storeConfigSettings?.Config is not { } settings)
        {
            Log.Error("Missing Store Config Settings for Quenza");
            return;
        }
        mConfig = settings;
        Dispatcher = GameObject.AddComponent<QuenzaDispatcher>();
        mCurrentTimeService = new QuenzaTimeService(Runtime.Clock);
        mCurrentUserData = new QuenzaUserData(playerID);
        Log.Info("Initializing Quenza...");
        Dispatcher.Initialize(mConfig, mCurrentTimeService.GetTimestampInMilliseconds, mCurrentUserData.GetUserData);
        mCurrentTutorialManager?.AddAnalyticsListener(TutorialEventFunc);
        QuenzaDebugManager.Instance?.Initialize(Dispatcher);
        IsInitialized = true;
    }

    /// <summary>Queues one event and mirrors it to the crash reporter; dropped while no handler with a dispatcher exists.</summary>
    public static void SendEvent(IQuenzaEvent? e)
    {
        if (CurrentQuenzaHandlerInstance is not { Dispatcher: { } dispatcher } handler || e is null)
            return;
        if (!handler.IsInitialized)
        {
            LogToBugTracker(e, "NOT INITIALIZED");
            return;
        }
        dispatcher.LogEvent(e);
        LogToBugTracker(e, "");
    }

    public static void BeginLoadingSegment()
    {
        var timer = LoadingEvents()?.LoadingSegmentTimer;
        timer?.Restart();
    }

    /// <summary>Reports a loading stage with the milliseconds since the segment began; waiting stages go out first, in order.</summary>
    public static void SendLoadingEvent(string LoadingStage)
    {
        if (LoadingEvents() is not { } loading)
            return;
        var elapsed = loading.LoadingSegmentTimer.ElapsedMilliseconds;
        loading.LoadingSegmentTimer.Reset();
        var e = new ActionEvent();
        e.Initialize("loading", LoadingStage, elapsed.ToString(CultureInfo.InvariantCulture), "");
        loading.LoadingEventQueue.Enqueue(e);
        if (CurrentQuenzaHandlerInstance is not { Dispatcher: not null, IsInitialized: true })
            return;
        while (loading.LoadingEventQueue.TryDequeue(out var waiting))
            SendEvent(waiting);
    }

    protected override void OnDestroy()
    {
        mCurrentTutorialManager?.RemoveAnalyticsListener(TutorialEventFunc);
        base.OnDestroy();
    }

    protected override void Update()
    {
        QuenzaDebugLogger.Existing?.DoClearStoreMessages();
        CurrentDelayTime += Runtime.Time.DeltaTime;
        if (CurrentDelayTime < DelayTimer)
            return;
        CurrentDelayTime -= DelayTimer;
        NoteFlush();
        Dispatcher?.SendPendingEvents(false);
    }

    private static QuenzaLoadingEvents? LoadingEvents() => Runtime.CurrentOrNull?.Singletons.GetOrAdd(() => new QuenzaLoadingEvents());
}
