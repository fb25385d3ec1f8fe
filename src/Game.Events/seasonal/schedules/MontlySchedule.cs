/*
 * Bounds a window that opens in one month and closes in the next.
 */
namespace Events2;

public sealed class MontlySchedule
{
    public ScheduledTimeMontly Start = new();
    public ScheduledTimeMontly End = new();
}
