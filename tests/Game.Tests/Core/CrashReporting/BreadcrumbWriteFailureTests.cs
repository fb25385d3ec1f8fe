using Engine.Logging;
using Platform.CrashReporting;

namespace Game.Tests.Core.CrashReporting;

/// <summary>The crash reporter's breadcrumb file on a device that cannot take it (a full disk, a folder in the way): each error the
/// game logs still leaves its breadcrumb in memory, and the console gets one line per kind of failure and one when the file is
/// written again, however many breadcrumbs fail. The full disk is the system's full device, which answers every write with "no space".</summary>
public sealed class BreadcrumbWriteFailureTests : IDisposable
{
    private const string FullDevice = "/dev/full";

    private readonly string _dataFolder = Path.Combine(Path.GetTempPath(), "cc-breadcrumbs-" + Guid.NewGuid().ToString("N"));

    public enum Disk
    {
        Room,
        Full,
        FolderInTheWay,
    }

    public void Dispose() => Directory.Delete(_dataFolder, recursive: true);

    /// <summary>The disk's state for each run of errors logged, and the console lines the runs give, in order.</summary>
    public static TheoryData<string, (Disk Disk, int Errors)[], string[]> Runs => new()
    {
        { "a full disk for three hundred breadcrumbs", [(Disk.Full, 300)], ["could not be written: No space left on device"] },
        { "a full disk, then room again", [(Disk.Full, 300), (Disk.Room, 5)], ["could not be written: No space left on device", "is written again after 300 failed writes"] },
        {
            "a full disk, then a folder in the way, then room", [(Disk.Full, 50), (Disk.FolderInTheWay, 50), (Disk.Room, 1)],
            ["could not be written: No space left on device", "could not be written: ", "is written again after 100 failed writes"]
        },
        {
            "a full disk twice with room between", [(Disk.Room, 3), (Disk.Full, 10), (Disk.Room, 1), (Disk.Full, 10)],
            ["could not be written: No space left on device", "is written again after 10 failed writes", "could not be written: No space left on device"]
        },
    };

    [Theory]
    [MemberData(nameof(Runs))]
    public void A_breadcrumb_file_that_cannot_be_written_is_one_console_line_per_kind_of_failure(string scenario, (Disk Disk, int Errors)[] runs, string[] expected)
    {
        var console = new StringWriter();
        var reporter = new FileCrashReporter(_dataFolder, console);
        var logger = new Logger();
        reporter.ListenTo(logger);

        var logged = 0;
        foreach (var (disk, errors) in runs)
        {
            Put(disk, reporter.BreadcrumbsPath);
            for (var i = 0; i < errors; i++)
                logger.Write(LogLevel.Error, $"error {logged++}");
        }

        var lines = console.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.True(lines.Length == expected.Length && lines.Zip(expected).All(static pair => pair.First.Contains(pair.Second, StringComparison.Ordinal)),
            scenario + ":\n" + string.Join("\n", lines));
        Assert.All(lines, static line => Assert.StartsWith("[CrashReporter] breadcrumbs.jsonl ", line));
        Assert.Equal($"error {logged - 1}", reporter.Breadcrumbs[^1].Name);
    }

    private static void Put(Disk disk, string path)
    {
        if (Directory.Exists(path))
            Directory.Delete(path);
        else
            File.Delete(path);
        if (disk == Disk.Full)
            File.CreateSymbolicLink(path, FullDevice);
        else if (disk == Disk.FolderInTheWay)
            Directory.CreateDirectory(path);
    }
}
