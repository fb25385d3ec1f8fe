namespace Engine.Backends.Raylib;

/// <summary>The textures the window holds on the graphics device now (images, font atlases, render targets), by name: their
/// count and the bytes of their pixels with every mipmap level.</summary>
public sealed class TextureTally
{
    private readonly Dictionary<uint, (string Name, long Bytes)> _live = [];

    public int Count => _live.Count;

    public long Bytes { get; private set; }

    /// <summary>The <paramref name="top"/> names holding the most bytes, with how many textures of that name there are.</summary>
    public IReadOnlyList<(string Name, int Count, long Bytes)> Largest(int top) =>
        [.. _live.Values.GroupBy(static t => t.Name).Select(static g => (g.Key, g.Count(), g.Sum(static t => t.Bytes)))
            .OrderByDescending(static g => g.Item3).Take(top)];

    internal void Add(uint id, string name, int width, int height, int mipmaps, int bytesPerPixel = 4)
    {
        var bytes = 0L;
        for (var level = 0; level < Math.Max(1, mipmaps); level++)
            bytes += (long)Math.Max(1, width >> level) * Math.Max(1, height >> level) * bytesPerPixel;
        if (_live.Remove(id, out var stale))
            Bytes -= stale.Bytes;
        _live[id] = (name, bytes);
        Bytes += bytes;
    }

    internal void Remove(uint id)
    {
        if (_live.Remove(id, out var gone))
            Bytes -= gone.Bytes;
    }
}
