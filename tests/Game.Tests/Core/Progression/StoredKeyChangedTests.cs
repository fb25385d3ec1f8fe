/*
 * Runs the same table of steps on three kinds of store, and then checks reloads and first reads
 * from files on disk. Listen collects the announced keys in a list, which is compared with the
 * expected keys after each step or load. The steps build on one another within a single store, so
 * moving or removing one changes what later steps must announce. Listening starts only when setup
 * is over, except in the first-read test, where the initial announcements are the subject.
 */
using Common;
using Engine.Hosting;
using Newtonsoft.Json.Linq;

namespace Game.Tests.Core.Progression;

/// <summary>Every key-value save store tells its listeners each key whose value a set, a removal, a clear or a load changed, once,
/// and nothing for a value the key already holds.</summary>
public sealed class StoredKeyChangedTests
{
    /// <summary>
    /// Chooses the store that Make builds. It has to be public because it is a parameter type of a
    /// public test method.
    /// </summary>
    public enum Kind { JsonFile, DictionaryFile, PlayerPrefs }

    private const string FileName = "Keys.json";

    /// <summary>One store's life in order: each step and the keys it must announce.</summary>
    private static readonly (string Step, Action<ISaveData_Store> Act, string[] Changed)[] Steps =
    [
        ("a new number", static s => s.SetInt("STARS", 3), ["STARS"]),
        ("the same number", static s => s.SetInt("STARS", 3), []),
        ("another number", static s => s.SetInt("STARS", 4), ["STARS"]),
        ("a text", static s => s.SetString("NAME", "Ada"), ["NAME"]),
        ("the same text", static s => s.SetString("NAME", "Ada"), []),
        ("a flag", static s => s.SetBool("SEEN", true), ["SEEN"]),
        ("the same flag", static s => s.SetBool("SEEN", true), []),
        ("a list", static s => s.Set("SIZES", new List<int> { 1, 2 }), ["SIZES"]),
        ("an equal list", static s => s.Set("SIZES", new List<int> { 1, 2 }), []),
        ("a longer list", static s => s.Set("SIZES", new List<int> { 1, 2, 3 }), ["SIZES"]),
        ("JSON text", static s => s.SetAsString("RAW", """{"a":1}"""), ["RAW"]),
        ("the same JSON text", static s => s.SetAsString("RAW", """{"a":1}"""), []),
        ("a removal", static s => s.Remove("NAME"), ["NAME"]),
        ("a removal of a key not held", static s => s.Remove("NAME"), []),
        ("a clear", static s => s.Clear(), ["STARS", "SEEN", "SIZES", "RAW"]),
        ("a clear of an empty store", static s => s.Clear(), []),
    ];

    [Theory]
    [InlineData(Kind.JsonFile)]
    [InlineData(Kind.DictionaryFile)]
    [InlineData(Kind.PlayerPrefs)]
    public void Each_changed_key_is_told_once_and_a_value_already_held_is_not(Kind kind)
    {
        using var host = new HeadlessHost();
        var store = Make(kind);
        ((ISaveData)store).Load();
        // Clears leftovers before Listen, so the table starts from an empty store and this clear
        // is not recorded itself.
        store.Clear();
        var told = Listen(store);

        foreach (var (step, act, changed) in Steps)
        {
            act(store);
            // Order within a step does not matter but repetition does: a key told twice gives
            // "STARS,STARS", which differs from "STARS".
            Assert.True(Sorted(changed) == Sorted(told), $"{kind}, {step}: told [{string.Join(", ", told)}], expected [{string.Join(", ", changed)}]");
            // The store's event is bound to this very list, so it is emptied rather than replaced;
            // a new list would receive nothing.
            told.Clear();
        }
    }

    /// <summary>What the file holds on disk before the load, and the keys that load must announce.</summary>
    public static TheoryData<string, string, string[]> Loads => new()
    {
        { "the same file", """{"STARS": 3, "NAME": "Ada", "SEEN": true}""", [] },
        { "a changed number", """{"STARS": 5, "NAME": "Ada", "SEEN": true}""", ["STARS"] },
        { "a key added and one gone", """{"STARS": 3, "NAME": "Ada", "COINS": 10}""", ["SEEN", "COINS"] },
        { "a number written as text", """{"STARS": "3", "NAME": "Ada", "SEEN": true}""", ["STARS"] },
        { "no file", "", ["STARS", "NAME", "SEEN"] },
    };

    [Theory]
    [MemberData(nameof(Loads))]
    public void A_reload_tells_the_keys_whose_values_differ_from_those_held(string scenario, string onDisk, string[] changed)
    {
        using var host = new HeadlessHost();
        var path = Path.Combine(host.DataFolder, FileName);
        File.WriteAllText(path, WithVersions("""{"STARS": 3, "NAME": "Ada", "SEEN": true}"""));
        var store = new SaveData_JsonFile(FileName, ProgressionHandler.GetDefaultConverters());
        // This first load fills the store with the values held. Its announcements go unrecorded
        // because Listen comes after it.
        store.Load();
        var told = Listen(store);
        // An empty text stands for a missing file, which must announce all three keys as gone. In
        // the row with the number as text, "3" in place of 3 counts as a change although it reads
        // alike.
        if (onDisk.Length == 0)
            File.Delete(path);
        else
            File.WriteAllText(path, WithVersions(onDisk));

        store.Load();

        Assert.True(Sorted(changed) == Sorted(told), $"{scenario}: told [{string.Join(", ", told)}]");
    }

    [Fact]
    public void The_first_read_of_a_dictionary_file_tells_each_key_it_holds()
    {
        using var host = new HeadlessHost();
        File.WriteAllText(Path.Combine(host.DataFolder, FileName), """{"STARS": "3", "NAME": "Ada"}""");
        var store = new SaveData_DictionaryFile(FileName);
        var told = Listen(store);

        // Reading a value is enough to make the store read its file. The Load after it finds the
        // same values, so each key is still told just once.
        Assert.Equal("3", store.GetString("STARS", null));
        store.Load();

        Assert.Equal(["NAME", "STARS"], told.Order(StringComparer.Ordinal));
    }

    private static ISaveData_Store Make(Kind kind) => kind switch
    {
        Kind.JsonFile => new SaveData_JsonFile(FileName, ProgressionHandler.GetDefaultConverters()),
        Kind.DictionaryFile => new SaveData_DictionaryFile(FileName),
        _ => new SaveData_PlayerPrefs(ProgressionHandler.GetDefaultConverters()),
    };

    /// <summary>The file's text with the versions a new store writes, so only the test's keys differ.</summary>
    private static string WithVersions(string json)
    {
        var file = JObject.Parse(json);
        file["DataVersion"] = 1;
        file["FormatVersion"] = 0;
        return file.ToString();
    }

    /// <summary>
    /// Returns a live list that goes on growing as the store announces keys, so call it after any
    /// setup whose changes should not count.
    /// </summary>
    private static List<string> Listen(ISaveData_Store store)
    {
        List<string> told = [];
        store.KeyChanged += told.Add;
        return told;
    }

    /// <summary>
    /// Ordinal order gives the same text under any culture, and duplicates are kept so that a
    /// double announcement shows.
    /// </summary>
    private static string Sorted(IEnumerable<string> keys) => string.Join(",", keys.Order(StringComparer.Ordinal));
}
