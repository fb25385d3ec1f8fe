namespace Match3;

/// <summary>A solid obstacle of layers that matches beside it never touch: only powerups and consumables take a layer a hit.</summary>
public abstract class PowerupLayerObstacle<TPart> : Obstacle where TPart : BreakablePiece
{
    private List<TPart> pieces = [];

    public IReadOnlyList<TPart> Layers => pieces;

    /// <summary>The family's name in the errors about its layers.</summary>
    protected abstract string FamilyName { get; }

    public override void SetObstacleType(ObstacleType type)
    {
        base.SetObstacleType(type);
        BreakablePiece.InitLayers(pieces, HitsRemaining, FamilyName);
    }

    public override void OnTileMatched(object source, int numHits) => PowerupOnlyTileMatched(source, numHits);

    public override void OnAdjacentTileMatched(Match match, int numHits)
    {
    }

    public override bool BlocksFalling() => true;

    /// <summary>The layer of the hit that was just taken breaks.</summary>
    protected void BreakTopLayer()
    {
        if (HitsRemaining < pieces.Count)
            pieces[HitsRemaining].Break();
    }

    protected override void Awake() => pieces = Visuals?.GameObject.GetComponentsInChildren<TPart>(includeInactive: true) ?? [];
}
