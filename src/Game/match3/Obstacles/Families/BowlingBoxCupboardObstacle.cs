namespace Match3;

/// <summary>A cupboard of pins whose cover only powerups and consumables open; once open each match beside it breaks a pin.</summary>
public sealed class BowlingBoxCupboardObstacle : CupboardObstacle
{
    private readonly List<Match> matches = [];

    public override void SetObstacleType(ObstacleType type)
    {
        base.SetObstacleType(type);
        GoalType = GoalsManager.GoalType.BOWLINGBOX;
        OpenSfx = SoundDictionary.BOWLING_BOX_OPEN;
        HitSfx = SoundDictionary.BOWLING_BOX_HIT;
        MatchSfx = SoundDictionary.BOWLING_BOX_MATCH;
        HitsRemaining = MaxHits;
    }

    public override void OnAdjacentTileMatched(Match match, int numHits)
    {
        if (CoverShown || matches.Contains(match))
            return;
        matches.Add(match);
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
    public override bool HandleRocketBombHits(object source)
    {
        if (source is not IRocketHitSource { Origin: HitterInfo origin })
            return false;
        if (Hitters.Contains(source))
            return true;
        Hitters.Add(source);
        if (Hitters.Contains(origin))
        {
            if (!IsAdjacent(origin.Origin) || Hitters.CountOf(origin) >= RocketBombComboHitLimit)
                return true;
        }
        Hitters.Add(origin);
        OnHit(1);
        return true;
    }
}
