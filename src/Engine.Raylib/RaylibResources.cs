using System.Runtime.InteropServices;
using Engine.Rendering;
using Raylib_cs;
using Color = Engine.Rendering.Color;
using Font = Engine.Rendering.Font;
using RaylibApi = Raylib_cs.Raylib;
using RenderTexture = Engine.Rendering.RenderTexture;
using Texture = Engine.Rendering.Texture;

namespace Engine.Backends.Raylib;

/// <summary>Textures, fonts and render textures in the window's graphics memory.</summary>
internal static class RaylibResources
{
    private static readonly int[] FontCodepoints = BuildCodepoints();

    public static TextureTally Textures { get; } = new();

    /// <summary>Decodes with the mipmap levels built in main memory: building them on the graphics device can hold the frame up
    /// while it finishes its queued drawing.</summary>
    public static Texture LoadTexture(string name, byte[] png) => Upload(name, DecodeWithMipmaps(name, png));

    /// <summary>Uploads RGBA pixels (top row first) as they stand, nothing encoded or decoded, with the mipmap levels built in main
    /// memory as <see cref="LoadTexture(string, byte[])"/> does.</summary>
    public static unsafe Texture CreateTexture(string name, int width, int height, ReadOnlySpan<Color> pixels)
    {
        if (width <= 0 || height <= 0 || pixels.Length != width * height)
            throw new ArgumentException($"'{name}' has {pixels.Length} pixels for {width}x{height}");
        var bytes = MemoryMarshal.AsBytes(pixels);
        // Raylib frees the image's data with its own allocator once the texture is uploaded.
        var data = RaylibApi.MemAlloc((uint)bytes.Length);
        bytes.CopyTo(new Span<byte>(data, bytes.Length));
        var image = new Image { Data = data, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        RaylibApi.ImageMipmaps(ref image);
        return Upload(name, image);
    }

    public static Texture LoadTexture(DecodedImage image) =>
        image.TakeBackendImage() is Image decoded ? Upload(image.Name, decoded, image.Ink) : throw new InvalidDataException($"'{image.Name}' was not decoded for the window");

    /// <summary>Decodes on the calling thread; needs no window.</summary>
    public static Image Decode(string name, byte[] png)
    {
        var image = RaylibApi.LoadImageFromMemory(".png", png);
        if (!RaylibApi.IsImageValid(image))
            throw new InvalidDataException($"'{name}' could not be decoded as a PNG image");
        return image;
    }

    /// <summary>Decodes and builds the mipmap levels in main memory, so that the upload need not build them on the graphics device.</summary>
    public static Image DecodeWithMipmaps(string name, byte[] png)
    {
        var image = Decode(name, png);
        RaylibApi.ImageMipmaps(ref image);
        return image;
    }

    /// <summary>Decodes, crops to the drawn area (before the mipmap levels are built, so that they are those of the crop) and
    /// builds the mipmap levels; answers where the crop lies in the whole image.</summary>
    public static (Image Image, System.Drawing.Rectangle Kept, System.Drawing.Size Whole) DecodeDrawnAreaWithMipmaps(string name, byte[] png)
    {
        var image = Decode(name, png);
        var whole = new System.Drawing.Size(image.Width, image.Height);
        var border = RaylibApi.GetImageAlphaBorder(image, 0f);
        var kept = DrawnArea.Around(new System.Drawing.Rectangle((int)border.X, (int)border.Y, (int)border.Width, (int)border.Height), image.Width, image.Height);
        if (kept.Width < image.Width || kept.Height < image.Height)
            RaylibApi.ImageCrop(ref image, new Rectangle(kept.X, kept.Y, kept.Width, kept.Height));
        RaylibApi.ImageMipmaps(ref image);
        return (image, kept, whole);
    }

    public static void FreeImage(object image) => RaylibApi.UnloadImage((Image)image);

    /// <summary>Uploads the image and frees it; <paramref name="ink"/> is where it holds ink when that was taken already.</summary>
    private static Texture Upload(string name, Image image, InkMask? ink = null)
    {
        try
        {
            var handle = RaylibApi.LoadTextureFromImage(image);
            if (!RaylibApi.IsTextureValid(handle))
                throw new InvalidDataException($"'{name}' could not be uploaded as a texture");
            if (image.Mipmaps <= 1)
                RaylibApi.GenTextureMipmaps(ref handle);
            RaylibApi.SetTextureFilter(handle, TextureFilter.Trilinear);
            RaylibApi.SetTextureWrap(handle, TextureWrap.Clamp);
            Textures.Add(handle.Id, name, handle.Width, handle.Height, handle.Mipmaps);
            var opaque = IsOpaque(image);
            return new Texture(name, handle.Width, handle.Height) { BackendHandle = handle, IsOpaque = opaque, Ink = opaque ? null : ink ?? InkOf(image, handle.Mipmaps) };
        }
        finally
        {
            RaylibApi.UnloadImage(image);
        }
    }

    /// <summary>Whether the image's first level has no pixel short of full alpha; a format without alpha is opaque throughout.</summary>
    private static unsafe bool IsOpaque(Image image)
    {
        if (image.Format is PixelFormat.UncompressedR8G8B8 or PixelFormat.UncompressedGrayscale or PixelFormat.UncompressedR5G6B5)
            return true;
        if (image.Format != PixelFormat.UncompressedR8G8B8A8)
            return false;
        var pixels = new ReadOnlySpan<uint>(image.Data, image.Width * image.Height);
        foreach (var pixel in pixels)
            if (pixel < 0xFF000000u)
                return false;
        return true;
    }

    /// <summary>Where an RGBA image holds ink, over the levels decoded with it; null for other formats. Needs no window.</summary>
    public static unsafe InkMask? InkOf(Image image, int deviceLevels)
    {
        if (image.Format != PixelFormat.UncompressedR8G8B8A8)
            return null;
        var pixels = 0;
        for (var level = 0; level < Math.Max(1, image.Mipmaps); level++)
            pixels += Math.Max(1, image.Width >> level) * Math.Max(1, image.Height >> level);
        return new InkMask(image.Width, image.Height, new ReadOnlySpan<uint>(image.Data, pixels), image.Mipmaps, deviceLevels);
    }

    public static void ReleaseTexture(Texture texture)
    {
        if (texture.IsReleased)
            return;
        texture.IsReleased = true;
        if (texture.BackendHandle is Texture2D handle)
        {
            Textures.Remove(handle.Id);
            RaylibApi.UnloadTexture(handle);
        }
        texture.BackendHandle = null;
    }

    public static Font LoadFont(string name, byte[] ttf, int pixelSize)
    {
        var handle = RaylibApi.LoadFontFromMemory(".ttf", ttf, pixelSize, FontCodepoints, FontCodepoints.Length);
        if (!RaylibApi.IsFontValid(handle) || handle.Texture.Id == RaylibApi.GetFontDefault().Texture.Id)
            throw new InvalidDataException($"'{name}' could not be loaded as a font");
        RaylibApi.SetTextureFilter(handle.Texture, TextureFilter.Bilinear);
        // Raylib builds a font's glyph atlas as grey and alpha, two bytes a pixel.
        Textures.Add(handle.Texture.Id, name, handle.Texture.Width, handle.Texture.Height, mipmaps: 1, bytesPerPixel: 2);
        return new Font(name, pixelSize) { BackendHandle = handle };
    }

    public static void ReleaseFont(Font font)
    {
        if (font.BackendHandle is Raylib_cs.Font handle)
        {
            Textures.Remove(handle.Texture.Id);
            RaylibApi.UnloadFont(handle);
        }
        font.BackendHandle = null;
    }

    public static RenderTexture CreateRenderTexture(string name, int width, int height)
    {
        var handle = RaylibApi.LoadRenderTexture(width, height);
        if (!RaylibApi.IsRenderTextureValid(handle))
            throw new InvalidOperationException($"render texture '{name}' ({width}x{height}) could not be created");
        RaylibApi.SetTextureFilter(handle.Texture, TextureFilter.Bilinear);
        Textures.Add(handle.Texture.Id, name, width, height, mipmaps: 1);
        var texture = new Texture(name, width, height) { BackendHandle = handle.Texture, IsRenderTarget = true };
        return new RenderTexture(name, width, height, texture) { BackendHandle = handle };
    }

    public static void ReleaseRenderTexture(RenderTexture target)
    {
        if (target.IsReleased)
            return;
        target.IsReleased = true;
        target.Texture.IsReleased = true;
        if (target.BackendHandle is RenderTexture2D handle)
        {
            Textures.Remove(handle.Texture.Id);
            RaylibApi.UnloadRenderTexture(handle);
        }
        target.BackendHandle = null;
        target.Texture.BackendHandle = null;
    }

    /// <summary>The render texture as an image, top row first; the caller unloads it.</summary>
    public static Image ReadImage(RenderTexture target)
    {
        if (target.BackendHandle is not RenderTexture2D handle)
            throw new InvalidOperationException($"render texture '{target.Name}' is released");
        Rlgl.DrawRenderBatchActive();
        var image = RaylibApi.LoadImageFromTexture(handle.Texture);
        RaylibApi.ImageFlipVertical(ref image);
        return image;
    }

    public static Color[] ReadPixels(RenderTexture target)
    {
        var image = ReadImage(target);
        try
        {
            return Pixels(image);
        }
        finally
        {
            RaylibApi.UnloadImage(image);
        }
    }

    public static Color[] Pixels(Image image)
    {
        var pixels = new Color[image.Width * image.Height];
        for (var y = 0; y < image.Height; y++)
        {
            for (var x = 0; x < image.Width; x++)
            {
                var c = RaylibApi.GetImageColor(image, x, y);
                pixels[y * image.Width + x] = new Color(c.R, c.G, c.B, c.A);
            }
        }
        return pixels;
    }

    public static void ExportImage(Image image, string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        if (!RaylibApi.ExportImage(image, path))
            throw new IOException($"image could not be written to {path}");
    }

    private static int[] BuildCodepoints()
    {
        var codepoints = new List<int>();
        for (var c = 32; c < 127; c++)
            codepoints.Add(c);
        for (var c = 160; c < 256; c++)
            codepoints.Add(c);
        codepoints.AddRange([0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x20AC]);
        return [.. codepoints];
    }
}
