/*
 * Carries one nullable part per schedule kind, and Schedule decides which one is read when a run
 * starts. The default, NONE, starts no run and stops one whose window is still active.
 */
namespace Events2;

/// <summary>One event's schedule, read from the remote-configuration key "EventSchedule_" + the event type.</summary>
public sealed class EventScheduleData
{
    public EventScheduleType Schedule = EventScheduleType.NONE;
    public TimeZoneType TimeZone = TimeZoneType.UTC;
    public WeeklySchedule? WeeklySchedule;
    public SplitWeeklySchedule? SplitWeeklySchedule;
    public MontlySchedule? MonthlySchedule;
    public OneShotSchedule? OneShotSchedule;
    public DailySchedule? DailySchedule;
    public XHourlySchedule? XHourlySchedule;
    public ManualSchedules? ManualSchedules;
    public ABTesting_Base.ABTestCommonInfo ABTestInfo = new();
}
