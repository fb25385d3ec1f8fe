namespace Match3;

/// <summary>A treasure map on one of its cells other than the first: it carries that cell's cover tile and forwards the rest
/// to its map.</summary>
public sealed class TreasureMapHelperObstacle : HelperObstacle
{
    public TreasureMapBreakablePiece? BreakablePiece => GetComponentInChildren<TreasureMapBreakablePiece>(includeInactive: true);

    /// <summary>Redraws its cover's outline from the map's view of which neighbours belong to it.</summary>
    public void HandleAutotiling()
    {
        if (ParentObstacle is TreasureMapObstacle map && Tiles.Count > 0)
            BreakablePiece?.SetEdgeMasks(map.GetAdjacencyMatrix(Tiles[0]));
    }
}
