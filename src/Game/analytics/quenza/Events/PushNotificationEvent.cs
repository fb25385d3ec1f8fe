/*
 * Hands its four pairs straight to SetContent in Initialize, so it needs no fields and no
 * EventContent override.
 */
namespace Dravik.Quenza;

/// <summary>The "pushNotification" event.</summary>
public sealed class PushNotificationEvent : QuenzaEventBase
{
    public override string EventName => "pushNotification";

    public void Initialize(string? type, string? name, string? source, int count) =>
        SetContent(
            ("type", type),
            ("name", name),
            ("source", source),
            ("count", count));
}
