namespace Events2;

/// <summary>The season pass's and the season collection's schedules read against each other: a season starts only beside the pass
/// window its configuration names (SeasonPassID), and a pass that gives season tokens needs such a season. Windows that have ended
/// are not looked at: past seasons stay in the schedule for the collections they leave.</summary>
public static class SeasonScheduleCheck
{
    public static readonly string PassScheduleKey = string.Format(EventScheduleManager.SCHEDULE_KEY, SeasonPassEvent.DefaultEventType);
    public static readonly string SeasonScheduleKey = string.Format(EventScheduleManager.SCHEDULE_KEY, SeasonCollection2Event.DefaultEventType);

    /// <summary>Why the game refuses the schedule under <paramref name="key"/>: each window of a pass that gives season tokens no
    /// season names; <paramref name="valueOf"/> answers the configuration text of a key.</summary>
    public static IEnumerable<string> Refusals(string key, string text, Func<string, string?> valueOf)
    {
        SeasonCollectionTypes.Register();
        return key == PassScheduleKey ? PassProblems(text, valueOf) : [];
    }

    /// <summary>Each window of the season collection's schedule whose season names no window of the pass's schedule: the game takes
    /// it, and the season waits for a pass that never comes.</summary>
    public static IEnumerable<string> Warnings(string key, string text, Func<string, string?> valueOf)
    {
        SeasonCollectionTypes.Register();
        return key == SeasonScheduleKey ? SeasonProblems(text, valueOf) : [];
    }

    private static IEnumerable<string> PassProblems(string text, Func<string, string?> valueOf)
    {
        var seasonPasses = Windows(valueOf(SeasonScheduleKey)).Select(w => Season(w.Window, valueOf)?.SeasonPassID).OfType<string>().ToHashSet(StringComparer.Ordinal);
        foreach (var (window, index) in Windows(text))
        {
            if (Pass(valueOf(window.ConfigKey)) is { GivesSeasonTokens: true } && !seasonPasses.Contains(window.WindowID))
                yield return $"ManualSchedules.Windows[{index}]: the pass {window.ConfigKey} gives season tokens, and no window of {SeasonScheduleKey} names a season "
                    + $"whose SeasonPassID is its WindowID \"{window.WindowID}\", so its tokens could not be granted";
        }
    }

    private static IEnumerable<string> SeasonProblems(string text, Func<string, string?> valueOf)
    {
        var passWindows = Windows(valueOf(PassScheduleKey)).Select(static w => w.Window.WindowID).ToHashSet(StringComparer.Ordinal);
        foreach (var (window, index) in Windows(text))
        {
            if (Season(window, valueOf) is not { } season)
                yield return $"ManualSchedules.Windows[{index}].ConfigKey \"{window.ConfigKey}\" names no season configuration";
            else if (!passWindows.Contains(season.SeasonPassID))
                yield return $"ManualSchedules.Windows[{index}]: the season {window.ConfigKey} names the pass \"{season.SeasonPassID}\" (field SeasonPassID), "
                    + $"which is the WindowID of no window of {PassScheduleKey}, so the season waits and never starts";
        }
    }

    /// <summary>A pass's configuration read as the game reads it, also where the game's own converters are not set up (the check):
    /// its game part then gets a converter of its own.</summary>
    private static SeasonPassConfig? Pass(string? text)
    {
        var converters = ProgressionHandler.GetJsonConverters();
        if (!converters.Exists(static c => c.CanConvert(typeof(SeasonPassGameSpecificConfig))))
            converters.Add(new SubclassConverter(typeof(SeasonPassGameSpecificConfig)));
        return SerializeJSON.FromJsonConverters<SeasonPassConfig?>(text, converters, null, convertEnumToString: true);
    }

    private static SeasonCollectionEvent2Config? Season(ManualSchedule window, Func<string, string?> valueOf) =>
        valueOf(window.ConfigKey) is { Length: > 0 } text ? SeasonConfigJson.Read(text, window.ConfigKey) : null;

    private static IEnumerable<(ManualSchedule Window, int Index)> Windows(string? scheduleText) =>
        scheduleText is not null && EventJsonProbe.TryReadPlain<EventScheduleData>(scheduleText, out var schedule) && schedule!.ManualSchedules?.Windows is { } windows
            ? windows.Select(static (w, i) => (w, i)).Where(static e => e.w?.Window?.End is { } end && end.Problem() is null && end.GetDateTime() > EventClock.Now)!
            : [];
}
