using Engine.Rendering;

namespace Common;

/// <summary>The recoloured textures of one runtime's gradient maps, shared by every component that maps the same sprite through an
/// equal gradient; a texture is freed when its last user lets go.</summary>
public sealed class GradientMapCache
{
    private readonly Dictionary<string, TextureCacheEntry> _entries = [];
    private readonly IGraphicsDevice _device;

    private GradientMapCache(IGraphicsDevice device) => _device = device;

    public static GradientMapCache For(Runtime runtime) => runtime.Singletons.GetOrAdd(() => new GradientMapCache(runtime.Renderer.Device));

    public int Count => _entries.Count;

    public int ActiveCount(string key) => _entries.TryGetValue(key, out var entry) ? entry.ActiveCount : -1;

    /// <summary>The texture cached under the key with one user more, or the one <paramref name="paint"/> makes (none when it cannot).</summary>
    public Texture? Acquire(string key, Func<Texture?> paint)
    {
        if (_entries.TryGetValue(key, out var cached))
        {
            cached.ActiveCount++;
            return cached.Texture;
        }
        if (paint() is not { } texture)
            return null;
        _entries[key] = new TextureCacheEntry(texture);
        return texture;
    }

    public void Release(string key)
    {
        if (!_entries.TryGetValue(key, out var entry) || --entry.ActiveCount > 0)
            return;
        _entries.Remove(key);
        _device.ReleaseTexture(entry.Texture);
    }
}
