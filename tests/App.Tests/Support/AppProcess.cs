using System.Diagnostics;

namespace App.Tests.Support;

/// <summary>Runs the built game, or the game with the window tests' scripted tours, as a child process with a bounded wait.</summary>
public static class AppProcess
{
    /// <summary>A run ends by its own frame count; the wait only guards against a hang, so it allows a shared machine at ten times
    /// its cores' load several times the time a test names before calling the run hung.</summary>
    private const int HangGuardFactor = 6;

    private const int FailureOutputLines = 40;

    public sealed record Result(int ExitCode, string Output);

    /// <summary>The shipping App in its window.</summary>
    public static Result Run(TimeSpan timeout, params string[] args) => Start("CoutureCascade.dll", timeout, needsWindow: true, args);

    /// <summary>The shipping App without a window (its own options decide, e.g. --headless or --help).</summary>
    public static Result RunWithoutDisplay(TimeSpan timeout, params string[] args) => Start("CoutureCascade.dll", timeout, needsWindow: false, args);

    /// <summary>The App with the scripted tours and showcases of the window tests.</summary>
    public static Result RunDriver(TimeSpan timeout, params string[] args) => Start("CoutureCascade.Driver.dll", timeout, needsWindow: true, args);

    private static Result Start(string assembly, TimeSpan timeout, bool needsWindow, string[] args)
    {
        if (needsWindow && WindowDisplay.MissingReason is { } missing)
            throw new InvalidOperationException($"a window test not marked [WindowFact] or [WindowTheory]: it {missing}");
        var start = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            WorkingDirectory = AppContext.BaseDirectory,
        };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, assembly));
        foreach (var arg in args)
            start.ArgumentList.Add(arg);
        using var process = Process.Start(start)!;
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(timeout * HangGuardFactor))
        {
            process.Kill(entireProcessTree: true);
            Task.WaitAll([stdout, stderr], TimeSpan.FromSeconds(30));
            throw new TimeoutException($"the game ({assembly} {string.Join(' ', args)}) did not exit within {timeout * HangGuardFactor}; its output ended with:\n"
                + string.Join('\n', (stdout.Result + stderr.Result).Split('\n').TakeLast(FailureOutputLines)));
        }
        return new Result(process.ExitCode, stdout.Result + stderr.Result);
    }
}
