namespace Events2;

/// <summary>Several weekly windows; when more than one holds the present moment, the last in the list is the run that stays.</summary>
public sealed class SplitWeeklySchedule
{
    public List<WeeklySchedule>? Windows;
}
