namespace Match3;

/// <summary>Links over a piece that lock it in place and out of matches; only powerups and consumables break them, one link a hit.</summary>
public sealed class ChainObstacle : PowerupLayerObstacle<ChainBreakablePiece>
{
    protected override string FamilyName => "Chain";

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
        BreakTopLayer();
        foreach (var below in Layers.Take(HitsRemaining))
            below.Shake();
    }

    public override void OnMatch()
    {
        PlayRestartSfx(SoundDictionary.CHAIN_MATCH);
        PlayClearedEffect();
        RemoveFromBoardAndDestroy();
    }
}
