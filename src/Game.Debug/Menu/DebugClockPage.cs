using Engine.UI;

namespace Common;

/// <summary>The clock tab: move the game's clock to a typed server time (day/month/year h:mm AM or PM, read as UTC), to one of
/// the five dates or an hour or a day ahead, or back to the real time; the date texts and the game's time follow.</summary>
public static class DebugClockPage
{
    public static void Build(MainMenuDebugSceneController menu, RectTransform page)
    {
        var y = MainMenuDebugScene.PageTop;
        var now = DebugUi.Text(page, "GameTime", "", 0, y, 480, 40, 20, left: false);
        menu.AddRefresher(() => now.Text = TimeSync.Instance is { } clock ? "Game time (UTC): " + clock.FormatTime(clock.ServerSyncedTime) : "The clock is not running");
        y -= MainMenuDebugScene.RowStep;
        var server = DebugUi.Field(page, "ServerTime", -120, y, 260, "server: dd/MM/yyyy h:mm tt");
        var local = DebugUi.Field(page, "LocalTime", 140, y, 220, "local (optional)");
        y -= MainMenuDebugScene.RowStep;
        DebugUi.Button(page, "SetServerAndLocalTime", "Set time", -120, y, 200, () => menu.Act("SetServerAndLocalTime", () => SetServerAndLocalTime(server.Text, local.Text)));
        DebugUi.Button(page, "SetTimeToCurrent", "Real time", 120, y, 200, () => menu.Act("SetTimeToCurrent", () => SetServerAndLocalTime("", "")), "art/ui/button_pink");
        y -= MainMenuDebugScene.RowStep * 1.3f;
        foreach (var date in Dates)
        {
            var shown = DebugUi.Text(page, date.Name + "Text", "", -95, y, 290, 44, 16);
            DebugUi.Button(page, date.Name, "Go", 170, y, 120, () => menu.Act(date.Name, () => TimeSync.Instance is { } clock
                ? SetServerAndLocalTime(clock.FormatTime(date.At(clock.ServerSyncedTime)), "")
                : NoClock()));
            menu.AddRefresher(() => shown.Text = TimeSync.Instance is { } clock ? date.Caption + "\n" + clock.FormatTime(date.At(clock.ServerSyncedTime)) : "");
            y -= MainMenuDebugScene.RowStep + 4;
        }
    }

    /// <summary>The first day of next month at 07:00, five days after it, a month ahead, the end of this month (the first of next at
    /// 06:59), a day ahead and an hour ahead.</summary>
    public static readonly (string Name, string Caption, Func<DateTime, DateTime> At)[] Dates =
    [
        ("SetTimeToFirstOfNextMonth", "1st of Next Month", static now => FirstOfNextMonth(now).AddHours(7)),
        ("SetTimeToSixthOfNextMonth", "6th of Next Month", static now => FirstOfNextMonth(now).AddHours(7).AddDays(5)),
        ("SetTimeOneMonthForward", "One Month Forward", static now => now.AddMonths(1)),
        ("SetTimeToEndOfMonth", "End of Month", static now => FirstOfNextMonth(now).AddHours(6).AddMinutes(59)),
        ("SetTimeToNextDay", "24 Hours Forward", static now => now.AddDays(1)),
        ("SetTimeOneHourForward", "One Hour Forward", static now => now.AddHours(1)),
    ];

    /// <summary>Each text must be empty or read exactly as the clock's form; valid server and local texts move the clock.</summary>
    public static DebugOutcome SetServerAndLocalTime(string serverTime, string localTime)
    {
        if (TimeSync.Instance is not { } clock)
            return NoClock();
        var serverValid = clock.IsValidTime(serverTime);
        var localValid = clock.IsValidTime(localTime);
        if (!serverValid)
            return DebugOutcome.Refused("Invalid server time" + (localValid ? "" : "\nInvalid local time"));
        if (!localValid)
            return DebugOutcome.Refused("Invalid local time");
        clock.SetTime_Debug(serverTime, localTime);
        return DebugOutcome.Done("Success! The game's time is " + clock.FormatTime(clock.ServerSyncedTime));
    }

    private static DateTime FirstOfNextMonth(DateTime now) => new DateTime(now.Year, now.Month, 1, 0, 0, 0, now.Kind).AddMonths(1);

    private static DebugOutcome NoClock() => DebugOutcome.Refused("The clock is not running");
}
