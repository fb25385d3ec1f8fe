/*
 * Plays a headless game against its embedded server and makes the server hold newer record
 * versions than the device, so that the device's next save is refused and the game reloads. Each
 * test settles the first cloud load, writes as another device over the same session, saves from
 * the game, then steps frames until a new start-up run has finished and no save is running. Saves
 * are fired without being awaited, so progress is seen only by polling the game's state, its log
 * and the server's storage. That makes the order matter: baselines such as the load count are
 * taken before the conflict is set up.
 */
using App.Composition;
using App.Tests.Support;
using Engine.Threading;
using Nakama;
using Newtonsoft.Json.Linq;
using OstraNakama;

namespace App.Tests.EndToEnd;

/// <summary>A write the embedded server refuses for a stale version makes the game reload its records: coins granted while that reload runs
/// and saves queued behind the refused write reach the server once it ends, and the level and challenge steps it pulls stay on the device
/// after the game reads its files again and after a restart, so a later win writes the level after it.</summary>
public sealed class CloudReloadSaveTests
{
    private const string Metadata = ProgressionDataCloudIOManager.STATS_KEY_NAME;
    private const string Stats = ProgressionDataCloudIOManager.STATS_COLLECTION_NAME;
    private const string Challenges = Fashion.FashionSaveData.SAVE_COLLECTION_NAME;
    private const string ChallengesKey = Fashion.FashionSaveData.CHALLENGES_KEY_NAME;

    /// <summary>All-stars granted with a save that waits behind the refused write, and coins granted with a save asked for as the reload starts.</summary>
    [Theory]
    [InlineData(0, 250)]
    [InlineData(30, 0)]
    [InlineData(30, 250)]
    public async Task Saves_around_the_reload_after_a_version_conflict_are_written_once_it_ends(int allStarsQueuedBehindTheRefusal, int grantedDuringTheReload)
    {
        // 500 coins set on the device, plus 100 added with the refused save, plus the grant made
        // as the reload starts: 850 for a grant of 250.
        var expectedCoins = 600 + grantedDuringTheReload;
        await using var game = await HeadlessGame.StartAsync();
        MenuVisit.Settle(game, visit: 1);
        game.StepUntil(() => CloudLoaded() && !Cloud.IsSaving(), "the first cloud load");
        game.Runtime.RunAsFrameWork(() =>
        {
            Store.SetInt(StatDescriptions.NUM_COINS, 500);
            SaveMetadata();
        });
        // The server must hold the device's own write first, so that the device knows a version
        // for this record that the other device's write then makes stale.
        game.StepUntil(() => ServerField(game, "NumCoins") == 500 && !Cloud.IsSaving(), "the device's coins on the server");

        // Counts the handler's runs, so that a reload starting twice shows up as a second grant as
        // well as in the log.
        var grants = 0;
        void GrantAsTheReloadStarts()
        {
            grants++;
            Store.AddCoins("test", grantedDuringTheReload, "test");
            SaveMetadata();
        }
        // With nothing to grant no handler is attached, so that case covers a reload with no save
        // asked for during it.
        if (grantedDuringTheReload > 0)
            Reloads.ReloadStarted += GrantAsTheReloadStarts;
        // Taken before the conflict, so that the later wait can tell the second start-up run from
        // the first one, which also left the game initialized.
        var progressionLoads = ProgressionLoads(game);
        // Level 10 on the server reads back as 9 completed levels, and step index 1 as 2 completed
        // steps; the device has neither, so seeing them proves that the records were pulled.
        await WriteAsOtherDevice(game, (Stats, Metadata, """{"CurrentLevel": 10}"""), (Challenges, ChallengesKey, """{"ContiguousCompletedChallengeStepIndex": 1}"""));
        // The metadata save starts first and is the one refused. The challenges save is asked for
        // in the same piece of work, while the first is still running, and so has to queue.
        game.Runtime.RunAsFrameWork(() =>
        {
            Store.AddCoins("test", 100, "test");
            SaveMetadata();
            if (allStarsQueuedBehindTheRefusal > 0)
            {
                Fashion.FashionSaveData.Instance!.AddAllStars(allStarsQueuedBehindTheRefusal, "test", "test");
                SaveChallenges();
            }
        });
        // Checked before any further frame is stepped: it confirms that the second save really
        // waited in the queue, without which the all-stars case would not exercise the held save.
        Assert.Equal(allStarsQueuedBehindTheRefusal > 0, game.Log.Contains("Already saving. Adding save to queue", StringComparison.Ordinal));

        game.StepUntil(() => ProgressionLoads(game) > progressionLoads && InitializationSequencer.Instance is { Initialized: true } && CloudLoaded() && !Cloud.IsSaving(),
            "the reload after the refused write, and the start-up run again that reads the progression file");
        Reloads.ReloadStarted -= GrantAsTheReloadStarts;
        Assert.Equal(grantedDuringTheReload > 0 ? 1 : 0, grants);
        // A second reload would mean that a save sent after the first one was refused for its
        // version again.
        Assert.Equal(1, Occurrences(game.Log, "Reload Initiated"));
        Assert.DoesNotContain("Set up is not complete", game.Log, StringComparison.Ordinal);
        Assert.Equal((expectedCoins, 9, 2), (Store.GetNumCoins(), Store.Match3LevelsCompleted, ChallengeSteps()));
        // The server's coins are compared only when a save was asked for during the reload. The
        // pulled level 10 must survive that write beside the coins.
        if (grantedDuringTheReload > 0)
            Assert.Equal((expectedCoins, 10), (ServerField(game, "NumCoins"), ServerField(game, "CurrentLevel")));
        // The queued save has to carry the device's all-stars without undoing the step index that
        // the other device wrote.
        if (allStarsQueuedBehindTheRefusal > 0)
            Assert.Equal((allStarsQueuedBehindTheRefusal, 1), (ServerValue(game, Challenges, ChallengesKey, "AllStarCount"),
                ServerValue(game, Challenges, ChallengesKey, "ContiguousCompletedChallengeStepIndex")));

        await game.RestartAsync();
        game.StepUntil(() => CloudLoaded() && !Cloud.IsSaving(), "the cloud load after the restart");
        Assert.Equal((expectedCoins, 9, 2), (Store.GetNumCoins(), Store.Match3LevelsCompleted, ChallengeSteps()));

        game.Runtime.RunAsFrameWork(() =>
        {
            Store.Match3LevelsCompleted++;
            SaveMetadata();
        });
        // Waits for any value but 10 rather than for 11, so a wrong level reaches the assertion
        // below and is reported with its number.
        game.StepUntil(() => ServerField(game, "CurrentLevel") != 10 && !Cloud.IsSaving(), "the level won after the restart on the server");
        Assert.Equal((11, expectedCoins), (ServerField(game, "CurrentLevel"), ServerField(game, "NumCoins")));
        // One reload was counted before the restart, so this holds only because the log is begun
        // anew by it.
        Assert.DoesNotContain("Reload Initiated", game.Log, StringComparison.Ordinal);
    }

