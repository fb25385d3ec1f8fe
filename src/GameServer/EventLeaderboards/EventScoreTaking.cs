using GameServer.Http;

namespace GameServer.EventLeaderboards;

/// <summary>One post's taking of a player's allowance on an event board: <see cref="Check"/> runs inside the record's write and takes
/// the rise of the record, refusing with 429 and code 8 a rise beyond what is left; <see cref="GiveBack"/> returns it when the write
/// does not go through.</summary>
public sealed class EventScoreTaking(KeyedAllowance allowance, EventLeaderboardDefinition board, string userId)
{
    private long _taken;

    public void Check(long? stored, long score)
    {
        var rise = Math.Max(0, score - (stored ?? 0));
        if (rise > 0 && !allowance.TryTake(userId, rise))
        {
            throw ApiException.ResourceExhausted(
                $"Event leaderboard {board.Id} takes at most {board.ScorePerHour} points an hour from one player; this post is more than is left now.");
        }

        _taken = rise;
    }

    public void GiveBack()
    {
        if (_taken > 0)
            allowance.GiveBack(userId, _taken);
        _taken = 0;
    }
}
