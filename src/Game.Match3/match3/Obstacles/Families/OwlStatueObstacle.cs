namespace Match3;

/// <summary>A stone statue standing on its cells; only powerups and consumables chip it, one layer a hit.</summary>
public sealed class OwlStatueObstacle : PowerupLayerObstacle<BreakablePiece>
{
    protected override string FamilyName => "OwlStatue";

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
        BreakTopLayer();
    }

    public override void OnMatch()
    {
        CreditGoal(GoalsManager.GoalType.OWLSTATUE);
        PlaySingleInstanceSfx(SoundDictionary.OWL_STATUE_MATCH);
        PlayClearedEffect();
        RemoveFromBoardAndDestroy();
    }
}
