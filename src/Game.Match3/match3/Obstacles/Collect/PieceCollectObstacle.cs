using System.Numerics;

namespace Match3;

/// <summary>An obstacle cleared by feeding it pieces: each matched piece it accepts flies from its cell to the obstacle,
/// which counts it on landing. Pieces are promised (TotalRemaining) before they land (HitsRemaining).</summary>
public abstract class PieceCollectObstacle : Obstacle
{
    public string FlyingPiecePrefab { get; set; } = ObstacleTemplates.FlyingPiece;

    public float FlyingPieceSpawnDelay { get; set; } = 0.15f;

    /// <summary>Pieces it still accepts; counts down when a piece is assigned, before it arrives.</summary>
    public int TotalRemaining { get; set; }

    /// <summary>Where the flying pieces land, in world space.</summary>
    protected Vector3 DestPos { get; set; }

    /// <summary>Whether a piece of this type is wanted now; with <paramref name="doCollect"/> it is also promised.</summary>
    public virtual bool CanCollect(Piece.PieceType pieceType, bool doCollect)
    {
        if (TotalRemaining < 1 || pieceType != GetColorType())
            return false;
        if (doCollect)
            TotalRemaining--;
        return true;
    }

    public virtual void SpawnFlyingPiece(Piece.PieceType pieceType, Tile originTile)
    {
        if (!Runtime.Prefabs.TryGet(FlyingPiecePrefab, out var prefab))
        {
            FinishCollect();
            return;
        }
        var view = Board.Instance?.BoardView;
        var instance = prefab.Instantiate(view?.PowerupParent, Runtime);
        instance.Name = $"FlyingPiece({pieceType})_{originTile.BoardPos.X}_{originTile.BoardPos.Y}";
        instance.GetComponent<FlyingPiece>()!.Init(originTile.Transform.Position, DestPos, pieceType, FinishCollect);
    }

    public abstract void FinishCollect();

    /// <summary>Collecting obstacles are fed, never hit.</summary>
    public override bool CanBeHit() => false;

    public override void OnTileMatched(object source, int numHits)
    {
    }

    public override void OnAdjacentTileMatched(Match match, int numHits)
    {
    }

    public override void OnHit(int numHits)
    {
    }
}
