namespace Engine.Assets;

/// <summary>The asset system of a runtime, made on first use over a catalogue of the runtime's content folder.</summary>
public static class GameAssets
{
    public static AssetSystem Current => For(Runtime.Current);

    public static AssetSystem For(Runtime runtime)
    {
        if (runtime.Singletons.TryGet<AssetSystem>(out var system))
            return system;
        system = new AssetSystem(runtime, AssetCatalogue.Scan(runtime.ContentRoot));
        runtime.Singletons.Register(system);
        return system;
    }
}
