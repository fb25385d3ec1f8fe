/*
 * Tests the JSON file store behind the progression data: format migrations, first start, damaged
 * files, typed reads and the cost of saving. Most tests write a Progression.json into the host's
 * data folder, open it through Store, and compare what the store answers with what is on disk.
 * Files are read back through WrittenSaves, whose Await stands between a save and a direct look at
 * the file. Fallbacks and failures are checked through the host's log sink, often by count, since
 * a repeated message would flood the log.
 */
using Common;
using Engine.Hosting;
using Game.Tests.Core.Support;
using Game.Tests.Support;
using Newtonsoft.Json.Linq;

namespace Game.Tests.Core;

public class SaveDataJsonFileTests
{
    /// <summary>
    /// A migration whose effect can be seen in the data: it moves a value from one key to the next,
    /// or reports failure before touching anything.
    /// </summary>
    private sealed class RenameKey(int output, string from, string to, bool fails = false) : FormatMigration<JObject>
    {
        public override int OutputFormatVersion => output;

        protected override ISaveData.MigrationResult MigrateInternal(ref JObject value)
        {
            if (fails)
                return ISaveData.MigrationResult.Failure;
            // The value is copied before the old key is removed; the other way round there would
            // be nothing left to copy.
            value[to] = value[from];
            value.Remove(from);
            return ISaveData.MigrationResult.Success;
        }
    }

    private static SaveData_JsonFile Store() => new("Progression.json", ProgressionHandler.GetDefaultConverters());

    /// <summary>
    /// Each row gives the stored version, the versions that steps exist for, the expected result,
    /// the version afterwards and the logged error. From 0 with only step 2, nothing leads to
    /// version 1, so the store stays at 0. A file at 5 is above both steps and is left as it is.
    /// </summary>
    public static TheoryData<string, int, int[], ISaveData.MigrationResult, int, string?> Migrations => new()
    {
        { "step by step", 0, [1, 2], ISaveData.MigrationResult.Success, 2, null },
        { "missing step", 0, [2], ISaveData.MigrationResult.Failure, 0, "[SaveData] MigrationError Progression.json: missing format migration for 0 to 1" },
        { "above every step", 5, [1, 2], ISaveData.MigrationResult.NoneNecessary, 5, null },
        { "failing step", 1, [2, 3], ISaveData.MigrationResult.Failure, 1, "[SaveData] MigrationError Progression.json: error while applying format migration 2" },
    };

    [Theory]
    [MemberData(nameof(Migrations))]
    public void Format_migrations_run_one_version_at_a_time(string scenario, int stored, int[] steps, ISaveData.MigrationResult expected, int version, string? error)
    {
        using var host = new HeadlessHost();
        File.WriteAllText(Path.Combine(host.DataFolder, "Progression.json"), $$"""{"DataVersion": 1, "FormatVersion": {{stored}}, "K0": "v"}""");
        // Step 2 renames K1 to K2, so the v stored under K0 reaches K2 only if steps 1 and 2 both
        // run, in that order. The scenario text switches the failure on here and selects a check
        // below, so it must match the data rows exactly.
        var migrations = steps.Select(s => (ISaveData_FormatMigration)new RenameKey(s, $"K{s - 1}", $"K{s}", fails: scenario == "failing step")).ToList();
        var store = Store();

        Assert.Equal(expected, store.LoadAndMigrateFormat(migrations));

        Assert.Equal(version, store.FormatVersion);
        var onDisk = JObject.Parse(WrittenSaves.Read(store.FilePath));
        // The test calls no Save, so the new version on disk comes from the migration itself.
        // After any other result the file must keep its stored version.
        Assert.Equal(expected == ISaveData.MigrationResult.Success ? version : stored, onDisk["FormatVersion"]!.Value<int>());
        if (scenario == "step by step")
            Assert.Equal("v", store.GetString("K2", null));
        if (error is not null)
            Assert.Equal(1, host.LogSink.Count(Engine.Logging.LogLevel.Error, error));
    }

