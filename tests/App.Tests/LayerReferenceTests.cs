using System.Reflection;

namespace App.Tests;

/// <summary>The layers hold by what each assembly references, not by habit. The game's projects run one way: Game.Core, then
/// Game.Match3 beside the meta-game's siblings (Game.Rewards, Game.Fashion, Game.Store, Game.Events), then the shell (Game) and
/// Game.Debug, each reaching only those below it; Raylib-cs stays inside Engine.Raylib and the server apart.</summary>
public sealed class LayerReferenceTests
{
    private const string App = "CoutureCascade";
    private const string Raylib = "Raylib-cs";

    private static readonly string[] Ours =
        ["Engine", "Engine.Raylib", "Platform", "Game.Core", "Game.Match3", "Game.Rewards", "Game.Fashion", "Game.Store", "Game.Events", "Game", "Game.Debug", "GameServer", App, Raylib];

    private static readonly string[] Kit = ["Engine", "Platform"];

    public static TheoryData<string, string[]> MayReference => new()
    {
        { "Engine", [] },
        { "Engine.Raylib", ["Engine", Raylib] },
        { "Platform", ["Engine"] },
        { "Game.Core", Kit },
        { "Game.Match3", [.. Kit, "Game.Core"] },
        { "Game.Rewards", [.. Kit, "Game.Core", "Game.Match3"] },
        { "Game.Fashion", [.. Kit, "Game.Core", "Game.Match3", "Game.Rewards"] },
        { "Game.Store", [.. Kit, "Game.Core", "Game.Match3", "Game.Rewards", "Game.Fashion"] },
        { "Game.Events", [.. Kit, "Game.Core", "Game.Match3", "Game.Rewards", "Game.Fashion", "Game.Store"] },
        { "Game", [.. Kit, "Game.Core", "Game.Match3", "Game.Rewards", "Game.Fashion", "Game.Store", "Game.Events"] },
        { "Game.Debug", [.. Kit, "Game.Core", "Game.Match3", "Game.Rewards", "Game.Fashion", "Game.Store", "Game.Events", "Game"] },
        { "GameServer", [] },
        { App, [.. Kit, "Engine.Raylib", "Game.Core", "Game.Match3", "Game.Rewards", "Game.Fashion", "Game.Store", "Game.Events", "Game", "Game.Debug", "GameServer"] },
    };

    [Theory]
    [MemberData(nameof(MayReference))]
    public void An_assembly_references_only_the_projects_below_it(string assembly, string[] allowed)
    {
        var references = Assembly.Load(assembly).GetReferencedAssemblies().Select(reference => reference.Name!);

        Assert.Empty(references.Intersect(Ours).Except(allowed));
    }
}
