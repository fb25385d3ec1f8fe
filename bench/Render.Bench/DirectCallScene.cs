using System.Numerics;
using Raylib_cs;
using RaylibApi = Raylib_cs.Raylib;

namespace Render.Bench;

/// <summary>The busy scene's content drawn with plain Raylib calls, the floor its frame is compared with: the same 99 sliced
/// tiles, 99 pieces, sliced UI panels and text labels at the same places and sizes, from textures of the same size and filtering.</summary>
public sealed class DirectCallScene : IDisposable
{
    private const float PixelsPerUnit = 60;
    private readonly Texture2D _piece;
    private readonly Texture2D _panel;
    private readonly Font _font;
    private readonly string[] _labels;

    public DirectCallScene(string? boldFontPath)
    {
        _piece = Solid(new Color(74, 144, 226, 255));
        _panel = Solid(new Color(250, 240, 245, 255));
        _font = boldFontPath is not null ? RaylibApi.LoadFontEx(boldFontPath, 32, null, 0) : RaylibApi.GetFontDefault();
        RaylibApi.SetTextureFilter(_font.Texture, TextureFilter.Bilinear);
        _labels = [.. Enumerable.Range(0, BusyScene.UiElements).Select(static i => i.ToString())];
    }

    /// <summary>One frame's drawing, between BeginDrawing and EndDrawing.</summary>
    public void Draw(int screenWidth, int screenHeight)
    {
        var tile = new NPatchInfo { Source = new Rectangle(0, 0, 32, 32), Left = 8, Top = 8, Right = 8, Bottom = 8, Layout = NPatchLayout.NinePatch };
        var whole = new Rectangle(0, 0, 32, 32);
        for (var row = 0; row < 11; row++)
            for (var column = 0; column < 9; column++)
                RaylibApi.DrawTextureNPatch(_panel, tile, Box(screenWidth, screenHeight, (column - 4) * 0.9f, 2.6f + (5 - row) * 0.9f, 0.9f, 0.9f), Vector2.Zero, 0, Color.White);
        for (var row = 0; row < 11; row++)
            for (var column = 0; column < 9; column++)
                RaylibApi.DrawTexturePro(_piece, whole, Box(screenWidth, screenHeight, (column - 4) * 0.9f, 2.6f + (5 - row) * 0.9f, 0.9f, 0.9f), Vector2.Zero, 0, Color.White);
        for (var i = 0; i < BusyScene.UiElements; i++)
        {
            var box = Box(screenWidth, screenHeight, -4 + (i % 20) * 0.42f, -3 - (i / 20) * 0.32f, 0.4f, 0.3f);
            if (i % 3 == 0)
                RaylibApi.DrawTextEx(_font, _labels[i], new Vector2(box.X + box.Width / 2 - 4, box.Y + 3), 0.2f * PixelsPerUnit, 1, Color.Black);
            else
                RaylibApi.DrawTextureNPatch(_panel, tile, box, Vector2.Zero, 0, Color.White);
        }
    }

    public void Dispose()
    {
        RaylibApi.UnloadTexture(_piece);
        RaylibApi.UnloadTexture(_panel);
        if (_font.Texture.Id != RaylibApi.GetFontDefault().Texture.Id)
            RaylibApi.UnloadFont(_font);
    }

    /// <summary>A box of the given size in world units centred on (x, y), in screen pixels, as the scene's camera shows it.</summary>
    private static Rectangle Box(int screenWidth, int screenHeight, float x, float y, float width, float height) =>
        new(screenWidth / 2f + (x - width / 2) * PixelsPerUnit, screenHeight / 2f - (y + height / 2) * PixelsPerUnit, width * PixelsPerUnit, height * PixelsPerUnit);

    private static Texture2D Solid(Color color)
    {
        var image = RaylibApi.GenImageColor(32, 32, color);
        var texture = RaylibApi.LoadTextureFromImage(image);
        RaylibApi.UnloadImage(image);
        RaylibApi.GenTextureMipmaps(ref texture);
        RaylibApi.SetTextureFilter(texture, TextureFilter.Trilinear);
        RaylibApi.SetTextureWrap(texture, TextureWrap.Clamp);
        return texture;
    }
}
