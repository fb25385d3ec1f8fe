/*
 * Loads, migrates and saves a single object as JSON under the runtime's data folder. Reading Value
 * loads the file on first use, unless LoadAndMigrateFormat has already done so. Format steps
 * rewrite the raw JSON before it becomes an object, while data steps change the loaded object, so
 * MigrateData must come after loading. The _loaded flag guards both saving and data migration.
 */
using System.Text;
using Engine;
using Engine.Logging;
using Engine.Storage;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Common;

/// <summary>Keeps one whole object in a file. A format migration writes the version it reached into the JSON, so it runs once.</summary>
public sealed class SaveData_ObjectJsonFile<T>(string fileName, IEnumerable<JsonConverter> converters, bool convertEnumToString = false)
    : ISaveData, ISaveData_File where T : class, ISaveData_Object, new()
{
    private const string FormatVersionKey = "FormatVersion";

    private readonly string _path = Path.Combine(Runtime.Current.DataFolder, fileName);
    private readonly JsonSerializerSettings _jsonSettings = SerializeJSON.CreateSettings(converters, convertEnumToString);
    private T _value = new();
    private bool _dirty;
    private bool _loaded;

    public string FileName { get; } = fileName;
    public bool Dirty => _dirty;

    public T Value
    {
        get
        {
            // Loading on first access means the version properties below, which go through Value,
            // can also trigger a file read.
            if (!_loaded)
                Load();
            return _value;
        }
    }

    public int DataVersion
    {
        get => Value.DataVersion;
        set => Value.DataVersion = value;
    }

    public int FormatVersion
    {
        get => Value.FormatVersion;
        set => Value.FormatVersion = value;
    }

    public void MarkDirty()
    {
        if (!_loaded)
            Log.Error("[" + typeof(T).Name + "] Save Data has been modified before it was loaded. These changes will be lost");
        _dirty = true;
    }

    public void Load()
    {
        // Null means either no file or one that could not be parsed; both start with a new object
        // at the current versions.
        var parsed = File.Exists(_path) ? ReadFile() : null;
        if (parsed is null)
            StartNew();
        else
            _value = parsed;
        _loaded = true;
    }

    public void Save()
    {
        // Before loading, _value is only the empty default, and writing it would replace the
        // player's stored data.
        if (!_loaded)
            return;
        AtomicFileWriter.WriteAllText(_path, SerializeJSON.ToJson(_value, _jsonSettings));
        _dirty = false;
        Log.Info("[" + typeof(T).Name + "] Saved");
    }

    /// <summary>
    /// Brings the file's JSON up to date step by step, then turns it into the object. Steps must be
    /// sorted by ascending output version without gaps. A failure returns before the object is
    /// assigned or the file written, so both stay as they were.
    /// </summary>
    public ISaveData.MigrationResult LoadAndMigrateFormat(IReadOnlyList<ISaveData_FormatMigration> steps)
    {
        if (!File.Exists(_path))
        {
            StartNew();
            _loaded = true;
            return ISaveData.MigrationResult.NoneNecessary;
        }
        JObject json;
        try
        {
            json = JObject.Parse(File.ReadAllText(_path));
        }
        catch (JsonReaderException exception)
        {
            ReportMigrationError($"{FileName}: {exception.Message}");
            return ISaveData.MigrationResult.Failure;
        }
        // A file without the key counts as version 0, so its first step must output version 1.
        var start = json.Value<int?>(FormatVersionKey) ?? 0;
        var version = start;
        foreach (var step in steps)
        {
            if (version >= step.OutputFormatVersion)
                continue;
            // Each step may raise the version by just one. At version 1, a step with output 3
            // fails because 2 is missing, while a step with output 2 runs.
            if (version + 1 < step.OutputFormatVersion)
            {
                ReportMigrationError($"{FileName} missing migration step for {version + 1}");
                return ISaveData.MigrationResult.Failure;
            }
            if (step.Migrate(ref json) != ISaveData.MigrationResult.Success)
            {
                ReportMigrationError($"{FileName} failed migration to version {step.OutputFormatVersion}");
                return ISaveData.MigrationResult.Failure;
            }
            version = step.OutputFormatVersion;
            // Written after each step, so the next one sees the version reached and the saved file
            // skips finished steps.
            json[FormatVersionKey] = version;
        }
        try
        {
            _value = json.ToObject<T>(JsonSerializer.Create(_jsonSettings)) ?? new T();
        }
        catch (JsonException exception)
        {
            ReportMigrationError(exception.Message);
            return ISaveData.MigrationResult.Failure;
        }
        // Must precede the save, because Save returns without writing while this is false. The
        // file is rewritten only when a step ran.
        _loaded = true;
        if (version > start)
            SaveFailure.SaveOrReport(this, FileName);
        return version > start ? ISaveData.MigrationResult.Success : ISaveData.MigrationResult.NoneNecessary;
    }

    /// <summary>
    /// Applies the same one-version-at-a-time rule to the loaded object. Changes stay in memory, as
    /// nothing here writes the file; if a later step fails, those of earlier steps remain in the
    /// object.
    /// </summary>
    public ISaveData.MigrationResult MigrateData(IReadOnlyList<ISaveData_DataMigration> steps)
    {
        if (!_loaded)
        {
            ReportMigrationError(FileName + " can't migrate data before loading");
            return ISaveData.MigrationResult.Failure;
        }
        var result = ISaveData.MigrationResult.NoneNecessary;
        foreach (var step in steps)
        {
            if (_value.DataVersion >= step.OutputDataVersion)
                continue;
            if (_value.DataVersion + 1 < step.OutputDataVersion)
            {
                ReportMigrationError($"{FileName} missing migration step for {_value.DataVersion + 1}");
                return ISaveData.MigrationResult.Failure;
            }
            if (step.Migrate(ref _value) != ISaveData.MigrationResult.Success)
                return ISaveData.MigrationResult.Failure;
            // Set after the step because Migrate takes the object by reference and may put another
            // in its place.
            _value.DataVersion = step.OutputDataVersion;
            result = ISaveData.MigrationResult.Success;
        }
        return result;
    }

    public void ReportMigrationError(string message) => ISaveData.MigrationException.DefaultReportMigrationError("[SaveData] MigrationError " + message);

    private T? ReadFile()
    {
        var text = File.ReadAllText(_path, Encoding.UTF8);
        var parsed = SerializeJSON.FromJson<T>(text, null, _jsonSettings);
        // Moving the file away keeps its content from being overwritten by the next Save of the
        // new object.
        if (parsed is null)
            SaveFailure.MoveAside(_path, new JsonReaderException($"{FileName} is not a {typeof(T).Name}"));
        return parsed;
    }

    private void StartNew()
    {
        _value = new T();
        // Marks a new object as current, so migration steps up to those versions are skipped for
        // it.
        _value.AssignCurrentVersions();
    }
}
