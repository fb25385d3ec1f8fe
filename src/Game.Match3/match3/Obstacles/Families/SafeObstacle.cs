namespace Match3;

/// <summary>A strongbox of five hits that only powerups and consumables dent; each hit shows the next, more battered picture.
/// Once cleared it is off the board at once and its object goes when its last picture is off.</summary>
public sealed class SafeObstacle : Obstacle
{
    public const string SHAKE_TRIGGER = "SHAKE";
    public const int Hits = 5;

    private List<BoardSprite> _pieceRenderers = [];
    private bool _matched;

    /// <summary>The picture for h remaining hits is entry h - 1.</summary>
    public IReadOnlyList<BoardSprite> Pictures => _pieceRenderers;

    public bool Matched => _matched;

    public override void SetObstacleType(ObstacleType type)
    {
        base.SetObstacleType(type);
        HitsRemaining = Hits;
        ShowStage(_pieceRenderers, _pieceRenderers.Count - 1);
    }

    public override void OnTileMatched(object source, int numHits) => PowerupOnlyTileMatched(source, numHits);

    public override void OnAdjacentTileMatched(Match match, int numHits)
    {
    }

    public override bool BlocksFalling() => true;

    public override void OnHit(int numHits) => TakeStagedHit(numHits, SoundDictionary.SAFE_HIT, _pieceRenderers);

    public override void OnMatch()
    {
        PlaySingleInstanceSfx(SoundDictionary.SAFE_MATCH);
        CreditGoal(GoalsManager.GoalType.SAFE);
        PlayClearedEffect();
        RemoveFromCells();
        ShowStage(_pieceRenderers, -1);
        _matched = true;
        RemoveHelicopterTarget();
        CountObstacleMatched();
    }

    protected override void Awake() => _pieceRenderers = StagePictures();

    protected override void Update()
    {
        if (_matched && _pieceRenderers.All(r => !r.GameObject.ActiveSelf))
            Runtime.Destroy(GameObject);
    }
}
