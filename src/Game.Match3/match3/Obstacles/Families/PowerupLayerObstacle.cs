namespace Match3;

/// <summary>A solid obstacle of layers that matches beside it never touch: only powerups and consumables take a layer a hit.</summary>
public abstract class PowerupLayerObstacle<TPart> : Obstacle where TPart : BreakablePiece
{
    private List<TPart> _pieces = [];

    public IReadOnlyList<TPart> Layers => _pieces;

    /// <summary>The family's name in the errors about its layers.</summary>
    protected abstract string FamilyName { get; }

    public override void SetObstacleType(ObstacleType type)
    {
        base.SetObstacleType(type);
        BreakablePiece.InitLayers(_pieces, HitsRemaining, FamilyName);
    }

    public override void OnTileMatched(object source, int numHits) => PowerupOnlyTileMatched(source, numHits);

    public override void OnAdjacentTileMatched(Match match, int numHits)
    {
    }

    public override bool BlocksFalling() => true;

    /// <summary>The layer of the hit that was just taken breaks.</summary>
    protected void BreakTopLayer()
    {
        if (HitsRemaining < _pieces.Count)
            _pieces[HitsRemaining].Break();
    }

    protected override void Awake() => _pieces = Visuals?.GameObject.GetComponentsInChildren<TPart>(includeInactive: true) ?? [];
}
