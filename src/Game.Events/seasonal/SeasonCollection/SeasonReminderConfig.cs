namespace Events2;

/// <summary>Reminder points of a season, each measured back from the season's end.</summary>
public sealed class SeasonReminderConfig
{
    public List<SerializableTimeSpan> TimesToShow = [];
}
