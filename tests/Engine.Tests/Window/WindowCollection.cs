namespace Engine.Tests.Window;

/// <summary>Raylib allows one window per process: window tests run one after another.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class WindowCollection
{
    public const string Name = "Window";
}
