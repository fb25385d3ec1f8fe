using Engine.Logging;
using Engine.Storage;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Common;

/// <summary>Keeps one whole object in a file. A format migration writes the version it reached into the JSON, so it runs once.
/// A file that cannot be read is kept aside and its last good backup read instead (a new object only when none reads), and the player is told; a store refused for newer data never writes.
/// A save takes the text on the frame loop; the file is written on a pool thread.</summary>
public sealed class SaveData_ObjectJsonFile<T>(string fileName, IEnumerable<JsonConverter> converters, bool convertEnumToString = false)
    : ISaveData, ISaveData_File, ISaveData_Background where T : class, ISaveData_Object, new()
{
    private const string FormatVersionKey = "FormatVersion";

    private readonly string _path = Path.Combine(Runtime.Current.DataFolder, fileName);
    private readonly JsonSerializerSettings _jsonSettings = SerializeJSON.CreateSettings(converters, convertEnumToString);
    private T _value = new();
    private bool _dirty;
    private bool _loaded;
    private readonly WriteRefusal _refusal = new();
    private bool _restoredFromBackup;
    private string _readPath = "";
    private LatestStateWriter<string>? _writes;

    /// <summary>Raised when the object is marked changed and when a load gives the store its object.</summary>
    public event Action? Changed;

    public string FileName { get; } = fileName;
    public string FilePath => _path;
    public bool Dirty => _dirty || _writes is { HasUntakenFailure: true };

    /// <summary>Neither the file nor its backup could be read at the last load, so the object is a new one.</summary>
    public bool ReadNothing { get; private set; }

    public T Value
    {
        get
        {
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
        Changed?.Invoke();
    }

    public void Load()
    {
        var json = ReadJsonObject();
        SetLoaded(json is null ? null : ToValue(json));
    }

    public void Save()
    {
        if (!_loaded)
            return;
        if (_refusal.Blocks(FileName))
            return;
        _writes ??= StartWrites();
        _writes.Write(SerializeJSON.ToJson(_value, _jsonSettings));
        _dirty = false;
    }

    /// <summary>The writer of the file; it logs to this runtime's log, as its pool thread has no runtime of its own.</summary>
    private LatestStateWriter<string> StartWrites()
    {
        var runtime = Runtime.Current;
        return new LatestStateWriter<string>(text =>
        {
            AtomicFileWriter.WriteAllText(_path, text);
            runtime.Logger.Write(LogLevel.Info, "[" + typeof(T).Name + "] Saved");
        }, awaited: runtime.Writes);
    }

    public bool TryTakeWriteOutcome(out Exception? failure)
    {
        failure = null;
        if (_writes is null || !_writes.TryTakeOutcome(out failure))
            return false;
        _dirty |= failure is not null;
        return true;
    }

    public bool WaitUntilWritten(TimeSpan timeout) => _writes?.WaitUntilWritten(timeout) ?? true;

    public ISaveData.MigrationResult LoadAndMigrateFormat(IReadOnlyList<ISaveData_FormatMigration> steps)
    {
        var json = ReadJsonObject();
        if (json is null)
        {
            SetLoaded(null);
            return ISaveData.MigrationResult.NoneNecessary;
        }
        var start = json.Value<int?>(FormatVersionKey) ?? 0;
        var version = start;
        foreach (var step in steps)
        {
            if (version >= step.OutputFormatVersion)
                continue;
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
            json[FormatVersionKey] = version;
        }
        var parsed = ToValue(json);
        SetLoaded(parsed);
        if (parsed is null)
            return ISaveData.MigrationResult.NoneNecessary;
        if (version > start)
            SaveFailure.SaveOrReport(this, FileName);
        return version > start ? ISaveData.MigrationResult.Success : ISaveData.MigrationResult.NoneNecessary;
    }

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
            _value.DataVersion = step.OutputDataVersion;
            result = ISaveData.MigrationResult.Success;
        }
        return result;
    }

    public void ReportMigrationError(string message) => ISaveData.MigrationException.DefaultReportMigrationError("[SaveData] MigrationError " + message);

    /// <summary>From now on the object is kept in memory only and the file stays as it is.</summary>
    public void RefuseWrites(string reason) => _refusal.Refuse(reason);

    /// <summary>The file, else its last good backup, as a JSON object; nothing when neither parses, after keeping them aside.
    /// A backup read marks the object changed, so the next save writes it back as the file.</summary>
    private JObject? ReadJsonObject()
    {
        // A read waits for the saves handed over before it, so it reads what they wrote.
        SaveFailure.AwaitWrites(this, FileName);
        var read = SaveFileRecovery.Read(_path, JObject.Parse, exception => exception is JsonReaderException, Runtime.Current.Clock.UtcNow);
        SaveFailure.ReportRead(read, FileName);
        _restoredFromBackup = read.Source == SaveFileSource.Backup;
        _readPath = _restoredFromBackup ? _path + AtomicFileWriter.BackupSuffix : _path;
        return read.Value;
    }

    /// <summary>The object the JSON describes; nothing when it does not convert, after keeping the file aside.</summary>
    private T? ToValue(JObject json)
    {
        try
        {
            return json.ToObject<T>(JsonSerializer.Create(_jsonSettings));
        }
        catch (Exception exception) when (exception is JsonException or ArgumentException or FormatException or InvalidCastException)
        {
            SerializeJSON.LogParseError(typeof(T), json.ToString(Formatting.None).Length, exception);
            if (File.Exists(_readPath))
                SaveFailure.MoveAside(_readPath, exception);
            return null;
        }
    }

    /// <summary>Takes the object read, or a new one with the current versions when there is none; a new object may mark itself changed.</summary>
    private void SetLoaded(T? parsed)
    {
        _loaded = true;
        ReadNothing = parsed is null;
        _value = parsed ?? new T();
        _dirty |= parsed is not null && _restoredFromBackup;
        if (parsed is null)
            _value.AssignCurrentVersions();
        Changed?.Invoke();
    }
}
