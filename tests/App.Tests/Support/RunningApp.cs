using System.Diagnostics;
using System.Runtime.InteropServices;
using System.Text;

namespace App.Tests.Support;

/// <summary>The built game started as a child process that a test can signal; every wait is bounded and the process is always ended.</summary>
public sealed class RunningApp : IDisposable
{
    private readonly Process _process;
    private readonly StringBuilder _output = new();

    private RunningApp(Process process)
    {
        this._process = process;
        process.OutputDataReceived += (_, e) => Note(e.Data);
        process.ErrorDataReceived += (_, e) => Note(e.Data);
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
    }

    public int Id => _process.Id;

    public string Output
    {
        get
        {
            lock (_output)
                return _output.ToString();
        }
    }

    /// <summary>The App in its window.</summary>
    public static RunningApp Start(params string[] args)
    {
        if (WindowDisplay.MissingReason is { } missing)
            throw new InvalidOperationException($"a window test not marked [WindowFact] or [WindowTheory]: it {missing}");
        return StartWithoutDisplay(args);
    }

    /// <summary>The App without a window (its options say --headless).</summary>
    public static RunningApp StartWithoutDisplay(params string[] args)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, WorkingDirectory = AppContext.BaseDirectory };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "CoutureCascade.dll"));
        foreach (var arg in args)
            start.ArgumentList.Add(arg);
        return new RunningApp(Process.Start(start)!);
    }

    /// <summary>Waits until the output holds <paramref name="text"/>; false after <paramref name="timeout"/> or when the App ended.</summary>
    public bool WaitForOutput(string text, TimeSpan timeout) => WaitFor(() => Output, text, timeout);

    /// <summary>Waits until the App's log file holds <paramref name="text"/> (a headless run logs little on the console); false
    /// after <paramref name="timeout"/> or when the App ended.</summary>
    public bool WaitForLog(string logFile, string text, TimeSpan timeout) => WaitFor(() => ReadShared(logFile), text, timeout);

    private bool WaitFor(Func<string> read, string text, TimeSpan timeout)
    {
        var until = DateTime.UtcNow + timeout;
        while (DateTime.UtcNow < until)
        {
            if (read().Contains(text, StringComparison.Ordinal))
                return true;
            if (_process.WaitForExit(TimeSpan.FromMilliseconds(50)))
                return read().Contains(text, StringComparison.Ordinal);
        }
        return false;
    }

    private static string ReadShared(string file)
    {
        if (!File.Exists(file))
            return "";
        using var reader = new StreamReader(new FileStream(file, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete));
        return reader.ReadToEnd();
    }

    public void Signal(int signal)
    {
        if (Kill(_process.Id, signal) != 0)
            throw new InvalidOperationException($"kill({_process.Id}, {signal}) failed: errno {Marshal.GetLastPInvokeError()}");
    }

    /// <summary>Waits until every thread of the App is stopped (after SIGSTOP); false after <paramref name="timeout"/>. A thread
    /// stops only once the system call it is in returns, so a file the App was writing can still change after kill returns.</summary>
    public bool WaitUntilStopped(TimeSpan timeout)
    {
        var until = DateTime.UtcNow + timeout;
        while (!Directory.EnumerateDirectories($"/proc/{_process.Id}/task").All(IsStopped))
        {
            if (DateTime.UtcNow >= until)
                return false;
            Thread.Sleep(10);
        }
        return true;
    }

    /// <summary>Whether a thread of the App is stopped by a signal; a thread that has ended meanwhile counts as stopped.</summary>
    private static bool IsStopped(string taskFolder)
    {
        string stat;
        try
        {
            stat = File.ReadAllText(Path.Combine(taskFolder, "stat"));
        }
        catch (IOException)
        {
            return true;
        }
        // The state letter follows the thread's name, which is in parentheses and may hold spaces.
        return stat[stat.LastIndexOf(')') + 2] is 'T' or 't';
    }

    /// <summary>The exit code once the App ended and its output was read; nothing when it still runs after <paramref name="timeout"/>.</summary>
    public int? WaitForExit(TimeSpan timeout)
    {
        if (!_process.WaitForExit(timeout))
            return null;
        _process.WaitForExit();
        return _process.ExitCode;
    }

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
        lock (_output)
            _output.AppendLine(line);
    }

    [DllImport("libc", EntryPoint = "kill", SetLastError = true)]
    private static extern int Kill(int pid, int signal);
}
