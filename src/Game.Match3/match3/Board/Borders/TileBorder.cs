/*
 * Works out which edges of a cell need a border, shows the matching corner pieces and joins them
 * with straight lines. SetBorder stores the cell, DefineMatrix fills the side and corner masks,
 * and ParseMatrix shows or hides corners from them. AdjustCorner then shifts the shown corners,
 * and GenerateLines casts rays from their draw points to find the next corner, which may belong to
 * another cell. The corners of neighbouring cells therefore have to be shown and placed before
 * lines are laid. Drawn sides are recorded on both cells a line joins, so it isn't laid again from
 * its other end.
 */
using System.Numerics;
using Engine.Logging;
using Engine.Physics2D;

namespace Match3;

/// <summary>The border pieces of one cell: which sides face the outside of the playfield, which corners show, and the line
/// pieces laid from each visible corner to the next one along the outline. Derived borders frame other footprints.</summary>
public partial class TileBorder : Component
{
    public const float SKIN = 0.01f;
    public const int BorderCornerLayer = 9;

    /// <summary>
    /// Sides that already have a line. Entries are only added, so a recorded side takes no further
    /// line for the life of the component.
    /// </summary>
    private readonly HashSet<BorderSide> _borderLines = [];
    private Tile? _tile;

    public string? BorderLinePrefab { get; set; }
    public int BorderCornerLayers { get; set; } = 1 << BorderCornerLayer;
    public List<TileBorderCorner> Corners { get; } = [];
    public bool DoGrowTopBorders { get; set; }
    public BorderSide SidesToMirror { get; set; }
    public bool MirrorCounterclockwiseBorders { get; set; }
    public BorderSide BorderMatrix { get; protected set; }
    public CornerType IgnoreCornerMatrix { get; protected set; }
    public CornerType FlippedCornerMatrix { get; protected set; }
    public Tile? Tile => _tile;

    /// <summary>
    /// A null cell is logged and leaves the earlier cell and masks as they were. DefineMatrix has
    /// to run first, because ParseMatrix only reads the masks it fills.
    /// </summary>
    public void SetBorder(Tile? forTile)
    {
        if (forTile is null)
        {
            Log.Error("Missing Tile. Cannot adjust borders");
            return;
        }
        _tile = forTile;
        DefineMatrix();
        ParseMatrix();
    }

    /// <summary>The sides that carry the border: for a hole the sides facing real cells, for a real cell the grid's outer edge
    /// and the two sides of each outer corner of the playfield.</summary>
    public virtual void DefineMatrix()
    {
        BorderMatrix = BorderSide.ABOVE | BorderSide.BELOW | BorderSide.LEFT | BorderSide.RIGHT;
        IgnoreCornerMatrix = CornerType.NONE;
        FlippedCornerMatrix = CornerType.NONE;
        if (_tile is null)
            return;
        var pos = _tile.BoardPos;
        var sides = new[] { (BorderSide.ABOVE, new GridPos(0, 1)), (BorderSide.BELOW, new GridPos(0, -1)), (BorderSide.LEFT, new GridPos(-1, 0)), (BorderSide.RIGHT, new GridPos(1, 0)) };
        if (_tile.IsMissingTile)
        {
            // A hole with real cells only above and to the left keeps ABOVE | LEFT, 1 + 4 = 5, so
            // just its top left corner passes the test in ParseMatrix.
            foreach (var (side, offset) in sides)
                if (IsOpen(pos + offset))
                    BorderMatrix &= ~side;
            return;
        }
        // Any tile clears the side here, even a hole, so only sides on the grid's edge remain. The
        // AddOuterCorner calls have to come afterwards, because they put back sides cleared for a
        // hole.
        foreach (var (side, offset) in sides)
            if (TileAt(pos + offset) is not null)
                BorderMatrix &= ~side;
        AddOuterCorner(CornerType.TOP_LEFT, BorderSide.ABOVE, BorderSide.LEFT, new GridPos(-1, 1));
        AddOuterCorner(CornerType.TOP_RIGHT, BorderSide.ABOVE, BorderSide.RIGHT, new GridPos(1, 1));
        AddOuterCorner(CornerType.BOTTOM_LEFT, BorderSide.BELOW, BorderSide.LEFT, new GridPos(-1, -1));
        AddOuterCorner(CornerType.BOTTOM_RIGHT, BorderSide.BELOW, BorderSide.RIGHT, new GridPos(1, -1));
    }

