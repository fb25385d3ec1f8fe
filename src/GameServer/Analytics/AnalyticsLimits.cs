using GameServer.Http;

namespace GameServer.Analytics;

/// <summary>The sizes the analytics routes take: a whole request, one event in it (the fields of a form event, in UTF-8 bytes, or
/// the JSON of one event of a player's batch) and the events of one batch. Larger input is answered with 413 and stores nothing. Each
/// player's events of a UTC day are held to the server's daily cap on every route.</summary>
public static class AnalyticsLimits
{
    public const int MaxRequestBytes = 4 * 1024 * 1024;

    public const int MaxEventBytes = 64 * 1024;

    public const int MaxEventsPerRequest = 50;

    public static string EventTooLarge(long bytes) => $"An analytics event holds at most {MaxEventBytes} bytes; one of {bytes} bytes was sent.";

    /// <summary>The start of the UTC day of <paramref name="time"/> (seconds), from which a player's daily cap counts.</summary>
    public static long DayStart(long time) => time - (time % 86_400);

    /// <summary>The refusal, 429 with code 8, of events that would take a player's events of the day past the daily cap.</summary>
    public static ApiException DailyCapPassed(int dailyCap, long stored, long sent) => ApiException.ResourceExhausted(
        $"The player's analytics events today would pass the daily cap of {dailyCap} ({stored} stored, {sent} sent).");
}
