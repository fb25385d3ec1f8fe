using System.Drawing;
using Engine.Rendering;

namespace Match3;

/// <summary>Keeps moving pieces inside the board's frame: a piece still above the top cell of its column is drawn only from
/// that cell's top edge down, so pieces enter through the board's top edge and never show above the frame; a piece falling
/// past a missing cell lower in its column is drawn only where it is over cells, never over the hole.</summary>
public sealed class BoardEntryClip : Component
{
    private const float Unbounded = 1000f;
    private const float Tolerance = 0.01f;

    private readonly List<Renderer> _renderers = [];
    /// <summary>Per child index, the piece object last seen there and its mask, so a board at rest looks no mask up.</summary>
    private GameObject?[] _maskOwners = [];
    private SpriteMask?[] _masks = [];
    /// <summary>Per column, the stretches a piece may be drawn in, lowest first, in the grid's own units: from far below up to
    /// the first hole, between holes, and from the last hole up to the top cell's top edge. None for a column without cells.</summary>
    private (float Bottom, float Top)[][] _segments = [];
    private int _cellsSeen = -1;

    public BoardView? View { get; set; }

    /// <summary>The drawable stretches of each column; recomputed when another board is built.</summary>
    public void Refresh()
    {
        if (Board.Instance is not { } board || View is null)
            return;
        _segments = new (float, float)[board.Width][];
        _cellsSeen = board.GetAllTiles().Count;
        var cell = View.TileHeight + View.TileSpacingY;
        for (var x = 0; x < board.Width; x++)
        {
            var segments = new List<(float, float)>();
            var bottom = -Unbounded;
            var seenCell = false;
            var top = TopCell(board, x);
            for (var y = 0; y <= top; y++)
            {
                var missing = board.GetTile(x, y) is null or { IsMissingTile: true };
                if (missing && seenCell)
                {
                    var centre = View.GetTileRestPos(x, y).Y;
                    if (centre - cell * 0.5f > bottom)
                        segments.Add((bottom, centre - cell * 0.5f));
                    bottom = centre + cell * 0.5f;
                }
                seenCell |= !missing;
            }
            if (top >= 0)
                segments.Add((bottom, View.GetTileRestPos(x, top).Y + View.TileHeight * 0.5f));
            _segments[x] = [.. segments];
        }
    }

    protected override void LateUpdate()
    {
        if (View?.PiecesParent is not { } pieces || Board.Instance is not { } board)
            return;
        if (_segments.Length != board.Width || _cellsSeen != board.GetAllTiles().Count)
            Refresh();
        var step = View.TileWidth + View.TileSpacingX;
        var children = pieces.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            // A piece destroyed earlier in this frame stays a child until the frame's end.
            if (child.GameObject.IsDestroyed)
                continue;
            var local = child.LocalPosition;
            var column = (int)MathF.Floor(local.X / step);
            var area = column >= 0 && column < _segments.Length && _segments[column].Length > 0
                ? DrawArea(column, step, local.Y - View.TileHeight * 0.5f, local.Y + View.TileHeight * 0.5f)
                : null;
            Clip(i, child.GameObject, area);
        }
    }

    /// <summary>None while the piece lies inside one stretch; else the stretch it overlaps most (an empty area when it overlaps
    /// none, inside a hole), so the area stays the same while the piece crosses one edge.</summary>
    private RectangleF? DrawArea(int column, float step, float bottom, float top)
    {
        var best = -1;
        var bestOverlap = 0f;
        var segments = _segments[column];
        for (var s = 0; s < segments.Length; s++)
        {
            var (segmentBottom, segmentTop) = segments[s];
            if (bottom >= segmentBottom - Tolerance && top <= segmentTop + Tolerance)
                return null;
            var overlap = Math.Min(top, segmentTop) - Math.Max(bottom, segmentBottom);
            if (overlap > bestOverlap)
                (best, bestOverlap) = (s, overlap);
        }
        var origin = View!.PiecesParent.Position;
        var left = origin.X + column * step;
        if (best < 0)
            return new RectangleF(left, origin.Y - Unbounded, 0, 0);
        var (drawBottom, drawTop) = segments[best];
        return RectangleF.FromLTRB(left, origin.Y + drawBottom, left + View.TileWidth, origin.Y + drawTop);
    }

    private SpriteMask? MaskOf(int index, GameObject piece)
    {
        if (index >= _masks.Length)
        {
            Array.Resize(ref _maskOwners, Math.Max(index + 1, _masks.Length * 2));
            Array.Resize(ref _masks, _maskOwners.Length);
        }
        if (_maskOwners[index] != piece || _masks[index] is { IsDestroyed: true })
        {
            _maskOwners[index] = piece;
            _masks[index] = piece.GetComponent<SpriteMask>();
        }
        return _masks[index];
    }

    private static int TopCell(Board board, int x)
    {
        for (var y = board.Height - 1; y >= 0; y--)
            if (board.GetTile(x, y) is { IsMissingTile: false })
                return y;
        return -1;
    }

    private void Clip(int index, GameObject piece, RectangleF? area)
    {
        var mask = MaskOf(index, piece);
        if (area is null ? mask is not { Enabled: true } : mask is { Enabled: true } && mask.WorldRect == area)
            return;
        mask ??= _masks[index] = piece.AddComponent<SpriteMask>();
        mask.WorldRect = area;
        mask.Enabled = area is not null;
        var interaction = area is null ? SpriteMaskInteraction.None : SpriteMaskInteraction.VisibleInsideMask;
        piece.GetComponentsInChildren(_renderers, includeInactive: true);
        foreach (var renderer in _renderers)
            renderer.MaskInteraction = interaction;
    }
}
