using System.Globalization;
using Engine.Data;
using Engine.Logging;

namespace Engine.Localization;

/// <summary>String tables, one CSV per language under content/Localization ("{locale}.csv", a "key,value" header then one row per key),
/// the current locale, and lookups with arguments. A missing key shows the key itself and is reported once.</summary>
public sealed class LocalizedStrings
{
    public const string FolderName = "Localization";
    public const string DefaultLocale = "en";

    private readonly string _folder;
    private readonly HashSet<string> _reported = new(StringComparer.Ordinal);
    private Dictionary<string, string> _table = new(StringComparer.Ordinal);

    public LocalizedStrings(string contentRoot, string locale = DefaultLocale)
    {
        _folder = Path.Combine(contentRoot, FolderName);
        SetLocale(locale);
    }

    public string CurrentLocale { get; private set; } = DefaultLocale;

    public event Action<string>? LocaleChanged;

    public IReadOnlyList<string> AvailableLocales =>
        Directory.Exists(_folder) ? [.. Directory.GetFiles(_folder, "*.csv").Select(f => Path.GetFileNameWithoutExtension(f)!).Order(StringComparer.Ordinal)] : [];

    /// <summary>Switches to a locale that has a table; an unknown one, or one whose table does not read, keeps the current table
    /// and returns false.</summary>
    public bool SetLocale(string locale)
    {
        if (!AvailableLocales.Contains(locale))
        {
            Log.Warning($"No string table for locale '{locale}'; keeping '{CurrentLocale}'");
            return false;
        }
        var path = Path.Combine(_folder, locale + ".csv");
        try
        {
            _table = Read(path);
        }
        catch (FormatException exception)
        {
            Log.Warning($"String table {path} cannot be read: {exception.Message}; keeping '{CurrentLocale}'");
            return false;
        }
        CurrentLocale = locale;
        _reported.Clear();
        LocaleChanged?.Invoke(locale);
        return true;
    }

    public bool Contains(string key) => _table.ContainsKey(key);

    /// <summary>The string of a key with {0}, {1}, ... filled from the arguments (invariant culture).</summary>
    public string Get(string key, params object?[] arguments)
    {
        if (!_table.TryGetValue(key, out var value))
        {
            if (_reported.Add(key))
                Log.Warning($"Missing localised string '{key}' for '{CurrentLocale}'");
            return key;
        }
        if (arguments.Length == 0)
            return value;
        try
        {
            return string.Format(CultureInfo.InvariantCulture, value, arguments);
        }
        catch (FormatException)
        {
            Log.Warning($"Localised string '{key}' does not fit its {arguments.Length} arguments");
            return value;
        }
    }

    private static Dictionary<string, string> Read(string path)
    {
        var result = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var fields in CsvReader.Parse(File.ReadAllText(path)).Skip(1).Select(static record => record.Fields))
            if (fields.Count >= 2 && fields[0].Length > 0)
                result[fields[0]] = fields[1];
        return result;
    }
}
