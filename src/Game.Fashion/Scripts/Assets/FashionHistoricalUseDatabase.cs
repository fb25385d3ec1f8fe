using Engine.Logging;
using Engine.Storage;
using Newtonsoft.Json;

namespace Fashion;

/// <summary>When each clothing address was last used and how many bytes it took, least recently used first, kept in
/// "/Fashion/UseHistory.json" of the persistent data folder. A new address, a new size or a removal is saved at the end of its
/// frame; a later use of a known address only moves it in memory, and is saved with the next change or when the game pauses or
/// quits. The frame takes the text, a pool thread writes the file whole.</summary>
public sealed class FashionHistoricalUseDatabase
{
    public const string FOLDER = "/Fashion";
    public const string FILE = "/UseHistory.json";
    private const string LogPrefix = "FASHION HISTORY> ";

    private readonly LatestStateWriter<string> _writes = FileWriter();
    private bool _usesUnsaved;

    public PieceDatabase? CurrentDatabase { get; private set; }
    public bool IsDirty { get; private set; }

    public static FashionHistoricalUseDatabase Initialize()
    {
        var history = new FashionHistoricalUseDatabase();
        history.LoadDatabase();
        return history;
    }

    public static string GetDirectoryToFile() => Runtime.Current.DataFolder + FOLDER;

    public static string GetFullPathToFile() => GetDirectoryToFile() + FILE;

    public void LoadDatabase()
    {
        var database = Ensure();
        if (!Directory.Exists(GetDirectoryToFile()) || !File.Exists(GetFullPathToFile()))
            return;
        Log.Info(LogPrefix + "Attempting to read data...");
        string text;
        try
        {
            text = File.ReadAllText(GetFullPathToFile());
            Log.Info(LogPrefix + "Read Success!!");
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            text = "{}";
            Log.Warning(LogPrefix + "Unable to read data! ...but the file exists?");
            Log.Warning(LogPrefix + "Using stub serialization instead");
        }
        Log.Info(LogPrefix + "Attempting to deserialize data...");
        try
        {
            CurrentDatabase = JsonConvert.DeserializeObject<PieceDatabase>(text) ?? database;
            Log.Info(LogPrefix + "Data load success!");
        }
        catch (JsonException)
        {
            Log.Warning(LogPrefix + "Unable to deserialize data!");
        }
    }

    /// <summary>Hands the history's text to the file writer; a failed earlier write is reported once and written again with it.</summary>
    public void SaveDatabase()
    {
        if (_writes.TryTakeOutcome(out var failure) && failure is not null)
            Log.Warning(LogPrefix + "Unable to save data to file! " + failure.Message);
        _writes.Write(JsonConvert.SerializeObject(CurrentDatabase));
        IsDirty = false;
        _usesUnsaved = false;
    }

    public void Update()
    {
        if (IsDirty || _writes.HasUntakenFailure)
            SaveDatabase();
    }

    /// <summary>Saves the uses not yet written as well, and waits for the file (a pause or a quit).</summary>
    public void SaveAndAwaitWrites()
    {
        if (IsDirty || _usesUnsaved || _writes.HasUntakenFailure)
            SaveDatabase();
        _writes.WaitUntilWritten(AwaitedWrites.Bound);
    }

    /// <summary>Waits until the texts handed over so far are in the file; false when <paramref name="timeout"/> passed first.</summary>
    public bool WaitUntilWritten(TimeSpan timeout) => _writes.WaitUntilWritten(timeout);

    public void MarkForSave() => IsDirty = true;

    public void MarkPieceUse(string fashionPiecePath, long sizeInBytes)
    {
        var database = Ensure();
        var known = database.PieceRecords!.TryGetValue(fashionPiecePath, out var record);
        if (!known)
            database.PieceRecords[fashionPiecePath] = record = new DatabaseRecord { PieceName = fashionPiecePath };
        record!.LastAccessed = Runtime.Current.Clock.UtcNow;
        var resized = sizeInBytes > 0 && record.SizeInBytes != sizeInBytes;
        if (resized)
            record.SizeInBytes = sizeInBytes;
        database.OrderedPieceRecords!.Remove(fashionPiecePath);
        database.OrderedPieceRecords.Add(fashionPiecePath);
        if (!known || resized)
            IsDirty = true;
        else
            _usesUnsaved = true;
    }

    public DateTime GetPieceLastUse(string fashionPiecePath) =>
        Ensure().PieceRecords!.TryGetValue(fashionPiecePath, out var record) ? record.LastAccessed : Runtime.Current.Clock.UtcNow;

    public string GetOldestPiece() => Ensure().OrderedPieceRecords!.FirstOrDefault() ?? string.Empty;

    /// <summary>The oldest addresses, at most the number asked for but at least one when the history is not empty.</summary>
    public List<string> GetOldestPieces(int numberOfPieces)
    {
        var ordered = Ensure().OrderedPieceRecords!;
        return ordered.Take(Math.Max(1, numberOfPieces)).ToList();
    }

    public void RemovePiece(string fashionPiecePath)
    {
        var database = Ensure();
        database.PieceRecords!.Remove(fashionPiecePath);
        database.OrderedPieceRecords!.Remove(fashionPiecePath);
        IsDirty = true;
    }

    public void RemovePieces(List<string> fashionPiecePaths)
    {
        foreach (var path in fashionPiecePaths)
            RemovePiece(path);
    }

    public long GetTotalUseSizeInBytes() => CurrentDatabase?.PieceRecords?.Values.Sum(r => r.SizeInBytes) ?? 0;

    public float GetTotalUseSizeInKBytes() => GetTotalUseSizeInBytes() / 1024f;

    public float GetTotalUseSizeInMBytes() => GetTotalUseSizeInBytes() / 1024f / 1024f;

    /// <summary>Makes sure the history exists with both collections; a history missing either gets two new empty ones.</summary>
    private PieceDatabase Ensure()
    {
        CurrentDatabase ??= new PieceDatabase();
        if (CurrentDatabase.PieceRecords is null || CurrentDatabase.OrderedPieceRecords is null)
        {
            CurrentDatabase.PieceRecords = [];
            CurrentDatabase.OrderedPieceRecords = [];
        }
        return CurrentDatabase;
    }

    private static LatestStateWriter<string> FileWriter()
    {
        var (folder, file) = (GetDirectoryToFile(), GetFullPathToFile());
        return new LatestStateWriter<string>(text =>
        {
            Directory.CreateDirectory(folder);
            AtomicFileWriter.WriteAllText(file, text);
        }, awaited: Runtime.Current.Writes);
    }

    /// <summary>The file's top-level object.</summary>
    public sealed class PieceDatabase
    {
        public Dictionary<string, DatabaseRecord>? PieceRecords { get; set; }
        public List<string>? OrderedPieceRecords { get; set; }
    }

    public sealed class DatabaseRecord
    {
        public string PieceName { get; set; } = string.Empty;
        public DateTime LastAccessed { get; set; }
        public long SizeInBytes { get; set; }
    }
}
