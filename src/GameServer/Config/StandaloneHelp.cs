/*
 * Composes the help and version texts as strings and leaves printing and exiting to the caller.
 * Text writes the usage and the switches by hand, then loops over StandaloneSettings.All, so a
 * setting added there appears without a change here. Entry lays out each item in the same columns.
 * Asked and VersionAsked only inspect the arguments, and SettingSources.Read also uses Asked to
 * step over the help options.
 */
using System.Text;

namespace GameServer.Config;

/// <summary>The text of <c>--help</c>: every option, switch and setting with its variable, file entry, default and meaning; and the
/// line of <c>--version</c>.</summary>
public static class StandaloneHelp
{
    /// <summary>
    /// SettingSources.Read skips the help options but throws on this one as unknown, so
    /// VersionAsked has to be tested before the settings are read.
    /// </summary>
    public const string VersionOption = "--version";

    /// <summary>
    /// Compares whole arguments, case-sensitively, at any position. SettingSources.Read passes only
    /// the part before "=".
    /// </summary>
    public static bool Asked(IEnumerable<string> args) => args.Any(static arg => arg is "--help" or "-h");

    public static bool VersionAsked(IEnumerable<string> args) => args.Contains(VersionOption);

    public static string VersionLine() => $"Couture Cascade game server {typeof(StandaloneHelp).Assembly.GetName().Version!.ToString(3)}";

    /// <summary>
    /// The prose restates rules that other code enforces, such as the order of the sources and the
    /// loopback limit, so a change to those rules needs a matching edit here.
    /// </summary>
    public static string Text()
    {
        var text = new StringBuilder();
        text.AppendLine("Usage: GameServer [OPTION VALUE | OPTION=VALUE]... [--development] [--settings PATH]");
        text.AppendLine();
        text.AppendLine("Runs the Couture Cascade game server until SIGTERM or Ctrl+C. Each setting is taken from its command-line option, else its");
        text.AppendLine("environment variable, else the JSON settings file (an object of the setting names), else its default. Keys are never");
        text.AppendLine("taken from the command line. A setting that cannot be used, or a port that cannot be listened on, ends the server at once");
        text.AppendLine("with one line on standard error and exit code 2; a server stopped by a signal exits with 0. A bad value that an earlier");
        text.AppendLine("source overrides is reported in one warning line. A database that another process holds locked is waited for 30 s.");
        text.AppendLine();
        text.AppendLine("Switches:");
        // An empty variable or file entry leaves its column blank.
        Entry(text, "--help, -h", "", "", "lists the options and settings, then exits with 0");
        Entry(text, VersionOption, "", "", "prints the version, then exits with 0");
        // The switches are written out one by one because they are not in StandaloneSettings.All;
        // for the same reason a settings file cannot hold them.
        Entry(text, StandaloneSettings.DevelopmentOption, ServerSettings.DevelopmentVariable + "=1", "",
            "a development server: takes the built-in keys and the simulated players, and listens on loopback only");
        Entry(text, StandaloneSettings.SettingsOption + " PATH", ServerSettings.SettingsFileVariable, "", "the JSON settings file; it must exist when named");
        Entry(text, ConfigCheck.Option + " DIR", "", "",
            "checks the remote-config.json, event-leaderboards.json and contests.json of DIR (and the built_in table when named), prints every problem, exits with 0 when sound, 1 with problems");
        Entry(text, Storage.DatabaseBackup.Option + " FILE", "", "",
            "writes a consistent copy of the data folder's database to FILE (a new file), also while a server runs on it; exits with 0 when written, 2 otherwise");
        text.AppendLine();
        text.AppendLine("Settings:");
        // A secret has a null Option and shows "(no option)", with its variable and file entry
        // still listed.
        foreach (var setting in StandaloneSettings.All)
            Entry(text, setting.Option is { } option ? option + " VALUE" : "(no option)", setting.Variable, setting.Name, setting.Meaning + ". Default: " + setting.Default + ".");
        text.AppendLine();
        text.AppendLine("Environment only, shared with the game's in-house analytics client:");
        // These variables are not StandaloneSetting entries, so they have neither an option nor a
        // file entry.
        Entry(text, "", Analytics.AnalyticsIngestionSettings.SigningKeyVariable, "",
            $"signs the analytics events. Default: a random key kept in the data folder's {Analytics.AnalyticsIngestionSettings.KeyFileName}.");
        Entry(text, "", Analytics.AnalyticsIngestionSettings.AppIdVariable, "",
            $"the app id the analytics events carry. Default: {Analytics.AnalyticsIngestionSettings.DefaultAppId}.");
        text.AppendLine();
        text.AppendLine("Logging: the standard ASP.NET Core settings, for example Logging__LogLevel__Default=Debug, or");
        text.AppendLine("Logging__Console__FormatterName=json for one JSON object a line; console lines carry UTC timestamps.");
        return text.ToString();
    }

    /// <summary>
    /// Writes two lines: the names in columns, then the meaning, indented and not wrapped.
    /// </summary>
    private static void Entry(StringBuilder text, string option, string variable, string fileEntry, string meaning)
    {
        // The variable starts after 36 characters and the file entry after 80. PadRight does not
        // shorten, so an option text of 34 characters or more would touch the variable; the
        // longest setting, "--refresh-token-expiry-sec VALUE", has 32.
        var line = "  " + option.PadRight(34) + variable.PadRight(44) + (fileEntry.Length > 0 ? "\"" + fileEntry + "\"" : "");
        // Drops the padding left behind when the last columns are empty.
        text.AppendLine(line.TrimEnd());
        text.Append("      ").AppendLine(meaning);
    }
}
