/*
 * Keeps the honey cover's behaviour except for its goal, its match sound and its reaction to
 * matches.
 */
namespace Match3;

/// <summary>A honey-like cover that only powerups and consumables can clear.</summary>
public sealed class RoofTileObstacle : HoneyObstacle
{
    public override void SetObstacleType(ObstacleType type)
    {
        base.SetObstacleType(type);
        // Set after the base call, so these values stand whatever the base assigns.
        GoalType = GoalsManager.GoalType.ROOFTILE;
        MatchSfx = SoundDictionary.ROOF_TILE_MATCH;
    }

    public override void OnTileMatched(object source, int numHits) => PowerupOnlyTileMatched(source, numHits);

    public override void OnAdjacentTileMatched(Match match, int numHits)
    {
    }
}
