using Engine.Logging;

namespace Match3;

/// <summary>A stone statue standing on its cells; only powerups and consumables chip it, one layer a hit.</summary>
public sealed class OwlStatueObstacle : Obstacle
{
    private List<BreakablePiece> pieces = [];

    public IReadOnlyList<BreakablePiece> Layers => pieces;

    public override void SetObstacleType(ObstacleType type)
    {
        base.SetObstacleType(type);
        var hits = HitsRemaining;
        if (pieces.Count < hits)
            Log.Error("Missing sprite for OwlStatue " + hits);
        else if (hits > 0)
            for (var i = 0; i < pieces.Count; i++)
                pieces[i].Init(i < hits);
        else
            Log.Error("OwlStatue cannot have " + hits + " hits remaining!");
    }

    public override void OnTileMatched(object source, int numHits)
    {
        if (IsPowerupOrConsumable(source))
            StandardTileMatched(source, numHits);
    }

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
        PlaySingleInstanceSfx(SoundDictionary.OWL_STATUE_HIT);
        PlayHitPunch();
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
