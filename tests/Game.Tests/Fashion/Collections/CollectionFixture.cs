using System.Text;
using Collection;
using Common;
using Engine.Logging;
using Game.Tests.Core.Support;
using Game.Tests.Support;

namespace Game.Tests.Fashion.Collections;

/// <summary>A headless runtime whose built-in configuration holds the given collection records, with a progression store in a
/// data folder of its own, the collection managers and a cloud IO that records what it is asked to save.</summary>
public sealed class CollectionFixture : IDisposable
{
    private readonly ConfigHost _config;

    public CollectionFixture(IReadOnlyDictionary<string, string> records, string? dataFolder = null)
    {
        SubclassConverter.AddSubclassMapping(typeof(TestPieceReward));
        DataFolder = dataFolder ?? Path.Combine(Path.GetTempPath(), "cc-collections-" + Guid.NewGuid().ToString("N"));
        _config = new ConfigHost(Table(records), new FakeRemoteConfigService(), dataFolder: DataFolder);
        _config.Host.Runtime.Singletons.Register<ICloudIOService>(Cloud);
        Progression = new GameObject("Progression").AddComponent<TestProgressionHandler>();
        Tree = new GameObject("AllCollections").AddComponent<AllCollectionsManager>();
        Records = new GameObject("Collections").AddComponent<QVDCollectionManager>(records =>
        {
            records.Progression = Progression;
            records.Catalogue = Tree;
        });
    }

    public string DataFolder { get; }
    public RecordingCloudIO Cloud { get; } = new();
    public TestProgressionHandler Progression { get; }
    public AllCollectionsManager Tree { get; }
    public CollectionManager Records { get; }
    public Runtime Runtime => _config.Host.Runtime;

    public int Errors(string containing) => _config.Host.LogSink.Count(LogLevel.Error, containing);

    public void Step(int frames = 1) => _config.Host.Step(frames);

    /// <summary>Saves the store and leaves the data folder in place, for a restart on it.</summary>
    public void Dispose()
    {
        Progression.SaveImmediately();
        _config.Dispose();
    }

    public void DeleteData()
    {
        if (Directory.Exists(DataFolder))
            Directory.Delete(DataFolder, recursive: true);
    }

    private static string Table(IReadOnlyDictionary<string, string> records)
    {
        var table = new StringBuilder("KEY,TYPE,NOTE,VALUE\n");
        foreach (var (key, json) in records)
            table.Append(key).Append(",JSON,,\"").Append(json.Replace("\"", "\"\"", StringComparison.Ordinal)).Append("\"\n");
        return table.ToString();
    }
}
