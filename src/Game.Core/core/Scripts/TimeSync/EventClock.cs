namespace Common;

/// <summary>The time every classic event runs on: the server-synchronised game clock, or the runtime's clock before there is one, or the wall clock outside a running game (a configuration check).</summary>
public static class EventClock
{
    public static DateTime Now => TimeSync.Instance?.ServerSyncedTime ?? Runtime.CurrentOrNull?.Clock.UtcNow ?? DateTime.UtcNow;
}
