using System.Numerics;

namespace Match3;

/// <summary>A fired powerup on the board: its cell, the pieces it has hit, the one-cell hit and its sounds.</summary>
public class Powerup : Component
{
    public const int PowerupGameAction = 4;

    /// <summary>The cell where the powerup fires and the source position of every piece it hits.</summary>
    public GridPos BoardPos { get; set; }

    public HashSet<PieceLife> PiecesHit { get; } = [];

    protected static Board? Board => Match3.Board.Instance;

    protected static BoardView? View => Board?.BoardView;

    /// <summary>Hits one cell: a match-blocking obstacle shields its piece; a layer under a normal piece takes a hit with it.</summary>
    public void Match(GridPos boardPos, DestroyEvent? destroyEvent, object? source, bool allowMultihitPieces)
    {
        if (Board?.GetTile(boardPos) is not { } tile)
            return;
        var hitSource = source ?? this;
        if (!tile.ObstacleBlocksMatching() && tile.Piece is { } piece)
        {
            if (!piece.IsObstaclePiece())
                tile.GetObstacleOnTop()?.OnTileMatched(hitSource, 1);
            if (!allowMultihitPieces && PiecesHit.Contains(new PieceLife(piece)))
                return;
            PiecesHit.Add(new PieceLife(piece));
            piece.OnExplodedByPowerup(BoardPos, hitSource, destroyEvent, 1, false);
            return;
        }
        tile.GetObstacleOnTop()?.OnTileMatched(hitSource, 1);
    }

    public void MatchIgnoreObstacles(Piece? piece, object? source, DestroyEvent? destroyEvent, int numHits, bool doColorMatchSfx)
    {
        if (piece is { IsDestroyed: false, Tile: not null })
            piece.OnExplodedByPowerup(BoardPos, source, destroyEvent, numHits, doColorMatchSfx);
    }

    public static void PlaySfx(string id) => Sounds.TryPlay(id);

    public static void StopSfx(string id) => Match3Services.Require<ISoundManager>().Stop(id);

    /// <summary>Stops the sound first, so a sound several powerups start at once is heard once.</summary>
    public static void PlaySingleInstanceSfx(string id)
    {
        StopSfx(id);
        PlaySfx(id);
    }

    /// <summary>Places the object on the rest position of a cell.</summary>
    protected void PlaceOn(GridPos cell)
    {
        if (View is { } view)
        {
            var rest = view.GetTileRestPos(cell);
            Transform.LocalPosition = new Vector3(rest, 0);
        }
    }

    protected override void OnDestroy() => OnPowerupDestroyed();

    /// <summary>A tutorial waiting for a powerup advances once the board rests.</summary>
    protected virtual void OnPowerupDestroyed() =>
        Match3Services.Find<ITutorialStages>()?.TriggerNextStage(PowerupGameAction, () => Board?.IsBoardAtRest() ?? true);
}