    [Fact]
    public void A_fresh_install_holds_only_the_versions_and_writes_them_at_the_next_save()
    {
        using var host = new HeadlessHost();
        var store = Store();

        Assert.Equal(ISaveData.MigrationResult.NoneNecessary, store.LoadAndMigrateFormat([]));
        // Loading without a file only marks the store dirty; the versions reach the disk with the
        // save that follows.
        Assert.True(store.Dirty);
        store.Save();

        var onDisk = JObject.Parse(WrittenSaves.Read(store.FilePath));
        Assert.Equal(["DataVersion", "FormatVersion"], onDisk.Properties().Select(p => p.Name));
        Assert.Equal(1, onDisk["DataVersion"]!.Value<int>());
        Assert.Equal(0, onDisk["FormatVersion"]!.Value<int>());
        // These three bytes are the UTF-8 byte order mark, which the saved file has to begin with.
        Assert.Equal([0xEF, 0xBB, 0xBF], WrittenSaves.ReadBytes(store.FilePath).Take(3));
    }

    [Fact]
    public void A_corrupt_file_is_kept_aside_and_reported_before_new_data_starts()
    {
        using var host = new HeadlessHost();
        var dialog = new RecordingSaveFailedDialog();
        host.Runtime.Singletons.Register<ISaveFailedDialog>(dialog);
        var path = Path.Combine(host.DataFolder, "Progression.json");
        // The closing brace is missing, as in a file cut off while being written.
        File.WriteAllText(path, """{"NUM_COINS": 12""");
        var store = Store();

        store.LoadAndMigrateFormat([]);
        store.Save();

        // The damaged text must survive under another name, because the save above puts new data
        // at the original path.
        var aside = Assert.Single(Directory.GetFiles(host.DataFolder, "Progression.json.unreadable-*"));
        Assert.Equal("""{"NUM_COINS": 12""", WrittenSaves.Read(aside));
        Assert.Equal(1, JObject.Parse(WrittenSaves.Read(path))["DataVersion"]!.Value<int>());
        Assert.Equal([SaveFailure.LostTitle], SaveNoticeLog.TakeTitles(host.Runtime));
        Assert.Contains(host.LogSink.Entries, e => e.Level == Engine.Logging.LogLevel.Error && e.Message.Contains("kept at"));
    }

    /// <summary>A stored value, what a read of it with the default answers, and whether the read logs that it fell back.</summary>
    public static TheoryData<string, string, object?, bool> StoredReads => new()
    {
        { """{"N": 3}""", "int", 3, false },
        { """{"N": "12"}""", "int", 12, false },
        { """{"N": 2.0}""", "int", 2, false },
        { """{}""", "int", 7, false },
        { """{"N": null}""", "int", 7, false },
        { """{"N": "many"}""", "int", 7, true },
        { """{"N": [1, 2]}""", "int", 7, true },
        { """{"N": true}""", "int", 7, true },
        { """{"N": 9999999999}""", "int", 7, true },
        { """{"N": true}""", "bool", true, false },
        { """{"N": 0}""", "bool", false, false },
        { """{"N": "false"}""", "bool", false, false },
        { """{}""", "bool", true, false },
        { """{"N": "yes"}""", "bool", true, true },
        { """{"N": {"a": 1}}""", "bool", true, true },
        { """{"N": 1.5}""", "float", 1.5f, false },
        { """{"N": 4}""", "float", 4f, false },
        { """{}""", "float", 0.25f, false },
        { """{"N": "wide"}""", "float", 0.25f, true },
        { """{"N": false}""", "float", 0.25f, true },
        { """{"N": "Summer"}""", "string", "Summer", false },
        // A time the game stored (the lives' regeneration start): read back as that text, not as a date turned into another.
        { """{"N": "2026-01-01T12:00:05.0000000Z"}""", "string", "2026-01-01T12:00:05.0000000Z", false },
        { """{}""", "string", "none", false },
        { """{"N": [1]}""", "string", "none", true },
        { """{"N": {"a": 1}}""", "string", "none", true },
    };

