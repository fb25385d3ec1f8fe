using Common;
using Engine.Hosting;
using Platform.Credentials;

namespace SaveKill.Bench;

/// <summary>The child process of a game-save round: saves a rising counter into the game's four kinds of save file, over and over,
/// and prints "ok N" once all four hold N on disk; with a count it stops after that many rounds.</summary>
public static class GameSaveWriter
{
    public const string ProgressionFile = "Progression.json";
    public const string ObjectFile = "Fashion.json";
    public const string CounterKey = "Counter";

    public static int Run(string folder, int? count)
    {
        using var host = new HeadlessHost(dataFolder: folder, startUtc: DateTime.UtcNow);
        host.Runtime.MakeCurrent();
        var progression = new SaveData_JsonFile(ProgressionFile, ProgressionHandler.GetDefaultConverters());
        progression.Load();
        var wardrobe = new SaveData_ObjectJsonFile<Counter>(ObjectFile, []);
        wardrobe.Load();
        var credentials = new FileCredentialStore(folder);
        var start = Math.Max(progression.Get<long>(CounterKey, 0), wardrobe.Value.Value) + 1;
        var payload = Enumerable.Range(0, 200).Select(i => $"item {i} of the wardrobe, with some text to give the file a realistic size").ToList();
        for (var n = start; count is null || n < start + count; n++)
        {
            progression.Set(CounterKey, n);
            progression.Set("Payload", payload);
            progression.Save();
            AwaitWritten(progression);
            wardrobe.Value.Value = n;
            wardrobe.Value.Payload = payload;
            wardrobe.MarkDirty();
            wardrobe.Save();
            AwaitWritten(wardrobe);
            host.Runtime.Preferences.SetString(CounterKey, n.ToString());
            host.Runtime.Preferences.Save();
            credentials.Put(CounterKey, n.ToString());
            Console.Out.WriteLine("ok " + n);
            Console.Out.Flush();
        }
        return 0;
    }

    /// <summary>A save is acknowledged only once its file is written.</summary>
    private static void AwaitWritten(ISaveData_Background store)
    {
        if (!store.WaitUntilWritten(SaveFailure.WriteTimeout) || store.TryTakeWriteOutcome(out var failure) && failure is not null)
            throw new IOException("a save was not written");
    }
}
