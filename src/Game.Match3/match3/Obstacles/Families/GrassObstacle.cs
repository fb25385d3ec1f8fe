/*
 * Holds the hit count and layer visuals of one grass obstacle and turns hits into broken layers.
 * Awake gathers the BreakablePiece children, and SetObstacleType then sets the hits and tells each
 * layer whether it is in use. OnTileMatched filters a hit by its source and hands it to OnHit,
 * which breaks a layer or, at zero, goes through OnMatch to credit the goal and leave the board.
 * SetObstacleType ends in FINISHED and SpawnIn in SPAWN, so SpawnIn has to come second for growing
 * grass to ignore hits.
 */
namespace Match3;

/// <summary>A layer under the piece, one or two hits deep, cleared by hits on its own cell: matches on it and blasts.</summary>
public sealed class GrassObstacle : Obstacle
{
    public const string SpawnFlag = "SPAWN";
    public const float SpawnSeconds = 0.3f;

    public enum AnimationState
    {
        NONE = 0,
        SPAWN = 1,
        FINISHED = 2,
    }

    private List<BreakablePiece> _pieces = [];
    private AnimationState _animationState = AnimationState.NONE;

    public AnimationState State => _animationState;

    public IReadOnlyList<BreakablePiece> Layers => _pieces;

    public override void SetObstacleType(ObstacleType type)
    {
        base.SetObstacleType(type);
        if (type == ObstacleType.GRASS)
            HitsRemaining = 1;
        else if (type == ObstacleType.GRASS_2)
            HitsRemaining = 2;
        // Layer i is in use while i is below the hit count: GRASS passes true to index 0 alone,
        // GRASS_2 to 0 and 1.
        for (var i = 0; i < _pieces.Count; i++)
            _pieces[i].Init(i < HitsRemaining);
        HandleSpawningUnderCurtain();
        _animationState = AnimationState.FINISHED;
    }

    public void SetTypeAndColor(ObstacleType grassType, Piece.PieceType color)
    {
        SetObstacleType(grassType);
        SetColorType(color);
    }

    public override void SetColorType(Piece.PieceType colour)
    {
        base.SetColorType(colour);
        foreach (var piece in _pieces)
            piece.SetColor(colour);
    }

    public override void OnTileMatched(object source, int numHits)
    {
        if (DefaultCheckForAllowHit(source))
            OnHit(numHits);
    }

    public override void OnAdjacentTileMatched(Match match, int numHits)
    {
    }

    public override bool BlocksFalling() => false;

    public override ObstacleLayer GetObstacleLayer() => ObstacleLayer.BOTTOM;

    public override bool IsValidSpawnLocation(Tile tile) => !tile.GetObstacles().Any(o => o.IsGrass() || o.BlocksGrassSpawning());

    public override bool IsGrass() => true;

    public override void OnHit(int numHits)
    {
        if (_animationState != AnimationState.FINISHED)
            return;
        PlaySingleInstanceSfx(SoundDictionary.MATCH_GRASS);
        HitsRemaining -= numHits;
        if (HitsRemaining < 1)
        {
            OnMatch();
            return;
        }
        // The count left is also the index of the layer just lost: going from 2 hits to 1 breaks
        // _pieces[1] and leaves _pieces[0]. The bound check covers visuals with fewer layers than
        // hits.
        if (HitsRemaining < _pieces.Count)
            _pieces[HitsRemaining].Break();
    }

    public override void OnMatch()
    {
        CreditGoal(GoalsManager.GoalType.GRASS);
        PlayClearedEffect();
        RemoveFromBoardAndDestroy();
    }

    /// <summary>Grows in from nothing; hits are ignored until it has.</summary>
    public override void SpawnIn()
    {
        _animationState = AnimationState.SPAWN;
        GrowVisualsIn(0.2f, SpawnSeconds, OnFinished);
    }

    public void OnFinished() => _animationState = AnimationState.FINISHED;

    /// <summary>The last layer at <paramref name="highestOrder"/>, each one below it one lower.</summary>
    public void ChangeSortOrder(int highestOrder)
    {
        // With two layers and an order of -2, index 1 gets -2 and index 0 gets -3.
        for (var i = _pieces.Count - 1; i >= 0; i--)
            _pieces[i].ChangeSortOrder(highestOrder - (_pieces.Count - 1 - i));
    }

    public void ResetSortOrder()
    {
        foreach (var piece in _pieces)
            piece.ResetSortOrder();
    }

    public void HandleSpawningUnderCurtain()
    {
        // The cells must be assigned before this runs; with none there is no curtain to find and
        // the order stays as it was.
        if (Tiles.Count > 0 && Tiles[0].HasObstacle(ObstacleType.CURTAIN))
            ChangeSortOrder(-2);
    }

    protected override void Awake() => _pieces = Visuals?.GameObject.GetComponentsInChildren<BreakablePiece>(includeInactive: true) ?? [];
}
