using Common;
using Game.Tests.Support;
using Newtonsoft.Json.Linq;

namespace Game.Tests.Shell;

/// <summary>The game's progression store tells its listeners each key a change reached, by every path that changes it: a grant or a
/// spend, a cloud record taken over the device's values, another device's newer record merged, the file read again, a reset.</summary>
public sealed class ProgressionKeyChangedTests
{
    private const string Stars = Common.StatDescriptions.NUM_STARS;
    private const string Coins = Common.StatDescriptions.NUM_COINS;
    private const string Crowns = global::Fashion.FashionCrownReward.SAVE_KEY;
    private const string Ledger = BalanceLedger.SAVE_KEY;

    /// <summary>Each way a stored value changes and the keys it must announce (a grant or a spend also records the balance's change
    /// in the ledger, a merge the record it took); none stands for every key the store held. The store holds every key of its cloud
    /// record before.</summary>
    public static TheoryData<string, Action<QVDProgressionHandler>, string[]?> Changes => new()
    {
        { "stars granted", static store => store.AddStars(3, "test"), [Stars, Ledger] },
        { "crowns granted", static store => store.AddExperience(40), [Crowns, Ledger] },
        { "coins spent", static store => store.SpendCoins("test", 5, "test"), [Coins, Ledger] },
        { "stars set to the figure held", static store => store.SetInt(Stars, store.GetNumStars()), [] },
        { "a cloud record over the device's values", static store => Pull(store, ("NumStars", 9), ("NumCrowns", 40)), [Stars, Crowns] },
        { "the device's own record pulled back", static store => Pull(store), [] },
        { "another device's newer record merged", static store => Merge(store, ("NumCoins", 700), ("NumCrowns", 12)), [Coins, Crowns, Ledger] },
        { "the file read again after another writer", static store => ReadAgain(store, (Stars, 21)), [Stars] },
        { "the file read again unchanged", static store => ReadAgain(store), [] },
        { "a reset", static store => store.DeleteAllData(), null },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void Each_changed_key_is_told_once(string change, Action<QVDProgressionHandler> act, string[]? changed)
    {
        using var game = new StatsStoreGame();
        var store = StatsStoreGame.Store;
        store.SetInt(Coins, 120);
        store.SetInt(Stars, 4);
        Pull(store);
        store.SaveImmediately();
        var held = HeldKeys(store);
        List<string> told = [];
        store.StoredKeyChanged += told.Add;

        act(store);

        Assert.True(Sorted(changed ?? held) == Sorted(told), $"{change}: told [{string.Join(", ", told)}]");
    }

    /// <summary>The device's own "metadata" record with some fields changed, pulled as the cloud load takes it.</summary>
    private static void Pull(QVDProgressionHandler store, params (string Field, int Value)[] changes) =>
        Subscriber().UpdateLocalSaveData("metadata", Record(changes));

    private static void Merge(QVDProgressionHandler store, params (string Field, int Value)[] changes) =>
        ((IMergedCloudRecords)Subscriber()).Merge("metadata", Record(changes), "another-account");

    private static string Record((string Field, int Value)[] changes)
    {
        var record = JObject.Parse(Subscriber().GetSingleStorageObjectInfo("metadata")!.Data!);
        foreach (var (field, value) in changes)
            record[field] = value;
        return record.ToString();
    }

    /// <summary>Saves, lets another writer change the file, and reads it again as a reload does.</summary>
    private static void ReadAgain(QVDProgressionHandler store, params (string Key, int Value)[] changes)
    {
        store.SaveImmediately();
        var file = (SaveData_JsonFile)store.SaveData!;
        var saved = JObject.Parse(WrittenSaves.Read(file.FilePath));
        foreach (var (key, value) in changes)
            saved[key] = value;
        File.WriteAllText(file.FilePath, saved.ToString());
        file.Load();
    }

    private static string[] HeldKeys(QVDProgressionHandler store) =>
        [.. JObject.Parse(WrittenSaves.Read(((SaveData_JsonFile)store.SaveData!).FilePath)).Properties().Select(static p => p.Name)];

    private static string Sorted(IEnumerable<string> keys) => string.Join(",", keys.Order(StringComparer.Ordinal));

    private static ProgressionDataCloudIOManager Subscriber() => StatsStoreGame.Subscriber;
}
