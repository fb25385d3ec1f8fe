using System.Reflection;

namespace App.Tests;

/// <summary>The layers hold by what each assembly references, not by habit. The game's projects run one way:
/// Game.Core, Game.Match3, Game.Meta, Game (the shell), Game.Debug, each reaching only those before it.</summary>
public sealed class LayerReferenceTests
{
    private const string App = "CoutureCascade";
    private const string Raylib = "Raylib-cs";
    private static readonly string[] GameLayers = ["Game.Core", "Game.Match3", "Game.Meta", "Game", "Game.Debug"];

    public static TheoryData<string, string[]> Forbidden => new()
    {
        { "Engine", [Raylib, "Engine.Raylib", "Platform", .. GameLayers, "GameServer", App] },
        { "Engine.Raylib", ["Platform", .. GameLayers, "GameServer", App] },
        { "Platform", [Raylib, "Engine.Raylib", .. GameLayers, "GameServer", App] },
        { "Game.Core", [Raylib, "Engine.Raylib", .. Above("Game.Core"), "GameServer", App] },
        { "Game.Match3", [Raylib, "Engine.Raylib", .. Above("Game.Match3"), "GameServer", App] },
        { "Game.Meta", [Raylib, "Engine.Raylib", .. Above("Game.Meta"), "GameServer", App] },
        { "Game", [Raylib, "Engine.Raylib", .. Above("Game"), "GameServer", App] },
        { "Game.Debug", [Raylib, "Engine.Raylib", "GameServer", App] },
        { "GameServer", [Raylib, "Engine", "Engine.Raylib", "Platform", .. GameLayers, App] },
    };

    [Theory]
    [MemberData(nameof(Forbidden))]
    public void An_assembly_references_nothing_above_its_layer(string assembly, string[] forbidden)
    {
        var references = Assembly.Load(assembly).GetReferencedAssemblies().Select(reference => reference.Name).ToList();

        Assert.Empty(references.Intersect(forbidden));
    }

    private static string[] Above(string layer) => [.. GameLayers.SkipWhile(name => name != layer).Skip(1)];
}
