using System.Diagnostics;

namespace Game.Bench;

/// <summary>Runs this bench again in a fresh process, so that what it times starts cold as a player's start does.</summary>
public static class ChildProcess
{
    /// <summary>Runs the bench with <paramref name="arguments"/> and answers the last line it printed after <paramref name="marker"/>
    /// (null when it printed none) with its exit code; a child still running after <paramref name="bound"/> is ended.</summary>
    public static (string? Reported, int ExitCode) Run(string marker, TimeSpan bound, params string[] arguments)
    {
        var (reported, exitCode) = RunAll(marker, bound, arguments);
        return (reported.Count > 0 ? reported[^1] : null, exitCode);
    }

    /// <summary>Runs the bench with <paramref name="arguments"/> and answers every line it printed after <paramref name="marker"/>,
    /// in order, with its exit code; a child still running after <paramref name="bound"/> is ended.</summary>
    public static (IReadOnlyList<string> Reported, int ExitCode) RunAll(string marker, TimeSpan bound, params string[] arguments)
    {
        var start = new ProcessStartInfo(Environment.ProcessPath!) { RedirectStandardOutput = true, UseShellExecute = false };
        if (Path.GetFileNameWithoutExtension(Environment.ProcessPath!) == "dotnet")
            start.ArgumentList.Add(typeof(ChildProcess).Assembly.Location);
        foreach (var argument in arguments)
            start.ArgumentList.Add(argument);
        using var child = Process.Start(start) ?? throw new InvalidOperationException("the bench could not start a child process");
        var reported = new List<string>();
        while (child.StandardOutput.ReadLine() is { } line)
            if (line.StartsWith(marker, StringComparison.Ordinal))
                reported.Add(line[marker.Length..]);
        if (!child.WaitForExit(bound))
        {
            child.Kill(entireProcessTree: true);
            throw new TimeoutException($"the child '{string.Join(' ', arguments)}' did not end within {bound.TotalMinutes:0} minutes");
        }
        return (reported, child.ExitCode);
    }
}
