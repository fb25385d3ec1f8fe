using System.Diagnostics;
using Backend.Bench;
using Common;
using Engine.Hosting;
using Game.Backend;
using GameServer;
using GameServer.Config;
using OstraNakama;

// Times, against the local game server on loopback, a full cloud load of the five save subscribers holding 200 objects,
// and one queued save of one changed object.
const int Rounds = 10;
string[] subscriberKeys = ["STATS", "FASHION", "COLLECTIONS", "EVENTS", "EVENTS2"];
const int ObjectsPerSubscriber = 40;

var root = Path.Combine(Path.GetTempPath(), "cc-backend-bench-" + Guid.NewGuid().ToString("N"));
await using var server = new GameServerHost();
var address = await server.StartAsync(new GameServerOptions { Port = 0, DataDirectory = Path.Combine(root, "server") });
try
{
    // One call before the game's, so that the server's first-call start-up does not count against the client's engine-time limits.
    using (var warmUp = new HttpClient())
        (await warmUp.GetAsync(new Uri(address, GameServer.Health.HealthcheckEndpoint.Path))).EnsureSuccessStatusCode();
    using var host = new HeadlessHost(delta: 0.25f, dataFolder: Path.Combine(root, "game"), startUtc: DateTime.UtcNow);
    new GameObject("Progression").AddComponent<BenchProgressionHandler>();
    new GameObject("NakamaLogger").AddComponent<NakamaLogger>();
    var serverObject = new GameObject("GameServer");
    var keyReference = serverObject.AddComponent<QVDNakamaKeyReference>();
    keyReference.PortNumber = address.Port;
    keyReference.ServerKey = "defaultkey";
    serverObject.AddComponent<QVDNakamaAuthenticator>();
    var cloud = serverObject.AddComponent<NakamaDataManager>();
    var handler = serverObject.AddComponent<NakamaHandler>();
    var subscribers = subscriberKeys.Select(key => new BenchSubscriber(key, key.ToLowerInvariant(), ObjectsPerSubscriber)).ToList();
    subscribers.ForEach(cloud.SubscribeToIO);

    Run(host, () => handler.Initialize());
    if (handler.Connection.Session is null || !cloud.IsLoaded())
        throw new InvalidOperationException("The game did not sign in and load against the local server.");
    Run(host, () => cloud.SaveAllDataAsync(reloadIfSaveFails: false, ignoreVersions: true));

    var loads = Measure(() => Run(host, () => cloud.LoadDataAsync([.. subscriberKeys])));
    var stats = subscribers[0];
    var saves = Measure(() =>
    {
        stats.Data["object0"] = "{\"CurrentLevel\":" + Environment.TickCount64 + "}";
        Run(host, () => cloud.SaveDataByKeysAsync(new() { ["STATS"] = ["object0"] }, reloadIfSaveFails: false));
    });

    Console.WriteLine($"Full cloud load, {subscriberKeys.Length} subscribers, {subscriberKeys.Length * ObjectsPerSubscriber} objects: median {Median(loads):F1} ms, best {loads.Min():F1} ms over {Rounds} rounds");
    Console.WriteLine($"One queued save of one object: median {Median(saves):F1} ms, best {saves.Min():F1} ms over {Rounds} rounds");
}
finally
{
    await server.StopAsync();
    Directory.Delete(root, recursive: true);
}

static List<double> Measure(Action round)
{
    round();
    var times = new List<double>();
    for (var i = 0; i < Rounds; i++)
    {
        var watch = Stopwatch.StartNew();
        round();
        times.Add(watch.Elapsed.TotalMilliseconds);
    }
    return times;
}

static double Median(List<double> times) => times.Order().ElementAt(times.Count / 2);

// Starts the operation on the frame loop's context and steps frames until it ends; before each frame it waits up to 20 ms for
// loopback answers, so that they arrive within a frame or two of engine time, and the measured time includes at most that wait.
static void Run(HeadlessHost host, Func<Task> operation)
{
    var runtime = host.Runtime;
    var previous = SynchronizationContext.Current;
    SynchronizationContext.SetSynchronizationContext(runtime.MainThread);
    Task task;
    try
    {
        task = operation();
    }
    finally
    {
        SynchronizationContext.SetSynchronizationContext(previous);
    }
    var deadline = Stopwatch.StartNew();
    while (!task.IsCompleted)
    {
        if (deadline.Elapsed > TimeSpan.FromMinutes(1))
            throw new TimeoutException("The operation did not end within a minute.");
        runtime.MainThread.WaitForWork(TimeSpan.FromMilliseconds(20));
        host.Step();
    }
    task.GetAwaiter().GetResult();
}
