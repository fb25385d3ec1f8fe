using System.Globalization;

namespace App.Tests.Events;

/// <summary>Writes classic event definitions into the embedded server's remote configuration before the game starts, with windows
/// around the game clock's now (the App syncs to the server's wall time).</summary>
public static class RemoteEventConfig
{
    private const string Format = "dd/MM/yyyy h:mm tt";

    public static string Time(DateTime at) => at.ToString(Format, CultureInfo.InvariantCulture);

    /// <summary>The window fields of a run from a day ago to two days ahead, once.</summary>
    public static string RunningWindow() =>
        $"\"_requiredLevel\": 0, \"_startTimeUTC\": \"{Time(DateTime.UtcNow.AddDays(-1))}\", \"_endTimeUTC\": \"{Time(DateTime.UtcNow.AddDays(2))}\", \"_repeatCooldown\": \"1.00:00:00\", \"_repeatAmount\": 0";

    public static void Write(string dataFolder, params (string Key, string Definition)[] events)
    {
        Directory.CreateDirectory(Path.Combine(dataFolder, "gameserver"));
        File.WriteAllText(Path.Combine(dataFolder, "gameserver", "remote-config.json"),
            "{" + string.Join(",", events.Select(static e => "\"" + e.Key + "\": " + e.Definition)) + "}");
    }
}
