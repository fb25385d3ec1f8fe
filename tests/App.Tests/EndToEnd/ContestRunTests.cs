using App.Composition;
using App.Tests.Support;
using Events2;
using Fashion;
using Game.Tests.Core.Backend.Support;
using Game.Tests.Events.Contest.Support;
using static App.Tests.EndToEnd.ContestPlayer;

namespace App.Tests.EndToEnd;

/// <summary>Two devices on one embedded game server play a contest round through the App's composition: each enters a look from the
/// Looks page's contest card, votes on the other's look, and after the round reads its results and claims its rewards once. The
/// contest screens are another change's: until they land, the votes, results and claim are driven on the contest model. The server's
/// clock is the test's; each device takes the server's time again after it moves.</summary>
public sealed class ContestRunTests() : DataFolderTest("cc-contest-run")
{
    [Fact]
    public async Task Two_devices_enter_looks_vote_on_each_other_and_claim_their_results_once()
    {
        var start = DateTime.UtcNow.Date.AddDays(1);
        var plan = new ContestPlan(GameContests.CrownContest, start, start.AddDays(3));
        var clock = new ServerClock(new DateTimeOffset(start.AddMinutes(30), TimeSpan.Zero));
        Directory.CreateDirectory(Path.Combine(data, "gameserver"));
        File.WriteAllText(Path.Combine(data, "gameserver", "remote-config.json"), plan.RemoteConfig());
        File.WriteAllText(Path.Combine(data, "gameserver", GameServer.Contests.ContestFile.FileName), plan.ServerFile());
        await using var first = await HeadlessGame.StartAsync(data, server: new EmbeddedServerOverrides(clock, SimulatedContestants: 2, TimeSpan.FromDays(30)));
        var firstContest = EnterALook(first, "Dress_SundressDaisy");
        await using var second = HeadlessGame.StartOtherDevice(first);
        var secondContest = EnterALook(second, "Shoes_CanvasSneakers");
        var firstId = UserId(first);
        var secondId = UserId(second);

        clock.Advance(TimeSpan.FromHours(3));
        Assert.True(VoteThrough(first, firstContest, secondId).ForFavourite >= 1, "the first device saw the second's look on a ballot");
        Assert.True(VoteThrough(second, secondContest, firstId).ForFavourite >= 1, "the second device saw the first's look on a ballot");

        clock.Advance(TimeSpan.FromHours(21));
        foreach (var (game, contest, votes) in new[] { (first, firstContest, 1), (second, secondContest, 1) })
        {
            TakeServerTime(game);
            game.StepUntil(() => contest.GetState() == VotingState.StateType.CAN_VIEW_RESULTS, "the round's results are ready");
            var results = Await(game, contest.GetLeaderboardResults);
            Assert.NotNull(results);
            Assert.True(results!.UserInfo.GetScoreAsNumber() >= votes, "the other device's vote counts");
            var coins = ProgressionHandler.Existing!.GetNumCoins();
            var prize = LeaderboardEventConfig.GetRankRewards(results.RewardRange)!.OfType<CoinsReward>().Sum(r => r.Quantity);

            Assert.True(Await(game, () => contest.ClaimReward(results, "")), game.Log);
            game.StepUntil(() => contest.GetState() == VotingState.StateType.CAN_ENTER, "the next round opens");
            Assert.False(Await(game, () => contest.ClaimReward(results, "")));
            Assert.Equal(coins + prize, ProgressionHandler.Existing!.GetNumCoins());
            Assert.Equal(LeaderboardResponseStatus.ALREADY_CLAIMED,
                Await(game, () => CloudServiceHandler.Existing!.LeaderboardService!.CanClaimEventLeaderboardAsync(plan.Server().Id)));
        }
        IngestedEventRows.Await(first, static r => r.IsAction("voteContest", "enterContest"), "the entry reaches the events table");
        IngestedEventRows.Await(first, static r => r.IsAction("voteContest", "castVote"), "a vote reaches the events table");
        IngestedEventRows.Await(first, static r => r.Event == "contentSummary" && r.Fields["contentType"] == "zelpNZadoReward", "the claim's summary reaches the events table");
    }
}
