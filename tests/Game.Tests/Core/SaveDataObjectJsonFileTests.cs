/*
 * Runs the object-backed JSON store against real files in a headless host's data folder. A test
 * writes the file, loads it plainly or through a format migration, then checks the value, the
 * disk, the notices and the log. Closet is the stored object, and RenameSizes is the single
 * migration step, which lifts the format to 1. Store builds a fresh instance on the same file
 * name, so calling it twice in a test imitates a later session that knows nothing but the disk.
 */
using Common;
using Engine.Hosting;
using Engine.Logging;
using Game.Tests.Core.Support;
using Game.Tests.Support;
using Newtonsoft.Json.Linq;

namespace Game.Tests.Core;

public class SaveDataObjectJsonFileTests
{
    private const string FileName = "Closet.json";

    public sealed class Closet : ISaveData_Object
    {
        public int DataVersion { get; set; }
        public int FormatVersion { get; set; }
        public List<int> Sizes { get; set; } = [];

        /// <summary>
        /// An object started from nothing gets these numbers, which is why the unreadable-file test
        /// expects versions 2 and 1.
        /// </summary>
        public void AssignCurrentVersions() => (DataVersion, FormatVersion) = (2, 1);
    }

    private sealed class RenameSizes : FormatMigration<JObject>
    {
        public override int OutputFormatVersion => 1;

        /// <summary>
        /// Moves the list to its new key. The step must not run on data already in format 1: with
        /// no OldSizes to copy, the assignment would replace Sizes with null.
        /// </summary>
        protected override ISaveData.MigrationResult MigrateInternal(ref JObject value)
        {
            value["Sizes"] = value["OldSizes"];
            value.Remove("OldSizes");
            return ISaveData.MigrationResult.Success;
        }
    }

    private static SaveData_ObjectJsonFile<Closet> Store() => new(FileName, []);

    /// <summary>
    /// The rows fail at different depths: text that does not parse, valid JSON that is not an
    /// object, and an object whose Sizes cannot become a list. The last row takes the plain Load
    /// path, the others the migrating one.
    /// </summary>
    [Theory]
    [InlineData("{ not json", true)]
    [InlineData("[1, 2, 3]", true)]
    [InlineData("""{"FormatVersion": 1, "Sizes": "large"}""", true)]
    [InlineData("""{"Sizes": "large"}""", false)]
    public void An_unreadable_file_is_kept_aside_and_reported_before_a_new_object_starts(string content, bool throughFormatMigration)
    {
        using var host = new HeadlessHost();
        var dialog = new RecordingSaveFailedDialog();
        host.Runtime.Singletons.Register<ISaveFailedDialog>(dialog);
        File.WriteAllText(Path.Combine(host.DataFolder, FileName), content);
        var store = Store();

        if (throughFormatMigration)
            Assert.Equal(ISaveData.MigrationResult.NoneNecessary, store.LoadAndMigrateFormat([new RenameSizes()]));
        else
            store.Load();

        var aside = Assert.Single(Directory.GetFiles(host.DataFolder, FileName + ".unreadable-*"));
        Assert.Equal(content, WrittenSaves.Read(aside));
        Assert.False(File.Exists(Path.Combine(host.DataFolder, FileName)));
        // Versions come from AssignCurrentVersions and the count 0 from the empty default list, so
        // nothing of the bad content leaked into the new object.
        Assert.Equal((2, 1, 0), (store.DataVersion, store.FormatVersion, store.Value.Sizes.Count));
        Assert.Equal([SaveFailure.LostTitle], SaveNoticeLog.TakeTitles(host.Runtime));
        Assert.Equal(1, host.LogSink.Count(LogLevel.Error, "[SaveData] Closet.json could not be read"));
    }

    [Fact]
    public void Each_load_and_each_change_marked_tells_the_listeners_once_and_a_save_tells_nothing()
    {
        using var host = new HeadlessHost();
        File.WriteAllText(Path.Combine(host.DataFolder, FileName), """{"DataVersion": 2, "FormatVersion": 1, "Sizes": [36]}""");
        var store = Store();
        var told = 0;
        store.Changed += () => told++;

        // Running totals of the event: 1 after the load, 2 after MarkDirty, still 2 after Save, 3
        // after the second load.
        List<int> after = [];
        store.Load();
        after.Add(told);
        store.Value.Sizes.Add(38);
        store.MarkDirty();
        after.Add(told);
        store.Save();
        after.Add(told);
        // The file already has format 1, so the step is skipped, yet the call still reloads and so
        // raises Changed.
        Assert.Equal(ISaveData.MigrationResult.NoneNecessary, store.LoadAndMigrateFormat([new RenameSizes()]));
        after.Add(told);

        Assert.Equal([1, 2, 2, 3], after);
        Assert.Equal([36, 38], store.Value.Sizes);
    }

    [Fact]
    public void A_format_step_runs_once_and_its_result_is_written_at_once()
    {
        using var host = new HeadlessHost();
        var path = Path.Combine(host.DataFolder, FileName);
        // Without a FormatVersion the file counts as older than format 1, so the step applies.
        File.WriteAllText(path, """{"DataVersion": 2, "OldSizes": [36, 38]}""");

        Assert.Equal(ISaveData.MigrationResult.Success, Store().LoadAndMigrateFormat([new RenameSizes()]));
        // The test never calls Save, so the new key and version on disk were written by the
        // migration itself.
        var onDisk = JObject.Parse(WrittenSaves.Read(path));
        Assert.Equal((1, "[36,38]"), (onDisk["FormatVersion"]!.Value<int>(), onDisk["Sizes"]!.ToString(Newtonsoft.Json.Formatting.None)));

        var again = Store();
        Assert.Equal(ISaveData.MigrationResult.NoneNecessary, again.LoadAndMigrateFormat([new RenameSizes()]));
        Assert.Equal([36, 38], again.Value.Sizes);
    }

    [Fact]
    public void A_refused_store_keeps_its_changes_in_memory_and_leaves_the_file_as_it_was()
    {
        using var host = new HeadlessHost();
        var path = Path.Combine(host.DataFolder, FileName);
        const string newer = """{"DataVersion": 9, "Sizes": [40]}""";
        File.WriteAllText(path, newer);
        var store = Store();
        store.Load();

        store.RefuseWrites("its data version is newer than this program writes");
        store.Value.Sizes.Add(42);
        store.MarkDirty();
        // Saving twice shows that the refusal is logged once and not per attempt.
        store.Save();
        store.Save();

        Assert.Equal(newer, WrittenSaves.Read(path));
        Assert.True(store.Dirty);
        Assert.Equal([40, 42], store.Value.Sizes);
        Assert.Equal(1, host.LogSink.Count(LogLevel.Warning, "[SaveData] Closet.json is not written: its data version is newer"));
    }
}
