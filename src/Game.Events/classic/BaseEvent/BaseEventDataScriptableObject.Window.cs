using System.Globalization;

namespace Common;

public abstract partial class BaseEventDataScriptableObject
{
    public DateTime GetStartTimeFormatted() => DateTime.ParseExact(_startTimeUTC, DATETIME_FORMAT, Culture, DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal);

    public DateTime GetEndTimeFormatted() => DateTime.ParseExact(_endTimeUTC, DATETIME_FORMAT, Culture, DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal);

    public TimeSpan GetRepeatCooldownFormatted() => TimeSpan.Parse(_repeatCooldown, Culture);

    /// <summary>Inside the first run (both ends included), or inside a later run while repeats are left.</summary>
    public bool IsEventRunning() => IsEventRunning(EventClock.Now);

    public bool IsEventRunning(DateTime now)
    {
        var (start, end, length, period) = Window();
        if (start <= now && now <= end)
            return true;
        if (start <= now && _repeatAmount != 0 && IsEventInRuntime(now - start, length, period))
            return _repeatAmount < 0 || _repeatAmount >= GetElapsedRuns_Floor(now - start, period);
        return false;
    }

    /// <summary>Before the first run, or in a cooldown with a run still to come.</summary>
    public bool IsEventPending() => IsEventPending(EventClock.Now);

    public bool IsEventPending(DateTime now)
    {
        var (start, _, length, period) = Window();
        if (start > now)
            return true;
        if (_repeatAmount != 0 && !IsEventInRuntime(now - start, length, period))
            return _repeatAmount < 0 || _repeatAmount >= GetElapsedRuns_Floor(now - start, period) + 1;
        return false;
    }

    /// <summary>Start of the current run, or of the next one; after the last repeat, of the last run.</summary>
    public virtual DateTime GetCurrentStartTime() => GetCurrentStartTime(EventClock.Now);

    public virtual DateTime GetCurrentStartTime(DateTime now)
    {
        var (start, _, _, period) = Window();
        var runs = GetElapsedRuns_Floor(now - start, period);
        if (runs < 1 && IsEventRunning(now))
            return start;
        var result = start + MultiplyElapsedTime(period, CurrentRunMultiplier(runs, now));
        return result < start ? start : result;
    }

    public virtual DateTime GetCurrentEndTime() => GetCurrentEndTime(EventClock.Now);

    public virtual DateTime GetCurrentEndTime(DateTime now)
    {
        var (start, end, length, period) = Window();
        var runs = GetElapsedRuns_Floor(now - start, period);
        if (runs < 1 && IsEventRunning(now))
            return end;
        var result = start + MultiplyElapsedTime(period, CurrentRunMultiplier(runs, now)) + length;
        return result < end ? end : result;
    }

    public string GetCurrentStartTimeString() => GetCurrentStartTime().ToString(UNIVERSAL_SORTABLE_DATETIME_FORMAT, Culture);

    public string GetCurrentEndTimeString() => GetCurrentEndTime().ToString(UNIVERSAL_SORTABLE_DATETIME_FORMAT, Culture);

    /// <summary>Whole periods elapsed, rounded towards earlier times; 0 for an empty period.</summary>
    public static long GetElapsedRuns_Floor(TimeSpan elapsed, TimeSpan period) =>
        period <= TimeSpan.Zero ? 0 : (long)Math.Floor((double)elapsed.Ticks / period.Ticks);

    public static double GetElapsedRuns(TimeSpan elapsed, TimeSpan period) => period <= TimeSpan.Zero ? 0 : (double)elapsed.Ticks / period.Ticks;

    /// <summary>Whether the moment lies inside a run: the part of the current period elapsed is at most the run's length (a run's
    /// end included). Counted in whole ticks, so a later run's end is not lost to rounding.</summary>
    public static bool IsEventInRuntime(TimeSpan elapsed, TimeSpan length, TimeSpan period) =>
        period > TimeSpan.Zero && elapsed.Ticks % period.Ticks <= length.Ticks;

    public static TimeSpan MultiplyElapsedTime(TimeSpan span, long multiplier) => TimeSpan.FromTicks(span.Ticks * multiplier);

    private long CurrentRunMultiplier(long runs, DateTime now)
    {
        if (_repeatAmount >= 0 && runs > _repeatAmount)
            return _repeatAmount;
        if (IsEventRunning(now))
            return runs;
        if (_repeatAmount < 0 || runs < _repeatAmount)
            return runs + 1;
        return runs;
    }

    private (DateTime Start, DateTime End, TimeSpan Length, TimeSpan Period) Window()
    {
        var start = TryParse(_startTimeUTC, out var s) ? s : DateTime.MinValue;
        var end = TryParse(_endTimeUTC, out var e) ? e : DateTime.MinValue;
        var cooldown = TimeSpan.TryParse(_repeatCooldown, Culture, out var c) ? c : TimeSpan.Zero;
        var length = end - start;
        return (start, end, length, length + cooldown);
    }
}