    /// <summary>Shows the corners where two border sides meet, hides ignored ones and flips inner ones.</summary>
    public void ParseMatrix()
    {
        if (Corners.Count == 0)
            return;
        foreach (var corner in Corners)
        {
            // Both sides of the corner have to be set: a mask of 9 (ABOVE | RIGHT) shows TOP_RIGHT
            // but not TOP_LEFT, which needs 5. The test for NONE stops a corner type without sides
            // from passing as 0 == 0.
            if ((BorderMatrix & SidesOf(corner.CornerType)) == SidesOf(corner.CornerType) && SidesOf(corner.CornerType) != BorderSide.NONE)
                corner.Show();
            else
                corner.Hide();
        }
        // Runs second so that it overrides the sides test. TOP_RIGHT can add ABOVE and BOTTOM_LEFT
        // can add LEFT, which together would show TOP_LEFT even where a real cell touches it
        // diagonally. Ignoring wins over flipping.
        foreach (var corner in Corners)
        {
            if ((IgnoreCornerMatrix & corner.CornerType) != 0)
            {
                corner.Hide();
            }
            else if ((FlippedCornerMatrix & corner.CornerType) != 0)
            {
                corner.FlipXY();
                corner.Show();
            }
        }
    }

    /// <summary>Pinches the corners of a hole; on a real cell the top corners follow its taller image.</summary>
    public virtual void AdjustCorner()
    {
        if (_tile is null)
            return;
        var stretch = _tile.StretchAmount;
        // Hidden corners keep their place. Both moves below add to the current position, so a
        // second call shifts the corners again.
        foreach (var corner in Corners.Where(c => c.GameObject.ActiveSelf))
        {
            if (_tile.IsMissingTile)
                corner.Pinch(stretch, DoGrowTopBorders);
            else if (DoGrowTopBorders && corner.CornerType is CornerType.TOP_LEFT or CornerType.TOP_RIGHT && BorderMatrix.HasFlag(BorderSide.ABOVE))
                corner.GrowScale(new Vector3(0, stretch, 0));
        }
    }

    public void GenerateLines(bool tileBackingActive)
    {
        foreach (var corner in Corners.Where(c => c.GameObject.ActiveSelf).ToList())
            foreach (var point in corner.GetDrawPoints().ToList())
                GenerateLine(point.DrawDirection, corner, tileBackingActive);
    }

    /// <summary>Lays at most one line piece from the corner's draw point to the next visible corner along the direction; the ray
    /// measures in world units while the board may still be scaled by its intro.</summary>
    public GameObject? GenerateLine(DrawDirection direction, TileBorderCorner corner, bool tileBackingActive)
    {
        if (corner.GetDrawPoint(direction) is not { } point)
        {
            Log.Error("Draw transform for " + direction + " is missing on " + corner.Transform.Parent?.Parent?.GameObject.Name + "'s " + corner.GameObject.Name);
            return null;
        }
        var (v, rotation) = Vector(direction);
        var start = new Vector2(point.Position.X, point.Position.Y);
        // Starting 0.01 further along keeps the ray from hitting the corner's own collider when
        // the draw point lies on that collider's edge.
        var hit = PhysicsWorld2D.For(Runtime).Raycast(start + SKIN * v, v, float.PositiveInfinity, BorderCornerLayers);
        if (hit is not { } ray || ray.GameObject.GetComponent<TileBorderCorner>() is not { } hitCorner)
            return null;
        var side = FindSharedBorderSide(corner.CornerType, hitCorner, out var checkOpposite);
        var opposite = GetOppositeSide(side);
        var hitBorder = hitCorner.BorderManager;
        // The line may already have been laid from its other end. The hit cell is asked about the
        // opposite side only when the line lies between the two cells, above one and below the
        // other.
        if (HasBorderSide(side) || (checkOpposite && hitBorder is not null && hitBorder.HasBorderSide(opposite)))
            return null;
        var length = ray.Distance / MathF.Abs(Transform.LossyScale.Y) + 0.04f;
        var line = LayLine(direction, corner, tileBackingActive, start - 2 * SKIN * v, rotation, length, side);
        // Recorded on both cells even when LayLine returned null, so the ray coming back from the
        // other corner finds the side taken.
        AddBorderSide(side);
        hitBorder?.AddBorderSide(checkOpposite ? opposite : side);
        return line;
    }

