namespace Events2;

/// <summary>Back-to-back windows of <see cref="HourDuration"/> hours, aligned on <see cref="PivotTime"/> of each day.</summary>
public sealed class XHourlySchedule
{
    public SerializableTimeOfDay PivotTime = new();
    public HourDurationWindow HourDuration = HourDurationWindow.ONE;
}
