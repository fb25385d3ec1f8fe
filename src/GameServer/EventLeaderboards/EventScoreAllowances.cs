using System.Collections.Concurrent;
using GameServer.Http;

namespace GameServer.EventLeaderboards;

/// <summary>Each player's allowance of points on each event board: <see cref="EventLeaderboardDefinition.ScorePerHour"/>, refilling
/// evenly over the hour. A board whose rate changes (its file was edited) starts its players' allowances afresh.</summary>
public sealed class EventScoreAllowances(TimeProvider clock)
{
    private readonly ConcurrentDictionary<string, KeyedAllowance> _boards = new(StringComparer.Ordinal);

    /// <summary>The taking of one post from the player's allowance on the board.</summary>
    public RiseTaking Take(EventLeaderboardDefinition board, string userId) =>
        new(_boards.AddOrUpdate(board.Id, _ => New(board), (_, kept) => kept.Capacity == board.ScorePerHour ? kept : New(board)), userId,
            $"Event leaderboard {board.Id} takes at most {board.ScorePerHour} points an hour from one player; this post is more than is left now.");

    private KeyedAllowance New(EventLeaderboardDefinition board) => new(board.ScorePerHour, TimeSpan.FromHours(1), clock);
}
