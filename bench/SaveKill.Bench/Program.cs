using SaveKill.Bench;

// Kills the game's save writer and the game server with SIGKILL in the middle of their saves, many times, and checks every save after
// each kill: nothing acknowledged is lost, no file or database is left unreadable, and the next start removes what interrupted writes left.
//   dotnet run --project bench/SaveKill.Bench -c Release -- [--rounds N] [--seed S]
if (args.Length >= 2 && args[0] == "write-game")
    return GameSaveWriter.Run(args[1], args.Length > 2 ? int.Parse(args[2]) : null);
if (args.Length >= 2 && args[0] == "write-server")
    return await ServerSaveWriter.Run(args[1]);

var rounds = Option("--rounds", 200);
var random = new Random(Option("--seed", 21));
var root = Path.Combine(Path.GetTempPath(), "cc-save-kill-" + Guid.NewGuid().ToString("N"));
var bound = TimeSpan.FromSeconds(60);
try
{
    var game = RunGameRounds(Path.Combine(root, "game"));
    var server = RunServerRounds(Path.Combine(root, "server"));
    Report("game saves (Progression.json, Fashion.json, prefs.json, credentials.json)", game);
    Report("game server (SQLite storage object and INCREMENT record)", server);
    return game.Lost + game.Corrupt + server.Lost + server.Corrupt == 0 ? 0 : 1;
}
finally
{
    if (Directory.Exists(root))
        Directory.Delete(root, recursive: true);
}

Tally RunGameRounds(string folder)
{
    var tally = KillRounds("write-game", folder, rounds, 120, (writer, acknowledged, tally) =>
    {
        tally.SavesAcknowledged += writer.Acknowledgements * GameSaveCheck.FileCount;
        GameSaveCheck.Check(folder, acknowledged, tally);
    });
    using (var clean = new ChildWriter("write-game", folder, count: 1))
        if (!clean.WaitForExit(bound))
            throw new InvalidOperationException("the clean start did not end");
    var left = Directory.GetFiles(folder, "*.tmp").Length;
    if (left > 0)
        tally.Problems.Add($"{left} temporary files still there after a clean start");
    Console.WriteLine($"game: temporary files left after a clean start: {left}");
    return tally;
}

Tally RunServerRounds(string folder)
{
    long increments = 0;
    return KillRounds("write-server", folder, Math.Max(1, rounds / 4), 200, (writer, acknowledged, tally) =>
    {
        increments += writer.Acknowledgements;
        tally.SavesAcknowledged += writer.Acknowledgements * 2L;
        ServerSaveCheck.Check(folder, acknowledged, increments, tally.Kills, tally);
    });
}

// Starts the writer, lets it save for a random moment after its first save, kills it and checks what it left.
Tally KillRounds(string mode, string folder, int count, int longestPauseMs, Action<ChildWriter, long, Tally> check)
{
    Directory.CreateDirectory(folder);
    var tally = new Tally();
    for (var round = 0; round < count; round++)
    {
        using var writer = new ChildWriter(mode, folder);
        if (!writer.WaitForFirstSave(bound))
            throw new InvalidOperationException($"the {mode} child did not save: " + string.Join("\n", writer.Errors));
        Thread.Sleep(random.Next(0, longestPauseMs));
        var acknowledged = writer.KillHard();
        tally.Kills++;
        check(writer, acknowledged, tally);
    }
    return tally;
}

void Report(string what, Tally tally)
{
    Console.WriteLine($"{what}: {tally.Kills} kills with SIGKILL during saves, {tally.SavesAcknowledged} acknowledged saves, "
        + $"{tally.FilesChecked} files and {tally.BackupsChecked} backups checked after the kills: {tally.Lost} lost, {tally.Corrupt} corrupt; "
        + $"{tally.StaleTemporaries} temporary files found right after kills (removed at the next start)");
    foreach (var problem in tally.Problems.Take(20))
        Console.WriteLine("  " + problem);
}

int Option(string name, int fallback)
{
    var at = Array.IndexOf(args, name);
    return at >= 0 && at + 1 < args.Length && int.TryParse(args[at + 1], out var value) ? value : fallback;
}
