using Engine.Assets;
using Engine.Rendering;

namespace Common;

/// <summary>Counts the UI images that show each sprite loaded by address. It holds one load per address and releases it when the last image lets go,
/// so an image releasing twice, or being destroyed, never frees a sprite another image still shows.</summary>
public class AddressableReferenceManager : Component
{
    private readonly Dictionary<string, LoadedSprite> _loadedAssets = [];

    public static AddressableReferenceManager? Instance => Runtime.CurrentOrNull?.Singletons.Get<AddressableReferenceManager>();

    public int LoadedCount => _loadedAssets.Count;

    protected override void Awake()
    {
        if (Runtime.Singletons.Get<AddressableReferenceManager>() is null)
            Runtime.Singletons.Register(this);
    }

    protected override void OnDestroy()
    {
        if (!Runtime.Singletons.Unregister(this))
            return;
        foreach (var loaded in _loadedAssets.Values)
            loaded.Handle.Release();
        _loadedAssets.Clear();
    }

    public bool IsAssetValid(string? reference) => reference is not null && _loadedAssets.TryGetValue(reference, out var loaded) && loaded.Handle.IsValid;

    public bool AssetHasReferences(string? reference) => IsAssetValid(reference) && _loadedAssets[reference!].Count > 0;

    public int ReferenceCount(string reference) => _loadedAssets.TryGetValue(reference, out var loaded) ? loaded.Count : 0;

    public Sprite? SpriteOf(string reference) => _loadedAssets.TryGetValue(reference, out var loaded) ? loaded.Handle.Result : null;

    /// <summary>Enters a finished load with one image on it; a second load of an address already held only adds that image and is released.</summary>
    public void AddAsset(string reference, AssetHandle<Sprite> handle)
    {
        if (IsAssetValid(reference))
        {
            IncrementReference(reference);
            handle.Release();
            return;
        }
        _loadedAssets[reference] = new LoadedSprite(handle) { Count = 1 };
    }

    public void IncrementReference(string reference)
    {
        if (_loadedAssets.TryGetValue(reference, out var loaded))
            loaded.Count++;
    }

    /// <summary>One image less; the last one releases the load.</summary>
    public void DecrementReference(string? reference)
    {
        if (reference is null || !_loadedAssets.TryGetValue(reference, out var loaded))
            return;
        if (--loaded.Count > 0)
            return;
        _loadedAssets.Remove(reference);
        loaded.Handle.Release();
    }

    private sealed class LoadedSprite(AssetHandle<Sprite> handle)
    {
        public AssetHandle<Sprite> Handle { get; } = handle;
        public int Count { get; set; }
    }
}
