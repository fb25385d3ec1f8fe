/*
 * Builds a uniquely named folder under the system's temp path for tests that need real files, and
 * deletes it on disposal. Png and Text turn their input into bytes and pass them to Write, which
 * returns the same object so that calls can be chained.
 */
using Engine.Rendering;

namespace Engine.Tests.Assets;

/// <summary>A throw-away content folder with small generated PNGs and text files.</summary>
public sealed class TempContent : IDisposable
{
    /// <summary>
    /// Root's initializer runs before this body, so the path is already set.
    /// </summary>
    public TempContent() => Directory.CreateDirectory(Root);

    public string Root { get; } = Path.Combine(Path.GetTempPath(), "cc-content-" + Guid.NewGuid().ToString("N"));

    public TempContent Png(string relative, int width = 4, int height = 4) =>
        Write(relative, PngFile.Encode(width, height, Enumerable.Repeat(Color.White, width * height).ToArray()));

    public TempContent Text(string relative, string text) => Write(relative, System.Text.Encoding.UTF8.GetBytes(text));

    public TempContent Write(string relative, byte[] bytes)
    {
        var path = Path.Combine(Root, relative);
        // Creates missing parent folders, so callers can name nested paths freely; an existing
        // file is overwritten.
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, bytes);
        return this;
    }

    public void Dispose()
    {
        if (Directory.Exists(Root))
            Directory.Delete(Root, recursive: true);
    }
}
