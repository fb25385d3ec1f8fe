namespace Events2;

/// <summary>A fixed start and end; part of the schedule format, but no run is started from it.</summary>
public sealed class OneShotSchedule
{
    public SerializableDateTime Start = new();
    public SerializableDateTime End = new();
}
