namespace Fashion;

/// <summary>Keeps one clothing load alive as long as its scene object lives.</summary>
public sealed class AsyncAsset : Component
{
    private IFashionAssetHandle? _handle;

    public IFashionAssetHandle? Handle => _handle;

    /// <summary>Releases the load held so far and holds the new one.</summary>
    public void Initialize(IFashionAssetHandle? handle)
    {
        _handle?.Release();
        _handle = handle;
    }

    protected override void OnDestroy()
    {
        _handle?.Release();
        _handle = null;
    }
}
