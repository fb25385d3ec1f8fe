using ArtGen.Atlas;
using ArtGen.Paints;
using ArtGen.Raster;
using ArtGen.Shapes;

namespace ArtGen.Painters;

/// <summary>
/// Board cells and the frame around the board. Every border sprite is one cell in size and sits in the
/// empty cell next to the board; its band hugs the sides that touch the board.
/// </summary>
public sealed class TilePainter : IPainterFamily
{
    public const string Folder = "board";
    private const int Size = 128;
    private const float Band = 22f;
    private const float Far = 4096f;

    public void Paint(SpriteSet set)
    {
        set.Add(Folder, "tile_light", Tile(Palette.BoardLight), Size);
        set.Add(Folder, "tile_dark", Tile(Palette.BoardDark), Size);

        var edge = Border(new RoundedRectShape(-Far, Size, 2 * Far, Far, 0));
        AddTurns(set, edge, "border_top", "border_right", "border_bottom", "border_left");

        var outer = Border(new RoundedRectShape(Size, Size, Far, Far, 0));
        AddTurns(set, outer, "border_outer_tl", "border_outer_tr", "border_outer_br", "border_outer_bl");

        var notch = new RoundedRectShape(-Far, -Far, Far + Size - Band, Far + Size - Band, Band * 0.9f);
        var inner = Border(new RoundedRectShape(-Far, Size, 2 * Far, Far, 0).Or(new RoundedRectShape(Size, -Far, Far, 2 * Far, 0)), notch);
        AddTurns(set, inner, "border_inner_tl", "border_inner_tr", "border_inner_br", "border_inner_bl");
    }

    /// <summary>Adds the sprite and its three quarter turns clockwise.</summary>
    private static void AddTurns(SpriteSet set, Canvas first, params string[] names)
    {
        var image = first;
        foreach (var name in names)
        {
            set.Add(Folder, name, image, Size);
            image = image.RotatedClockwise();
        }
    }

    private static Canvas Tile(Colour colour)
    {
        var canvas = new Canvas(Size, Size);
        canvas.Fill(new RoundedRectShape(0, 0, Size, Size, 0), colour.WithAlpha(0.92f));
        return canvas;
    }

    /// <summary>The band between the board and the frame's outer edge; without an edge given, the board grown by the band width.</summary>
    private static Canvas Border(IShape board, IShape? outsideFrame = null)
    {
        var canvas = new Canvas(Size, Size);
        IShape frame = outsideFrame is null ? board.Grow(Band) : new RoundedRectShape(-Far, -Far, 3 * Far, 3 * Far, 0).Minus(outsideFrame);
        canvas.Fill(frame.Minus(board), Palette.Lilac.Deep);
        canvas.Fill(frame.Grow(-3f).Minus(board), new LinearGradient(new Vec2(0, 0), new Vec2(Size, Size),
            GradientStops.Even(Palette.Cream.Light, Palette.Cream.Base)));
        canvas.Fill(frame.Grow(-6f).Outline(2f).Minus(board.Grow(6f)), Palette.White, 0.9f);
        canvas.Fill(board.Grow(5f).And(frame).Minus(board), Palette.Lilac.Base);
        canvas.Fill(board.Grow(1.5f).And(frame).Minus(board), Palette.Lilac.Dark);
        return canvas;
    }
}
