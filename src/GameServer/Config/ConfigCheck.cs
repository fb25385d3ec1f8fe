using GameServer.Contests;
using GameServer.EventLeaderboards;
using Microsoft.Extensions.Logging.Abstractions;

namespace GameServer.Config;

/// <summary>"--check-config DIR": checks the remote configuration, event-board and contest files of a folder (and the built-in table,
/// when one is named) as the server does at start, with the game's rules for remote values when the game runs the check (the
/// standalone server, which carries none of the game, says so), prints every problem and answers the exit code: 0 when sound, 1 with
/// problems, 2 for a folder that does not exist.</summary>
public static class ConfigCheck
{
    /// <summary>The variable naming the game's built-in table for the standalone server and this check.</summary>
    public const string BuiltInConfigVariable = "GAMESERVER_BUILTIN_CONFIG";

    public const string Option = "--check-config";

    /// <summary>The folder of "--check-config DIR" (or "--check-config=DIR"); none when the option is not given.</summary>
    public static string? FolderAsked(IReadOnlyList<string> args)
    {
        for (var i = 0; i < args.Count; i++)
        {
            if (args[i].StartsWith(Option + "=", StringComparison.Ordinal))
                return args[i][(Option.Length + 1)..];
            if (args[i] == Option && i + 1 < args.Count)
                return args[i + 1];
        }
        return null;
    }

    public static int Run(string folder, string? builtInConfigPath, TextWriter output, IRemoteValueRules? rules = null)
    {
        if (!Directory.Exists(folder))
        {
            output.WriteLine($"Game server: --check-config: no folder {folder}");
            return 2;
        }
        var options = new GameServerOptions
        {
            DataDirectory = folder,
            BuiltInConfigPath = builtInConfigPath,
            ValueRules = rules,
            RemoteConfigPath = Path.Combine(folder, RemoteConfigFile.FileName),
            EventLeaderboardsPath = Path.Combine(folder, EventLeaderboardFile.FileName),
            ContestsPath = Path.Combine(folder, ContestFile.FileName),
        };
        using var files = new ConfigurationFiles(options, new EventLeaderboardRegistry(), new ContestRegistry(), NullLogger<ConfigurationFiles>.Instance);
        var problems = files.Check();
        foreach (var problem in problems)
            output.WriteLine(problem);
        var present = new[] { builtInConfigPath, options.RemoteConfigPath, options.EventLeaderboardsPath, options.ContestsPath }.Where(File.Exists).ToList();
        output.WriteLine((problems.Count == 0
            ? $"Configuration is sound: {(present.Count == 0 ? "no configuration files in " + folder : string.Join(", ", present))}"
            : $"{problems.Count} configuration problem{(problems.Count == 1 ? "" : "s")} in {string.Join(", ", present)}")
            + (rules is null ? "; the game's own rules for its remote values (classic events, schedules, win-streak gifts) are checked by the game's " + Option : ""));
        return problems.Count == 0 ? 0 : 1;
    }
}
