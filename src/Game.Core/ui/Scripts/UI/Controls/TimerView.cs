using Engine.UI;

namespace Common;

/// <summary>A countdown label: "2d 5h" from one day up, else "05:03:09"; each format has its own label.</summary>
public class TimerView : Engine.Core.Component
{
    public const string TIMESPAN_DAY_FORMAT = "{0}d {1}h";
    public const string TIMESPAN_HOURS_FORMAT = "{0:00}:{1:00}:{2:00}";

    private long _shownSeconds = -1;

    public TextElement? HoursTimerText { get; set; }
    public TextElement? DaysTimerText { get; set; }

    /// <summary>Shows the time left; the text is formatted again only when its whole seconds change.</summary>
    public void UpdateTimerText(TimeSpan time)
    {
        var days = time >= TimeSpan.FromDays(1);
        DaysTimerText?.GameObject.SetActive(days);
        HoursTimerText?.GameObject.SetActive(!days);
        var seconds = time <= TimeSpan.Zero ? 0 : (long)time.TotalSeconds;
        if (seconds == _shownSeconds)
            return;
        _shownSeconds = seconds;
        if ((days ? DaysTimerText : HoursTimerText) is { } label)
            label.Text = Format(time);
    }

    public static string Format(TimeSpan time)
    {
        if (time < TimeSpan.Zero)
            time = TimeSpan.Zero;
        return time >= TimeSpan.FromDays(1)
            ? string.Format(System.Globalization.CultureInfo.InvariantCulture, TIMESPAN_DAY_FORMAT, (int)time.TotalDays, time.Hours)
            : string.Format(System.Globalization.CultureInfo.InvariantCulture, TIMESPAN_HOURS_FORMAT, (int)time.TotalHours, time.Minutes, time.Seconds);
    }
}
