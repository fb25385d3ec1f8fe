/*
 * Damages, removes or empties a save and its backup on disk, then checks what a store reads,
 * reports and writes afterwards. The main theory crosses the store kinds with a table of
 * scenarios; StoreKind hides the differences in how each store is built, read and changed, and
 * Dictionaryish adapts the shared JSON text to what that kind holds. Two further tests cover
 * leftover temporary files and the whole path from a progression handler to the dialog on screen.
 * Files are put in place before the load, because recovery happens there.
 */
using Common;
using Engine.Hosting;
using Game.Tests.Core.Support;
using Game.Tests.Support;
using Newtonsoft.Json.Linq;

namespace Game.Tests.Core;

/// <summary>Reading a save whose file is unreadable: the last good backup is read, the unreadable copies are kept aside, the player is
/// told, and no save afterwards copies new data over a good backup. Each store kind runs every scenario.</summary>
public sealed class SaveRecoveryTests
{
    /// <summary>
    /// Coins is quoted here so that one text can serve the store kinds. Dictionaryish drops the two
    /// versions for the dictionary store, leaving Coins as the string "40", and for the other kinds
    /// turns it into the number 40.
    /// </summary>
    private const string Good = """{"DataVersion": 1, "FormatVersion": 0, "Coins": "40"}""";
    /// <summary>
    /// Cut off inside a property name, as a half-written file would be, so it cannot be parsed.
    /// Dictionaryish finds nothing to replace in it and leaves it as it is.
    /// </summary>
    private const string Corrupt = """{"DataVersion": 1, "Coi""";
    /// <summary>
    /// No scenario stores this number, so reading it back means that nothing was loaded. It is both
    /// the default of Wallet.Coins and the fallback handed to GetInt.
    /// </summary>
    private const int Fresh = -1;

    public sealed class Wallet : ISaveData_Object
    {
        public int DataVersion { get; set; }
        public int FormatVersion { get; set; }
        public int Coins { get; set; } = Fresh;

        public void AssignCurrentVersions() => (DataVersion, FormatVersion) = (1, 0);
    }

    /// <summary>One store kind seen through the same three operations.</summary>
    public sealed record StoreKind(string Name, Func<ISaveData> Create, Func<ISaveData, int> Coins, Action<ISaveData, int> SetCoins)
    {
        /// <summary>
        /// Gives the test cases a short readable name in place of the record's member dump.
        /// </summary>
        public override string ToString() => Name;
    }

    /// <summary>
    /// The object store's setter must call MarkDirty itself, because assigning a plain property
    /// tells the store nothing. The other two change their value through the store's own SetInt.
    /// </summary>
    private static readonly StoreKind[] Kinds =
    [
        new("json store", () => new SaveData_JsonFile("Progression.json", ProgressionHandler.GetDefaultConverters()),
            s => ((SaveData_JsonFile)s).GetInt("Coins", Fresh), (s, v) => ((SaveData_JsonFile)s).SetInt("Coins", v)),
        new("object store", () => new SaveData_ObjectJsonFile<Wallet>("Progression.json", []),
            s => ((SaveData_ObjectJsonFile<Wallet>)s).Value.Coins, (s, v) => { ((SaveData_ObjectJsonFile<Wallet>)s).Value.Coins = v; s.MarkDirty(); }),
        new("dictionary store", () => new SaveData_DictionaryFile("Progression.json"),
            s => ((SaveData_DictionaryFile)s).GetInt("Coins", Fresh), (s, v) => ((SaveData_DictionaryFile)s).SetInt("Coins", v)),
    ];

    // file, backup (null: none), coins read, title told (null: nothing), copies kept aside
    private static readonly (string Scenario, string? File, string? Backup, int Coins, string? Told, int Aside)[] Scenarios =
    [
        ("corrupt file, good backup", Corrupt, Good, 40, SaveFailure.RestoredTitle, 1),
        ("missing file, good backup", null, Good, 40, SaveFailure.RestoredTitle, 0),
        ("corrupt file, no backup", Corrupt, null, Fresh, SaveFailure.LostTitle, 1),
        ("corrupt file, corrupt backup", Corrupt, Corrupt, Fresh, SaveFailure.LostTitle, 2),
        ("empty file, good backup", "", Good, 40, SaveFailure.RestoredTitle, 1),
        ("good file, good backup", Good.Replace("40", "7"), Good, 7, null, 0),
    ];

