/*
 * Holds one save object in memory and mirrors it to a JSON file in the data folder. Loading goes
 * from ReadFile to Convert to SetLoaded, and a null from either of the first two makes SetLoaded
 * start a new object at the current versions. Format migrations rewrite the raw JSON between
 * reading and converting, while data migrations change the object already loaded, so
 * LoadAndMigrateFormat has to come before MigrateData. Reading Value loads on demand, and IsLoaded
 * guards Save and MigrateData against running on nothing.
 */
using Engine;
using Engine.Logging;
using Engine.Storage;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Fashion.Services;

/// <summary>Keeps one whole save object in a JSON file of the persistent data folder, with format and data migrations.
/// A file that cannot be read is moved aside and reported before a new object takes its place.</summary>
public sealed class ObjectJsonFileStore<T> where T : class, ISaveDataObject, new()
{
    private readonly JsonSerializer serializer;
    private readonly string path;
    /// <summary>
    /// Not null while IsLoaded is true, because SetLoaded fills it and Delete clears both; Value
    /// relies on this for its null-forgiving return.
    /// </summary>
    private T? value;

    public ObjectJsonFileStore(string fileName, JsonSerializerSettings settings)
    {
        FileName = fileName;
        serializer = JsonSerializer.Create(settings);
        // Fixed at construction, so Runtime.Current must already be set up with its data folder by
        // then.
        path = Path.Combine(Runtime.Current.DataFolder, fileName);
    }

    public string FileName { get; }

    public string FilePath => path;

    public bool IsLoaded { get; private set; }

    public bool Dirty { get; private set; }

    /// <summary>Where an unreadable file was moved at the last load; null when the file was readable or missing.</summary>
    public string? UnreadableFileMovedTo { get; private set; }

    public T Value
    {
        get
        {
            if (!IsLoaded)
                Load();
            return value!;
        }
    }

    /// <summary>
    /// Goes through Value, so asking for the version loads the file when that has not happened yet.
    /// </summary>
    public int DataVersion => Value.DataVersion;

    public int FormatVersion => Value.FormatVersion;

    /// <summary>
    /// Replaces the object in memory with the file's contents, dropping unsaved changes. An I/O
    /// error while reading is not caught here and leaves the previous state in place.
    /// </summary>
    public void Load() => SetLoaded(Convert(ReadFile()));

    public void MarkDirty()
    {
        if (!IsLoaded)
            Log.Error($"[{typeof(T).Name}] Save Data has been modified before it was loaded. These changes will be lost");
        // Set even before loading, after the error is logged; the flag is cleared by a completed
        // Save or by Delete, not by a load.
        Dirty = true;
    }

    /// <summary>Writes the object atomically; does nothing before loading. A write failure reaches the caller.</summary>
    public void Save()
    {
        if (!IsLoaded)
            return;
        using (var writer = new StringWriter())
        {
            // Serializes fully into memory first, so an error in the serializer leaves the file on
            // disk untouched.
            serializer.Serialize(writer, value);
            AtomicFileWriter.WriteAllText(path, writer.ToString());
        }
        // Reached only when the write succeeded; after an exception the object stays dirty and can
        // be saved again.
        Dirty = false;
        Log.Debug($"[{typeof(T).Name}] Saved");
    }

    /// <summary>
    /// Loads the file, running the format steps above its version on the raw JSON first. Steps must
    /// be sorted by ascending output version without gaps. For a file at version 1 and steps to 1,
    /// 2 and 3, the first is skipped and the other two run.
    /// </summary>
    public MigrationResult LoadAndMigrateFormat(IReadOnlyList<IFormatMigration> steps)
    {
        var json = ReadFile();
        if (json is null)
        {
            // With no file, or one just moved aside, a new object already has the current versions
            // and needs no steps.
            SetLoaded(null);
            return MigrationResult.NoneNecessary;
        }
        // A file without a FormatVersion counts as version 0, so its first step must output
        // version 1.
        var start = json.Value<int?>("FormatVersion") ?? 0;
        var version = start;
        foreach (var step in steps)
        {
            if (version >= step.OutputFormatVersion)
                continue;
            // Catches a gap: at version 1 a step to 3 gives 2 < 3, so the step to 2 is missing.
            // The early return skips SetLoaded, leaving both the file and the object in memory as
            // they were.
            if (version + 1 < step.OutputFormatVersion)
            {
                ReportMigrationError($"[SaveData] {FileName} missing migration step for {version + 1}");
                return MigrationResult.Failure;
            }
            // Only Success counts here, so a step that answers NoneNecessary stops the run as a
            // failure.
            if (step.Migrate(ref json) != MigrationResult.Success)
            {
                ReportMigrationError($"[SaveData] {FileName} failed migration to version {step.OutputFormatVersion}");
                return MigrationResult.Failure;
            }
            // Advances only this local count; the loop itself does not write FormatVersion into
            // the JSON.
            version = step.OutputFormatVersion;
        }
        SetLoaded(Convert(json));
        // If Convert moved the migrated file aside, the value is a new object and no migration is
        // reported or saved.
        if (version == start || UnreadableFileMovedTo is not null)
            return MigrationResult.NoneNecessary;
        // Writes the new format at once. A failed write goes to SaveFailureHandler and the result
        // is still Success, since the object in memory is migrated.
        SaveHandlingFailure();
        return MigrationResult.Success;
    }

