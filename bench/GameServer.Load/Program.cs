using System.Diagnostics;
using GameServer.Load;

// Drives the standalone game server on loopback with 50 and then 200 simulated players at once (device sign-in, storage writes,
// board increments, board reads, and a call that touches no database), checks afterwards that every acknowledged write and increment
// is stored, and prints throughput and p50/p99 latencies beside the no-database call of the same run, then the server's own timings of
// its database writer (each write's wait in the queue and run, each commit).
// --kill ends the server with SIGKILL halfway through each run and checks against the restarted server;
// --server runs another build's GameServer.dll (an earlier commit's, to compare).
//   dotnet run --project bench/GameServer.Load -c Release -- [--clients 50,200] [--rounds 20] [--seconds 120] [--kill] [--server PATH]
var clientCounts = Option("--clients", "50,200").Split(',').Select(int.Parse).ToList();
var rounds = int.Parse(Option("--rounds", "20"));
var phaseLimit = TimeSpan.FromSeconds(int.Parse(Option("--seconds", "120")));
var kill = args.Contains("--kill");
const double WriteGoalMs = 100;
// The server's writer reports its timings once it has been idle for a second.
var writerReportWait = TimeSpan.FromSeconds(1.5);

var data = Path.Combine(Path.GetTempPath(), "cc-gameserver-load-" + Guid.NewGuid().ToString("N"));
var failed = false;
try
{
    using var target = new LoadTarget(data, args.Contains("--server") ? Option("--server", "") : null);
    var address = target.Start();
    Console.WriteLine($"Game server load against the standalone server at {address}, {rounds} rounds a player, at most {phaseLimit.TotalSeconds:F0} s a run"
        + (kill ? ", killed with SIGKILL halfway through each run" : ""));
    await Warm(target.Http);
    foreach (var count in clientCounts)
        failed |= !await RunPhase(target, count);
    foreach (var error in target.Errors.Take(5))
        Console.WriteLine("  server: " + error);
}
finally
{
    if (Directory.Exists(data))
        Directory.Delete(data, recursive: true);
}
return failed ? 1 : 0;

async Task<bool> RunPhase(LoadTarget target, int count)
{
    var kinds = new LoadKinds();
    var players = Enumerable.Range(0, count).Select(i => new LoadPlayer(target.Http, kinds, i)).ToList();
    var deadline = DateTime.UtcNow + phaseLimit;
    var watch = Stopwatch.StartNew();
    var run = Task.WhenAll(players.Select(async player =>
    {
        if (await player.SignInAsync())
            await player.RunAsync(rounds, deadline);
    }));
    if (kill)
    {
        while (!run.IsCompleted && DateTime.UtcNow < deadline && players.Sum(static p => p.AcknowledgedWrites) < count * rounds / 2)
            await Task.Delay(5);
        target.KillAndRestart();
    }
    await run;
    var elapsed = watch.Elapsed;
    var problems = (await Task.WhenAll(players.Select(p => p.CheckAsync(target.Http)))).OfType<string>().ToList();

    var requests = kinds.All.Sum(k => k.Count + k.Failures);
    var writes = kinds.Writes.Sum(k => k.Count);
    Console.WriteLine();
    Console.WriteLine($"{count} players: {requests} requests in {elapsed.TotalSeconds:F1} s, {requests / elapsed.TotalSeconds:F0} requests/s, "
        + $"{writes / elapsed.TotalSeconds:F0} writes/s; {kinds.All.Sum(k => k.Failures)} failed" + (kill ? " (the server was killed)" : ""));
    var baseline = kinds.NoDatabase;
    foreach (var kind in kinds.All)
        Console.WriteLine($"  {kind.Name,-17} {kind.Count,6} answered {kind.Failures,4} failed   p50 {kind.Percentile(50),8:F1} ms   p99 {kind.Percentile(99),8:F1} ms"
            + (kind == baseline ? "" : $"   ({kind.Percentile(50) / baseline.Percentile(50):F1}x / {kind.Percentile(99) / baseline.Percentile(99):F1}x the no-database call)"));
    var writeP99 = kinds.Writes.Max(k => k.Percentile(99));
    Console.WriteLine($"  write p99 {writeP99:F1} ms, goal under {WriteGoalMs:F0} ms: {(writeP99 < WriteGoalMs ? "met" : "missed")}");
    Console.WriteLine($"  check: {players.Sum(p => p.AcknowledgedWrites)} acknowledged writes and {players.Sum(p => p.AcknowledgedIncrements)} acknowledged increments, "
        + (problems.Count == 0 ? "all stored" : $"{problems.Count} players with missing data"));
    foreach (var problem in problems.Take(10))
        Console.WriteLine("    " + problem);
    await Task.Delay(writerReportWait);
    foreach (var report in target.TakeWriterReports())
        Console.WriteLine("  " + report);
    return problems.Count == 0;
}

// A few calls of every kind before measuring, so that the server's first-call start-up does not count.
static async Task Warm(HttpClient http)
{
    var player = new LoadPlayer(http, new LoadKinds(), -1);
    if (!await player.SignInAsync())
        throw new InvalidOperationException("the warm-up player could not sign in");
    await player.RunAsync(5, DateTime.UtcNow + TimeSpan.FromSeconds(60));
}

string Option(string name, string fallback)
{
    var at = Array.IndexOf(args, name);
    return at >= 0 && at + 1 < args.Length ? args[at + 1] : fallback;
}
