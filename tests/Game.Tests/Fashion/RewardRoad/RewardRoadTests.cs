/*
 * Checks the reward road's score arithmetic, its claims and the storage of those claims. The
 * constructor gives each test a fresh host, store and road, and most tests add crowns through the
 * store and then ask the road what can be claimed. Claims are checked at several levels: the
 * road's answers, the text saved under its key, the metadata record and the cloud saves requested.
 * The restart test opens a second host on the same folder, so the first must have saved and closed
 * before that.
 */
using Common;
using Engine.Hosting;
using Game.Tests.Support;

namespace Game.Tests.Fashion.RewardRoad;

/// <summary>The reward road of three milestones of 100, 150 and 250 crowns (totals 100, 250, 500) and a loop of 300, over the
/// game's progression store in a data folder of its own and a cloud IO that records what it is asked to save.</summary>
public sealed class RewardRoadTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so the random name keeps one case's saved
    /// progress out of another's.
    /// </summary>
    private readonly string _dataFolder = Path.Combine(Path.GetTempPath(), "cc-road-" + Guid.NewGuid().ToString("N"));
    private readonly HeadlessHost _host;
    private readonly QVDProgressionHandler _store;
    private readonly RewardRoadManager _road;
    private readonly RecordingCloudIO _cloud = new();

    public RewardRoadTests()
    {
        _host = new HeadlessHost(dataFolder: _dataFolder);
        // The cloud services are registered before the store and road exist, so a claim made in a
        // test finds them and its save request lands in the recorder.
        _host.Runtime.Singletons.Register<ICloudIOService>(_cloud);
        _host.Runtime.Singletons.Register<IStatsCloudSave>(new StatsCloudSave());
        _store = new GameObject("Progression").AddComponent<QVDProgressionHandler>();
        _road = new GameObject("RewardRoad").AddComponent<RewardRoadManager>(r =>
        {
            r.Progression = _store;
            r.Config = Road();
        });
        // One frame runs before the test body, after the road has received its store and config.
        _host.Step();
    }

    public void Dispose()
    {
        // The host closes before its folder is removed. The existence check matters because
        // Directory.Delete throws when the folder is missing.
        _host.Dispose();
        if (Directory.Exists(_dataFolder))
            Directory.Delete(_dataFolder, recursive: true);
    }

    /// <summary>
    /// Only the first requirement can vary, and changing it shifts every later total: 120 gives
    /// 120, 270 and 520 in place of 100, 250 and 500.
    /// </summary>
    private static RewardRoadConfig Road(int first = 100) => new(
        [new RewardRoadMilestone(first, [new CoinsReward { Quantity = 10 }]), new RewardRoadMilestone(150, [new CoinsReward { Quantity = 20 }]),
            new RewardRoadMilestone(250, [new CoinsReward { Quantity = 30 }])],
        new RewardRoadLoopingMilestoneConfig(300, [new CoinsReward { Quantity = 40 }]));

    /// <summary>
    /// The three milestones and each loop count as a quarter of the road. At 499, two quarters are
    /// done and 499 - 250 = 249 of 250 is under way, so progress is 0.5 + 0.25 x 249/250 = 0.749.
    /// At 1,100, (1,100 - 500) / 300 gives two whole loops, so the index is 3 + 2 = 5 and progress
    /// passes 1.
    /// </summary>
    public static TheoryData<int, int, int, int, float, int> ScoreTable => new()
    {
        // score, in-progress index, progress, its requirement, whole-road progress, loops available with none claimed
        { 0, 0, 0, 100, 0f, 0 },
        { 99, 0, 99, 100, 0.2475f, 0 },
        { 100, 1, 0, 150, 0.25f, 0 },
        { 499, 2, 249, 250, 0.749f, 0 },
        { 500, 3, 0, 300, 0.75f, 0 },
        { 1_100, 5, 0, 300, 1.25f, 2 },
    };

    [Theory]
    [MemberData(nameof(ScoreTable))]
    public void Where_a_crown_score_stands_on_the_road(int score, int index, int progress, int required, float roadProgress, int loops)
    {
        Assert.Equal(index, _road.CurrentInProgressMilestoneIndex(score));
        Assert.Equal(new MilestoneProgress(index, progress, required), _road.GetCurrentExperienceProgress(score));
        Assert.Equal(roadProgress, _road.TotalRoadProgress(score), 4);
        // The store is new and holds no loop claims, so the result is the number of loops
        // completed.
        Assert.Equal(loops, _road.AvailableLoopingMilestoneClaims(score));
    }

    /// <summary>
    /// Indexes count from 0, and -1 is the start of the road. Index 3 is the first loop, so index 5
    /// needs 500 + 3 x 300 = 1,400.
    /// </summary>
    [Theory]
    [InlineData(-1, 0)]
    [InlineData(0, 100)]
    [InlineData(2, 500)]
    [InlineData(3, 800)]
    [InlineData(5, 1_400)]
    public void Crowns_to_reach_a_milestone_add_up_the_road_and_then_the_loops(int index, int crowns) =>
        Assert.Equal(crowns, _road.TotalCrownsRequiredForMilestone(index));

    [Fact]
    public void Default_ids_come_from_the_places_on_the_road_and_ids_set_in_the_data_stay()
    {
        var road = new RewardRoadConfig([new RewardRoadMilestone(100, []), new RewardRoadMilestone(150, [], "Kept"), new RewardRoadMilestone(250, [])],
            new RewardRoadLoopingMilestoneConfig(300, []));

        // Default ids number the places from 1, and a milestone with its own id still uses up its
        // place, so the third is 3 and not 2.
        Assert.Equal(["Brivane_Milestone_1", "Kept", "Brivane_Milestone_3"], road.Milestones.Select(static m => m.ID));
        Assert.Equal(RewardRoadLoopingMilestoneConfig.DEFAULT_MILESTONE_ID, road.LoopingMilestone.ID);
        // An index past the last main milestone answers with the looping one, whatever its
        // distance.
        Assert.Equal(_road.Config.LoopingMilestone, _road.GetMilestone(7));
        Assert.False(_road.IsMilestoneClaimed(3));
    }

    [Fact]
    public void Claims_are_stored_under_REWARD_ROAD_sent_with_the_metadata_record_and_read_back_after_a_restart()
    {
        // 260 crowns pass the totals 100 and 250 but not 500, which leaves indexes 0 and 1 to
        // claim.
        _store.AddExperience(260);
        Assert.Equal([0, 1], _road.GetClaimableMainTrackMilestones());
        var updates = 0;
        _road.SubscribeToProgressUpdate(() => updates++);

        _road.MilestoneClaimed(_road.GetMilestone(0).ID);

        Assert.Equal([1], _road.GetClaimableMainTrackMilestones());
        Assert.True(_road.IsMilestoneClaimed(0));
        Assert.Equal(1, updates);
        // One claim asks for exactly one cloud save, under the subscriber that also carries the
        // metadata record.
        Assert.Equal(["STATS"], _cloud.SubscriberSaves);
        Assert.Contains("Brivane_Milestone_1", _store.GetString(RewardRoadSaveData.SAVE_KEY, ""));
        Assert.Equal(["Brivane_Milestone_1"], VelmoraMatchMetaData.From(_store).RewardRoadData!.ClaimedMilestoneIDs);

        // AddExperience adds to the total, so the 260 already granted is taken off to land on
        // 1,100.
        _store.AddExperience(1_100 - 260);
        _road.LoopingMilestoneClaimed(2);
        Assert.Equal(0, _road.AvailableLoopingMilestoneClaims(1_100));
        // Two loops are claimed, so the next opens only at 500 + 3 x 300 = 1,400; one crown less
        // still gives none.
        Assert.Equal(0, _road.AvailableLoopingMilestoneClaims(1_399));
        Assert.Equal(1, _road.AvailableLoopingMilestoneClaims(1_400));
        // Progress must be on disk before the host closes, because the second host shares nothing
        // with the first but the folder.
        _store.SaveImmediately();

        _host.Dispose();
        // This host is disposed when the method ends, before the class's Dispose deletes the
        // folder. That Dispose also closes the first host a second time, so closing it twice must
        // stay harmless.
        using var restarted = new HeadlessHost(dataFolder: _dataFolder);
        var store = new GameObject("Progression").AddComponent<QVDProgressionHandler>();
        var road = new GameObject("RewardRoad").AddComponent<RewardRoadManager>(r =>
        {
            r.Progression = store;
            r.Config = Road();
        });
        restarted.Step();
        Assert.True(road.IsMilestoneClaimed(0));
        Assert.Equal(2, road.GetSaveData().LoopingMilestoneClaims);
        Assert.Equal(1_100, store.GetExperience());
    }

    /// <summary>A release that changes a requirement leaves every claim claimed; claims stored under the former ids (the running
    /// crown totals of the road they were made on) count as their milestones' and are stored under the ids.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Claims_stay_claimed_when_a_requirement_changes_and_claims_under_the_former_ids_still_count(bool storedUnderFormerIds)
    {
        _store.AddExperience(600);
        if (storedUnderFormerIds)
            _store.SetString(RewardRoadSaveData.SAVE_KEY, """{"ClaimedMilestoneIDs":["Brivane_100","Brivane_250"],"LoopingMilestoneClaims":0}""");
        else
        {
            _road.MilestoneClaimed(_road.GetMilestone(0).ID);
            _road.MilestoneClaimed(_road.GetMilestone(1).ID);
        }

        // The former ids 100 and 250 are totals of this road, so they match its first two
        // milestones; 600 crowns also reach the third.
        Assert.Equal([2], _road.GetClaimableMainTrackMilestones());
        // The totals become 120, 270 and 520, all still within 600 crowns. Claims follow the id
        // and not the total, so the first two must not open again.
        _road.Config = Road(first: 120);

        Assert.Equal([2], _road.GetClaimableMainTrackMilestones());
        // Sorted first, so the check does not depend on the order in which claims are kept.
        Assert.Equal(["Brivane_Milestone_1", "Brivane_Milestone_2"], _road.GetSaveData().ClaimedMilestoneIDs.Order());
        Assert.DoesNotContain("\"Brivane_100\"", _store.GetString(RewardRoadSaveData.SAVE_KEY, ""));
    }

    /// <summary>
    /// A null row leaves the key unset, which is a different case from storing an empty text.
    /// </summary>
    public static TheoryData<string, string?> MissingRecords => new()
    {
        { "no record", null },
        { "an empty text", "" },
        { "unreadable text", "{ not json" },
    };

    [Theory]
    [MemberData(nameof(MissingRecords))]
    public void A_missing_or_unreadable_record_reads_as_nothing_claimed(string name, string? stored)
    {
        if (stored is not null)
            _store.SetString(RewardRoadSaveData.SAVE_KEY, stored);
        _store.AddExperience(600);

        var save = _road.GetSaveData();

        Assert.True(save.ClaimedMilestoneIDs.Count == 0 && save.LoopingMilestoneClaims == 0, name);
        Assert.Equal([0, 1, 2], _road.GetClaimableMainTrackMilestones());
    }

    [Fact]
    public void A_pulled_metadata_record_without_the_road_stores_an_empty_one_and_one_with_it_stores_its_claims()
    {
        _store.SetString(RewardRoadSaveData.SAVE_KEY, """{"ClaimedMilestoneIDs":["Brivane_100"],"LoopingMilestoneClaims":1}""");

        // A record with no road data replaces the stored claims instead of leaving them, so the
        // claim stored above is gone.
        new VelmoraMatchMetaData().WriteTo(_store);
        Assert.Empty(_road.GetSaveData().ClaimedMilestoneIDs);

        new VelmoraMatchMetaData { RewardRoadData = new RewardRoadSaveData { ClaimedMilestoneIDs = ["Brivane_250"], LoopingMilestoneClaims = 3 } }.WriteTo(_store);
        // The former id 250 is the running total of the second milestone, hence index 1.
        Assert.True(_road.IsMilestoneClaimed(1));
        Assert.Equal(3, _road.GetSaveData().LoopingMilestoneClaims);
    }

    [Fact]
    public void The_shipped_road_loads_with_rewards_of_every_kind_it_names()
    {
        // No config is assigned here, so the road has to supply its own.
        var shipped = new GameObject("Shipped").AddComponent<RewardRoadManager>();

        Assert.NotEmpty(shipped.Config.Milestones);
        Assert.All(shipped.Config.Milestones.Append(shipped.Config.LoopingMilestone), static m => Assert.InRange(m.Rewards.Count, 1, 3));
        Assert.Contains(shipped.Config.Milestones.SelectMany(static m => m.Rewards), static r => r is ZTReward);
        // Loops are counted in steps of this requirement, so it has to be at least one crown.
        Assert.True(shipped.Config.LoopingMilestone.CrownScoreRequired >= 1);
    }
}