    /// <summary>
    /// Yields 3 kinds times 6 scenarios, 18 cases. Only the scenario's name is passed on, and the
    /// test looks the row up again.
    /// </summary>
    public static TheoryData<StoreKind, string> Cases()
    {
        var data = new TheoryData<StoreKind, string>();
        foreach (var kind in Kinds)
            foreach (var scenario in Scenarios)
                data.Add(kind, scenario.Scenario);
        return data;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void An_unreadable_save_reads_its_backup_keeps_the_copy_aside_tells_the_player_and_never_overwrites_a_good_backup(StoreKind kind, string scenario)
    {
        // Single throws on a duplicate, so scenario names must stay unique.
        var row = Scenarios.Single(s => s.Scenario == scenario);
        using var host = new HeadlessHost();
        var path = Path.Combine(host.DataFolder, "Progression.json");
        // A null in the row leaves the file absent, which is a different case from a file that
        // exists but cannot be read.
        if (row.File is not null)
            File.WriteAllText(path, Dictionaryish(kind, row.File));
        if (row.Backup is not null)
            File.WriteAllText(path + ".bak", Dictionaryish(kind, row.Backup));
        var store = kind.Create();

        store.Load();

        Assert.Equal(row.Coins, kind.Coins(store));
        Assert.Equal(row.Told is null ? [] : [row.Told], SaveNoticeLog.TakeTitles(host.Runtime));
        // The first wildcard lets the pattern match copies of both the save and its .bak, so the
        // row with two corrupt files counts 2.
        var aside = Directory.GetFiles(host.DataFolder, "Progression.json*.unreadable-*");
        Assert.Equal(row.Aside, aside.Length);
        // Each copy must still hold the exact text of one of the files written above; OfType drops
        // the null of a file the row leaves out.
        Assert.All(aside, a => Assert.Contains(WrittenSaves.Read(a), new[] { row.File, row.Backup }.OfType<string>().Select(c => Dictionaryish(kind, c))));

        // The first save after the load is the dangerous one: were the usual rotation to copy the
        // unreadable or just restored file over .bak, the good backup would be lost.
        kind.SetCoins(store, 99);
        store.Save();
        WrittenSaves.Await();
        // Rows that restored nothing give null and pass, since there the first save may replace
        // the backup.
        var goodBackup = row.Told == SaveFailure.RestoredTitle ? WrittenSaves.Read(path + ".bak") : null;
        Assert.True(goodBackup is null || goodBackup == Dictionaryish(kind, Good), "the first save after recovery changed the good backup");
        // The second save rotates normally again: the file holding 99 becomes the backup and 100
        // goes into the save itself.
        kind.SetCoins(store, 100);
        store.Save();
        WrittenSaves.Await();

        // Read through a new store, so 100 has to come from disk and not from the memory of the
        // first one.
        Assert.Equal(100, kind.Coins(Reopen(kind)));
        if (row.Backup == Good)
            Assert.Equal(99, CoinsIn(WrittenSaves.Read(path + ".bak")));
    }

    [Fact]
    public void Temporary_files_of_interrupted_saves_are_removed_when_the_store_loads_and_others_are_left()
    {
        using var host = new HeadlessHost();
        var path = Path.Combine(host.DataFolder, "Progression.json");
        File.WriteAllText(path, Good);
        // These match the save's own temporary names: its file name followed by 32 hex digits, or
        // the backup's name with .tmp.
        string[] stale = [$".Progression.json.{Guid.NewGuid():N}.tmp", $".Progression.json.{Guid.NewGuid():N}.tmp", "Progression.json.bak.tmp"];
        // Each of these breaks one half of the pattern: the first has a proper 32-digit id but
        // belongs to another save, the second has the right save name but "mine" in place of the
        // id.
        string[] foreign = [".Fashion.json.0123456789abcdef0123456789abcdef.tmp", ".Progression.json.mine.tmp"];
        foreach (var name in stale.Concat(foreign))
            File.WriteAllText(Path.Combine(host.DataFolder, name), "{half");

        Kinds[0].Create().Load();

        Assert.All(stale, name => Assert.False(File.Exists(Path.Combine(host.DataFolder, name)), name));
        Assert.All(foreign, name => Assert.True(File.Exists(Path.Combine(host.DataFolder, name)), name));
    }

    [Fact]
    public void The_game_s_progression_restores_its_backup_and_the_player_sees_a_message_that_closes()
    {
        using var host = new HeadlessHost();
        var path = Path.Combine(host.DataFolder, PropertyBasedProgressionHandler.PROGRESSION_SAVE_FILE_NAME);
        File.WriteAllText(path, """{"DataVersion": 1, "FormatVersion": 0, "NUM_STARS": 1}""");
        // Of the two files present at load time, only this one parses, so the 12 stars read below
        // can come from nowhere else.
        File.WriteAllText(path + ".bak", """{"DataVersion": 1, "FormatVersion": 0, "NUM_STARS": 12}""");
        File.WriteAllText(path, """{"DataVersion": 1, "NUM_ST""");
        // Both components exist before the first step, so the notice raised by the handler's load
        // can be on screen after the two frames.
        var manager = new GameObject(host.Runtime, "SaveFailedManager").AddComponent<SaveFailedManager>();
        var handler = new GameObject(host.Runtime, "Progression").AddComponent<TestProgressionHandler>();

        host.Step(2);

        Assert.Equal(12, handler.GetInt(StatDescriptions.NUM_STARS, 0));
        var dialog = Assert.IsType<SaveFailedDialogController>(manager.Dialog);
        Assert.True(dialog.IsMessage);
        Assert.Equal((SaveFailure.RestoredTitle, SaveFailure.RestoredText), (dialog.TitleText!.Text, dialog.DescriptionText!.Text));
        // The test itself never saves, so finding 12 in the main file shows that recovery wrote
        // the backup's data back there. The next check shows the backup itself survived that
        // write.
        Assert.Equal(12, JObject.Parse(WrittenSaves.Read(path))["NUM_STARS"]!.Value<int>());
        Assert.Equal(12, JObject.Parse(WrittenSaves.Read(path + ".bak"))["NUM_STARS"]!.Value<int>());
        Assert.Equal(1, host.LogSink.Count(Engine.Logging.LogLevel.Error, "restored its last good backup"));

        // On a message, Reload dismisses the dialog; the manager lets go of it by the end of the
        // next frame.
        dialog.Reload();
        host.Step();
        Assert.Null(manager.Dialog);
    }

    /// <summary>
    /// Builds another store of the same kind on the same file name and loads it, as a restarted
    /// game would.
    /// </summary>
    private static ISaveData Reopen(StoreKind kind)
    {
        var store = kind.Create();
        store.Load();
        return store;
    }

    /// <summary>
    /// Reads the coins from raw JSON whichever kind wrote them: the dictionary store leaves "99" as
    /// a string, which is parsed, and the others leave a number.
    /// </summary>
    private static int CoinsIn(string json)
    {
        var coins = JObject.Parse(json)["Coins"]!;
        return coins.Type == JTokenType.String ? int.Parse(coins.Value<string>()!) : coins.Value<int>();
    }

    /// <summary>The dictionary store keeps strings only; the others read the coins as a number.</summary>
    private static string Dictionaryish(StoreKind kind, string json) =>
        kind.Name == "dictionary store" ? json.Replace("\"DataVersion\": 1, \"FormatVersion\": 0, ", "") : json.Replace("\"40\"", "40").Replace("\"7\"", "7");
}
