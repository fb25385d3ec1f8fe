namespace Engine.Assets;

/// <summary>The asset system of a runtime, made on first use over a catalogue of the runtime's content folder.</summary>
public static class GameAssets
{
    public static AssetSystem Current => For(Runtime.Current);

    public static AssetSystem For(Runtime runtime) =>
        runtime.Singletons.GetOrAdd(() => new AssetSystem(runtime, runtime.PendingCatalogue?.GetAwaiter().GetResult() ?? AssetCatalogue.Scan(runtime.ContentRoot)));
}
