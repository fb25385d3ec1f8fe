/*
 * Runs the stats subscriber end to end: values go into a live progression store,
 * GetSingleStorageObjectInfo turns them into the "metadata" JSON, and UpdateLocalSaveData writes a
 * pulled JSON text back into a store. Further tests pull partial records or compare two texts with
 * CompareData. The helpers at the bottom read static members of StatsStoreGame, so a test opens a
 * game with Game() before it calls Store() or Subscriber(). Tutorials and the ad switch are set
 * and read through TutorialManager and UnityAdsBase instead of the store.
 */
using Common;
using Common.TutorialKit;
using Game.Tests.Support;
using Newtonsoft.Json.Linq;

namespace Game.Tests.Shell;

/// <summary>The "metadata" record of the "STATS" subscriber against a real progression store: what it carries to the server
/// and what a pulled record writes back.</summary>
public sealed class StatsMetadataRecordTests
{
    /// <summary>
    /// Order is part of the expectation: the test compares this list with the record's properties
    /// as a sequence. A field added to the record, dropped from it or moved within it fails the
    /// test until this list is changed to match.
    /// </summary>
    private static readonly string[] MetadataFields =
    [
        "DataVersion", "CurrentLevel", "NumStars", "NumCoins", "NumsLives", "LivesRegenStartTime", "OneTimePurchases", "NumZintos", "NumCrowns",
        "ViewBonus", "Keys", "InventoryData", "BonusWinStreak", "TotalWinStreak", "X2MultiplierEndTime", "RandomModeData", "RewardRoadData", "CurrentArea",
        "CurrCompletedTasks", "CurrAreaRewardGiven", "LastCompletedTask", "LastSeenCompletedTask", "CompletedTutorials", "NumFreeCoinsOffer",
        "LastPlayerSurveySeen", "RegisteredNakamaIDToQuenza", "AreAdsDisabled", "AvatarCreationTutorialSaveData", "DailyGiftLastClaim", "LedgerMarks",
    ];

    /// <summary>
    /// Names inside the nested InventoryData object, held to this order in the same way. The end
    /// times travel as strings, while counts and unlock marks are integers.
    /// </summary>
    private static readonly string[] InventoryFields =
    [
        "NumBoost1", "NumBoost2", "NumBoost3", "NumPowerup1", "NumPowerup2", "NumPowerup3", "NumPowerup4", "UnlockedBoost1", "UnlockedBoost2",
        "UnlockedBoost3", "UnlockedPowerup1", "UnlockedPowerup2", "UnlockedPowerup3", "UnlockedPowerup4", "InfiniteBoostEndTime1",
        "InfiniteBoostEndTime2", "InfiniteBoostEndTime3", "InfinitePowerupEndTime1", "InfinitePowerupEndTime2", "InfinitePowerupEndTime3",
        "InfinitePowerupEndTime4",
    ];

    /// <summary>
    /// Names inside the nested RandomModeData object. The store key Match3_STARTED_RANDOM_MODE
    /// appears here as Match3StartedRandomMode.
    /// </summary>
    private static readonly string[] RandomModeFields =
        ["RandomLevel", "Match3StartedRandomMode", "PreviousRandomModeLevelsCompleted", "RandomModeLevelsCompleted", "RandomModeTotalLevelsWon"];

