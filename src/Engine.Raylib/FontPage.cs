using System.Drawing;
using Raylib_cs;

namespace Engine.Backends.Raylib;

/// <summary>One page of glyph atlases, filled shelf by shelf from the top left; counts the fonts drawing from it. Atlases lie edge to
/// edge: raylib leaves a glyph's padding clear round every atlas, so filtering at an edge reads only clear texels.</summary>
internal sealed class FontPage(Texture2D texture, int side)
{
    private int _x;
    private int _shelfTop;
    private int _shelfHeight;

    public Texture2D Texture { get; } = texture;

    public int Fonts { get; set; }

    public bool TryPlace(int width, int height, out Point at)
    {
        if (_x + width > side)
            (_x, _shelfTop, _shelfHeight) = (0, _shelfTop + _shelfHeight, 0);
        if (_x + width > side || _shelfTop + height > side)
        {
            at = Point.Empty;
            return false;
        }
        at = new Point(_x, _shelfTop);
        _x += width;
        _shelfHeight = Math.Max(_shelfHeight, height);
        return true;
    }
}
