/*
 * Answers questions about type, colour, blocking, layer and damage by asking ParentObstacle, and
 * passes matches on to it, so several cells act as one obstacle. With no parent set, matches are
 * dropped and each question gets a fallback answer.
 */
namespace Match3;

/// <summary>Stands for a multi-cell obstacle on one of its other cells and forwards to it.</summary>
public class HelperObstacle : Obstacle
{
    public Obstacle? ParentObstacle { get; set; }

    public override ObstacleType GetObstacleType() => ParentObstacle?.GetObstacleType() ?? base.GetObstacleType();

    public override Piece.PieceType GetColorType() => ParentObstacle?.GetColorType() ?? base.GetColorType();

    public override List<Piece.PieceType> GetIgnoreColorTypes() => ParentObstacle?.GetIgnoreColorTypes() ?? base.GetIgnoreColorTypes();

    public override bool BlocksFalling() => ParentObstacle?.BlocksFalling() ?? false;

    public override bool BlocksMatching() => ParentObstacle?.BlocksMatching() ?? false;

    public override ObstacleLayer GetObstacleLayer() => ParentObstacle?.GetObstacleLayer() ?? ObstacleLayer.NONE;

    /// <summary>
    /// False without a parent, so an unlinked helper reports that it cannot be hit.
    /// </summary>
    public override bool CanBeHit() => ParentObstacle?.CanBeHit() ?? false;

    public override DamageStates GetDamageState() => ParentObstacle?.GetDamageState() ?? DamageState;

    public override void OnTileMatched(object source, int numHits) => ParentObstacle?.OnTileMatched(source, numHits);

    public override void OnAdjacentTileMatched(Match match, int numHits) => ParentObstacle?.OnAdjacentTileMatched(match, numHits);

    /// <summary>
    /// A direct call leaves the parent untouched; damage reaches it through the two match handlers
    /// above.
    /// </summary>
    public override void OnHit(int numHits)
    {
    }

    public override void OnMatch()
    {
    }

    public void DoDestroy() => RemoveFromAnchorAndDestroy();
}
