using System.Drawing;
using Engine;
using Engine.Rendering;

namespace Match3;

/// <summary>Keeps new pieces inside the board's frame: a piece still above the top cell of its column is drawn only from
/// that cell's top edge down, so pieces enter through the board's top edge and never show above the frame.</summary>
public sealed class BoardEntryClip : Component
{
    private const float Unbounded = 1000f;

    private readonly List<Renderer> _renderers = [];
    private float[] _entryEdge = [];
    private int _cellsSeen = -1;

    public BoardView? View { get; set; }

    /// <summary>The top edge of each column's highest cell, in the grid's own units; recomputed when another board is built.</summary>
    public void Refresh()
    {
        if (Board.Instance is not { } board || View is null)
            return;
        _entryEdge = new float[board.Width];
        _cellsSeen = board.GetAllTiles().Count;
        for (var x = 0; x < board.Width; x++)
        {
            _entryEdge[x] = float.NaN;
            for (var y = board.Height - 1; y >= 0; y--)
                if (board.GetTile(x, y) is { IsMissingTile: false })
                {
                    _entryEdge[x] = View.GetTileRestPos(x, y).Y + View.TileHeight * 0.5f;
                    break;
                }
        }
    }

    protected override void LateUpdate()
    {
        if (View?.PiecesParent is not { } pieces || Board.Instance is not { } board)
            return;
        if (_entryEdge.Length != board.Width || _cellsSeen != board.GetAllTiles().Count)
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
            var above = column >= 0 && column < _entryEdge.Length && !float.IsNaN(_entryEdge[column])
                && local.Y + View.TileHeight * 0.5f > _entryEdge[column] + 0.01f;
            Clip(child.GameObject, above ? ColumnRect(column, step) : null);
        }
    }

    /// <summary>The column below its entry edge, in world units.</summary>
    private RectangleF ColumnRect(int column, float step)
    {
        var origin = View!.PiecesParent.Position;
        var left = origin.X + column * step;
        var top = origin.Y + _entryEdge[column];
        return RectangleF.FromLTRB(left, top - Unbounded, left + View.TileWidth, top);
    }

    private void Clip(GameObject piece, RectangleF? area)
    {
        var mask = piece.GetComponent<SpriteMask>();
        if (area is null ? mask is not { Enabled: true } : mask is { Enabled: true } && mask.WorldRect == area)
            return;
        mask ??= piece.AddComponent<SpriteMask>();
        mask.WorldRect = area;
        mask.Enabled = area is not null;
        var interaction = area is null ? SpriteMaskInteraction.None : SpriteMaskInteraction.VisibleInsideMask;
        piece.GetComponentsInChildren(_renderers, includeInactive: true);
        foreach (var renderer in _renderers)
            renderer.MaskInteraction = interaction;
    }
}
