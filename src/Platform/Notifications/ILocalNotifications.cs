namespace Platform.Notifications;

/// <summary>The platform's local notifications: schedule one, cancel all.</summary>
public interface ILocalNotifications
{
    void Initialize();

    void Schedule(LocalNotification notification);

    void CancelAll();
}
