namespace GameServer.Config;

/// <summary>Where the standalone server's settings come from, in this order: the command line, the environment, the settings file.
/// An unknown option or file entry, or an option without its value, fails with a <see cref="SettingException"/>.</summary>
public sealed class SettingSources
{
    private readonly Dictionary<string, string> _commandLine;
    private readonly Func<string, string?> _environment;
    private readonly IReadOnlyDictionary<string, string> _file;

    private SettingSources(Dictionary<string, string> commandLine, Func<string, string?> environment, IReadOnlyDictionary<string, string> file, string? filePath)
    {
        _commandLine = commandLine;
        _environment = environment;
        _file = file;
        FilePath = filePath;
    }

    public string? FilePath { get; }

    public static SettingSources Read(IReadOnlyList<string> args, Func<string, string?> environment)
    {
        var values = new Dictionary<string, string>(StringComparer.Ordinal);
        for (var i = 0; i < args.Count; i++)
        {
            var (option, inline) = args[i].Split('=', 2) is [var name, var value] ? (name, value) : (args[i], (string?)null);
            if (StandaloneHelp.Asked([option]))
                continue;
            if (option == StandaloneSettings.DevelopmentOption)
            {
                values[option] = inline ?? "true";
                continue;
            }
            var setting = option == StandaloneSettings.SettingsOption ? option : StandaloneSettings.All.FirstOrDefault(s => s.Option == option)?.Name;
            if (setting is null)
                throw new SettingException($"unknown option '{args[i]}'; --help lists the options");
            values[setting] = inline ?? (i + 1 < args.Count ? args[++i] : throw new SettingException($"{option} needs a value"));
        }

        var filePath = values.GetValueOrDefault(StandaloneSettings.SettingsOption) ?? NonEmpty(environment(ServerSettings.SettingsFileVariable));
        var file = ReadFile(filePath);
        return new SettingSources(values, environment, file, filePath);
    }

    /// <summary>The setting's value from the first source that gives one; none when no source does.</summary>
    public string? Value(StandaloneSetting setting) => Given(setting).Select(static given => given.Value).FirstOrDefault();

    /// <summary>As <see cref="Value(StandaloneSetting)"/>; each value of a later source that it overrides is also put through
    /// <paramref name="check"/>, and one that fails it is reported to <paramref name="warn"/> in one line naming where it stands.</summary>
    public string? Value(StandaloneSetting setting, Action<string> check, Action<string> warn)
    {
        var given = Given(setting).ToList();
        foreach (var (source, value) in given.Skip(1))
        {
            try
            {
                check(value);
            }
            catch (SettingException exception)
            {
                warn($"{source} holds a value that cannot be used ({exception.Message}); {given[0].Source} overrides it, so it is not used now");
            }
        }

        return given.Count == 0 ? null : given[0].Value;
    }

    /// <summary>The values the sources give for the setting, the one in force first.</summary>
    private IEnumerable<(string Source, string Value)> Given(StandaloneSetting setting)
    {
        if (_commandLine.GetValueOrDefault(setting.Name) is { } option)
            yield return ($"the command line's {setting.Option}", option);
        if (NonEmpty(_environment(setting.Variable)) is { } variable)
            yield return ($"the variable {setting.Variable}", variable);
        if (NonEmpty(_file.GetValueOrDefault(setting.Name)) is { } entry)
            yield return ($"\"{setting.Name}\" of the settings file {FilePath}", entry);
    }

    /// <summary>Whether <c>--development</c> or GAMESERVER_DEVELOPMENT asks for a development server.</summary>
    public bool Development()
    {
        var text = _commandLine.GetValueOrDefault(StandaloneSettings.DevelopmentOption) ?? NonEmpty(_environment(ServerSettings.DevelopmentVariable));
        return text switch
        {
            null or "0" or "false" => false,
            "1" or "true" => true,
            _ => throw new SettingException($"development: '{text}' is none of 1, true, 0 and false"),
        };
    }

    private static IReadOnlyDictionary<string, string> ReadFile(string? path)
    {
        if (path is null)
            return new Dictionary<string, string>();
        IReadOnlyDictionary<string, string> file;
        try
        {
            file = SettingsFile.Read(path);
        }
        catch (InvalidOperationException exception)
        {
            throw new SettingException(exception.Message);
        }
        if (file.Keys.FirstOrDefault(name => StandaloneSettings.All.All(s => s.Name != name)) is { } unknown)
            throw new SettingException($"settings file {path}: unknown setting \"{unknown}\"; --help lists the settings");
        return file;
    }

    private static string? NonEmpty(string? value) => string.IsNullOrWhiteSpace(value) ? null : value;
}
