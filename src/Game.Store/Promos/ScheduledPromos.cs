using Engine.Logging;

namespace Common;

/// <summary>Runs the promotions of the remote-configured "PromoSchedule": each window that is running now is a promo source of
/// the promo manager, and leaves it when it ends. The schedule is read again each time the main menu starts.</summary>
public sealed class ScheduledPromos : Component
{
    private const float CheckSeconds = 1;

    private readonly RemoteConfigData<PromoScheduleConfig> _config = new(PromoScheduleConfig.REMOTE_KEY) { FallbackToBuiltIn = true };
    private List<ScheduledPromoWindow> _windows = [];
    private readonly HashSet<ScheduledPromoWindow> _registered = [];
    private float _sinceCheck = CheckSeconds;
    private bool _readPending = true;

    public static ScheduledPromos? Instance => Runtime.CurrentOrNull?.Singletons.Get<ScheduledPromos>();

    public IReadOnlyList<ScheduledPromoWindow> Windows => _windows;

    /// <summary>The promo manager the running windows are sources of; handed in before the schedule wakes.</summary>
    public PromoManager Promos { get; set; } = null!;

    protected override void Awake()
    {
        Runtime.Singletons.Register(this);
        Runtime.DontDestroyOnLoad(GameObject);
    }

    protected override void OnDestroy() => Runtime.Singletons.Unregister(this);

    /// <summary>Reads the schedule again at the next frame the promo manager is ready.</summary>
    public void Refresh() => _readPending = true;

    protected override void Update()
    {
        var manager = Promos;
        if (!manager.Initialized)
            return;
        if (_readPending)
        {
            _readPending = false;
            Read(manager);
            _sinceCheck = CheckSeconds;
        }
        _sinceCheck += Runtime.Time.UnscaledDeltaTime;
        if (_sinceCheck < CheckSeconds)
            return;
        _sinceCheck = 0;
        Apply(manager, EventClock.Now);
    }

    private void Read(PromoManager manager)
    {
        foreach (var window in _registered)
            manager.UnregisterPromoSource(window);
        _registered.Clear();
        _config.LoadFromRemoteConfig();
        _windows = [.. (_config.Value?.Windows ?? []).Select(ToWindow).OfType<ScheduledPromoWindow>()];
    }

    private void Apply(PromoManager manager, DateTime now)
    {
        foreach (var window in _windows)
        {
            var running = window.IsRunning(now);
            if (running && _registered.Add(window))
                manager.RegisterPromoSource(window);
            else if (!running && _registered.Remove(window))
                manager.UnregisterPromoSource(window);
        }
    }

    private static ScheduledPromoWindow? ToWindow(PromoScheduleConfig.Window window)
    {
        if (!PromoDates.TryRead(window.StartTimeUTC, out var start) || !PromoDates.TryRead(window.EndTimeUTC, out var end))
        {
            Log.Error($"[Promos] {PromoScheduleConfig.REMOTE_KEY} window \"{window.Name}\" has a start or end that is not an ISO 8601 UTC time "
                + $"(\"{window.StartTimeUTC}\", \"{window.EndTimeUTC}\"); it is skipped");
            return null;
        }
        return new ScheduledPromoWindow(window.Name, window.PromoIDs, start, end);
    }
}
