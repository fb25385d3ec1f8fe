/*
 * One notification's text, UTC delivery time and badge number, compared by value.
 */
namespace Platform.Notifications;

public sealed record LocalNotification(string Title, string Body, DateTime DeliveryUtc, int BadgeNumber = 0);
