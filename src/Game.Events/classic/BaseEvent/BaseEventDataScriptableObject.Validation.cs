using System.Text;

namespace Common;

public abstract partial class BaseEventDataScriptableObject
{
    public const string ValidReportStart = "The event ";

    /// <summary>The definition's check: times that do not read, or a run that is empty or backwards, are put back to their last good
    /// values, and a missing icon or dialog and the steps' own problems are named. Answers the messages, one per line, or, when there
    /// is none, a report of the current run in UTC and in local time.</summary>
    public string Validate()
    {
        var messages = new List<string>();
        var startReads = TryParse(_startTimeUTC, out var start);
        if (!startReads)
        {
            _startTimeUTC = _lastStartTime;
            messages.Add("The start time was invalid and has been reset to a previous value.");
        }
        var endReads = TryParse(_endTimeUTC, out var end);
        if (!endReads)
        {
            _endTimeUTC = _lastEndTime;
            messages.Add("The end time was invalid and has been reset to a previous value.");
        }
        // The good values are remembered only once the run's order is checked too, so a backwards run goes back to the last good one.
        if (end <= start)
        {
            _startTimeUTC = _lastStartTime;
            _endTimeUTC = _lastEndTime;
            messages.Add(end < start
                ? "The end time was before the start time, both times have been reset to a previous value."
                : "The start and end times were the same, both times have been reset to a previous value.");
        }
        else
        {
            if (startReads)
                _lastStartTime = _startTimeUTC;
            if (endReads)
                _lastEndTime = _endTimeUTC;
        }
        if (TimeSpan.TryParseExact(_repeatCooldown, TIMESPAN_FORMAT, Culture, out _))
            _lastRepeatCooldown = _repeatCooldown;
        else
        {
            _repeatCooldown = _lastRepeatCooldown;
            messages.Add("The repeat timespan was invalid and has been reset to a previous value.");
        }
        messages.AddRange(ContentProblems());
        return messages.Count > 0 ? string.Join("\n", messages) : ValidReport();
    }

    /// <summary>Keeps the current times and cooldown as the last good values that <see cref="Validate"/> puts back (called once a
    /// loaded or overwritten definition has been found able to run).</summary>
    public void RememberValidValues()
    {
        if (TryParse(_startTimeUTC, out _))
            _lastStartTime = _startTimeUTC;
        if (TryParse(_endTimeUTC, out _))
            _lastEndTime = _endTimeUTC;
        if (TimeSpan.TryParseExact(_repeatCooldown, TIMESPAN_FORMAT, Culture, out _))
            _lastRepeatCooldown = _repeatCooldown;
    }

    /// <summary>The problems of what the definition names (its icon, its dialog, its steps), without touching it.</summary>
    public List<string> ContentProblems()
    {
        var messages = new List<string>();
        if (string.IsNullOrEmpty(_eventIconKey))
            messages.Add("An event icon is required, but none was provided!");
        if (string.IsNullOrEmpty(_eventDialogKey))
            messages.Add("An event dialog is required, but none was provided!");
        if (ValidateChildItems() is { Length: > 0 } children)
            messages.Add(children.Trim('\n'));
        return messages;
    }

    private string ValidReport()
    {
        var now = EventClock.Now;
        var start = GetCurrentStartTime(now);
        var end = GetCurrentEndTime(now);
        var local = TimeZoneInfo.Local;
        var report = new StringBuilder(ValidReportStart + "\"" + _eventID + "\" is valid!");
        report.Append("\n\n").Append(TimeZoneInfo.Utc.StandardName).Append(" Stats:")
            .Append("\nCurrent time: ").Append(now.ToString(DATETIME_FORMAT, Culture))
            .Append("\nCurrent start time: ").Append(start.ToString(DATETIME_FORMAT, Culture))
            .Append("\nCurrent end time: ").Append(end.ToString(DATETIME_FORMAT, Culture))
            .Append("\nCurrent starting day of week: ").Append(start.DayOfWeek);
        const string localFormat = "MM/dd/yyyy h:mm tt";
        var localStart = TimeZoneInfo.ConvertTimeFromUtc(start, local);
        report.Append("\n\n").Append(local.StandardName).Append(" Stats:")
            .Append("\nCurrent time: ").Append(TimeZoneInfo.ConvertTimeFromUtc(now, local).ToString(localFormat, Culture))
            .Append("\nCurrent start: ").Append(localStart.ToString(localFormat, Culture))
            .Append("\nCurrent end time: ").Append(TimeZoneInfo.ConvertTimeFromUtc(end, local).ToString(localFormat, Culture))
            .Append("\nCurrent starting day of week: ").Append(localStart.DayOfWeek);
        report.Append("\n\nDuration: ").Append((end - start).ToString(TIMESPAN_FORMAT, Culture))
            .Append(IsEventRunning(now) ? "\nThis event is currently running." : "\nThis event is not currently running.");
        return report.ToString();
    }
}
