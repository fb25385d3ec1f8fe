namespace Engine.Rendering;

/// <summary>An image file decoded into the backend's memory but not yet a texture; decoding needs no window, so it can run on
/// a pool thread while the window opens. The device that uploads it frees it; dispose one that is never uploaded.</summary>
public sealed class DecodedImage(string name, int width, int height, object? backendImage, Action<object>? free) : IDisposable
{
    private object? _backendImage = backendImage;

    public string Name { get; } = name;
    public int Width { get; } = width;
    public int Height { get; } = height;

    /// <summary>Where these pixels lie in the file's whole image: all of it unless it was decoded cropped.</summary>
    public System.Drawing.Rectangle Kept { get; init; } = new(0, 0, width, height);

    /// <summary>The size of the file's whole image.</summary>
    public System.Drawing.Size WholeSize { get; init; } = new(width, height);

    /// <summary>Where the pixels hold ink, taken where they were decoded; null when the backend takes it as it uploads them.</summary>
    internal InkMask? Ink { get; init; }

    /// <summary>The backend's own decoded pixels, handed over once; null after that or for a headless image.</summary>
    internal object? TakeBackendImage() => Interlocked.Exchange(ref _backendImage, null);

    public void Dispose()
    {
        if (TakeBackendImage() is { } image)
            free?.Invoke(image);
    }
}
