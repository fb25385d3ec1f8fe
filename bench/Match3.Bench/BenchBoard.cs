using Engine.Hosting;

namespace Match3.Bench;

/// <summary>A headless board scene with the full engine for one seed.</summary>
public sealed class BenchBoard : IDisposable
{
    public const string LevelJson = """{ "LevelName": "Bench", "Width": 9, "Height": 11, "AvailableGems": ["BLUE","GREEN","YELLOW","RED","PURPLE"] }""";

    public static readonly LevelConfigFile Level = Common.LoadLevelConfig.Parse<LevelConfigFile>(LevelJson, "Bench");

    public BenchBoard(int seed, float delta = HeadlessHost.DefaultDelta)
    {
        Host = new HeadlessHost(seed, delta);
        Host.Runtime.MakeCurrent();
        Board = Build(Host.Runtime);
    }

    public HeadlessHost Host { get; }
    public Board Board { get; }

    public static void Print(string line) => Console.WriteLine(line);

    /// <summary>The board scene in free play without hints, with muted sounds.</summary>
    public static Board Build(Runtime runtime)
    {
        new FreePlay(hints: false).Register(runtime);
        runtime.Singletons.Register<ISoundManager>(new MutedBoardSounds());
        return BoardScene.Build(runtime);
    }

    public void Dispose() => Host.Dispose();
}
