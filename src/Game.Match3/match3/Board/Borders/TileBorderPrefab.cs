/*
 * Builds the border objects of a cell and the prefab for its straight lines. Register stores the
 * line prefab under the same key that Build gives to the border, so it has to run before lines are
 * laid; otherwise TileBorder finds no prefab and lays none. Build only creates the corners with
 * their colliders, hidden backings and draw points, and adds them to the border's list. Which of
 * them show is decided later by TileBorder.SetBorder.
 */
using System.Numerics;
using Engine.Data;
using Engine.Physics2D;
using static Match3.TileBorder;

namespace Match3;

/// <summary>The default cell border: four corners of one cell's size drawn in the cells diagonally outside the board, holes framed by
/// inner corners drawn in the hole itself, and straight pieces along the edges between them.</summary>
public static class TileBorderPrefab
{
    public const string LinePrefab = "Match3/BorderLine";
    public const string CornersName = "Corners";
    public const string BorderLayer = "GameElementMiddle";
    /// <summary>
    /// The three orders rise from lines to corners to backings, so corner art covers the line ends
    /// that overlap it.
    /// </summary>
    public const int LineOrder = -30;
    public const int CornerOrder = -25;
    public const int BackingOrder = -20;
    /// <summary>
    /// 128 / 128 makes a corner one unit wide, so TileBorderCorner.Awake places it 0.5 + 0.5 = 1
    /// from the cell's centre on both axes, in the middle of the diagonal cell.
    /// </summary>
    public const float ArtPixelSize = 128f;
    public const float ArtPixelsPerUnit = 128f;

    /// <summary>
    /// Each corner pairs its outer art with the inner art of the diagonally opposite corner, so
    /// TOP_LEFT takes the one ending in br.
    /// </summary>
    private static readonly (CornerType Type, string Outer, string Inner)[] Looks =
    [
        (CornerType.TOP_LEFT, "art/board/border_outer_tl", "art/board/border_inner_br"),
        (CornerType.TOP_RIGHT, "art/board/border_outer_tr", "art/board/border_inner_bl"),
        (CornerType.BOTTOM_LEFT, "art/board/border_outer_bl", "art/board/border_inner_tr"),
        (CornerType.BOTTOM_RIGHT, "art/board/border_outer_br", "art/board/border_inner_tl"),
    ];

    public static void Register(PrefabRegistry prefabs) => prefabs.Register(LinePrefab, BuildLine);

    public static void Build(GameObject tile)
    {
        var runtime = tile.Runtime;
        var border = tile.AddComponent<CellArtTileBorder>(b =>
        {
            b.BorderLinePrefab = LinePrefab;
            b.MirrorCounterclockwiseBorders = true;
        });
        var container = new GameObject(runtime, CornersName, tile.Transform);
        foreach (var (type, outer, inner) in Looks)
        {
            var cornerObject = new GameObject(runtime, type.ToString(), container.Transform) { Layer = BorderCornerLayer };
            // Added before the TileBorderCorner, whose Awake looks the collider up once and sizes
            // it to the art.
            cornerObject.AddComponent<BoxCollider2D>();
            var art = cornerObject.AddComponent<BoardSprite>(s => Layered(s, outer, CornerOrder));
            // Hidden until a hole shows it, so its sprite wakes only then.
            var backing = new GameObject(runtime, "Backing", cornerObject.Transform);
            backing.SetActive(false);
            backing.AddComponent<BoardSprite>(s => Layered(s, inner, BackingOrder));
            var corner = cornerObject.AddComponent<TileBorderCorner>(c =>
            {
                c.CornerType = type;
                c.ActualPixelSize = ArtPixelSize;
                c.PixelsPerUnit = ArtPixelsPerUnit;
                c.Renderer = art;
                c.CornerBacking = backing;
            });
            foreach (var direction in new[] { corner.ClockwiseDirection, corner.CounterclockwiseDirection })
            {
                var point = new GameObject(runtime, "DrawPoint" + direction, cornerObject.Transform);
                // Half the art's width puts the point on the collider's edge, at (0.5, 0) for
                // RIGHT. As a child of the corner it moves along when the corner is shifted.
                point.Transform.LocalPosition = new Vector3(Unit(direction) * (ArtPixelSize / ArtPixelsPerUnit * 0.5f), 0);
                corner.DrawPoints.Add(new DrawPoint(direction, point.Transform));
            }
            border.Corners.Add(corner);
        }
    }

    /// <summary>
    /// The art sits on a child because BorderLine.SetLength moves it up by half the length, while
    /// the root stays at the line's start.
    /// </summary>
    private static void BuildLine(GameObject root)
    {
        var art = new GameObject(root.Runtime, "Art", root.Transform);
        var sprite = art.AddComponent<BoardSprite>(s => Layered(s, "art/board/border_left", LineOrder));
        root.AddComponent<BorderLine>(l => l.Art = sprite);
    }

    private static void Layered(BoardSprite sprite, string address, int order)
    {
        sprite.SpriteAddress = address;
        sprite.SortingLayerName = BorderLayer;
        sprite.SortingOrder = order;
    }

    private static Vector2 Unit(DrawDirection direction) => direction switch
    {
        DrawDirection.UP => new Vector2(0, 1),
        DrawDirection.DOWN => new Vector2(0, -1),
        DrawDirection.LEFT => new Vector2(-1, 0),
        _ => new Vector2(1, 0),
    };
}
