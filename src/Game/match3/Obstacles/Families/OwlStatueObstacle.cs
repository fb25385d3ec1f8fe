/*
 * Wears a statue down layer by layer, then credits the goal and removes it. Awake gathers the
 * layers that SetObstacleType passes to InitLayers, so it has to run first.
 */
namespace Match3;

/// <summary>A stone statue standing on its cells; only powerups and consumables chip it, one layer a hit.</summary>
public sealed class OwlStatueObstacle : Obstacle
{
    private List<BreakablePiece> pieces = [];

    public IReadOnlyList<BreakablePiece> Layers => pieces;

    public override void SetObstacleType(ObstacleType type)
    {
        base.SetObstacleType(type);
        BreakablePiece.InitLayers(pieces, HitsRemaining, "OwlStatue");
    }

    public override void OnTileMatched(object source, int numHits) => PowerupOnlyTileMatched(source, numHits);

    public override void OnAdjacentTileMatched(Match match, int numHits)
    {
    }

    public override bool BlocksFalling() => true;

    public override void OnHit(int numHits)
    {
        HitsRemaining -= numHits;
        // The last hit goes straight to OnMatch, so the hit sound and punch are skipped and
        // pieces[0] is not broken here.
        if (HitsRemaining < 1)
        {
            OnMatch();
            return;
        }
        PlaySingleInstanceSfx(SoundDictionary.OWL_STATUE_HIT);
        PlayHitPunch();
        // The lowered count indexes the lost layer: from 3 hits to 2, pieces[2] breaks.
        if (HitsRemaining < pieces.Count)
            pieces[HitsRemaining].Break();
    }

    public override void OnMatch()
    {
        CreditGoal(GoalsManager.GoalType.OWLSTATUE);
        PlaySingleInstanceSfx(SoundDictionary.OWL_STATUE_MATCH);
        PlayClearedEffect();
        RemoveFromBoardAndDestroy();
    }

    protected override void Awake() =>
        pieces = Visuals?.GameObject.GetComponentsInChildren<BreakablePiece>(includeInactive: true) ?? [];
}
