using System.Globalization;
using Engine.Assets;
using Engine.Logging;

namespace Common;

/// <summary>Makes display names of a first and a last name picked independently from a name list: the remote-configuration
/// list "RandomNames", else the sheet shipped with the game. Each pick is retried until it fits the length limits.</summary>
public sealed class RandomNameGenerator : MonoBehaviourSingleton<RandomNameGenerator>
{
    public const string REMOTE_CONFIG_KEY = "RandomNames";
    public const string FULL_NAME_FORMAT = "{0} {1}";
    public const string NameSheetAddress = "DataAssets/RandomNames";

    private readonly List<FullName> _fullNames = [];
    private readonly List<string> _firstNames = [];
    private readonly List<string> _lastNames = [];
    private bool _initialized;

    /// <summary>The shipped sheet; read from content when not set.</summary>
    public string? NameSheet { get; set; }

    public (int Min, int Max) CharacterLimits { get; set; } = (5, 20);

    public int RetryLimit { get; set; } = 10;

    public bool IsReady => _initialized;

    /// <summary>A random full name, or none when there is no generator or it has no list.</summary>
    public static string? GetFullName() => Existing?.GetFullNameInternal();

    protected override void Start()
    {
        var text = RemoteConfigHandler.GetString(REMOTE_CONFIG_KEY, null);
        if (string.IsNullOrEmpty(text))
            text = NameSheet ?? ShippedSheet();
        if (string.IsNullOrEmpty(text))
            return;
        ParseNames(text);
        _initialized = true;
    }

    /// <summary>Appends the rows' first and last names to the lists; a list that cannot be read leaves them as they were.</summary>
    public bool ParseNames(string text)
    {
        var rows = new List<FullName>();
        try
        {
            CSVReader.ReadValues<FullName>(text, rows.Add);
        }
        catch (Exception exception) when (exception is Newtonsoft.Json.JsonException or FormatException or ArgumentException)
        {
            Log.Error("[RandomNameGenerator] Could not parse names from file.");
            return false;
        }
        foreach (var row in rows.Where(static r => r.FirstName.Length > 0 && r.LastName.Length > 0))
        {
            _fullNames.Add(row);
            _firstNames.Add(row.FirstName);
            _lastNames.Add(row.LastName);
        }
        return true;
    }

    /// <summary>The first pick whose length fits the limits, or the last pick when none of the tries fits.</summary>
    public string? GetFullNameInternal()
    {
        if (!_initialized || _firstNames.Count == 0 || _lastNames.Count == 0)
            return null;
        var name = "";
        for (var attempt = 0; attempt < RetryLimit; attempt++)
        {
            name = string.Format(CultureInfo.InvariantCulture, FULL_NAME_FORMAT,
                _firstNames[Runtime.Random.Next(_firstNames.Count)], _lastNames[Runtime.Random.Next(_lastNames.Count)]);
            if (name.Length >= CharacterLimits.Min && name.Length <= CharacterLimits.Max)
                break;
        }
        return name;
    }

    private string? ShippedSheet()
    {
        var handle = GameAssets.For(Runtime).Load<string>(NameSheetAddress);
        if (handle.Result is { } text)
            return text;
        Log.Warning("[RandomNameGenerator] No name sheet at " + NameSheetAddress + "; random names are off");
        return null;
    }
}
