using GameServer.Config;

namespace GameServer.Contests;

/// <summary>The development switch <see cref="GameServerOptions.SimulatedContestants"/>, or a contest's own
/// <see cref="ContestDefinition.BotContestants"/> when more: that many simulated entrants join a round whose player asks for contestants
/// and there are too few, and that many simulated voters vote at each round's end before its results are fixed. Their choices follow a
/// seed made from the contest and the round, so a round always ends the same way.</summary>
public sealed class SimulatedContestants(GameServerOptions options, ContestRepository entries)
{
    public const string IdPrefix = "simulated-entrant-";
    public const int BallotsPerVoter = 3;

    /// <summary>An entry without an outfit: the game dresses it at random.</summary>
    public const string Payload = """{"FashionData":"","CrownViewBonus":0,"UnwornScoreBonus":0,"Version":"1.0.0"}""";

    private static readonly string[] Names =
    [
        "VelvetMuse", "SequinStar", "ChiffonChic", "TulleTrend", "SatinSpark", "LaceLuxe", "PleatPoise", "SilkSirena", "OrganzaGlow", "BrocadeBelle",
    ];

    public int Count => Math.Max(0, options.SimulatedContestants);

    public int CountFor(ContestDefinition contest) => Math.Max(Count, contest.BotContestants);

    /// <summary>Adds simulated entrants until the round holds at least <paramref name="needed"/> others; false when the switch is off.</summary>
    public bool AddEntrants(ContestDefinition contest, ContestRound round, int needed, DateTimeOffset now)
    {
        var count = CountFor(contest);
        if (count == 0)
            return false;
        for (var i = 0; i < Math.Max(needed, count); i++)
            entries.Enter(contest.Id, round.Key, IdPrefix + i, Names[i % Names.Length] + (i >= Names.Length ? (i / Names.Length).ToString() : ""), Payload, true,
                now.ToUnixTimeSeconds());
        return true;
    }

    /// <summary>Fixes the round's results once, after the simulated voters' votes when the switch is on.</summary>
    public void MakeFinal(ContestDefinition contest, ContestRound round)
    {
        var board = entries.Entries(contest.Id, round.Key).Select(e => e.UserId).ToList();
        entries.MakeFinal(contest.Id, round.Key, (connection, transaction) =>
        {
            var voters = CountFor(contest);
            if (voters == 0 || board.Count < 2)
                return;
            var random = new Random(Seed(contest.Id, round.Key));
            for (var voter = 0; voter < voters * BallotsPerVoter; voter++)
            {
                var first = random.Next(board.Count);
                var second = (first + 1 + random.Next(board.Count - 1)) % board.Count;
                ContestRepository.AddVote(connection, transaction, contest.Id, round.Key, board[random.Next(2) == 0 ? first : second]);
            }
        });
    }

    private static int Seed(string contestId, long round)
    {
        var hash = 2166136261u;
        foreach (var c in contestId + "@" + round)
            hash = (hash ^ c) * 16777619u;
        return (int)hash;
    }
}
