using Engine.Hosting;
using Match3;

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
        Board = BoardScene.Build(Host.Runtime);
    }

    public HeadlessHost Host { get; }
    public Board Board { get; }

    public static void Print(string line) => Console.WriteLine(line);

    public void Dispose() => Host.Dispose();
}
