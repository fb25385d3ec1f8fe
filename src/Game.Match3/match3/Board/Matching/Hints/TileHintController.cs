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
    private readonly bool[,] _adjacency = new bool[3, 3];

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

    /// <summary>3 × 3 flags indexed [dx + 1, dy + 1]: the centre, and each neighbour that is part of the outline. The
    /// controller's own matrix, filled again on each call.</summary>
    private bool[,] GetHintAdjacencyMatrix(List<Tile> tiles)
    {
        Array.Clear(_adjacency);
        if (_tile is null)
            return _adjacency;
        _adjacency[1, 1] = true;
        foreach (var tile in tiles)
        {
            var (dx, dy) = (tile.BoardPos.X - _tile.BoardPos.X, tile.BoardPos.Y - _tile.BoardPos.Y);
            if (dx is >= -1 and <= 1 && dy is >= -1 and <= 1)
                _adjacency[dx + 1, dy + 1] = true;
        }
        return _adjacency;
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
        foreach (var info in BorderGlowInfos)
            foreach (var glow in info.SegmentInfos)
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
