using System.Diagnostics;

namespace App.Tests.Support;

/// <summary>Runs the built game, the game with the window tests' scripted tours, or another program, as a child process with a bounded wait.</summary>
public static class AppProcess
{
    /// <summary>A run ends by its own frame count; the wait only guards against a hang, so it allows a shared machine at ten times
    /// its cores' load several times the time a test names before calling the run hung.</summary>
    private const int HangGuardFactor = 6;

    private const int FailureOutputLines = 40;

    public sealed record Result(int ExitCode, string Output);

    /// <summary>The shipping App in its window.</summary>
    public static Result Run(TimeSpan timeout, params string[] args) => Start("CoutureCascade.dll", timeout, needsWindow: true, args);

    /// <summary>The shipping App in its window, with these environment variables set (a null value removes one).</summary>
    public static Result Run(TimeSpan timeout, IReadOnlyDictionary<string, string?> environment, params string[] args) =>
        Start("CoutureCascade.dll", timeout, needsWindow: true, args, environment);

    /// <summary>The shipping App without a window (its own options decide, e.g. --headless or --help).</summary>
    public static Result RunWithoutDisplay(TimeSpan timeout, params string[] args) => Start("CoutureCascade.dll", timeout, needsWindow: false, args);

    /// <summary>The App with the scripted tours and showcases of the window tests. A run that names no seed deals the same boards
    /// every time, so a tour's moves and the frames it takes do not change from run to run.</summary>
    public static Result RunDriver(TimeSpan timeout, params string[] args) =>
        Start("CoutureCascade.Driver.dll", timeout, needsWindow: true, args.Contains("--seed") ? args : ["--seed", TourSeed, .. args]);

    private const string TourSeed = "7";

    /// <summary>Any program (a published game, the SDK) in a folder of its own, with these environment variables set (a null value removes one).</summary>
    public static Result RunProgram(string program, string workingDirectory, TimeSpan timeout, IReadOnlyDictionary<string, string?> environment, params string[] args)
    {
        var start = new ProcessStartInfo(program) { WorkingDirectory = workingDirectory };
        foreach (var arg in args)
            start.ArgumentList.Add(arg);
        return Wait(start, timeout, environment);
    }

    private static Result Start(string assembly, TimeSpan timeout, bool needsWindow, string[] args, IReadOnlyDictionary<string, string?>? environment = null)
    {
        if (needsWindow && WindowDisplay.MissingReason is { } missing)
            throw new InvalidOperationException($"a window test not marked [WindowFact] or [WindowTheory]: it {missing}");
        var start = new ProcessStartInfo("dotnet") { WorkingDirectory = AppContext.BaseDirectory };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, assembly));
        foreach (var arg in args)
            start.ArgumentList.Add(arg);
        return Wait(start, timeout, environment);
    }

    private static Result Wait(ProcessStartInfo start, TimeSpan timeout, IReadOnlyDictionary<string, string?>? environment)
    {
        (start.RedirectStandardOutput, start.RedirectStandardError) = (true, true);
        foreach (var (name, value) in environment ?? new Dictionary<string, string?>())
        {
            if (value is null)
                start.Environment.Remove(name);
            else
                start.Environment[name] = value;
        }
        using var process = Process.Start(start)!;
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(timeout * HangGuardFactor))
        {
            process.Kill(entireProcessTree: true);
            Task.WaitAll([stdout, stderr], TimeSpan.FromSeconds(30));
            throw new TimeoutException($"{Path.GetFileName(start.FileName)} {string.Join(' ', start.ArgumentList)} did not exit within {timeout * HangGuardFactor}; its output ended with:\n"
                + string.Join('\n', (stdout.Result + stderr.Result).Split('\n').TakeLast(FailureOutputLines)));
        }
        return new Result(process.ExitCode, stdout.Result + stderr.Result);
    }
}