    /// <summary>A seasonal event's record, which the start-up's cloud load leaves to the events, refused for its version with other
    /// data than the server's: the reload reads it too, so the held save goes through once with the server's version instead of
    /// being refused again and again.</summary>
    [Fact]
    public async Task A_seasonal_event_record_refused_for_its_version_is_written_once_after_the_reload()
    {
        const string bonusKey = Events2.CollectionEvent.BONUS_SAVE_KEY;
        await using var game = await HeadlessGame.StartAsync();
        MenuVisit.Settle(game, visit: 1);
        game.StepUntil(() => CloudLoaded() && !Cloud.IsSaving(), "the first cloud load");
        // The record has to be on the server already, otherwise the other device's write would
        // create it instead of replacing a version.
        Assert.Contains(game.ServerStorage(), record => record.Collection == Events2.Event.REMOTE_COLLECTION && record.Key == bonusKey);

        var progressionLoads = ProgressionLoads(game);
        await WriteAsOtherDevice(game, (Events2.Event.REMOTE_COLLECTION, bonusKey, """{"CurrentBonus": 3}"""));
        game.Runtime.RunAsFrameWork(() =>
        {
            // The device's bonus is changed by 2 while the server's record says 3, so the two
            // sides differ in data as well as in version.
            Events2.CollectionEvent.AddBonus(2);
            Cloud.SaveDataByKeysAsync(new Dictionary<string, List<string>> { [Events2.Event.SUBSCRIBER_KEY] = [bonusKey] }).Forget("the test's event save");
        });
        // The smaller frame budget applies to this wait alone and is lifted again right after it.
        game.Game.FrameBudget = 600;
        game.StepUntil(() => ProgressionLoads(game) > progressionLoads && InitializationSequencer.Instance is { Initialized: true } && CloudLoaded() && !Cloud.IsSaving(),
            "the reload after the refused event save, and the start-up run again");
        game.Game.FrameBudget = int.MaxValue;

        // Exactly one refusal: a held save sent again with the old version would add a second such
        // line.
        Assert.Equal(1, Occurrences(game.Log, "GRPC Code: 3, message: Storage write rejected - version check failed"));
        Assert.Equal(1, Occurrences(game.Log, "Reload Initiated"));
        Assert.DoesNotContain("Initialization is stuck", game.Log, StringComparison.Ordinal);
        var (client, session) = OtherDevice(game);
        var stored = (await client.ReadStorageObjectsAsync(session, [new StorageObjectId { Collection = Events2.Event.REMOTE_COLLECTION, Key = bonusKey, UserId = session.UserId }])).Objects.Single();
        // Equal versions show that the device has recorded the version of the record now stored,
        // which its next save of this key depends on.
        Assert.Equal(stored.Version, Store.GetString(string.Format(Events2.Event.VERSION_KEY_FORMAT, bonusKey), null));
    }

