namespace Match3;

/// <summary>One further cell of a soil patch: it keeps its own hits and hit bookkeeping and passes its cell's hits to the soil.</summary>
public sealed class SoilHelperObstacle : HelperObstacle
{
    public SoilCell? Cell { get; private set; }

    private SoilObstacle? Soil => ParentObstacle as SoilObstacle;

    public void Init(SoilCell cell)
    {
        Cell = cell;
        HitsRemaining = SoilObstacle.MAX_HITS;
    }

    public override void OnAdjacentTileMatched(Match match, int numHits) => StandardAdjacentTileMatched(match, numHits);

    public override void OnTileMatched(object source, int numHits) => StandardTileMatched(source, numHits);

    public override void OnHit(int numHits)
    {
        if (Tile is { } tile)
            Soil?.OnHit(numHits, tile);
    }
}
