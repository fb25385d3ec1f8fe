namespace Match3;

/// <summary>Stands for a teacup shelf on one of its other cells: it keeps its own hit bookkeeping and passes its cell's hits to the
/// shelf, so one match along a row of the shelf breaks every teacup it touches.</summary>
public sealed class TeacupHelperObstacle : HelperObstacle
{
    private bool _canBeHit = true;

    private TeacupShelfObstacle? Shelf => ParentObstacle as TeacupShelfObstacle;

    public override bool CanBeHit() => _canBeHit;

    public void DisableCanBeHit() => _canBeHit = false;

    public override void OnAdjacentTileMatched(Match match, int numHits) => StandardAdjacentTileMatched(match, numHits);

    public override void OnTileMatched(object source, int numHits) => StandardTileMatched(source, numHits);

    public override void OnHit(int numHits)
    {
        if (Tile is { } tile)
            Shelf?.OnHit(tile);
    }
}
