using GameServer.Config;
using GameServer.Leaderboards;

namespace GameServer.EventLeaderboards;

/// <summary>The development switch <see cref="GameServerOptions.SimulatedEventPlayers"/>: every cohort of an event board gets that many
/// simulated players (at most one fewer than the cohort's size), whose scores grow with the board's elapsed time, each at its own
/// steady pace, so that a lone player sees a race. They are board records only: no accounts, no claims.</summary>
public sealed class SimulatedRivals(GameServerOptions options, LeaderboardRecordRepository records)
{
    public const string IdPrefix = "simulated-";

    /// <summary>The most a simulated player scores over a whole board window.</summary>
    public const int MaxPace = 40;

    private static readonly string[] Names =
    [
        "GlamGazelle", "SilkSprinter", "VelvetVixen", "RunwayRobin", "SequinSky", "TulleTiger", "ChicCheetah", "SatinSwan",
        "PleatPanda", "LaceLynx", "DenimDove", "TaffetaTern", "CashmereCat", "OrganzaOwl", "ChiffonFinch", "BrocadeBee",
        "MohairMoth", "LinenLark", "TweedTurtle", "GinghamGull", "PaisleyPuffin", "SuedeSeal", "CorduroyCrane", "FeatherFox",
    ];

    /// <summary>Simulated players in each cohort of the board.</summary>
    public int CountFor(EventLeaderboardDefinition board) => Math.Clamp(options.SimulatedEventPlayers, 0, board.MaxCohortSize - 1);

    /// <summary>Brings the cohort's simulated players to their scores for this moment of the board's window.</summary>
    public void Advance(EventLeaderboardDefinition board, int cohort, DateTimeOffset now)
    {
        var count = CountFor(board);
        if (count == 0)
            return;
        var cohortBoard = board.CohortBoard(cohort);
        var ids = Enumerable.Range(0, count).Select(i => IdPrefix + i).ToList();
        var current = records.List(cohortBoard, 0, null, null, ids).OwnerRecords.ToDictionary(static r => r.OwnerId, static r => r.Score);
        var elapsed = Elapsed(board, now);
        for (var i = 0; i < count; i++)
        {
            var target = ScoreAt(board.Id, cohort, i, elapsed);
            if (current.TryGetValue(ids[i], out var score) && score >= target)
                continue;
            var submission = new LeaderboardWriteRequest { Score = target, Operator = ApiOperator.Set };
            records.Write(cohortBoard, 0, ids[i], Names[i % Names.Length], submission, now.ToUnixTimeSeconds());
        }
    }

    /// <summary>The score of simulated player <paramref name="index"/> when <paramref name="elapsed"/> (0 to 1) of the window has gone:
    /// a head start of 0 to 2 and a pace of 3 to <see cref="MaxPace"/> over the window, both fixed by the board, cohort and index.</summary>
    public static long ScoreAt(string boardId, int cohort, int index, double elapsed)
    {
        var seed = Seed(boardId + "/" + cohort + "/" + index);
        var headStart = seed % 3;
        var pace = 3 + (seed / 3 % (MaxPace - 2));
        return headStart + (long)Math.Floor(pace * Math.Clamp(elapsed, 0, 1));
    }

    private static double Elapsed(EventLeaderboardDefinition board, DateTimeOffset now) =>
        (now - board.StartTime).TotalSeconds / Math.Max(1, (board.EndTime - board.StartTime).TotalSeconds);

    /// <summary>A stable hash (FNV-1a), the same on every run and machine.</summary>
    private static uint Seed(string text)
    {
        var hash = 2166136261u;
        foreach (var c in text)
            hash = (hash ^ c) * 16777619u;
        return hash;
    }
}
