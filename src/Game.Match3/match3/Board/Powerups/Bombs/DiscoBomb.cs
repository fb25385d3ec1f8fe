/*
 * Replaces the square rings of Bomb with a flood that spreads from cell to cell. The inherited
 * Update still calls HitAlgorithm once per frame; each call empties the current queue, hits its
 * tiles and collects their unvisited neighbours for the next frame. OnExplodingDisco also puts the
 * possible targets on hold with this bomb as source, and DestroyBomb releases those still held.
 * RestartFlood lets a subclass run the flood again.
 */
namespace Match3;

/// <summary>The disco-and-disco bomb: it floods the whole board in breadth-first waves, one per frame, from its cell.</summary>
public class DiscoBomb : Bomb
{
    public const int HALO_SCALE = 30;

    private static readonly GridPos[] CardinalDirections = [new(0, 1), new(1, 0), new(0, -1), new(-1, 0)];

    /// <summary>
    /// Tiles already queued in this flood, kept apart from HitTiles, which holds obstacle cells
    /// that must not be hit again.
    /// </summary>
    private HashSet<Tile> _visitedTiles = [];
    private Queue<Tile> _checkNowQueue = new();
    private Queue<Tile> _checkLaterQueue = new();

    /// <summary>The waves run so far, for tests and the view.</summary>
    public int WavesRun { get; private set; }

    /// <summary>
    /// Does not call the base version and ignores the radius, because InitExplosion derives the
    /// number of waves from the board.
    /// </summary>
    public override void Init(int radius)
    {
        Listen(EXPLODE_ANIMATOR_STATE, OnExploding);
        Listen(FINISHED_EXPLODE_ANIMATOR_STATE, OnFinishedExploding);
        Source = this;
        InitExplosion();
    }

    public void InitExplosion()
    {
        PlaceOn(BoardPos);
        // Enough waves to cross a full board: on 9 by 9 this gives 18, while a flood from a corner
        // needs 17, one for its own cell and 16 steps to the far corner. Waves with an empty queue
        // hit nothing.
        RadiusUsed = (Board?.Width ?? 0) + (Board?.Height ?? 0);
        _visitedTiles = [];
        HitTiles = [];
        _checkNowQueue = new Queue<Tile>();
        _checkLaterQueue = new Queue<Tile>();
        if (Board?.GetTile(BoardPos) is { } own)
        {
            _checkNowQueue.Enqueue(own);
            _visitedTiles.Add(own);
        }
        Match(BoardPos, BombDestroyEvent, Source, false);
        SpreadJelly |= JellyManager.Instance?.HasTileWithJelly(Board?.GetTile(BoardPos), true) == true;
        SetHaloScale(HALO_SCALE);
    }

    public override void HitAlgorithm()
    {
        WavesRun++;
        while (_checkNowQueue.Count > 0)
        {
            var tile = _checkNowQueue.Dequeue();
            // The own cell was hit in InitExplosion, and marked obstacle cells are skipped, but
            // both still pass the flood on to their neighbours below.
            if (tile.BoardPos != BoardPos && !HitTiles!.Contains(tile))
            {
                if (SpreadJelly)
                    JellyManager.Instance?.SpawnJelly(tile, GetHashCode(), JellyObstacle.SpawnOrigin.BOMB, true);
                Match(tile.BoardPos, null, Source, false);
            }
            foreach (var offset in CardinalDirections)
            {
                if (Board?.GetTile(tile.BoardPos + offset) is not { } neighbour || _visitedTiles.Contains(neighbour))
                    continue;
                if (!HitTiles!.Contains(neighbour))
                    CheckMultiTileObstacles(neighbour);
                // Marked when queued, not when hit, so a tile reached from two sides in one wave
                // is queued once.
                _visitedTiles.Add(neighbour);
                _checkLaterQueue.Enqueue(neighbour);
            }
        }
        (_checkNowQueue, _checkLaterQueue) = (_checkLaterQueue, _checkNowQueue);
    }

    /// <summary>The obstacle's other cells are skipped; the cell the wave found is still hit.</summary>
    public override void CheckMultiTileObstacles(Tile tile) => MultiTileObstacles.MarkOtherCells(tile, HitTiles!);

    /// <summary>Holds every valid target on the board but its own cell while the flood runs.</summary>
    public virtual void OnExplodingDisco()
    {
        Exploding = true;
        // This bomb is recorded as the holder, which is how ResetPieces later tells its own holds
        // from those of others.
        foreach (var tile in Board?.GetAllTiles() ?? [])
            if (tile.BoardPos != BoardPos && tile.Piece is { } piece && piece.IsValidPowerupTarget())
                piece.OnHold(true, this, HoldPieceState.HoldPieceShowDingDong.DontShow);
        if (SpreadJelly)
            JellyManager.Instance?.SpawnJelly(Board?.GetTile(BoardPos), GetHashCode(), JellyObstacle.SpawnOrigin.BOMB, true);
    }

    public void OnFinishedExplodingDisco() => FinishedExploding = true;

    public void ResetPieces()
    {
        foreach (var tile in Board?.GetAllTiles() ?? [])
            if (tile.Piece is { } piece && piece.IsInHoldBySource(this))
                piece.OnReachedRest();
    }

    public override void DestroyBomb()
    {
        // Held pieces wait for their holder to release them, so this has to come before the bomb
        // is destroyed.
        ResetPieces();
        base.DestroyBomb();
    }

    public virtual void PlaySound() => PlaySingleInstanceSfx(SoundDictionary.DISCO_BOMB_ID);

    protected void RestartFlood()
    {
        PiecesHit.Clear();
        // Gives the second flood a source object different from the first one's.
        Source = GameObject.AddComponent<Powerup>();
        InitExplosion();
        // Lets Update count a full set of waves again; WavesRun is not reset and goes on counting
        // across both floods.
        Offset = 0;
    }
}
