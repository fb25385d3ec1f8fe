/*
 * Holds dated windows whose list order decides which running one starts.
 */
namespace Events2;

public sealed class ManualSchedules
{
    public List<ManualSchedule>? Windows;
}
