using Common;
using Engine.Hosting;
using Engine.Logging;
using Fashion;
using Fashion.Services;
using Game.Tests.Support;

namespace Game.Tests.Fashion.Support;

/// <summary>A headless runtime with its own data and content folders and recording stand-ins for the neighbouring services.</summary>
public sealed class FashionWorld : IDisposable
{
    public const string Header = "Identifier,Rarity,DisplayName,LevelMax,UnwornBonus,CrownReward";

    /// <summary>A small dictionary: pieces in every slot, with and without their optional columns.</summary>
    public const string SmallDictionary = Header + "\n"
        + "Top_SilkBlouse,Rare,Silk Blouse,4,2,3\n"
        + "Top_PlainTee,Common,Plain Tee,,,\n"
        + "Bottom_DenimSkirt,Uncommon,Denim Skirt,,,2\n"
        + "Dress_GalaGown,Legendary,Gala Gown,,,\n"
        + "Shoes_RedHeels,Rare,Red Heels,,,\n"
        + "Wig_LongWaves,Epic,Long Waves,,,\n"
        + "Eyes_SmokyEye,Common,Smoky Eye,,,\n"
        + "Lips_RubyRed,Legendary,Ruby Red,,,\n"
        + "Background_CityNight,Common,City Night,,,\n";

    private readonly string _contentRoot;

    public FashionWorld(string? dictionary = SmallDictionary, string? builtinDictionary = null, string? fashionConfig = null, bool withCloud = true,
        IReadOnlyDictionary<string, string>? contentFiles = null)
    {
        _contentRoot = Path.Combine(Path.GetTempPath(), "cc-content-" + Guid.NewGuid().ToString("N"));
        WriteContent(FashionManager.REMOTE_PIECE_DICTIONARY_ADDRESS, dictionary);
        WriteContent(FashionManager.BUILTIN_PIECE_DICTIONARY_ADDRESS, builtinDictionary);
        foreach (var (address, text) in contentFiles ?? new Dictionary<string, string>())
            WriteContent(address, text);
        Host = new HeadlessHost(contentRoot: _contentRoot);
        Progression = new Engine.Core.GameObject(Host.Runtime, "ProgressionHandler").AddComponent<FakeProgression>();
        var singletons = Host.Runtime.Singletons;
        singletons.Register<IFashionProgression>(Progression);
        singletons.Register<IFashionCrashReporter>(CrashReporter);
        singletons.Register<IFashionAnalytics>(Analytics);
        singletons.Register<IRemoteConfigText>(RemoteConfig);
        if (withCloud)
        {
            singletons.Register<Common.ICloudIOService>(Cloud);
            singletons.Register<Common.IStatsCloudSave>(new Common.StatsCloudSave());
        }
        if (fashionConfig is not null)
            RemoteConfig.Values[FashionManager.REMOTE_CONFIG_KEY] = fashionConfig;
    }

    public HeadlessHost Host { get; }
    public FakeProgression Progression { get; }
    public FakeCrashReporter CrashReporter { get; } = new();
    public FakeAnalytics Analytics { get; } = new();
    public RecordingCloudIO Cloud { get; } = new();
    public FakeRemoteConfig RemoteConfig { get; } = new();
    public MemoryLogSink Logs => Host.LogSink;

    public string SavePath => Path.Combine(Host.DataFolder, FashionSaveData.FASHION_SAVE_DATA_FILE);

    /// <summary>Creates the fashion manager and steps frames until its dictionary has loaded. The files are read on the
    /// thread pool, which a busy test run can keep waiting, so the bound is generous (each idle frame waits at most 2 ms).</summary>
    public FashionManager StartManager()
    {
        var manager = new Engine.Core.GameObject(Host.Runtime, "FashionManager").AddComponent<FashionManager>();
        Host.RunUntil(() => manager.Initialized, timeout: HeadlessHost.HangBound, because: "the piece dictionary loads");
        return manager;
    }

    /// <summary>Loads the fashion save from the data folder (writing <paramref name="fileText"/> there first when given).</summary>
    public FashionSaveData LoadSave(string? fileText = null)
    {
        if (fileText is not null)
            File.WriteAllText(SavePath, fileText);
        Assert.NotEqual(ISaveData.MigrationResult.Failure, FashionSaveData.LoadAndMigrate([]));
        return FashionSaveData.Instance!;
    }

    public static FashionPieceIdentifier Id(string stringId) => FashionPieceIdentifier.FromStringID(stringId)!.Value;

    public static FashionPieceData Piece(string stringId, int level = 1) => new(Id(stringId), level);

    public void Dispose()
    {
        Host.Dispose();
        if (Directory.Exists(_contentRoot))
            Directory.Delete(_contentRoot, recursive: true);
    }

    private void WriteContent(string address, string? text)
    {
        if (text is null)
            return;
        var path = Path.Combine(_contentRoot, address);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
    }
}
