namespace Match3;

/// <summary>A strongbox of five hits that only powerups and consumables dent; each hit shows the next, more battered picture.
/// Once cleared it is off the board at once and its object goes when its last picture is off.</summary>
public sealed class SafeObstacle : Obstacle
{
    public const string SHAKE_TRIGGER = "SHAKE";
    public const int Hits = 5;

    private List<BoardSprite> pieceRenderers = [];
    private bool matched;

    /// <summary>The picture for h remaining hits is entry h - 1.</summary>
    public IReadOnlyList<BoardSprite> Pictures => pieceRenderers;

    public bool Matched => matched;

    public override void SetObstacleType(ObstacleType type)
    {
        base.SetObstacleType(type);
        HitsRemaining = Hits;
        ShowStage(pieceRenderers, pieceRenderers.Count - 1);
    }

    public override void OnTileMatched(object source, int numHits) => PowerupOnlyTileMatched(source, numHits);

    public override void OnAdjacentTileMatched(Match match, int numHits)
    {
    }

    public override bool BlocksFalling() => true;

    public override void OnHit(int numHits)
    {
        HitsRemaining -= numHits;
        if (HitsRemaining < 1)
        {
            OnMatch();
            return;
        }
        PlayHitPunch();
        PlaySingleInstanceSfx(SoundDictionary.SAFE_HIT);
        ShowStage(pieceRenderers, HitsRemaining - 1);
    }

    public override void OnMatch()
    {
        PlaySingleInstanceSfx(SoundDictionary.SAFE_MATCH);
        CreditGoal(GoalsManager.GoalType.SAFE);
        PlayClearedEffect();
        RemoveFromCells();
        ShowStage(pieceRenderers, -1);
        matched = true;
        RemoveHelicopterTarget();
        CountObstacleMatched();
    }

    protected override void Awake() => pieceRenderers = StagePictures();

    protected override void Update()
    {
        if (matched && pieceRenderers.All(r => !r.GameObject.ActiveSelf))
            Runtime.Destroy(GameObject);
    }
}
