using System.Diagnostics;
using System.Runtime.InteropServices;

namespace GameServer.Tests.Support;

/// <summary>The standalone server run as a child process with its own environment (nothing inherited that names a key);
/// every wait is bounded and the process is always ended.</summary>
public sealed class ServerProcess : IDisposable
{
    private readonly Process _process;
    private readonly TaskCompletionSource<string> _listening = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private readonly System.Text.StringBuilder _output = new();
    private bool _disposed;

    public ServerProcess(IReadOnlyDictionary<string, string> environment, params string[] args)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, WorkingDirectory = AppContext.BaseDirectory };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "GameServer.dll"));
        foreach (var arg in args)
        {
            start.ArgumentList.Add(arg);
        }

        foreach (var name in start.Environment.Keys.Where(k => k.StartsWith("GAMESERVER_", StringComparison.Ordinal)).ToList())
        {
            start.Environment.Remove(name);
        }

        foreach (var (name, value) in environment)
        {
            start.Environment[name] = value;
        }

        _process = Process.Start(start)!;
        _process.OutputDataReceived += (_, e) => Note(e.Data);
        _process.ErrorDataReceived += (_, e) => Note(e.Data);
        _process.BeginOutputReadLine();
        _process.BeginErrorReadLine();
    }

    /// <summary>The server's process id.</summary>
    public int Id => _process.Id;

    public string Output
    {
        get
        {
            lock (_output)
            {
                return _output.ToString();
            }
        }
    }

    /// <summary>The exit code once the process ended and its output was read, or nothing when it still runs after <paramref name="timeout"/>.</summary>
    public int? WaitForExit(TimeSpan timeout)
    {
        if (!_process.WaitForExit(timeout))
        {
            return null;
        }

        _process.WaitForExit();
        return _process.ExitCode;
    }

    /// <summary>The exit code once the process ended, or nothing when it started listening instead or still runs after
    /// <paramref name="timeout"/>.</summary>
    public int? WaitForExitUnlessListening(TimeSpan timeout)
    {
        Task.WhenAny(_process.WaitForExitAsync(), _listening.Task).Wait(timeout);
        return _listening.Task.IsCompleted ? null : WaitForExit(TimeSpan.Zero);
    }

    /// <summary>True when it printed its listening line within <paramref name="timeout"/>.</summary>
    public bool WaitUntilListening(TimeSpan timeout) => _listening.Task.Wait(timeout);

    /// <summary>Sends SIGTERM, as systemd and an operator's <c>kill</c> stop a service.</summary>
    public void Terminate()
    {
        const int sigterm = 15;
        if (Kill(_process.Id, sigterm) != 0)
            throw new InvalidOperationException($"kill -TERM {_process.Id} failed: error {Marshal.GetLastPInvokeError()}");
    }

    /// <summary>Ends the server as <c>kill -9</c> does, and waits until it is gone.</summary>
    public void KillNow()
    {
        _process.Kill();
        _process.WaitForExit(WaitBound.WallTime);
    }

    /// <summary>Stops the server; a second call does nothing.</summary>
    public void Dispose()
    {
        if (_disposed)
            return;
        _disposed = true;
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
        {
            return;
        }

        lock (_output)
        {
            _output.AppendLine(line);
        }

        if (line.Contains("Game server listening on", StringComparison.Ordinal))
        {
            _listening.TrySetResult(line);
        }
    }

    [DllImport("libc", EntryPoint = "kill", SetLastError = true)]
    private static extern int Kill(int pid, int signal);
}