    /// <summary>On which side of this cell the line between the two corners lies.</summary>
    public BorderSide FindSharedBorderSide(CornerType myType, TileBorderCorner checkCorner, out bool checkOppositeSide)
    {
        checkOppositeSide = false;
        var mine = _tile?.BoardPos ?? default;
        var theirs = checkCorner.BorderManager?.Tile?.BoardPos ?? default;
        return SharedSide(myType, checkCorner.CornerType, checkCorner.IsFlipped, mine, theirs, out checkOppositeSide);
    }

    /// <summary>
    /// Picks the side of the cell at m from the two corner types, using positions only where the
    /// types leave a choice. Corners of the same type share a side only if the hit one is flipped:
    /// a horizontal side in the same row, otherwise a vertical one. When checkOpposite is true, the
    /// line lies on the opposite side of the cell at h.
    /// </summary>
    public static BorderSide SharedSide(CornerType mine, CornerType theirs, bool theirsFlipped, GridPos m, GridPos h, out bool checkOpposite)
    {
        checkOpposite = false;
        switch (mine, theirs)
        {
            case (CornerType.TOP_LEFT, CornerType.TOP_LEFT):
                return !theirsFlipped ? BorderSide.NONE : m.Y == h.Y ? BorderSide.ABOVE : BorderSide.LEFT;
            case (CornerType.TOP_LEFT, CornerType.TOP_RIGHT):
                return BorderSide.ABOVE;
            case (CornerType.TOP_LEFT, CornerType.BOTTOM_LEFT):
                return BorderSide.LEFT;
            case (CornerType.TOP_LEFT, CornerType.BOTTOM_RIGHT):
                // With m at (2, 1) and h at (4, 3) the test fails, giving ABOVE for m and, through
                // checkOpposite, BELOW for h. With m at (3, 2) and h at (1, 0) it is LEFT for
                // both.
                return Diagonal(m.X >= h.X && m.Y >= h.Y, BorderSide.LEFT, BorderSide.ABOVE, out checkOpposite);
            case (CornerType.TOP_RIGHT, CornerType.TOP_LEFT):
                return BorderSide.ABOVE;
            case (CornerType.TOP_RIGHT, CornerType.TOP_RIGHT):
                return !theirsFlipped ? BorderSide.NONE : m.Y == h.Y ? BorderSide.ABOVE : BorderSide.RIGHT;
            case (CornerType.TOP_RIGHT, CornerType.BOTTOM_LEFT):
                return Diagonal(m.X <= h.X && m.Y >= h.Y, BorderSide.RIGHT, BorderSide.ABOVE, out checkOpposite);
            case (CornerType.TOP_RIGHT, CornerType.BOTTOM_RIGHT):
                return BorderSide.RIGHT;
            case (CornerType.BOTTOM_LEFT, CornerType.TOP_LEFT):
                return BorderSide.LEFT;
            case (CornerType.BOTTOM_LEFT, CornerType.TOP_RIGHT):
                return Diagonal(m.X >= h.X && m.Y <= h.Y, BorderSide.LEFT, BorderSide.BELOW, out checkOpposite);
            case (CornerType.BOTTOM_LEFT, CornerType.BOTTOM_LEFT):
                return !theirsFlipped ? BorderSide.NONE : m.Y == h.Y ? BorderSide.BELOW : BorderSide.LEFT;
            case (CornerType.BOTTOM_LEFT, CornerType.BOTTOM_RIGHT):
                return BorderSide.BELOW;
            case (CornerType.BOTTOM_RIGHT, CornerType.TOP_LEFT):
                return Diagonal(m.X <= h.X && m.Y <= h.Y, BorderSide.RIGHT, BorderSide.BELOW, out checkOpposite);
            case (CornerType.BOTTOM_RIGHT, CornerType.TOP_RIGHT):
                return BorderSide.RIGHT;
            case (CornerType.BOTTOM_RIGHT, CornerType.BOTTOM_LEFT):
                return BorderSide.BELOW;
            case (CornerType.BOTTOM_RIGHT, CornerType.BOTTOM_RIGHT):
                return !theirsFlipped ? BorderSide.NONE : m.Y == h.Y ? BorderSide.BELOW : BorderSide.RIGHT;
            default:
                return BorderSide.NONE;
        }
    }

