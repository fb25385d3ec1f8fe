namespace Events2;

/// <summary>The record under "VotingReminderConfig": which interactions count and how long after the last one a reminder is due.</summary>
public sealed class VotingReminderConfig
{
    public List<string> ValidInteractions = [];
    public SerializableTimeSpan ReminderWaitTime = new();
}
