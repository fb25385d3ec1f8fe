using Common;
using Common.TutorialKit;
using Engine.Hosting;

namespace Game.Tests.Support;

/// <summary>A headless runtime on a data folder of its own with the game's progression store, its tutorials and its "STATS" cloud
/// subscriber, one frame stepped; the folder goes with it.</summary>
public sealed class StatsStoreGame : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "cc-stats-" + Guid.NewGuid().ToString("N"));
    private readonly HeadlessHost _host;

    public StatsStoreGame()
    {
        _host = new HeadlessHost(dataFolder: _folder);
        var progression = new GameObject("Progression").AddComponent<QVDProgressionHandler>();
        new GameObject("Tutorials").AddComponent<TutorialManager>(tutorials => tutorials.Progression = progression);
        new GameObject("Stats").AddComponent<VelmoraDataCloudIOManager>();
        _host.Step(1);
    }

    public static QVDProgressionHandler Store => (QVDProgressionHandler)ProgressionHandler.Existing!;

    public static ProgressionDataCloudIOManager Subscriber => ProgressionDataCloudIOManager.Instance!;

    public void Dispose()
    {
        _host.Dispose();
        if (Directory.Exists(_folder))
            Directory.Delete(_folder, recursive: true);
    }
}
