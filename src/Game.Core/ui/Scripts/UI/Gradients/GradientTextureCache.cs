using Engine.Rendering;

namespace Common;

/// <summary>The gradient textures of one runtime, shared by every component that shows an equal gradient.</summary>
public sealed class GradientTextureCache
{
    public const int CACHE_EMPTY_SIZE = 4;

    private readonly Dictionary<string, TextureCacheEntry> _entries = [];
    private readonly IGraphicsDevice _device;

    private GradientTextureCache(IGraphicsDevice device) => _device = device;

    public static GradientTextureCache For(Runtime runtime) => runtime.Singletons.GetOrAdd(() => new GradientTextureCache(runtime.Renderer.Device));

    public int Count => _entries.Count;

    public int ActiveCount(string key) => _entries.TryGetValue(key, out var entry) ? entry.ActiveCount : -1;

    /// <summary>The texture for a config, taking the place of the key the caller held before (null for none). An entry freed by that
    /// change is repainted for the new gradient unless an equal one is cached, which is then shared: another holder's texture is never replaced.</summary>
    public Texture Acquire(GradientTextureConfig config, string? previousKey)
    {
        var key = config.Key;
        if (previousKey == key && _entries.TryGetValue(key, out var same))
            return same.Texture;
        var freed = previousKey is null ? null : Release(previousKey, force: true);
        if (freed is not null)
            _device.ReleaseTexture(freed.Texture);
        if (freed is not null && !_entries.ContainsKey(key))
        {
            freed.Texture = Paint(config);
            freed.ActiveCount = 1;
            _entries[key] = freed;
            return freed.Texture;
        }
        if (_entries.TryGetValue(key, out var cached))
        {
            cached.ActiveCount++;
            return cached.Texture;
        }
        var entry = new TextureCacheEntry(Paint(config));
        _entries[key] = entry;
        return entry.Texture;
    }

    /// <summary>One user less. Forced (the user moves to another gradient), an entry without users leaves the cache and is handed back;
    /// otherwise it stays for reuse while the cache is small, and its texture is freed when the cache is full.</summary>
    public TextureCacheEntry? Release(string key, bool force)
    {
        if (!_entries.TryGetValue(key, out var entry))
            return null;
        entry.ActiveCount--;
        if (entry.ActiveCount >= 1)
            return null;
        if (force)
        {
            _entries.Remove(key);
            return entry;
        }
        if (_entries.Count >= CACHE_EMPTY_SIZE)
        {
            _entries.Remove(key);
            _device.ReleaseTexture(entry.Texture);
        }
        return null;
    }

    /// <summary>Samples of the gradient in the texture's pixel order (top row first) for a config.</summary>
    public static Color[] Pixels(GradientTextureConfig config, out int width, out int height)
    {
        var n = Math.Max(1, config.TextureSize);
        var a = n - 1f;
        var b = n < 2 ? 1f : n - 1f;
        var style = config.GradientStyle;
        (width, height) = style switch
        {
            GradientTextureConfig.Style.Vertical => (1, n),
            GradientTextureConfig.Style.Horizontal => (n, 1),
            _ => (n, n),
        };
        var reach = style == GradientTextureConfig.Style.RadialBig ? 0.70710677f : 0.5f;
        var pixels = new Color[width * height];
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                var up = height - 1 - y;
                var time = style switch
                {
                    GradientTextureConfig.Style.Vertical => up / b,
                    GradientTextureConfig.Style.Horizontal => x / b,
                    _ => MathF.Sqrt(Square((x - a / 2) / (reach * b)) + Square((up - a / 2) / (reach * b))),
                };
                pixels[y * width + x] = config.Gradient.Evaluate(time);
            }
        }
        return pixels;
    }

    private static float Square(float v) => v * v;

    private Texture Paint(GradientTextureConfig config)
    {
        var pixels = Pixels(config, out var width, out var height);
        return _device.CreateTexture("gradient " + config.Key, width, height, pixels);
    }
}
