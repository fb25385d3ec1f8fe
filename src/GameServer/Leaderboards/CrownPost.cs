using GameServer.Http;

namespace GameServer.Leaderboards;

/// <summary>One post's checks on a crown board, run inside the write on the stored score: the bound of one post over the player's record
/// (<see cref="CrownBoardRules.CrownRise"/>), then the player's crowns an hour on the rise over the crowns the server held
/// (<paramref name="held"/> or the stored score, the higher). <see cref="GiveBack"/> returns what a write that did not go through took.</summary>
public sealed class CrownPost(string boardId, long held, RiseTaking taking)
{
    public void Check(long? stored, long score)
    {
        CrownBoardRules.CrownRise.Check(boardId, stored, held, score);
        taking.Take(Math.Max(stored ?? 0, held), score);
    }

    public void GiveBack() => taking.GiveBack();
}
