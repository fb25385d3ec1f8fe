using System.Diagnostics;

namespace SaveKill.Bench;

/// <summary>A writer child process (this program in a writer mode) whose acknowledged counter is read from its output.</summary>
public sealed class ChildWriter : IDisposable
{
    private readonly Process _process;
    private long _lastAcknowledged = -1;
    private int _acknowledgements;

    public ChildWriter(string mode, string folder, int? count = null)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        start.ArgumentList.Add(typeof(ChildWriter).Assembly.Location);
        start.ArgumentList.Add(mode);
        start.ArgumentList.Add(folder);
        if (count is { } n)
            start.ArgumentList.Add(n.ToString());
        _process = Process.Start(start)!;
        _process.OutputDataReceived += (_, e) =>
        {
            if (e.Data is { } line && line.StartsWith("ok ", StringComparison.Ordinal) && long.TryParse(line[3..], out var n))
            {
                Interlocked.Exchange(ref _lastAcknowledged, n);
                Interlocked.Increment(ref _acknowledgements);
            }
        };
        _process.ErrorDataReceived += (_, e) =>
        {
            if (e.Data is { Length: > 0 } line)
                Errors.Add(line);
        };
        _process.BeginOutputReadLine();
        _process.BeginErrorReadLine();
    }

    public List<string> Errors { get; } = [];

    public long LastAcknowledged => Interlocked.Read(ref _lastAcknowledged);

    public int Acknowledgements => Volatile.Read(ref _acknowledgements);

    /// <summary>Waits until the child acknowledged at least one save; false when it ended or <paramref name="timeout"/> passed first.</summary>
    public bool WaitForFirstSave(TimeSpan timeout)
    {
        var until = DateTime.UtcNow + timeout;
        while (DateTime.UtcNow < until && !_process.HasExited)
        {
            if (Acknowledgements > 0)
                return true;
            Thread.Sleep(5);
        }
        return Acknowledgements > 0;
    }

    /// <summary>SIGKILL, then waits for the process and its output to end; answers the last counter it acknowledged.</summary>
    public long KillHard()
    {
        _process.Kill(entireProcessTree: false);
        _process.WaitForExit();
        return LastAcknowledged;
    }

    public bool WaitForExit(TimeSpan timeout)
    {
        if (!_process.WaitForExit(timeout))
            return false;
        _process.WaitForExit();
        return true;
    }

    public void Dispose()
    {
        if (!_process.HasExited)
        {
            _process.Kill(entireProcessTree: true);
            _process.WaitForExit();
        }
        _process.Dispose();
    }
}
