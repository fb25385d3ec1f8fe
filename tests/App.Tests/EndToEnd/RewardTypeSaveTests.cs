/*
 * Checks which server records a reward save touches, and what one player can read of another's
 * public profile. A test starts a headless game, settles the menu, and runs cloud calls inside the
 * game's own frame work. The calls are asynchronous, so a continuation sets a local flag while the
 * test steps frames until it sees that flag. Server contents are then read directly through
 * ServerStorage, not through the client that wrote them. The profile tests start a second device
 * beside the first, and from then on the static handlers answer for that second player.
 */
using App.Tests.Support;
using Engine.Threading;
using Fashion;

namespace App.Tests.EndToEnd;

/// <summary>The cloud saves asked for by granted rewards, and another player's public profile, against the real local server.</summary>
public sealed class RewardTypeSaveTests
{
    /// <summary>
    /// Looked up on each use, not cached, because the handler behind it changes when a test starts
    /// a game or a second device.
    /// </summary>
    private static ICloudIOService Cloud => CloudServiceHandler.Existing!.CloudIOService!;

    [Fact]
    public async Task Event_rewards_save_the_stats_records_once_and_premium_currency_alone_saves_nothing()
    {
        await using var game = await HeadlessGame.StartAsync();
        MenuVisit.Settle(game, visit: 1);
        var userId = AccountScreens.UserId();
        // A start-up save still running could carry the new level to the server by itself, so the
        // level is raised only after those saves end.
        game.StepUntil(() => !Cloud.IsSaving(), "the start-up saves end");
        game.Runtime.RunAsFrameWork(() => ProgressionHandler.Existing!.SetLevelsCompleted("Match3", 6));
        // CurrentLevel is one past the completed levels, so 6 completed reads as 7 here, while the
        // profile record counts LevelsWon as 6.
        bool ServerHasLevel() => game.ServerStorage().Any(r => r.UserId == userId && r.Key == "metadata" && r.Value.Contains("\"CurrentLevel\": 7"));
        Assert.False(ServerHasLevel());

        SaveByRewards(game, [new(EventRewardType.Currency_3, 5), new(EventRewardType.Currency_3, 1)]);
        Assert.False(ServerHasLevel(), "a premium-currency reward saved the stats records");

        // Coins and lives live in the stats records, so this save also carries the level that the
        // currency save left behind.
        SaveByRewards(game, [new(EventRewardType.Coins, 10), new(EventRewardType.Lives, 1), new(EventRewardType.Coins, 5)]);
        Assert.True(ServerHasLevel(), "the stats records did not reach the server");
        Assert.Contains(game.ServerStorage(), r => r.UserId == userId && r.Key == "profile" && r.Value.Contains("\"LevelsWon\": 6"));
    }

    [Fact]
    public async Task Rewards_name_each_record_they_change_once_and_a_reward_without_records_names_none()
    {
        await using var game = await HeadlessGame.StartAsync();
        MenuVisit.Settle(game, visit: 1);
        var top = new FashionPieceReward { Identifier = new FashionPieceIdentifier(FashionPieceSlot.Top, "basic_tee") };
        // The two coin rewards share one record and stand on either side of the top, so the result
        // shows both the merging and the order of first appearance.
        List<Reward> rewards = [new CoinsReward { Quantity = 10 }, top, new CoinsReward { Quantity = 20 }];

        List<StorageObjectInfo> infos = [];
        game.Runtime.RunAsFrameWork(() => infos = Cloud.GetStorageObjectsByRewardType(rewards));

        Assert.Equal(["stats,metadata", "fashion,Top_pieces"], infos.Select(static i => i.Collection + "," + i.Key));
        game.Runtime.RunAsFrameWork(() => infos = Cloud.GetStorageObjectsByRewardType([new Gacha.GachaReward()]));
        Assert.Empty(infos);
    }

