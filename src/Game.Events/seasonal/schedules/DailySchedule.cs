/*
 * Describes a daily window by start and length; EventScheduleCheck reports a negative length.
 */
namespace Events2;

public sealed class DailySchedule
{
    public SerializableTimeOfDay Start = new();
    public SerializableTimeOfDay Duration = new();
}
