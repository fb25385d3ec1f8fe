using System.Diagnostics;

namespace SaveKill.Bench;

/// <summary>A writer child process (this program in a writer mode) whose acknowledged counter is read from its output.</summary>
public sealed class ChildWriter : IDisposable
{
    private readonly Process process;
    private long lastAcknowledged = -1;
    private int acknowledgements;

    public ChildWriter(string mode, string folder, int? count = null)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        start.ArgumentList.Add(typeof(ChildWriter).Assembly.Location);
        start.ArgumentList.Add(mode);
        start.ArgumentList.Add(folder);
        if (count is { } n)
            start.ArgumentList.Add(n.ToString());
        process = Process.Start(start)!;
        process.OutputDataReceived += (_, e) =>
        {
            if (e.Data is { } line && line.StartsWith("ok ", StringComparison.Ordinal) && long.TryParse(line[3..], out var n))
            {
                Interlocked.Exchange(ref lastAcknowledged, n);
                Interlocked.Increment(ref acknowledgements);
            }
        };
        process.ErrorDataReceived += (_, e) =>
        {
            if (e.Data is { Length: > 0 } line)
                Errors.Add(line);
        };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
    }

    public List<string> Errors { get; } = [];

    public long LastAcknowledged => Interlocked.Read(ref lastAcknowledged);

    public int Acknowledgements => Volatile.Read(ref acknowledgements);

    /// <summary>Waits until the child acknowledged at least one save; false when it ended or <paramref name="timeout"/> passed first.</summary>
    public bool WaitForFirstSave(TimeSpan timeout)
    {
        var until = DateTime.UtcNow + timeout;
        while (DateTime.UtcNow < until && !process.HasExited)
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
        process.Kill(entireProcessTree: false);
        process.WaitForExit();
        return LastAcknowledged;
    }

    public bool WaitForExit(TimeSpan timeout)
    {
        if (!process.WaitForExit(timeout))
            return false;
        process.WaitForExit();
        return true;
    }

    public void Dispose()
    {
        if (!process.HasExited)
        {
            process.Kill(entireProcessTree: true);
            process.WaitForExit();
        }
        process.Dispose();
    }
}