    /// <summary>
    /// Looked up on each use rather than kept, because a restart comes between uses.
    /// </summary>
    private static QVDProgressionHandler Store => (QVDProgressionHandler)ProgressionHandler.Existing!;

    private static ICloudIOService Cloud => CloudServiceHandler.Existing!.CloudIOService!;

    private static NakamaDataManager Reloads => (NakamaDataManager)Cloud;

    /// <summary>
    /// Answers false while the handler or its service does not exist yet, so it can be polled
    /// during start-up, where the Cloud property would fail on the null. It therefore stands before
    /// the IsSaving check in each wait.
    /// </summary>
    private static bool CloudLoaded() =>
        CloudServiceHandler.Existing is { OnlineStatus: CloudServiceHandler.OnlineState.ONLINE, CloudIOService: { } cloud } && cloud.IsLoaded();

    private static int ProgressionLoads(HeadlessGame game) => Occurrences(game.Log, "Loaded " + StartupModules.Progression);

    /// <summary>
    /// Returns before the save has finished; callers wait on IsSaving or on the server's record.
    /// </summary>
    private static void SaveMetadata() =>
        Cloud.SaveDataByKeysAsync(new Dictionary<string, List<string>> { [ProgressionDataCloudIOManager.SUBSCRIBER_KEY] = [Metadata] })
            .Forget("the test's metadata save");

    private static void SaveChallenges() =>
        Cloud.SaveDataByKeysAsync(new Dictionary<string, List<string>> { [Fashion.FashionSaveData.SUBSCRIBER_KEY] = [ChallengesKey] })
            .Forget("the test's challenges save");

    private static int ChallengeSteps() => Fashion.FashionSaveData.Instance!.GetCompletedChallengeStepCount();

    private static int? ServerField(HeadlessGame game, string field) => ServerValue(game, Stats, Metadata, field);

    /// <summary>
    /// Gives null both when the record is missing and when it lacks the field, so a wait can poll
    /// it before the first write.
    /// </summary>
    private static int? ServerValue(HeadlessGame game, string collection, string key, string field) =>
        game.ServerStorage().FirstOrDefault(record => record.Collection == collection && record.Key == key) is { } record
            ? JObject.Parse(record.Value).Value<int?>(field)
            : null;

    /// <summary>
    /// Compares the length with and without the part: two hits of a 5-letter part shorten the text
    /// by 10, and 10 / 5 = 2. The part must not be empty, and overlapping hits count once.
    /// </summary>
    private static int Occurrences(string text, string part) => (text.Length - text.Replace(part, "", StringComparison.Ordinal).Length) / part.Length;

    /// <summary>Writes the player's records as another device of theirs would, over any version.</summary>
    private static async Task WriteAsOtherDevice(HeadlessGame game, params (string Collection, string Key, string Value)[] records)
    {
        var (client, session) = OtherDevice(game);
        await client.WriteStorageObjectsAsync(session,
            [.. records.Select(static record => new WriteStorageObject { Collection = record.Collection, Key = record.Key, Value = record.Value })]);
    }

    /// <summary>A client of the game server in the player's session, as another device of theirs.</summary>
    private static (Client Client, ISession Session) OtherDevice(HeadlessGame game)
    {
        var address = game.App.Server.Address;
        // Uses the session of the game's live connection, so the game must be connected; the
        // writes then land on the same player's records.
        return (new Client(address.Scheme, address.Host, address.Port, game.App.Server.ServerKey), ((NakamaHandler)CloudServiceHandler.Existing!).Connection.Session!);
    }
}