    [Fact]
    public async Task Another_players_public_profile_reads_from_the_server_and_a_player_without_one_reads_as_none()
    {
        await using var first = await HeadlessGame.StartAsync();
        MenuVisit.Settle(first, visit: 1);
        // Taken before the second device starts, because UserId afterwards gives the second
        // player's id.
        var firstUser = AccountScreens.UserId();
        first.Runtime.RunAsFrameWork(() => ProgressionHandler.Existing!.SetLevelsCompleted("Match3", 4));
        first.Runtime.RunAsFrameWork(() => Cloud.SaveDataBySubscriberKeysAsync(["STATS"]).Forget("the stats save in the test"));
        // The second player reads from the server, so the profile must have arrived there first or
        // the read would find nothing.
        first.StepUntil(() => first.ServerStorage().Any(r => r.UserId == firstUser && r.Key == "profile" && r.Value.Contains("\"LevelsWon\": 4")),
            "the first player's profile reaches the server");

        await using var second = HeadlessGame.StartOtherDevice(first);
        MenuVisit.Settle(second, visit: 1);
        Assert.NotEqual(firstUser, AccountScreens.UserId());

        var profile = ReadProfile(second, firstUser);
        Assert.NotNull(profile);
        Assert.Equal(4, profile.LevelsWon);
        // A fresh Guid belongs to no player. The log check after it tells a plain "no profile"
        // from a read that failed and also gave null.
        Assert.Null(ReadProfile(second, Guid.NewGuid().ToString()));
        Assert.DoesNotContain("Could not get profile stat data", second.Log);
    }

    [Fact]
    public async Task A_new_name_reaches_the_public_profile_that_another_player_reads()
    {
        await using var first = await HeadlessGame.StartAsync();
        MenuVisit.Settle(first, visit: 1);
        var firstUser = AccountScreens.UserId();
        // NONE serves as "not answered yet", so the wait ends on success or on an error code, and
        // the assertion then tells them apart.
        var renamed = CloudServiceHandler.StatusCode.NONE;
        first.Runtime.RunAsFrameWork(() => CloudServiceHandler.Existing!.ChangeUsername("velvetfern", "Velvet Fern")
            .ContinueWith(t => renamed = t.Result, TaskScheduler.Default).Forget("the rename in the test"));
        first.StepUntil(() => renamed != CloudServiceHandler.StatusCode.NONE, "the rename answers");
        Assert.Equal(CloudServiceHandler.StatusCode.SUCCESS, renamed);
        first.StepUntil(() => !Cloud.IsSaving(), "the saves after the rename end");

        await using var second = HeadlessGame.StartOtherDevice(first);
        MenuVisit.Settle(second, visit: 1);

        Assert.Equal("Velvet Fern", ReadProfile(second, firstUser)?.DisplayName);
    }

    private static void SaveByRewards(HeadlessGame game, List<EventRewardParameter> rewards)
    {
        var done = false;
        // The continuation ignores how the save ended, so a failed save also ends the wait and
        // shows up in the callers' server checks.
        game.Runtime.RunAsFrameWork(() => Cloud.SaveDataByRewardType(rewards)
            .ContinueWith(_ => done = true, TaskScheduler.Default).Forget("the reward save in the test"));
        game.StepUntil(() => done && !Cloud.IsSaving(), "the reward save ends");
    }

    private static ProfileStatData? ReadProfile(HeadlessGame game, string userId)
    {
        var answered = false;
        object? read = null;
        // The result is stored before the flag is raised, so a raised flag means it is there to
        // read. If the task faults, t.Result throws and the flag stays down.
        game.Runtime.RunAsFrameWork(() => ((OstraNakama.NakamaDataManager)Cloud).GetProfileStatData(userId)
            .ContinueWith(t => { read = t.Result; answered = true; }, TaskScheduler.Default).Forget("the profile read in the test"));
        game.StepUntil(() => answered, "the profile read answers");
        return read as ProfileStatData;
    }
}