    [Fact]
    public void The_record_carries_every_field_in_order_and_a_pulled_record_restores_inventory_random_mode_and_tutorials()
    {
        // Declared outside the block because the text has to outlive the game that produced it.
        string json;
        // The block disposes the first game before the second one opens, so the JSON text is what
        // this test carries from one to the other.
        using (var played = Game())
        {
            var store = Store();
            store.SetInt("NUM_BOOST2", 4);
            store.SetInt("NUM_POWERUP4", 2);
            store.SetInt("UNLOCKED_POWERUP3", 1);
            store.SetString("INFINITE_BOOST_END_TIME1", "638700000000000000");
            store.SetInt("Match3_STARTED_RANDOM_MODE", 1);
            store.AddOneTimePurchase("starter_pack");
            store.SetString("X2_MULTIPLIER_END_TIME", "638711111111111111");
            store.SetInt("LAST_PLAYERSURVEY_SEEN", 3);
            store.SetBool("REGISTERED_NAKAMA_ID_TO_QUENZA", true);
            store.SetInt("ViewBonus", 7);
            new global::Fashion.AvatarCreationTutorialSaveData { Complete = true }.Write(store);
            TutorialManager.Instance!.SetAllTutorialsCompleted("Level1,Level2");
            UnityAdsBase.DisableInterstitialsBecauseIAP();
            // Taken after all the setters, since the record has to hold the values they wrote.
            json = Subscriber().GetSingleStorageObjectInfo("metadata")!.Data!;
        }

        var record = JObject.Parse(json);
        Assert.Equal(MetadataFields, record.Properties().Select(static p => p.Name));
        Assert.Equal(InventoryFields, ((JObject)record["InventoryData"]!).Properties().Select(static p => p.Name));
        Assert.Equal(RandomModeFields, ((JObject)record["RandomModeData"]!).Properties().Select(static p => p.Name));

        using var restored = Game();
        Subscriber().UpdateLocalSaveData("metadata", json);
        var fresh = Store();
        // Boost 1 was not set before the record was taken and comes back as 0. The last read falls
        // back to "x" but expects "0", so the key must really hold "0" after the pull; a missing
        // key would give "x" and fail.
        Assert.Equal((4, 2, 1, "638700000000000000", 0, "0"), (fresh.GetBoostCount(2), fresh.GetPowerupCount(4), fresh.GetInt("UNLOCKED_POWERUP3", 0),
            fresh.GetString("INFINITE_BOOST_END_TIME1", "0"), fresh.GetBoostCount(1), fresh.GetString("INFINITE_POWERUP_END_TIME2", "x")));
        Assert.True(fresh.GetStartedRandomMode("Match3"));
        Assert.Equal(["starter_pack"], fresh.GetOneTimePurchasesHashSet());
        Assert.Equal(("638711111111111111", 3, true, 7), (fresh.GetString("X2_MULTIPLIER_END_TIME", "0"), fresh.GetInt("LAST_PLAYERSURVEY_SEEN", -1),
            fresh.GetBool("REGISTERED_NAKAMA_ID_TO_QUENZA", false), fresh.GetInt("ViewBonus", 0)));
        Assert.Equal("Level1,Level2", TutorialManager.Instance!.GetAllTutorialsCompleted());
        Assert.True(UnityAdsBase.GetDisableInterstitialsBecauseIAP());
        Assert.True(global::Fashion.AvatarCreationTutorialSaveData.Read(fresh).Complete, "a device that pulls a finished avatar creation makes the avatar again");
    }

    [Fact]
    public void A_pulled_record_without_inventory_random_mode_or_tutorials_leaves_them_as_they_are()
    {
        using var game = Game();
        var store = Store();
        store.SetInt("NUM_BOOST3", 5);
        store.SetInt("Match3_STARTED_RANDOM_MODE", 1);
        TutorialManager.Instance!.SetAllTutorialsCompleted("Level1");

        // InventoryData and RandomModeData are absent, while CompletedTutorials is present but
        // empty. The empty text must not wipe the list, so Level1 stays completed.
        Subscriber().UpdateLocalSaveData("metadata", """{"CurrentLevel": 4, "NumCoins": 90, "CompletedTutorials": ""}""");

        // CurrentLevel is one above the number of completed levels, so 4 in the record becomes 3
        // in the store.
        Assert.Equal((3, 90), (store.GetLevelsCompleted("Match3"), store.GetNumCoins()));
        Assert.Equal(5, store.GetBoostCount(3));
        Assert.True(store.GetStartedRandomMode("Match3"));
        Assert.Equal("Level1", TutorialManager.Instance!.GetAllTutorialsCompleted());
    }

