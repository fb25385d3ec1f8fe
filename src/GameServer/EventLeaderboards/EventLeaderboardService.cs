/*
 * Runs a player's course on an event board: Roll assigns a cohort, Get reads it, Update posts a
 * score and Claim records the reward claim. Roll has to come first, because the other three refuse
 * a player without a membership. Each successful call ends in Answer, which brings the simulated
 * rivals up to date before it lists the cohort's records.
 */
using GameServer.Accounts;
using GameServer.Bans;
using GameServer.Http;
using GameServer.Leaderboards;

namespace GameServer.EventLeaderboards;

/// <summary>Joining, reading, scoring and claiming event boards; refusals carry the texts "not found", "not active" and "cohort not assigned".
/// A post is held to the board's bound per post and to the player's points an hour (<see cref="EventScoreAllowances"/>).</summary>
public sealed class EventLeaderboardService(
    EventLeaderboardRegistry boards,
    EventCohortRepository cohorts,
    LeaderboardRecordRepository records,
    UserRepository users,
    BanService bans,
    SimulatedRivals rivals,
    EventScoreAllowances allowances,
    TimeProvider clock)
{
    public EventLeaderboardAnswer Roll(string userId, string boardId)
    {
        var board = Existing(boardId);
        var now = clock.GetUtcNow();
        // Membership is looked up before the window is checked, so a player who joined in time can
        // still roll after the end, while a newcomer is refused then.
        if (cohorts.Find(board.Id, userId) is { } joined)
        {
            return Answer(board, joined, now);
        }

        // Rivals fill seats without having cohort rows, so the limit for real players shrinks by
        // their number: a size of 50 with 10 rivals leaves 40. CountFor stays below the cohort
        // size, which keeps at least one seat.
        return board.IsActive(now) ? Answer(board, cohorts.Join(board, userId, board.MaxCohortSize - rivals.CountFor(board)), now) : throw NotActive(board);
    }

    public EventLeaderboardAnswer Get(string userId, string boardId)
    {
        var board = Existing(boardId);
        return Answer(board, Membership(board, userId), clock.GetUtcNow());
    }

    public EventLeaderboardAnswer Update(string userId, EventLeaderboardRequest request)
    {
        var board = Existing(request.Id);
        bans.CheckBoardWrite(userId, board.Id);
        ScoreRules.CheckMetadata(string.IsNullOrEmpty(request.Metadata) ? null : request.Metadata);

        var now = clock.GetUtcNow();
        if (!board.IsActive(now))
        {
            throw NotActive(board);
        }

        if (request.Score is < 0 || request.Score > board.MaxScorePerPost || request.Subscore is < 0 || request.Subscore > board.MaxScorePerPost)
        {
            throw ApiException.InvalidArgument(
                $"A post to event leaderboard {board.Id} carries a score and a subscore from 0 to {board.MaxScorePerPost}.");
        }

        var membership = Membership(board, userId);
        var username = users.Get(userId)?.Username ?? string.Empty;
        var submission = new LeaderboardWriteRequest
        {
            Score = request.Score,
            Subscore = request.Subscore,
            Metadata = string.IsNullOrEmpty(request.Metadata) ? null : request.Metadata,
        };
        // The write receives the taking as a callback. When the write throws, the points are given
        // back before the exception goes on, so a failed post does not use up the player's hourly
        // allowance.
        var taking = allowances.Take(board, userId);
        try
        {
            records.Write(board.CohortBoard(membership.Cohort), 0, userId, username, submission, now.ToUnixTimeSeconds(), taking.Take);
        }
        catch
        {
            taking.GiveBack();
            throw;
        }

        return Answer(board, membership, now);
    }

    public EventLeaderboardAnswer Claim(string userId, string boardId)
    {
        var board = Existing(boardId);
        var now = clock.GetUtcNow();
        var membership = Membership(board, userId);
        // The window is tested first so that an early or late claim never reaches MarkClaimed,
        // which would stamp the row. A second claim gets false from it and ends in the same
        // refusal.
        if (!board.IsClaimable(now) || !cohorts.MarkClaimed(board.Id, userId, now.ToUnixTimeSeconds()))
        {
            throw ApiException.FailedPrecondition("Event leaderboard reward cannot be claimed.");
        }

        // The membership is read again because the copy above still has claim time 0, with which
        // the answer would offer the claim once more.
        return Answer(board, Membership(board, userId), now);
    }

    private EventLeaderboardDefinition Existing(string? boardId) =>
        (string.IsNullOrEmpty(boardId) ? null : boards.Find(boardId)) ?? throw ApiException.NotFound("Event leaderboard not found.");

    private EventMembership Membership(EventLeaderboardDefinition board, string userId) =>
        cohorts.Find(board.Id, userId) ?? throw ApiException.FailedPrecondition("Event leaderboard cohort not assigned.");

    private static ApiException NotActive(EventLeaderboardDefinition board) =>
        ApiException.FailedPrecondition("Event leaderboard " + board.Id + " is not active.");

    private EventLeaderboardAnswer Answer(EventLeaderboardDefinition board, EventMembership membership, DateTimeOffset now)
    {
        // After the end the rivals are advanced to the end time, not to now, so their scores stay
        // put however late the board is read.
        rivals.Advance(board, membership.Cohort, board.IsActive(now) ? now : board.EndTime);
        var page = records.List(board.CohortBoard(membership.Cohort), 0, board.MaxCohortSize, null, []);
        // The count covers joined players who have not posted yet, so it can exceed the number of
        // rows returned.
        return new EventLeaderboardAnswer(
            board.Id,
            cohorts.CohortSize(board.Id, membership.Cohort) + rivals.CountFor(board),
            board.MaxCohortSize,
            board.EndTime.ToUnixTimeSeconds(),
            board.ExpiryTime.ToUnixTimeSeconds(),
            membership.ClaimTime,
            membership.ClaimTime == 0 && board.IsClaimable(now),
            page.Records.Select(r => new EventLeaderboardScore(r.OwnerId, r.Username, r.Rank, r.Score, r.Subscore, r.Metadata)).ToList());
    }
}
