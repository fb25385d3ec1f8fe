/*
 * Bounds a weekly window by weekday and whole hour, in UTC.
 */
namespace Events2;

public sealed class WeeklySchedule
{
    public ScheduledTimeWeekly Start = new();
    public ScheduledTimeWeekly End = new();
}
