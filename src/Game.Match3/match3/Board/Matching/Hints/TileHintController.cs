using Common;
using Engine;
using Engine.Animation;

namespace Match3;

/// <summary>Draws a tile's part of a hint's outline and passes the glow and the nudge on to the tile's piece.</summary>
public sealed class TileHintController : Component
{
    public const string RunParameter = "RUN";

    public enum AnimationStates
    {
        NONE = 0,
        RUN = 1,
        DONE = 2,
    }

    private SpriteAutotiler? _hintSpriteAutotiler;
    private IAnimatorControl? _animator;
    private Tile? _tile;

    public List<HintBorderQuadGlowInfo> BorderGlowInfos { get; } = [];

    public void Init(Tile tile) => _tile = tile;

    /// <summary>The autotiler, the animator and the tile are found on the object at first use when not set.</summary>
    private void FindParts()
    {
        _hintSpriteAutotiler ??= GetComponent<SpriteAutotiler>();
        _animator ??= GetComponent<IAnimatorControl>();
        _tile ??= GetComponent<Tile>();
    }

    public void BuildHintBorders(List<Tile> tiles)
    {
        FindParts();
        if (_tile is null)
            return;
        _hintSpriteAutotiler?.BuildTileQuad8Directions(GetHintAdjacencyMatrix(tiles));
        SetHintBorderGlows();
        _animator?.SetBool(RunParameter, true);
    }

    /// <summary>3 × 3 flags indexed [dx + 1, dy + 1]: the centre, and each neighbour that is part of the outline.</summary>
    public bool[,] GetHintAdjacencyMatrix(List<Tile> tiles)
    {
        var grid = new bool[3, 3];
        _tile ??= GetComponent<Tile>();
        if (_tile is null)
            return grid;
        for (var dx = -1; dx <= 1; dx++)
            for (var dy = -1; dy <= 1; dy++)
                grid[dx + 1, dy + 1] = (dx == 0 && dy == 0)
                    || tiles.Exists(t => t.BoardPos == new GridPos(_tile.BoardPos.X + dx, _tile.BoardPos.Y + dy));
        return grid;
    }

    public void SetHintBorderGlows()
    {
        foreach (var info in BorderGlowInfos)
        {
            var segment = _hintSpriteAutotiler?.GetQuadSegmentType(info.QuadSector) ?? SpriteAutotiler.SegmentType.NONE;
            foreach (var glow in info.SegmentInfos)
                glow.GlowObject?.SetActive(glow.SegmentType == segment);
        }
    }

    public void HideHintBorderGlows()
    {
        foreach (var glow in BorderGlowInfos.SelectMany(i => i.SegmentInfos))
            glow.GlowObject?.SetActive(false);
    }

    public void TurnOffHintEffects()
    {
        FindParts();
        _hintSpriteAutotiler?.HideAllSectors();
        HideHintBorderGlows();
        _animator?.SetBool(RunParameter, false);
        TogglePieceHighlight(false);
        ShimmyPiece(Directions.NONE);
    }

    public void TogglePieceHighlight(bool turnOn) => (_tile ??= GetComponent<Tile>())?.Piece?.ToggleHintHighlight(turnOn);

    public void ShimmyPiece(Directions direction) => (_tile ??= GetComponent<Tile>())?.Piece?.HintShimmy(direction);
}
