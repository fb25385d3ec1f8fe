using Raylib_cs;
using RaylibApi = Raylib_cs.Raylib;

namespace Engine.Backends.Raylib;

/// <summary>The glyph atlases of the window's fonts, every face and size on shared pages, so that text of several faces and sizes
/// draws from one texture. A font's own atlas is copied onto a page where it fits and then freed; a larger one keeps its own.</summary>
internal sealed unsafe class FontPages : IDisposable
{
    private const int Side = 2048;
    private const string Name = "font pages";

    private readonly List<FontPage> _pages = [];

    /// <summary>Moves a just loaded font's glyphs onto a page; answers the font drawing from there, or as it was when it fits none.</summary>
    public Raylib_cs.Font Place(Raylib_cs.Font font)
    {
        var (width, height) = (font.Texture.Width, font.Texture.Height);
        if (width > Side || height > Side)
            return font;
        var (page, at) = Room(width, height);
        var atlas = RaylibApi.LoadImageFromTexture(font.Texture);
        try
        {
            if (atlas.Format != PixelFormat.UncompressedGrayAlpha)
                RaylibApi.ImageFormat(ref atlas, PixelFormat.UncompressedGrayAlpha);
            RaylibApi.UpdateTextureRec(page.Texture, new Rectangle(at.X, at.Y, width, height), atlas.Data);
        }
        finally
        {
            RaylibApi.UnloadImage(atlas);
        }
        RaylibResources.Textures.Remove(font.Texture.Id);
        RaylibApi.UnloadTexture(font.Texture);
        for (var glyph = 0; glyph < font.GlyphCount; glyph++)
        {
            font.Recs[glyph].X += at.X;
            font.Recs[glyph].Y += at.Y;
        }
        font.Texture = page.Texture;
        page.Fonts++;
        return font;
    }

    /// <summary>Frees a font that draws from a page, and the page with its last font; false for a font with an atlas of its own.</summary>
    public bool Release(Raylib_cs.Font font)
    {
        var page = _pages.Find(page => page.Texture.Id == font.Texture.Id);
        if (page is null)
            return false;
        RaylibApi.UnloadFontData(font.Glyphs, font.GlyphCount);
        RaylibApi.MemFree(font.Recs);
        if (--page.Fonts == 0)
        {
            Unload(page);
            _pages.Remove(page);
        }
        return true;
    }

    public void Dispose()
    {
        _pages.ForEach(Unload);
        _pages.Clear();
    }

    private (FontPage Page, System.Drawing.Point At) Room(int width, int height)
    {
        foreach (var open in _pages)
        {
            if (open.TryPlace(width, height, out var at))
                return (open, at);
        }
        var page = new FontPage(NewTexture(), Side);
        _pages.Add(page);
        page.TryPlace(width, height, out var first);
        return (page, first);
    }

    private static Texture2D NewTexture()
    {
        var blank = RaylibApi.GenImageColor(Side, Side, Color.Blank);
        RaylibApi.ImageFormat(ref blank, PixelFormat.UncompressedGrayAlpha);
        var texture = RaylibApi.LoadTextureFromImage(blank);
        RaylibApi.UnloadImage(blank);
        RaylibApi.SetTextureFilter(texture, TextureFilter.Bilinear);
        RaylibResources.Textures.Add(texture.Id, Name, Side, Side, mipmaps: 1, bytesPerPixel: 2);
        return texture;
    }

    private static void Unload(FontPage page)
    {
        RaylibResources.Textures.Remove(page.Texture.Id);
        RaylibApi.UnloadTexture(page.Texture);
    }
}
