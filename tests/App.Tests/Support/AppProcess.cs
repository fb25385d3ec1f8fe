using System.Diagnostics;

namespace App.Tests.Support;

/// <summary>Runs the built game as a child process with a bounded wait.</summary>
public static class AppProcess
{
    public sealed record Result(int ExitCode, string Output);

    public static Result Run(TimeSpan timeout, params string[] args)
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            throw new InvalidOperationException("no DISPLAY: run window tests under xvfb-run (scripts/test.sh does)");
        var start = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            WorkingDirectory = AppContext.BaseDirectory,
        };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "CoutureCascade.dll"));
        foreach (var arg in args)
            start.ArgumentList.Add(arg);
        using var process = Process.Start(start)!;
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(timeout))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"the game did not exit within {timeout}");
        }
        return new Result(process.ExitCode, stdout.Result + stderr.Result);
    }
}