    /// <summary>Runs, in order, each step above the object's data version; the caller saves.</summary>
    public MigrationResult MigrateData(IReadOnlyList<IDataMigration> steps)
    {
        if (!IsLoaded)
        {
            ReportMigrationError($"[SaveData] {FileName} can't migrate data before loading");
            return MigrationResult.Failure;
        }
        var target = value!;
        var ran = false;
        // The version is raised after each successful step, so when a later step fails the object
        // keeps the changes and version of the earlier ones. From version 2 with steps to 3 and 4,
        // a failure in the second leaves it at 3.
        foreach (var step in steps)
        {
            if (target.DataVersion >= step.OutputDataVersion)
                continue;
            if (target.DataVersion + 1 < step.OutputDataVersion)
            {
                ReportMigrationError($"[SaveData] {FileName} missing migration step for {target.DataVersion + 1}");
                return MigrationResult.Failure;
            }
            if (step.Migrate(ref target) != MigrationResult.Success)
                return MigrationResult.Failure;
            target.DataVersion = step.OutputDataVersion;
            ran = true;
        }
        return ran ? MigrationResult.Success : MigrationResult.NoneNecessary;
    }

    public void ReportMigrationError(string message) => Log.Error("[SaveData] MigrationError " + message);

    /// <summary>Deletes the file; the next access reads it again and so starts a new object.</summary>
    public void Delete()
    {
        if (File.Exists(path))
            File.Delete(path);
        // Makes the next read of Value load again instead of returning the deleted object.
        IsLoaded = false;
        Dirty = false;
        value = null;
    }

    private void SetLoaded(T? loaded)
    {
        IsLoaded = true;
        value = loaded;
        if (value is null)
        {
            value = new T();
            value.AssignCurrentVersions();
        }
    }

    /// <summary>The file as a JSON object; null when it is missing or, after moving it aside, unreadable.</summary>
    private JObject? ReadFile()
    {
        UnreadableFileMovedTo = null;
        if (!File.Exists(path))
            return null;
        try
        {
            // An array, a bare value or empty text is treated like broken JSON, because the
            // versions can only be read from an object.
            return JToken.Parse(File.ReadAllText(path)) as JObject ?? throw new JsonReaderException("the file holds no JSON object");
        }
        catch (JsonException exception)
        {
            MoveAside(exception);
            return null;
        }
    }

    private T? Convert(JObject? json)
    {
        if (json is null)
            return null;
        // Valid JSON may still not fit the type, and converting values can raise format or
        // argument errors besides JSON ones, so those also move the file aside.
        try
        {
            return json.ToObject<T>(serializer);
        }
        catch (Exception exception) when (exception is JsonException or FormatException or ArgumentException)
        {
            MoveAside(exception);
            return null;
        }
    }

    private void MoveAside(Exception exception)
    {
        // A value other than null tells LoadAndMigrateFormat and callers that the current object
        // replaced an unreadable file.
        UnreadableFileMovedTo = UnreadableFile.MoveAside(path, Runtime.Current.Clock.UtcNow);
        Log.Error($"[{typeof(T).Name}] {FileName} could not be read and was moved to {UnreadableFileMovedTo}; starting a new save", exception);
    }

    private void SaveHandlingFailure()
    {
        try
        {
            Save();
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            SaveFailureHandler.Handle(exception);
        }
    }
}
