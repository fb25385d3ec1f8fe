/*
 * Plays levels with the greedy bot and reports how they went. The paths come from the caller or,
 * when none are given, from the content folder found above the program's directory. After an
 * unrecorded warm-up each file is played once per seed through LevelPlayer, with its rows printed
 * at once, while summaries and logged warnings wait until the end so that they don't break up the
 * table.
 */
namespace Match3.Bench;

/// <summary>"play [path ...]": plays each level file (by default every shipped level) over a few seeds and prints
/// one row per attempt and a summary per level.</summary>
public static class LevelPlayBench
{
    /// <summary>
    /// Warm-up seeds count up from here, clear of the measured seeds 1 to 5.
    /// </summary>
    private const int WarmUpSeed = 1000;
    private const int WarmUpLevels = 5;
    private static readonly TimeSpan WarmUpTime = TimeSpan.FromSeconds(5);
    private static readonly int[] Seeds = [1, 2, 3, 4, 5];

    public static int Run(IReadOnlyList<string> paths)
    {
        var content = ShippedContent();
        var files = paths.Count > 0 ? paths.ToList() : ShippedLevels(content);
        var log = new BotLog();
        var missing = files.Where(f => !File.Exists(f)).ToList();
        foreach (var file in missing)
            BenchBoard.Print("no level file at " + file);
        BenchBoard.Print($"{"level",-10} {"seed",4} {"result",-6} {"moves",7} {"cascades",8} {"ms/move",8} {"cpu ms",8}  idle-win");
        var summary = new List<string>();
        WarmUp([.. files.Except(missing).Take(WarmUpLevels)], content);
        // Except also drops duplicates, so a path given twice is played once.
        foreach (var file in files.Except(missing))
        {
            // ToList plays the seeds here, once; left lazy, each later pass over the results would
            // play them again.
            var results = Seeds.Select(seed => LevelPlayer.Play(file, seed, content, log)).ToList();
            foreach (var r in results)
                BenchBoard.Print($"{r.Level,-10} {r.Seed,4} {(r.Won ? "win" : "loss"),-6} {r.MovesUsed,3}/{r.TotalMoves,-3} {r.Cascades,8} {r.MsPerMove,8:F2} {r.CpuMsPerMove,8:F2}  {(r.WonIdle ? "YES" : "no")}{(r.Failure is null ? "" : "  " + r.Failure)}");
            summary.Add($"{results[0].Level,-10} won {results.Count(r => r.Won)}/{results.Count}, moves {results.Average(r => r.MovesUsed):F1} of {results[0].TotalMoves}, "
                + $"cascades {results.Average(r => r.Cascades):F1}, {results.Average(r => r.MsPerMove):F2} ms/move (CPU {results.Average(r => r.CpuMsPerMove):F2})");
        }
        BenchBoard.Print("");
        foreach (var line in summary)
            BenchBoard.Print(line);
        log.Print();
        // Only a missing file makes the exit code 1; lost or stuck attempts still return 0.
        return missing.Count == 0 ? 0 : 1;
    }

    /// <summary>Plays the first levels unrecorded for a while, so that compiling the board's code (and compiling it again
    /// optimised once it runs hot) does not count against the first (small) boards' figures.</summary>
    private static void WarmUp(List<string> files, string content)
    {
        var watch = System.Diagnostics.Stopwatch.StartNew();
        // Goes round the files with a new seed each time. The clock is read between plays, so the
        // last one may run past the limit; an empty list ends the loop before the modulo could
        // divide by zero.
        for (var round = 0; files.Count > 0 && watch.Elapsed < WarmUpTime; round++)
            LevelPlayer.Play(files[round % files.Count], WarmUpSeed + round, content, new BotLog());
    }

    private static string ShippedContent()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            var content = Path.Combine(dir.FullName, "content");
            if (Directory.Exists(Path.Combine(content, "Match3", "Levels")))
                return content;
        }
        throw new DirectoryNotFoundException("content/Match3/Levels not found above " + AppContext.BaseDirectory);
    }

    /// <summary>
    /// Sorts by the number after the five letters of "Level", so Level2 comes before Level10; names
    /// without a number go last.
    /// </summary>
    private static List<string> ShippedLevels(string content) =>
        Directory.GetFiles(Path.Combine(content, "Match3", "Levels"), "Level*.ovconfig")
            .OrderBy(f => int.TryParse(Path.GetFileNameWithoutExtension(f)[5..], out var n) ? n : int.MaxValue).ToList();
}
