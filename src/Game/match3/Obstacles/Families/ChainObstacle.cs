/*
 * Counts a chain down link by link and removes it from the board when no hits remain. Awake
 * collects the links, and SetObstacleType then hands them to InitLayers, so Awake has to come
 * first. Matches beside the chain are ignored.
 */
namespace Match3;

/// <summary>Links over a piece that lock it in place and out of matches; only powerups and consumables break them, one link a hit.</summary>
public sealed class ChainObstacle : Obstacle
{
    private List<ChainBreakablePiece> pieces = [];

    public IReadOnlyList<ChainBreakablePiece> Layers => pieces;

    public override void SetObstacleType(ObstacleType type)
    {
        base.SetObstacleType(type);
        BreakablePiece.InitLayers(pieces, HitsRemaining, "Chain");
    }

    public override void OnTileMatched(object source, int numHits) => PowerupOnlyTileMatched(source, numHits);

    public override void OnAdjacentTileMatched(Match match, int numHits)
    {
    }

    public override bool BlocksFalling() => true;

    public override bool BlocksMatching() => true;

    public override ObstacleLayer GetObstacleLayer() => ObstacleLayer.TOP;

    public override void OnHit(int numHits)
    {
        HitsRemaining -= numHits;
        if (HitsRemaining < 1)
        {
            OnMatch();
            return;
        }
        PlayRestartSfx(SoundDictionary.CHAIN_HIT);
        // HitsRemaining is already lowered, so it is the index of the link just lost: going from 3
        // to 2 breaks pieces[2]. The check covers a chain with fewer links than hits.
        if (HitsRemaining < pieces.Count)
            pieces[HitsRemaining].Break();
        // Links still holding have the indices below HitsRemaining.
        for (var i = 0; i < HitsRemaining && i < pieces.Count; i++)
            pieces[i].Shake();
    }

    public override void OnMatch()
    {
        PlayRestartSfx(SoundDictionary.CHAIN_MATCH);
        PlayClearedEffect();
        RemoveFromBoardAndDestroy();
    }

    protected override void Awake() =>
        pieces = Visuals?.GameObject.GetComponentsInChildren<ChainBreakablePiece>(includeInactive: true) ?? [];
}
