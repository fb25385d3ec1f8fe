using GameServer.Http;

namespace GameServer.Leaderboards;

/// <summary>How far one post may raise a player's record on a board of what the game grants: at most <see cref="MaxRisePerPost"/>
/// above the server's copy of what the player holds (<see cref="Held"/>), which the game saves as it plays; a score no higher than the
/// record already is stays taken. So a post goes no further than the grants of the game since its last save, and posting again and
/// again climbs no further.</summary>
public sealed record ScoreRiseBound(long MaxRisePerPost, HeldScore Held)
{
    /// <summary>The highest score a post may store over <paramref name="stored"/> (none for a new record) while the copy holds
    /// <paramref name="held"/> (below 0 counts as 0).</summary>
    public long Ceiling(long? stored, long held)
    {
        var copy = Math.Max(0, held);
        return Math.Max(stored ?? 0, copy > long.MaxValue - MaxRisePerPost ? long.MaxValue : copy + MaxRisePerPost);
    }

    /// <summary>Refuses, as an invalid argument, a score above <see cref="Ceiling"/>.</summary>
    public void Check(string boardId, long? stored, long held, long score)
    {
        var ceiling = Ceiling(stored, held);
        if (score > ceiling)
        {
            throw ApiException.InvalidArgument(
                $"Score on leaderboard {boardId} rises further than the game grants: at most {ceiling} is taken now.");
        }
    }
}
