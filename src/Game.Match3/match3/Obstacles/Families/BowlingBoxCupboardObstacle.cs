namespace Match3;

/// <summary>A cupboard of pins whose cover only powerups and consumables open; once open each match beside it breaks a pin.</summary>
public sealed class BowlingBoxCupboardObstacle : CupboardObstacle
{
    private readonly MatchMemory _matches = new();

    public override void SetObstacleType(ObstacleType type)
    {
        base.SetObstacleType(type);
        UseFamily(GoalsManager.GoalType.BOWLINGBOX, SoundDictionary.BOWLING_BOX_OPEN, SoundDictionary.BOWLING_BOX_HIT, SoundDictionary.BOWLING_BOX_MATCH);
    }

    public override void OnAdjacentTileMatched(Match match, int numHits)
    {
        if (CoverShown || _matches.Contains(match))
            return;
        _matches.Add(match);
        OnHit(numHits);
    }

    public override void OnTileMatched(object source, int numHits)
    {
        if (CoverShown && !IsPowerupOrConsumable(source))
            return;
        if (!HandleRocketBombHits(source) && DefaultCheckForAllowHit(source))
            OnHit(numHits);
    }

    /// <summary>The standard rule, without marking the combination as having hit a match blocker.</summary>
    public override bool HandleRocketBombHits(object source) => HandleRocketBombHits(source, markBlocksMatching: false);
}
