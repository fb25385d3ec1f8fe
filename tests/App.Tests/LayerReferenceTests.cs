using System.Reflection;

namespace App.Tests;

/// <summary>The layers hold by what each assembly references, not by habit.</summary>
public sealed class LayerReferenceTests
{
    private const string App = "CoutureCascade";
    private const string Raylib = "Raylib-cs";

    public static TheoryData<string, string[]> Forbidden => new()
    {
        { "Engine", [Raylib, "Engine.Raylib", "Platform", "Game", "GameServer", App] },
        { "Engine.Raylib", ["Platform", "Game", "GameServer", App] },
        { "Platform", [Raylib, "Engine.Raylib", "Game", "GameServer", App] },
        { "Game", [Raylib, "Engine.Raylib", "GameServer", App] },
        { "GameServer", [Raylib, "Engine", "Engine.Raylib", "Platform", "Game", App] },
    };

    [Theory]
    [MemberData(nameof(Forbidden))]
    public void An_assembly_references_nothing_above_its_layer(string assembly, string[] forbidden)
    {
        var references = Assembly.Load(assembly).GetReferencedAssemblies().Select(reference => reference.Name).ToList();

        Assert.Empty(references.Intersect(forbidden));
    }
}
