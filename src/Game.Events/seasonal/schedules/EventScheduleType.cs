/*
 * Selects which part of EventScheduleData is read; ONE_SHOT starts no run.
 */
namespace Events2;

public enum EventScheduleType
{
    NONE = 0,
    ONE_SHOT = 1,
    DAILY = 2,
    WEEKLY = 3,
    MONTHLY = 4,
    MANUAL = 5,
    XHOURLY = 6,
    SPLIT_WEEKLY = 7,
}
