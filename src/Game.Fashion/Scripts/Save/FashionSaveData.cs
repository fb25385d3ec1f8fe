/*
 * Holds the persistent state of the save and its life cycle on disk. LoadAndMigrate must run
 * first: it registers the file store with the current runtime, reads the file and applies format
 * migrations, after which Migrate applies data migrations. Instance, MarkChanged and the save
 * methods all go through that store, so before it exists there is no save and marking does
 * nothing. Changes only set the store's dirty flag, and SaveIfDirty does the writing. A save with
 * a newer version than supported is refused at both load steps.
 */
using System.Runtime.Serialization;
using Engine.Logging;
using Newtonsoft.Json;

namespace Fashion;

/// <summary>The player's wardrobe and fashion progress, saved as "Fashion.json" and mirrored as the records of the cloud subscriber "FASHION".</summary>
public sealed partial class FashionSaveData : ISaveData_Object
{
    public const string FASHION_SAVE_DATA_FILE = "Fashion.json";
    public const string SUBSCRIBER_KEY = "FASHION";
    public const string SAVE_COLLECTION_NAME = "fashion";
    public const string CHALLENGES_KEY_NAME = "challenges";
    public const string PROFILE_LOOK_KEY_NAME = "profileLook";
    /// <summary>
    /// Filled with the slot's name. DescribeRecord finds the slot again by cutting at the first
    /// underscore, so a change of this format must be made there too.
    /// </summary>
    public const string PIECES_KEY_NAME = "{0}_pieces";
    public const string VERSION_NAME = "{0}_VERSION";
    public const string ALL_STARS = "AllStars";
    public const string ALL_STAR_CHEST = "AllStarChest";
    /// <summary>
    /// The highest data version accepted: a save at 2 loads, one at 3 is refused by
    /// RefuseNewerVersions.
    /// </summary>
    public const int CURRENT_DATA_VERSION = 2;
    public const int CURRENT_FORMAT_VERSION = 0;

    private const string LogPrefix = "[Fashion] ";

    private int _dataVersion;
    private int _formatVersion;
    /// <summary>
    /// True while Json.NET fills the object; it keeps SetVersion from marking the save changed just
    /// because it was read.
    /// </summary>
    private bool _reading;

    [JsonProperty("DataVersion", Order = 1)]
    public int DataVersion
    {
        get => _dataVersion;
        set => SetVersion(ref _dataVersion, value);
    }

    [JsonProperty("FormatVersion", Order = 2)]
    public int FormatVersion
    {
        get => _formatVersion;
        set => SetVersion(ref _formatVersion, value);
    }

    /// <summary>
    /// One record per slot; a slot without a record is simply absent, so lookups use TryGetValue.
    /// AfterRead makes sure that no record is null.
    /// </summary>
    [JsonProperty("Pieces", Order = 3)]
    public Dictionary<FashionPieceSlot, FashionPieceSaveDataDict> Pieces { get; private set; } = [];

    /// <summary>
    /// The JsonProperty attribute is also what lets Json.NET set a property whose setter is
    /// private; without it the value would be written but not read back.
    /// </summary>
    [JsonProperty("CurrentChallenge", Order = 4)]
    public int CurrentChallenge { get; private set; }

    [JsonProperty("StartNarrativePlayed", Order = 5)]
    public bool StartNarrativePlayed { get; private set; }

    [JsonProperty("ContiguousCompletedChallengeStepIndex", Order = 6)]
    public int ContiguousCompletedChallengeStepIndex { get; private set; } = -1;

    [JsonProperty("DiscontiguousCompletedChallengeSteps", Order = 7)]
    public List<int> DiscontiguousCompletedChallengeSteps { get; private set; } = [];

    [JsonProperty("ChallengeChestClaimed", Order = 8)]
    public bool ChallengeChestClaimed { get; private set; }

    /// <summary>
    /// The keys are context names such as "PROFILE" and "CHALLENGE"; renaming a member of
    /// FashionOutfitSaveContext would leave looks saved under the old name unfound.
    /// </summary>
    [JsonProperty("FashionPieceSets", Order = 9)]
    public Dictionary<string, FashionPieceSetData> FashionPieceSets { get; private set; } = [];

    [JsonProperty("AvatarData", Order = 10)]
    public FashionAvatarData AvatarData { get; private set; } = FashionAvatarData.Default;

    [JsonProperty("WrongChoiceWarningsGiven", Order = 11)]
    public int WrongChoiceWarningsGiven { get; private set; }

    [JsonProperty("ChallengeThemeStartNarrativesPlayed", Order = 12)]
    public HashSet<string> ChallengeThemeStartNarrativesPlayed { get; private set; } = [];

    [JsonProperty("AllStarCount", Order = 13)]
    public int AllStarCount { get; private set; }

    /// <summary>The loaded save; reads the file first when the store exists but has not read it. Nothing before <see cref="LoadAndMigrate"/>.</summary>
    public static FashionSaveData? Instance => Store?.Value;

    /// <summary>The file store of the current runtime, once <see cref="LoadAndMigrate"/> created it.</summary>
    public static SaveData_ObjectJsonFile<FashionSaveData>? Store => Runtime.CurrentOrNull?.Singletons.Get<SaveData_ObjectJsonFile<FashionSaveData>>();

