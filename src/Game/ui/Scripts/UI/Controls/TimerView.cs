/*
 * Formats a time span and shows it on one of two labels, hiding the other. UpdateTimerText picks
 * the label with the same one-day limit that Format uses for the text, so the two must change
 * together.
 */
using Engine.UI;

namespace Common;

/// <summary>A countdown label: "2d 5h" from one day up, else "05:03:09"; each format has its own label.</summary>
public class TimerView : Engine.Core.Component
{
    public const string TIMESPAN_DAY_FORMAT = "{0}d {1}h";
    public const string TIMESPAN_HOURS_FORMAT = "{0:00}:{1:00}:{2:00}";

    public TextElement? HoursTimerText { get; set; }
    public TextElement? DaysTimerText { get; set; }

    public void UpdateTimerText(TimeSpan time)
    {
        var text = Format(time);
        var days = time >= TimeSpan.FromDays(1);
        DaysTimerText?.GameObject.SetActive(days);
        HoursTimerText?.GameObject.SetActive(!days);
        // Either label may be missing; then the text for that range is simply not shown.
        if ((days ? DaysTimerText : HoursTimerText) is { } label)
            label.Text = text;
    }

    public static string Format(TimeSpan time)
    {
        // A countdown that has run out stays at "00:00:00" instead of showing negative parts.
        if (time < TimeSpan.Zero)
            time = TimeSpan.Zero;
        // Exactly 24 hours already counts as a day and gives "1d 0h"; one second less gives
        // "23:59:59". Minutes are dropped from one day up, so 2 days, 5 hours and 59 minutes reads
        // "2d 5h".
        return time >= TimeSpan.FromDays(1)
            ? string.Format(System.Globalization.CultureInfo.InvariantCulture, TIMESPAN_DAY_FORMAT, (int)time.TotalDays, time.Hours)
            : string.Format(System.Globalization.CultureInfo.InvariantCulture, TIMESPAN_HOURS_FORMAT, (int)time.TotalHours, time.Minutes, time.Seconds);
    }
}
