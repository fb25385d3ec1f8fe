using Match3;

namespace Game.Tests.Match3;

/// <summary>A plain obstacle: blocks falling (and matching when asked), 2 x 2 unless the level says otherwise, leaves its cells when cleared.</summary>
public sealed class TestObstacle : Obstacle
{
    public TestObstacle()
    {
        Width = 2;
        Height = 2;
    }

    public bool Falling { get; set; } = true;
    public bool Matching { get; set; }
    public bool RemoveWhenHit { get; set; }
    public int HitsTaken { get; private set; }

    public override void OnTileMatched(object source, int numHits) => StandardTileMatched(source, numHits);

    public override void OnAdjacentTileMatched(Match match, int numHits) => StandardAdjacentTileMatched(match, numHits);

    public override bool BlocksFalling() => Falling;

    public override bool BlocksMatching() => Matching;

    public override void OnHit(int numHits)
    {
        HitsTaken += numHits;
        HitsRemaining -= numHits;
        if (RemoveWhenHit || HitsRemaining < 1)
            OnMatch();
    }

    public override void OnMatch() => RemoveFromBoardAndDestroy();
}
