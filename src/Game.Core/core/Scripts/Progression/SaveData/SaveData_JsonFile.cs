using System.Collections.Concurrent;
using System.Text;
using Engine.Storage;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Common;

/// <summary>A key-value store held as one JSON object in a file, written atomically as indented UTF-8 with a byte-order mark.
/// An unreadable file is kept aside and its last good backup read instead, and the player is told; a store refused for newer data never writes.
/// A save takes the text on the frame loop; the file is written on a pool thread.</summary>
public sealed class SaveData_JsonFile : ISaveData, ISaveData_Store, ISaveData_File, ISaveData_Background
{
    private static readonly UTF8Encoding Utf8WithMark = new(encoderShouldEmitUTF8Identifier: true);
    private static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false);

    private readonly string _path;
    private readonly JsonSerializer _serializer;
    private readonly string _dataVersionKey;
    private readonly int _currentDataVersion;
    private readonly string _formatVersionKey;
    private readonly int _currentFormatVersion;
    private readonly KeyReadReport _reads;
    private JObject _cache = [];
    private bool _loaded;
    private bool _dirty;
    private readonly WriteRefusal _refusal = new();
    // The text of the last save, kept with its writer so that later saves reuse their buffers.
    private readonly MemoryStream _written = new();
    private StreamWriter? _writer;
    // Copies of saved texts handed to the file writer, given back once written or replaced by a later save.
    private readonly ConcurrentQueue<MemoryStream> _spareTexts = new();
    private readonly LatestStateWriter<MemoryStream> _writes;

    public SaveData_JsonFile(string fileName, IEnumerable<JsonConverter> converters, string dataVersionKey = "DataVersion", int currentDataVersion = 1,
        string formatVersionKey = "FormatVersion", int currentFormatVersion = 0, bool convertEnumToString = false)
    {
        FileName = fileName;
        _path = Path.Combine(Runtime.Current.DataFolder, fileName);
        _serializer = JsonSerializer.Create(SerializeJSON.CreateSettings(converters, convertEnumToString));
        _dataVersionKey = dataVersionKey;
        _currentDataVersion = currentDataVersion;
        _formatVersionKey = formatVersionKey;
        _currentFormatVersion = currentFormatVersion;
        _reads = new KeyReadReport(fileName);
        _writes = new LatestStateWriter<MemoryStream>(text => AtomicFileWriter.WriteAllBytes(_path, text.GetBuffer().AsMemory(0, (int)text.Length)), _spareTexts.Enqueue,
            Runtime.Current.Writes);
    }

    public event Action<string>? KeyChanged;

    public string FileName { get; }
    public string FilePath => _path;
    public bool Dirty => _dirty || _writes.HasUntakenFailure;
    public bool IsLoaded => _loaded;

    public int DataVersion
    {
        get => GetInt(_dataVersionKey, 0);
        set => SetInt(_dataVersionKey, value);
    }

    public int FormatVersion
    {
        get => GetInt(_formatVersionKey, 0);
        set => SetInt(_formatVersionKey, value);
    }

    public void MarkDirty() => _dirty = true;

    /// <summary>From now on the store keeps its data in memory only and leaves the file as it is.</summary>
    public void RefuseWrites(string reason) => _refusal.Refuse(reason);

    public void Load() => LoadFile();

    public void Save()
    {
        if (!_loaded)
            return;
        if (_refusal.Blocks(FileName))
            return;
        var copy = _spareTexts.TryDequeue(out var spare) ? spare : new MemoryStream();
        copy.SetLength(0);
        copy.Write(WrittenText().Span);
        _writes.Write(copy);
        _dirty = false;
    }

    public bool TryTakeWriteOutcome(out Exception? failure)
    {
        if (!_writes.TryTakeOutcome(out failure))
            return false;
        _dirty |= failure is not null;
        return true;
    }

    public bool WaitUntilWritten(TimeSpan timeout) => _writes.WaitUntilWritten(timeout);

    /// <summary>The store as indented UTF-8 with a byte-order mark, written into the buffer that the last save used.</summary>
    private ReadOnlyMemory<byte> WrittenText()
    {
        _written.SetLength(0);
        _written.Write(Utf8WithMark.Preamble);
        var text = _writer ??= new StreamWriter(_written, Utf8, bufferSize: 1024, leaveOpen: true);
        using (var json = new JsonTextWriter(text) { Formatting = Formatting.Indented, CloseOutput = false })
            _cache.WriteTo(json);
        text.Flush();
        return _written.GetBuffer().AsMemory(0, (int)_written.Length);
    }

    public ISaveData.MigrationResult LoadAndMigrateFormat(IReadOnlyList<ISaveData_FormatMigration> steps)
    {
        if (!LoadFile())
            return ISaveData.MigrationResult.NoneNecessary;
        return RunSteps(_formatVersionKey, steps.Select(step => (step.OutputFormatVersion, (Func<ISaveData.MigrationResult>)(() => step.Migrate(ref _cache)))));
    }

    public ISaveData.MigrationResult MigrateData(IReadOnlyList<ISaveData_DataMigration> steps) =>
        RunSteps(_dataVersionKey, steps.Select(step => (step.OutputDataVersion, (Func<ISaveData.MigrationResult>)(() => step.Migrate(ref _cache)))));

    public void ReportMigrationError(string message) => ISaveData.MigrationException.DefaultReportMigrationError(message);

    public bool ContainsKey(string key) => _cache.ContainsKey(key);

    public void Remove(string key)
    {
        var removed = _cache.Remove(key);
        _dirty = true;
        if (removed)
            KeyChanged?.Invoke(key);
    }

    public void Clear()
    {
        var before = _cache;
        _cache = [];
        _dirty = true;
        RaiseDifferences(before);
    }

    public void Set<T>(string key, T? value) => Put(key, value is null ? JValue.CreateNull() : JToken.FromObject(value, _serializer));

    public void SetBool(string key, bool value) => Put(key, new JValue(value));

    public void SetInt(string key, int value) => Put(key, new JValue(value));

    public void SetFloat(string key, float value) => Put(key, new JValue(value));

    public void SetString(string key, string? value) => Put(key, value is null ? JValue.CreateNull() : new JValue(value));

    public void SetAsString(string key, string json)
    {
        try
        {
            Put(key, JToken.Parse(json));
        }
        catch (JsonReaderException exception)
        {
            SerializeJSON.LogParseError(typeof(JToken), json.Length, exception);
        }
    }

    public T? Get<T>(string key, T? defaultValue) => Read(key, defaultValue);

    public bool GetBool(string key, bool defaultValue) => Read(key, defaultValue);

    public int GetInt(string key, int defaultValue) => Read(key, defaultValue);

    public float GetFloat(string key, float defaultValue) => Read(key, defaultValue);

    public string? GetString(string key, string? defaultValue) => Read(key, defaultValue);

    public string? GetAsString(string key, string? defaultValue)
    {
        EnsureLoaded();
        if (!_cache.TryGetValue(key, out var token))
            return defaultValue;
        return token.Type == JTokenType.String ? token.Value<string>() : token.ToString(Formatting.None);
    }

    private T? Read<T>(string key, T? defaultValue)
    {
        EnsureLoaded();
        if (!_cache.TryGetValue(key, out var token))
        {
            _reads.Missing(key);
            return defaultValue;
        }
        if (token.Type == JTokenType.Null)
            return defaultValue;
        switch (StoredPrimitive.TryRead<T>(token, out var stored))
        {
            case StoredPrimitive.Outcome.Read:
                return stored;
            case StoredPrimitive.Outcome.WrongType:
                _reads.WrongType(key, typeof(T), token.Type);
                return defaultValue;
        }
        try
        {
            return token.ToObject<T>(_serializer);
        }
        catch (Exception exception) when (exception is JsonException or ArgumentException or FormatException or InvalidCastException or OverflowException)
        {
            _reads.WrongType(key, typeof(T), exception.GetType().Name);
            return defaultValue;
        }
    }

    private void Put(string key, JToken token)
    {
        EnsureLoaded();
        var changed = !_cache.TryGetValue(key, out var held) || !JToken.DeepEquals(held, token);
        _cache[key] = token;
        _dirty = true;
        if (changed)
            KeyChanged?.Invoke(key);
    }

    /// <summary>Tells the listeners each key whose value differs between <paramref name="before"/> and the cache.</summary>
    private void RaiseDifferences(JObject before) => StoredKeyChanges.Raise(KeyChanged, before, _cache, JToken.DeepEquals);

    private void EnsureLoaded()
    {
        if (!_loaded)
            LoadFile();
    }

    /// <summary>The file's values as they were stored: a text that reads as a date stays the text <see cref="SetString"/> stored, so
    /// that reading it back hands over that text instead of converting a date to a new one each read.</summary>
    private static JObject ParseKeepingText(string json)
    {
        using var reader = new JsonTextReader(new StringReader(json)) { DateParseHandling = DateParseHandling.None };
        var parsed = JObject.Load(reader);
        return reader.Read() ? throw new JsonReaderException("additional text after the save's object") : parsed;
    }

    /// <summary>Reads the file, else its last good backup, into the cache; answers false when it started new data
    /// (no file, or nothing readable, kept aside).</summary>
    private bool LoadFile()
    {
        // A read waits for the saves handed over before it, so it reads what they wrote.
        SaveFailure.AwaitWrites(this, FileName);
        var before = _cache;
        _cache = [];
        _loaded = true;
        var read = SaveFileRecovery.Read(_path, ParseKeepingText, exception => exception is JsonReaderException, Runtime.Current.Clock.UtcNow);
        SaveFailure.ReportRead(read, FileName);
        if (read.Value is { } parsed)
        {
            _cache = parsed;
            _dirty = read.Source == SaveFileSource.Backup;
            if (DataVersion > _currentDataVersion || FormatVersion > _currentFormatVersion)
                RefuseWrites($"{FileName} was written by a newer version of the game (data {DataVersion}, format {FormatVersion})");
        }
        else
        {
            _cache[_dataVersionKey] = _currentDataVersion;
            _cache[_formatVersionKey] = _currentFormatVersion;
            _dirty = true;
        }
        RaiseDifferences(before);
        return read.Value is not null;
    }

    private ISaveData.MigrationResult RunSteps(string versionKey, IEnumerable<(int Output, Func<ISaveData.MigrationResult> Apply)> steps)
    {
        var result = ISaveData.MigrationResult.NoneNecessary;
        foreach (var (output, apply) in steps)
        {
            var version = GetInt(versionKey, 0);
            if (version >= output)
                continue;
            if (version + 1 < output)
            {
                ReportMigrationError($"[SaveData] MigrationError {FileName}: missing format migration for {version} to {version + 1}");
                return ISaveData.MigrationResult.Failure;
            }
            if (ApplyStep(apply) != ISaveData.MigrationResult.Success)
            {
                ReportMigrationError($"[SaveData] MigrationError {FileName}: error while applying format migration {output}");
                return ISaveData.MigrationResult.Failure;
            }
            SetInt(versionKey, output);
            result = ISaveData.MigrationResult.Success;
            SaveFailure.SaveOrReport(this, FileName);
        }
        return result;
    }

    /// <summary>Runs a migration step over the cache and tells the listeners the keys it changed.</summary>
    private ISaveData.MigrationResult ApplyStep(Func<ISaveData.MigrationResult> apply)
    {
        if (KeyChanged is null)
            return apply();
        var before = (JObject)_cache.DeepClone();
        var result = apply();
        RaiseDifferences(before);
        return result;
    }
}