    public static ISaveData.MigrationResult LoadAndMigrate(IReadOnlyList<ISaveData_FormatMigration> migrations)
    {
        var runtime = Runtime.Current;
        var store = Store;
        // A second call in the same runtime reuses the registered store and loads through it
        // again.
        if (store is null)
        {
            store = new SaveData_ObjectJsonFile<FashionSaveData>(FASHION_SAVE_DATA_FILE, [], convertEnumToString: false);
            runtime.Singletons.Register(store);
        }
        var result = store.LoadAndMigrateFormat(migrations);
        // The versions are checked after loading, and a refusal turns even a successful result
        // into Failure.
        return store.Value.RefuseNewerVersions() ? ISaveData.MigrationResult.Failure : result;
    }

    public ISaveData.MigrationResult Migrate(IReadOnlyList<ISaveData_DataMigration> migrations)
    {
        // Checked before the migrations, so that none of them runs on data from a newer version. A
        // missing store also gives Failure.
        if (RefuseNewerVersions())
            return ISaveData.MigrationResult.Failure;
        return Store?.MigrateData(migrations) ?? ISaveData.MigrationResult.Failure;
    }

    /// <summary>Writes the file when something changed; a failure is reported and the save stays changed, so the next call tries again.
    /// A refused save is never written.</summary>
    public void SaveIfDirty()
    {
        // The store writes its own current value, so an instance it no longer holds, such as one
        // kept from before a reload, must not trigger the write.
        if (Store is { Dirty: true } store && ReferenceEquals(store.Value, this))
            SaveFailure.SaveOrReport(store, FASHION_SAVE_DATA_FILE);
    }

    /// <summary>Saves when something changed and waits until "Fashion.json" holds the last save.</summary>
    public void SaveAndAwaitWrites()
    {
        SaveIfDirty();
        SaveFailure.AwaitWrites(Store, FASHION_SAVE_DATA_FILE);
    }

    /// <summary>Deletes "Fashion.json" with its backup and, when the store exists, reads it again, which gives a new save.</summary>
    public static void DeleteAllData()
    {
        // Waits for writes under way first, because one finishing after the deletion would bring
        // the file back.
        SaveFailure.AwaitWrites(Store, FASHION_SAVE_DATA_FILE);
        var path = Path.Combine(Runtime.Current.DataFolder, FASHION_SAVE_DATA_FILE);
        Engine.Storage.SaveFileRecovery.Delete(path);
        // Without this the store would still hold the deleted progress in memory, and the next
        // save would write it again.
        Store?.Load();
    }

    /// <summary>
    /// Only raises versions: 1 becomes 2, while 3 stays 3 and so is still recognised as newer. When
    /// nothing rises, the setters leave the save unmarked.
    /// </summary>
    public void AssignCurrentVersions()
    {
        DataVersion = Math.Max(DataVersion, CURRENT_DATA_VERSION);
        FormatVersion = Math.Max(FormatVersion, CURRENT_FORMAT_VERSION);
    }

    private void MarkChanged() => Store?.MarkDirty();

    private void SetVersion(ref int field, int value)
    {
        if (field == value)
            return;
        field = value;
        if (!_reading)
            MarkChanged();
    }

    /// <summary>Refuses a save whose versions are newer than this program writes: the store then never writes the file.</summary>
    private bool RefuseNewerVersions()
    {
        // The data version is tested first, so when both are too new only that one is reported.
        var refusal = DataVersion > CURRENT_DATA_VERSION ? $"data version {DataVersion} is greater than supported: {CURRENT_DATA_VERSION}"
            : FormatVersion > CURRENT_FORMAT_VERSION ? $"format version {FormatVersion} is greater than supported: {CURRENT_FORMAT_VERSION}"
            : null;
        if (refusal is null)
            return false;
        Log.Error($"{LogPrefix}SaveData {refusal}. Proceeding would risk losing progress.");
        Store?.RefuseWrites(refusal);
        NewerSaveRefusal.Record($"{FASHION_SAVE_DATA_FILE} holds {refusal}; update the game to play on this data folder");
        return true;
    }

    /// <summary>
    /// Json.NET calls this before it sets the first property, and AfterRead once the last is set.
    /// </summary>
    [OnDeserializing]
    private void BeforeRead(StreamingContext context) => _reading = true;

    [OnDeserialized]
    private void AfterRead(StreamingContext context)
    {
        _reading = false;
        // A null written in the JSON overrides the initialisers, so the collections are restored
        // here and other code can use them unchecked.
        Pieces ??= [];
        // ToList completes the search before the loop writes to the same dictionary.
        foreach (var slot in Pieces.Where(entry => entry.Value is null).Select(entry => entry.Key).ToList())
            Pieces[slot] = new FashionPieceSaveDataDict();
        DiscontiguousCompletedChallengeSteps ??= [];
        FashionPieceSets ??= [];
        foreach (var key in FashionPieceSets.Where(entry => entry.Value is null).Select(entry => entry.Key).ToList())
            FashionPieceSets[key] = new FashionPieceSetData();
        ChallengeThemeStartNarrativesPlayed ??= [];
    }
}
