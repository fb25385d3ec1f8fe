using Engine.Logging;

namespace Platform.Notifications;

/// <summary>Local notifications kept in a list and logged, as a desktop has no notification centre for the game.</summary>
public sealed class LocalNotificationsStandIn : ILocalNotifications
{
    private readonly List<LocalNotification> _pending = [];

    public IReadOnlyList<LocalNotification> Pending => _pending;

    public bool Initialized { get; private set; }

    public void Initialize() => Initialized = true;

    public void Schedule(LocalNotification notification)
    {
        _pending.Add(notification);
        Log.Info($"[Notifications] scheduled \"{notification.Title}\" for {notification.DeliveryUtc:u}");
    }

    public void CancelAll()
    {
        if (_pending.Count > 0)
            Log.Info($"[Notifications] cancelled {_pending.Count}");
        _pending.Clear();
    }
}
