using Engine;

namespace Common;

/// <summary>The time every classic event runs on: the server-synchronised game clock, or the runtime's clock before there is one.</summary>
public static class EventClock
{
    public static DateTime Now => TimeSync.Instance?.ServerSyncedTime ?? Runtime.Current.Clock.UtcNow;
}