    /// <summary>Each save writes the whole store again, with its mark, into the buffers the last save used: a store that lost
    /// most of its keys leaves none of them in the file, and once the buffers are grown a save allocates a small part of what
    /// it writes (a new text buffer a save made it allocate about twice the file's size).</summary>
    [Fact]
    public void Later_saves_reuse_their_buffers_and_write_only_what_the_store_holds()
    {
        using var host = new HeadlessHost();
        var store = Store();
        store.Load();
        // Two thousand keys make the first save grow the buffers, so the measured one can reuse
        // them.
        for (var key = 0; key < 2000; key++)
            store.SetString($"KEY_{key}", $"value {key}");
        store.Save();
        WrittenSaves.Await();
        // A small change gives the second save something to write without making the content
        // larger.
        store.SetInt("KEY_0", 1);
        var before = ThreadAllocations.Start();
        store.Save();
        // The count is taken before Await, so waiting for the file is not charged to the save.
        var allocated = ThreadAllocations.Now - before;
        WrittenSaves.Await();
        var written = new FileInfo(store.FilePath).Length;
        // Only KEY_0 to KEY_9 remain. The new text is far shorter than the last, so leftovers in a
        // reused buffer would show up as extra keys or broken JSON.
        for (var key = 10; key < 2000; key++)
            store.Remove($"KEY_{key}");
        store.Save();

        Assert.True(allocated < written / 8, $"a save of {written} bytes allocated {allocated} bytes");
        var onDisk = JObject.Parse(WrittenSaves.Read(store.FilePath));
        Assert.Equal(Enumerable.Range(0, 10).Select(k => $"KEY_{k}"), onDisk.Properties().Select(p => p.Name).Where(n => n.StartsWith("KEY_", StringComparison.Ordinal)));
        Assert.Equal([0xEF, 0xBB, 0xBF], WrittenSaves.ReadBytes(store.FilePath).Take(3));
    }

    /// <summary>
    /// A missing or null value gives the default silently, while one of the wrong kind also logs.
    /// 9999999999 counts as wrong for an int, whose largest value is 2147483647, but the text "12"
    /// converts.
    /// </summary>
    [Theory]
    [MemberData(nameof(StoredReads))]
    public void Stored_numbers_flags_and_texts_read_their_value_or_the_default_without_allocating(string content, string kind, object? expected, bool logsFallback)
    {
        using var host = new HeadlessHost();
        File.WriteAllText(Path.Combine(host.DataFolder, "Progression.json"), content);
        var store = Store();
        Func<object?> read = kind switch
        {
            "int" => () => store.GetInt("N", 7),
            "bool" => () => store.GetBool("N", true),
            "float" => () => store.GetFloat("N", 0.25f),
            _ => () => store.GetString("N", "none"),
        };
        Assert.Equal(expected, read());
        // This round is thrown away, so that one-time costs such as the fallback warning fall
        // outside the measured round.
        AllocatedByReads(kind, store);

        Assert.Equal(0, AllocatedByReads(kind, store));
        // By now the key has been read 201 times, yet a fallback may have logged only once.
        Assert.Equal(logsFallback ? 1 : 0, host.LogSink.Entries.Count(e => e.Level == Engine.Logging.LogLevel.Warning && e.Message.Contains("under N")));
    }

    /// <summary>Bytes allocated by a hundred more reads, typed so that no read boxes its answer.</summary>
    private static long AllocatedByReads(string kind, SaveData_JsonFile store)
    {
        var before = ThreadAllocations.Start();
        for (var read = 0; read < 100; read++)
        {
            // The arms yield numbers, with the text read reduced to its length, so the switch has
            // a numeric type and boxes nothing that would count as an allocation.
            _ = kind switch
            {
                "int" => store.GetInt("N", 7),
                "bool" => store.GetBool("N", true) ? 1 : 0,
                "float" => store.GetFloat("N", 0.25f),
                _ => store.GetString("N", "none")!.Length,
            };
        }
        return ThreadAllocations.Now - before;
    }

    [Theory]
    [InlineData("""{"N": "many"}""", 7)]
    [InlineData("""{"N": [1, 2]}""", 7)]
    [InlineData("""{}""", 7)]
    [InlineData("""{"N": 3}""", 3)]
    public void Missing_and_wrong_typed_values_read_as_the_default_with_one_line_per_key(string content, int expected)
    {
        using var host = new HeadlessHost();
        File.WriteAllText(Path.Combine(host.DataFolder, "Progression.json"), content);
        var store = Store();

        // Five reads stand for a value polled each frame: the answer stays the same and the log
        // gains one line at most.
        for (var frame = 0; frame < 5; frame++)
            Assert.Equal(expected, store.GetInt("N", 7));

        Assert.True(host.LogSink.Entries.Count(e => e.Message.Contains("under N")) <= 1);
    }
}