    /// <summary>
    /// The last three columns are levels completed, coins and boost 1 after the pull; 5, 1370 and 2
    /// are the device's own values. Levels 0 and -3 are ignored, while 8 becomes 7 completed. A
    /// null NumCoins counts as lacking, and an InventoryData holding just NumBoost1 still updates
    /// that boost to 4.
    /// </summary>
    [Theory]
    [InlineData("""{"CurrentLevel": 0, "NumCoins": 90}""", 5, 90, 2)]
    [InlineData("""{"CurrentLevel": -3, "InventoryData": {"NumBoost1": 4}}""", 5, 1370, 4)]
    [InlineData("""{"CurrentLevel": 8, "NumCoins": null}""", 7, 1370, 2)]
    [InlineData("""{"NumStars": 3}""", 5, 1370, 2)]
    public void A_pulled_record_leaves_the_fields_it_lacks_and_a_level_below_one_as_the_device_holds_them(string pulled, int levels, int coins, int boosts)
    {
        using var game = Game();
        var store = Store();
        // These starting values differ from the ones in the pulled texts, so a field that was kept
        // can be told from one that was written.
        store.Match3LevelsCompleted = 5;
        store.SetInt("NUM_COINS", 1370);
        store.SetInt("NUM_BOOST1", 2);

        Subscriber().UpdateLocalSaveData("metadata", pulled);

        Assert.Equal((levels, coins, boosts), (store.Match3LevelsCompleted, store.GetNumCoins(), store.GetBoostCount(1)));
    }

    /// <summary>
    /// Each row changes one field of a fresh record and gives the expected CompareData answer. A
    /// row expecting false works only while the fresh game's own value differs from the one written
    /// here. Nested objects are changed by an inner With, whose result the outer With puts back
    /// into the record.
    /// </summary>
    public static TheoryData<string, Func<JObject, JObject>, bool> Comparisons => new()
    {
        { "only the keys differ", r => With(r, "Keys", 9), true },
        { "an inventory count differs", r => With(r, "InventoryData", With((JObject)r["InventoryData"]!, "NumPowerup1", 3)), false },
        { "random mode started on one side", r => With(r, "RandomModeData", With((JObject)r["RandomModeData"]!, "Match3StartedRandomMode", 1)), false },
        { "the tutorials differ", r => With(r, "CompletedTutorials", "Level1"), false },
        { "the ad switch differs", r => With(r, "AreAdsDisabled", true), false },
        { "the one-time purchases differ", r => With(r, "OneTimePurchases", "no_ads"), false },
    };

    [Theory]
    [MemberData(nameof(Comparisons))]
    public void Two_metadata_texts_compare_by_every_field_but_the_keys(string difference, Func<JObject, JObject> change, bool equal)
    {
        using var game = Game();
        var subscriber = Subscriber();
        var json = subscriber.GetSingleStorageObjectInfo("metadata")!.Data!;

        var changed = change(JObject.Parse(json)).ToString();

        // The row's description is passed as the message, so a failure names the field that was
        // compared wrongly.
        Assert.True(subscriber.CompareData("metadata", json, changed) == equal, difference);
    }

    /// <summary>
    /// Returns a changed copy and leaves the given record alone. Assigning to an existing field
    /// replaces its value in place, so the order of the fields stays the same.
    /// </summary>
    private static JObject With(JObject record, string field, JToken value)
    {
        var copy = (JObject)record.DeepClone();
        copy[field] = value;
        return copy;
    }

    private static StatsStoreGame Game() => new();

    private static QVDProgressionHandler Store() => StatsStoreGame.Store;

    private static ProgressionDataCloudIOManager Subscriber() => StatsStoreGame.Subscriber;
}
