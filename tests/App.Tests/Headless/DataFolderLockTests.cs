using System.Globalization;
using App.Hosting;
using App.Tests.Support;
using Engine.Storage;
using Newtonsoft.Json.Linq;

namespace App.Tests.Headless;

/// <summary>One game per data folder: a second start on a folder in use is refused and leaves the first one's files alone; the lock
/// of a killed game does not block the next start.</summary>
public sealed class DataFolderLockTests() : DataFolderTest("cc-lock")
{
    private const int SigKill = 9;
    private const int SigTerm = 15;
    private const int SigCont = 18;
    private const int SigStop = 19;
    private static readonly TimeSpan Bound = TimeSpan.FromSeconds(120);

    /// <summary>Game time a headless run does not reach while the test runs (an idle menu steps a million frames in seconds).</summary>
    private const string Unending = "100000000";

    private string LockFile => Path.Combine(data, DataFolderLock.FileName);

    [Fact]
    public void A_second_start_on_a_folder_in_use_is_refused_naming_the_first_game_and_changes_none_of_its_files()
    {
        using var first = RunningApp.StartWithoutDisplay("--headless", "--bot", "--seconds", Unending, "--data", data, "--seed", "11");
        Assert.True(first.WaitForLog(GameApp.LogPathIn(data), "[Bot] playing level 2", Bound), first.Output);
        // Stopped, the first game writes nothing while the second starts, so any change to its files is the second one's.
        first.Signal(SigStop);
        Assert.True(first.WaitUntilStopped(Bound), "the first game did not stop on SIGSTOP");
        var before = Snapshot();

        AppProcess.Result second;
        SortedDictionary<string, string> after;
        try
        {
            second = AppProcess.RunWithoutDisplay(Bound, "--headless", "--bot", "--seconds", "60", "--data", data, "--seed", "12");
            // Before the first game goes on, as it may finish a save it was stopped in.
            after = Snapshot();
        }
        finally
        {
            first.Signal(SigCont);
        }

        Assert.True(second.ExitCode == AppMain.DataFolderUnusable, second.Output);
        Assert.Contains($"The game cannot start: another Couture Cascade (process {first.Id}) is running on its data folder {data}", second.Output);
        Assert.Equal(before, after);
        first.Signal(SigTerm);
        Assert.True(first.WaitForExit(Bound) == 0, first.Output);
        var progression = JObject.Parse(File.ReadAllText(Path.Combine(data, "Progression.json")));
        Assert.True(progression.Value<int>("Match3LevelsCompleted") >= 1, "the first game's won level is not in its save");
    }

    [Fact]
    public void The_lock_of_a_killed_game_does_not_block_the_next_start()
    {
        using (var killed = RunningApp.StartWithoutDisplay("--headless", "--seconds", Unending, "--data", data))
        {
            Assert.True(killed.WaitForLog(GameApp.LogPathIn(data), "[Composition] 1/", Bound), killed.Output);
            killed.Signal(SigKill);
            Assert.NotNull(killed.WaitForExit(Bound));
            Assert.Equal(killed.Id.ToString(CultureInfo.InvariantCulture), File.ReadAllText(LockFile).Trim());
        }

        var next = AppProcess.RunWithoutDisplay(Bound, "--headless", "--frames", "300", "--data", data);

        Assert.True(next.ExitCode == 0, next.Output);
        Assert.Contains("Headless run ended after 300 frames", File.ReadAllText(GameApp.LogPathIn(data)));
    }

    /// <summary>Every file and folder under the data folder with its size and last write time (any write changes it; the stopped
    /// game may hold a file mid-save that cannot be opened).</summary>
    private SortedDictionary<string, string> Snapshot()
    {
        var entries = new SortedDictionary<string, string>(StringComparer.Ordinal);
        foreach (var folder in Directory.EnumerateDirectories(data, "*", SearchOption.AllDirectories))
            entries[Path.GetRelativePath(data, folder)] = "folder " + Directory.GetLastWriteTimeUtc(folder).Ticks;
        foreach (var file in Directory.EnumerateFiles(data, "*", SearchOption.AllDirectories))
            entries[Path.GetRelativePath(data, file)] = $"{new FileInfo(file).Length} bytes {File.GetLastWriteTimeUtc(file).Ticks}";
        return entries;
    }
}
