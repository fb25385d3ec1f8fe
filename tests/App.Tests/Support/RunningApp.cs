using System.Diagnostics;
using System.Runtime.InteropServices;
using System.Text;

namespace App.Tests.Support;

/// <summary>The built game started as a child process that a test can signal; every wait is bounded and the process is always ended.</summary>
public sealed class RunningApp : IDisposable
{
    private readonly Process process;
    private readonly StringBuilder output = new();

    private RunningApp(Process process)
    {
        this.process = process;
        process.OutputDataReceived += (_, e) => Note(e.Data);
        process.ErrorDataReceived += (_, e) => Note(e.Data);
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
    }

    public int Id => process.Id;

    public string Output
    {
        get
        {
            lock (output)
                return output.ToString();
        }
    }

    public static RunningApp Start(params string[] args)
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            throw new InvalidOperationException("no DISPLAY: run window tests under xvfb-run (scripts/test.sh does)");
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, WorkingDirectory = AppContext.BaseDirectory };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "CoutureCascade.dll"));
        foreach (var arg in args)
            start.ArgumentList.Add(arg);
        return new RunningApp(Process.Start(start)!);
    }

    /// <summary>Waits until the output holds <paramref name="text"/>; false after <paramref name="timeout"/> or when the App ended.</summary>
    public bool WaitForOutput(string text, TimeSpan timeout)
    {
        var until = DateTime.UtcNow + timeout;
        while (DateTime.UtcNow < until)
        {
            if (Output.Contains(text, StringComparison.Ordinal))
                return true;
            if (process.WaitForExit(TimeSpan.FromMilliseconds(50)))
                return Output.Contains(text, StringComparison.Ordinal);
        }
        return false;
    }

    public void Signal(int signal)
    {
        if (Kill(process.Id, signal) != 0)
            throw new InvalidOperationException($"kill({process.Id}, {signal}) failed: errno {Marshal.GetLastPInvokeError()}");
    }

    /// <summary>The exit code once the App ended and its output was read; nothing when it still runs after <paramref name="timeout"/>.</summary>
    public int? WaitForExit(TimeSpan timeout)
    {
        if (!process.WaitForExit(timeout))
            return null;
        process.WaitForExit();
        return process.ExitCode;
    }

    public void Dispose()
    {
        if (!process.HasExited)
        {
            process.Kill(entireProcessTree: true);
            process.WaitForExit(TimeSpan.FromSeconds(30));
        }
        process.Dispose();
    }

    private void Note(string? line)
    {
        if (line is null)
            return;
        lock (output)
            output.AppendLine(line);
    }

    [DllImport("libc", EntryPoint = "kill", SetLastError = true)]
    private static extern int Kill(int pid, int signal);
}