    public static BorderSide GetOppositeSide(BorderSide side) => side switch
    {
        BorderSide.ABOVE => BorderSide.BELOW,
        BorderSide.BELOW => BorderSide.ABOVE,
        BorderSide.LEFT => BorderSide.RIGHT,
        BorderSide.RIGHT => BorderSide.LEFT,
        _ => BorderSide.NONE,
    };

    public bool HasBorderSide(BorderSide side) => _borderLines.Contains(side);

    public void AddBorderSide(BorderSide side) => _borderLines.Add(side);

    public static BorderSide SidesOf(CornerType corner) => corner switch
    {
        CornerType.TOP_LEFT => BorderSide.ABOVE | BorderSide.LEFT,
        CornerType.TOP_RIGHT => BorderSide.ABOVE | BorderSide.RIGHT,
        CornerType.BOTTOM_LEFT => BorderSide.BELOW | BorderSide.LEFT,
        CornerType.BOTTOM_RIGHT => BorderSide.BELOW | BorderSide.RIGHT,
        _ => BorderSide.NONE,
    };

    protected static Tile? TileAt(GridPos position) => Board.Instance?.GetTile(position);

    /// <summary>Outside the grid or a missing cell.</summary>
    protected static bool IsOpen(GridPos position) => TileAt(position) is not { IsMissingTile: false };

    private static BorderSide Diagonal(bool first, BorderSide firstSide, BorderSide otherSide, out bool checkOpposite)
    {
        checkOpposite = !first;
        return first ? firstSide : otherSide;
    }

    /// <summary>
    /// Needs _tile to be set, which DefineMatrix checks before calling. Nothing happens unless both
    /// neighbours are open. If the diagonal is open too, the cell juts out there and gets both
    /// sides, for example 1 + 8 = 9 for TOP_RIGHT; if it is a real cell, the two cells meet at that
    /// point and the corner is ignored.
    /// </summary>
    private void AddOuterCorner(CornerType corner, BorderSide vertical, BorderSide horizontal, GridPos diagonal)
    {
        var pos = _tile!.BoardPos;
        var verticalOffset = vertical == BorderSide.ABOVE ? new GridPos(0, 1) : new GridPos(0, -1);
        var horizontalOffset = horizontal == BorderSide.LEFT ? new GridPos(-1, 0) : new GridPos(1, 0);
        if (!IsOpen(pos + verticalOffset) || !IsOpen(pos + horizontalOffset))
            return;
        if (IsOpen(pos + diagonal))
            BorderMatrix |= vertical | horizontal;
        else
            IgnoreCornerMatrix |= corner;
    }

    /// <summary>
    /// The angles turn a piece that runs along its local up axis, so 90 degrees points it left and
    /// -90 right.
    /// </summary>
    private static (Vector2 Direction, float Rotation) Vector(DrawDirection direction) => direction switch
    {
        DrawDirection.UP => (new Vector2(0, 1), 0f),
        DrawDirection.DOWN => (new Vector2(0, -1), 180f),
        DrawDirection.LEFT => (new Vector2(-1, 0), 90f),
        _ => (new Vector2(1, 0), -90f),
    };

    private GameObject? LayLine(DrawDirection direction, TileBorderCorner corner, bool tileBackingActive, Vector2 at, float rotation, float length, BorderSide side)
    {
        if (BorderLinePrefab is null || !Runtime.Prefabs.TryGet(BorderLinePrefab, out var prefab))
            return null;
        var line = prefab.Instantiate(Transform, Runtime);
        line.Name = GameObject.Name + direction;
        line.Transform.Position = new Vector3(at, Transform.Position.Z);
        line.Transform.LocalRotation = rotation;
        // With mirroring on, just one walking direction is mirrored: the corner's clockwise one
        // when tileBackingActive is false, the other one when it is true.
        var mirrored = MirrorCounterclockwiseBorders && (direction == corner.ClockwiseDirection) != tileBackingActive;
        line.Transform.LocalScale = new Vector3(mirrored ? -1 : 1, 1, 1);
        if (line.GetComponentInChildren<BorderLine>() is { } drawn)
            drawn.SetLength(length, (SidesToMirror & side) == side);
        return line;
    }
}
