using Engine.Logging;
using Engine.Rendering;

namespace Engine.Text;

/// <summary>One TTF face, rasterised on demand at the smallest of a few pixel sizes that is at least the size asked for,
/// so text stays crisp at any size. A face that cannot be rasterised logs once and falls back to the backend's built-in font.</summary>
public sealed class FontFace(string name, byte[] ttf, IGraphicsDevice device)
{
    private static readonly int[] Buckets = [16, 24, 32, 48, 64, 96, 128];

    private readonly Dictionary<int, Font> _sizes = [];
    private bool _failed;

    public string Name { get; } = name;

    /// <summary>The font to draw at a pixel size; null means the built-in font.</summary>
    public Font? At(float size)
    {
        if (_failed)
            return null;
        var bucket = BucketFor(size);
        if (_sizes.TryGetValue(bucket, out var font))
            return font;
        try
        {
            font = device.LoadFont(Name, ttf, bucket);
            _sizes[bucket] = font;
            return font;
        }
        catch (InvalidDataException exception)
        {
            _failed = true;
            Log.Error($"Font '{Name}' could not be loaded; using the built-in font: {exception.Message}");
            return null;
        }
    }

    private static int BucketFor(float size)
    {
        foreach (var bucket in Buckets)
            if (bucket >= size)
                return bucket;
        return Buckets[^1];
    }

    public void Release()
    {
        foreach (var font in _sizes.Values)
            device.ReleaseFont(font);
        _sizes.Clear();
    }
}
