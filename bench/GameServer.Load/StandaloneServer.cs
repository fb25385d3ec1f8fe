using System.Diagnostics;
using System.Text.RegularExpressions;

namespace GameServer.Load;

/// <summary>The standalone game server as a child process on a free loopback port, a development server on the built-in keys with a
/// fresh data folder, its database writer's timings logged; its output is drained so that its console logging never blocks it. Every
/// wait is bounded.</summary>
public sealed partial class StandaloneServer : IDisposable
{
    private const string WriterReport = "Database writer over";

    private readonly Process _process;
    private readonly TaskCompletionSource<Uri> _listening = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private readonly List<string> _errors = [];
    private readonly List<string> _writerReports = [];

    /// <summary>Starts <paramref name="serverDll"/> (another build of the server, say), else the server built beside this program, on
    /// <paramref name="port"/> (0 picks a free one).</summary>
    public StandaloneServer(string dataFolder, string? serverDll, int port)
    {
        var dll = Path.GetFullPath(serverDll ?? Path.Combine(AppContext.BaseDirectory, "GameServer.dll"));
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, WorkingDirectory = Path.GetDirectoryName(dll)! };
        start.ArgumentList.Add(dll);
        foreach (var arg in new[] { "--development", "--port", port.ToString(System.Globalization.CultureInfo.InvariantCulture) })
            start.ArgumentList.Add(arg);
        foreach (var name in start.Environment.Keys.Where(k => k.StartsWith("GAMESERVER_", StringComparison.Ordinal)).ToList())
            start.Environment.Remove(name);
        start.Environment["GAMESERVER_DATA"] = dataFolder;
        start.Environment["Logging__LogLevel__" + typeof(GameServer.Storage.Database).FullName] = "Debug";
        _process = Process.Start(start) ?? throw new InvalidOperationException("the game server did not start");
        _process.OutputDataReceived += (_, e) => Note(e.Data);
        _process.ErrorDataReceived += (_, e) => Note(e.Data);
        _process.BeginOutputReadLine();
        _process.BeginErrorReadLine();
    }

    /// <summary>The server's address once it printed its listening line.</summary>
    public Uri WaitUntilListening(TimeSpan timeout)
    {
        if (!_listening.Task.Wait(timeout))
        {
            lock (_errors)
                throw new InvalidOperationException("the game server did not listen within " + timeout + ": " + string.Join(" | ", _errors));
        }
        return _listening.Task.Result;
    }

    /// <summary>Ends the server with SIGKILL, when it still runs.</summary>
    public void Dispose()
    {
        if (!_process.HasExited)
        {
            _process.Kill(entireProcessTree: true);
            _process.WaitForExit(TimeSpan.FromSeconds(30));
        }
        _process.Dispose();
    }

    private void Note(string? line)
    {
        if (line is null)
            return;
        if (ListeningLine().Match(line) is { Success: true } match)
            _listening.TrySetResult(new Uri(match.Groups[1].Value));
        else if (line.Contains(WriterReport, StringComparison.Ordinal))
            lock (_writerReports)
                _writerReports.Add(line[line.IndexOf(WriterReport, StringComparison.Ordinal)..]);
        else if (line.Contains("fail", StringComparison.OrdinalIgnoreCase) || line.Contains("error", StringComparison.OrdinalIgnoreCase))
            lock (_errors)
                _errors.Add(line);
    }

    /// <summary>Problems the server printed.</summary>
    public IReadOnlyList<string> Errors
    {
        get
        {
            lock (_errors)
                return [.. _errors];
        }
    }

    /// <summary>Takes the timings the server's database writer reported since the last call.</summary>
    public IReadOnlyList<string> TakeWriterReports()
    {
        lock (_writerReports)
        {
            var reports = _writerReports.ToList();
            _writerReports.Clear();
            return reports;
        }
    }

    [GeneratedRegex(@"Game server listening on (http://\S+)")]
    private static partial Regex ListeningLine();
}
