namespace Events2;

/// <summary>The length of a contest round and where its voting phase lies in it.</summary>
public sealed class VotingWindowConfig
{
    public HourDurationWindow Duration = HourDurationWindow.ONE;
    public bool UseDebugDuration;
    public SerializableTimeOfDay DebugDuration = new();
    public SerializableTimeOfDay LockoutDurationBeforeVoting = new();
    public SerializableTimeOfDay ResultsCalculatingDuration = new();

    /// <summary>The round length: the test length when asked for, else the hours of <see cref="Duration"/>.</summary>
    public TimeSpan RoundLength() => UseDebugDuration ? DebugDuration.GetTimeSpan() : TimeSpan.FromHours((int)Duration);
}
