using GameServer.Contests;
using GameServer.EventLeaderboards;

namespace GameServer.Config;

/// <summary>The files a maintainer edits: the remote configuration (over the game's built-in table), the event boards and the contests.
/// Each is checked when the server starts and again whenever it changes (looked at every second, and the remote configuration on each
/// request for it); each problem is logged once, naming the file and the place, and everything sound runs. A remote configuration that
/// stops reading leaves the last one that read served.</summary>
public sealed class ConfigurationFiles : IDisposable
{
    public static readonly TimeSpan PollInterval = TimeSpan.FromSeconds(1);

    private readonly GameServerOptions _options;
    private readonly ILogger<ConfigurationFiles> _logger;
    private readonly FileDefinitions<EventLeaderboardDefinition> _boards;
    private readonly FileDefinitions<ContestDefinition> _contests;
    private readonly Dictionary<string, string?> _seen = new(StringComparer.Ordinal);
    private readonly HashSet<string> _unreadable = new(StringComparer.Ordinal);
    private readonly object _lock = new();
    private BuiltInTable _builtIn = BuiltInTable.Empty;
    private Timer? _timer;

    public ConfigurationFiles(GameServerOptions options, EventLeaderboardRegistry boards, ContestRegistry contests, ILogger<ConfigurationFiles> logger)
    {
        _options = options;
        _logger = logger;
        _boards = new FileDefinitions<EventLeaderboardDefinition>(boards.Register, boards.Remove, static b => b.Id);
        _contests = new FileDefinitions<ContestDefinition>(contests.Register, contests.Remove, static c => c.Id);
    }

    private RemoteConfigAnswer _remoteConfig = RemoteConfigAnswer.None;
    private string? _remoteConfigServedFrom;
    private string? _contestsRunFrom;

    /// <summary>The remote configuration as its file holds it now.</summary>
    public RemoteConfigAnswer RemoteConfig()
    {
        lock (_lock)
        {
            var source = RemoteConfigSource();
            if (Changed(source, [], out var text) | source != _remoteConfigServedFrom)
                _remoteConfig = Served(source, text, []);
            return _remoteConfig;
        }
    }

    /// <summary>Checks the files now, then whenever they change.</summary>
    public void Start()
    {
        Check();
        _timer = new Timer(_ => Check(), null, PollInterval, PollInterval);
    }

    /// <summary>Checks the files that changed since the last check (all of them the first time) and answers their problems.</summary>
    public IReadOnlyList<ConfigProblem> Check()
    {
        lock (_lock)
        {
            var problems = new List<ConfigProblem>();
            var builtInChanged = Changed(_options.BuiltInConfigPath, problems, out var builtInText);
            if (builtInChanged)
                _builtIn = Report(BuiltInTable.Check(_options.BuiltInConfigPath!, builtInText), problems);
            var source = RemoteConfigSource();
            if (Changed(source, problems, out var remoteText) | source != _remoteConfigServedFrom)
                _remoteConfig = Served(source, remoteText, problems);
            else if (builtInChanged && source is not null)
                _remoteConfig = Served(source, _seen.GetValueOrDefault(source), problems);
            if (Changed(_options.EventLeaderboardsPath, problems, out var boardsText))
                _boards.Load(Report(EventLeaderboardFile.Check(_options.EventLeaderboardsPath!, boardsText), problems));
            var contests = ContestsSource();
            if (Changed(contests, problems, out var contestsText) | contests != _contestsRunFrom)
            {
                _contestsRunFrom = contests;
                _contests.Load(contests is null ? [] : Report(ContestFile.Check(contests, contestsText), problems));
            }
            return problems;
        }
    }

    public void Dispose() => _timer?.Dispose();

    /// <summary>The remote-configuration file, or the default one while it is missing.</summary>
    private string? RemoteConfigSource() =>
        _options.RemoteConfigPath is { } path && !File.Exists(path) && _options.DefaultRemoteConfigPath is { } fallback ? fallback : _options.RemoteConfigPath;

    /// <summary>The contest file, or the default one while both it and the remote-configuration file are missing, so that the default
    /// contests run beside the default configuration that schedules them.</summary>
    private string? ContestsSource() =>
        _options.ContestsPath is { } path && !File.Exists(path) && _options.DefaultContestsPath is { } fallback && RemoteConfigSource() == _options.DefaultRemoteConfigPath
            ? fallback : _options.ContestsPath;

    private RemoteConfigAnswer Served(string? path, string? text, List<ConfigProblem> problems)
    {
        _remoteConfigServedFrom = path;
        if (path is null)
            return RemoteConfigAnswer.None;
        var (served, found) = RemoteConfigFile.Check(path, text, _builtIn, _options.ValueRules);
        if (text is null || served is not null)
            return Report((new RemoteConfigAnswer(served, false), found), problems);
        var kept = _remoteConfig.Json is not null;
        var outcome = kept ? "the configuration that read before stays served" : "remote configuration is unavailable until it reads";
        return Report((kept ? _remoteConfig : new RemoteConfigAnswer(null, true), found.Select(p => p with { Message = $"{p.Message}; {outcome}" }).ToList()), problems);
    }

    private T Report<T>((T Result, IReadOnlyList<ConfigProblem> Found) check, List<ConfigProblem> problems)
    {
        Report(check.Found, problems);
        return check.Result;
    }

    private void Report(IReadOnlyList<ConfigProblem> found, List<ConfigProblem> problems)
    {
        foreach (var problem in found)
            _logger.LogError("Configuration: {Problem}", problem.ToString());
        problems.AddRange(found);
    }

    /// <summary>True when the file's text differs from the last one read (always the first time); its text, none when it is missing.
    /// A file that does not read is reported once and keeps its last text until it reads again.</summary>
    private bool Changed(string? path, List<ConfigProblem> problems, out string? text)
    {
        text = null;
        if (path is null)
            return false;
        var unreadable = new List<ConfigProblem>();
        text = DefinitionFile.ReadText(path, unreadable);
        var known = _seen.TryGetValue(path, out var seen);
        if (unreadable.Count > 0)
        {
            if (_unreadable.Add(path))
                Report(unreadable, problems);
            return false;
        }
        _unreadable.Remove(path);
        _seen[path] = text;
        if (known && seen != text)
            _logger.LogInformation("Configuration: {Path} changed and is checked again", path);
        return !known || seen != text;
    }
}
