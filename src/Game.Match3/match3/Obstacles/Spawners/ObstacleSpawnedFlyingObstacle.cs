namespace Match3;

/// <summary>An obstacle sent by a spawner: on landing it is laid on its cell and plays its entry; a crate also takes the cell
/// from the piece there.</summary>
public sealed class ObstacleSpawnedFlyingObstacle : FlyingGemToTile
{
    public Obstacle.ObstacleType ObstacleType { get; set; } = Obstacle.ObstacleType.GRASS_2;
    public string OnCompleteSfx { get; set; } = "";

    /// <summary>Every flying obstacle of this runtime's board.</summary>
    public static IEnumerable<ObstacleSpawnedFlyingObstacle> AllFlying(Runtime runtime) =>
        Board.Instance?.BoardView?.PowerupParent.GameObject.GetComponentsInChildren<ObstacleSpawnedFlyingObstacle>() is { } flying
        && runtime == Board.Instance.Runtime ? flying : [];

    public override void OnReachedDestination()
    {
        if (Dest is { } dest && ObstacleFactory.Instance?.CreateObstacle(ObstacleType, Piece.PieceType.NONE, dest.BoardPos.X, dest.BoardPos.Y) is { } obstacle)
        {
            obstacle.SpawnIn();
            if (obstacle is CrateObstacle)
            {
                dest.IsClaimedByFlyingGem = false;
                if (dest.Piece is { } piece)
                {
                    dest.Piece = null;
                    piece.SetTile(null, false);
                    Runtime.Destroy(piece.GameObject);
                }
            }
            if (OnCompleteSfx.Length > 0)
                Obstacle.PlaySfx(OnCompleteSfx);
        }
        Destroy(GameObject);
    }
}
