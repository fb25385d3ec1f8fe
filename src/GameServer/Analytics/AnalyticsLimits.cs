namespace GameServer.Analytics;

/// <summary>The sizes the analytics routes take: a whole request, one event in it (the fields of a form event, in UTF-8 bytes, or
/// the JSON of one event of a player's batch) and the events of one batch. Larger input is answered with 413 and stores nothing.</summary>
public static class AnalyticsLimits
{
    public const int MaxRequestBytes = 4 * 1024 * 1024;

    public const int MaxEventBytes = 64 * 1024;

    public const int MaxEventsPerRequest = 50;

    public static string EventTooLarge(long bytes) => $"An analytics event holds at most {MaxEventBytes} bytes; one of {bytes} bytes was sent.";
}
