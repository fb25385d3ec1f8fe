using System.Diagnostics;
using Common;
using Engine.Hosting;

namespace Game.Bench;

/// <summary>Times saving and loading "Progression.json" with 2,000 keys, and the bytes one end-of-frame save allocates. A save's frame
/// part (the text handed to the writer) is timed apart from the save's whole write, which runs on a pool thread.</summary>
public static class ProgressionSaveBench
{
    private const int Keys = 2000;
    private const int Rounds = 50;

    public static void Run()
    {
        using var host = new HeadlessHost();
        var store = new SaveData_JsonFile(PropertyBasedProgressionHandler.PROGRESSION_SAVE_FILE_NAME, ProgressionHandler.GetDefaultConverters());
        store.Load();
        for (var i = 0; i < Keys; i++)
        {
            if (i % 3 == 0)
                store.SetInt($"KEY_{i}", i);
            else if (i % 3 == 1)
                store.SetString($"KEY_{i}", $"value {i}");
            else
                store.SetBool($"KEY_{i}", i % 2 == 0);
        }
        store.Save();

        var save = Measure(() =>
        {
            store.SetInt("KEY_0", Environment.TickCount);
            store.Save();
        });
        var written = Measure(() =>
        {
            store.SetInt("KEY_0", Environment.TickCount);
            store.Save();
            store.WaitUntilWritten(SaveFailure.WriteTimeout);
        });
        var load = Measure(() =>
        {
            var fresh = new SaveData_JsonFile(PropertyBasedProgressionHandler.PROGRESSION_SAVE_FILE_NAME, ProgressionHandler.GetDefaultConverters());
            fresh.Load();
            _ = fresh.GetInt("KEY_3", 0);
        });
        store.SetInt("KEY_0", 1);
        var before = GC.GetAllocatedBytesForCurrentThread();
        store.Save();
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        store.WaitUntilWritten(SaveFailure.WriteTimeout);

        Console.WriteLine($"Progression.json with {Keys} keys, {new FileInfo(store.FilePath).Length:N0} bytes on disk");
        Console.WriteLine($"save on the frame: median {save:F3} ms over {Rounds} rounds, after a one-second warm-up");
        Console.WriteLine($"save written to disk (file, its flush, the folder's flush): median {written:F3} ms over {Rounds} rounds");
        Console.WriteLine($"load: median {load:F3} ms over {Rounds} rounds, after a one-second warm-up");
        Console.WriteLine($"one end-of-frame save allocates {allocated:N0} bytes");
    }

    /// <summary>The median of <see cref="Rounds"/> runs after running for a second, so the figure is of optimised code.</summary>
    private static double Measure(Action action)
    {
        var warmUp = Stopwatch.StartNew();
        while (warmUp.Elapsed.TotalSeconds < 1)
            action();
        var times = new List<double>(Rounds);
        for (var i = 0; i < Rounds; i++)
        {
            var started = Stopwatch.GetTimestamp();
            action();
            times.Add(Stopwatch.GetElapsedTime(started).TotalMilliseconds);
        }
        times.Sort();
        return times[Rounds / 2];
    }
}
