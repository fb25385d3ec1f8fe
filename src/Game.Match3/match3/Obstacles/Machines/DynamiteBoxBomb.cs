using System.Numerics;
using Engine.Animation;
using Engine.Logging;

namespace Match3;

/// <summary>The explosion a dynamite box leaves: it hits the box's four cells, shoots eight lines out along the box's rows and
/// columns one cell every second frame, floods the rest of the board behind them from the four diagonal corners, and holds every
/// piece in place while it runs.</summary>
public sealed class DynamiteBoxBomb : Bomb
{
    public new const int FINISHED_EXPLODE_ANIMATOR_STATE = 0;
    public const int HaloMaxScaleSize = 30;

    private static readonly GridPos[] CardinalDirections = [new(0, 1), new(1, 0), new(0, -1), new(-1, 0)];

    private HashSet<Tile> _visitedTiles = [];
    private Queue<Tile> _checkNowQueue = new();
    private Queue<Tile> _checkNextQueue = new();
    private Queue<Tile> _checkFutureQueue = new();
    private bool _waveIsLinear = true;
    private bool _noMoreLinesWaves;
    private Tile? _bottomLeft;
    private Tile? _topLeft;
    private Tile? _bottomRight;
    private Tile? _topRight;
    private int _lineOffset = 2;

    /// <summary>Every cell the wave hit, with the wave frame that hit it (0 for the box's own cells).</summary>
    public Dictionary<GridPos, int> HitFrames { get; } = [];

    /// <summary>Starts the explosion from the box's four cells, listed column by column from the left, each from the bottom.</summary>
    public void Init(Vector3 centre, List<Tile> tiles)
    {
        if (tiles.Count != 4)
        {
            Log.Error("Cannot initialize DynamiteBoxBomb because it was not given exactly 4 starting tiles");
            Destroy(GameObject);
            return;
        }
        Listen(FINISHED_EXPLODE_ANIMATOR_STATE, OnFinishedExploding);
        var width = Board?.Width ?? 0;
        var height = Board?.Height ?? 0;
        RadiusUsed = width + height + Math.Max(0, Math.Max(width, height) - 7);
        _visitedTiles = [];
        HitTiles = [];
        _checkNowQueue = new Queue<Tile>();
        _checkNextQueue = new Queue<Tile>();
        _checkFutureQueue = new Queue<Tile>();
        (_bottomLeft, _topLeft, _bottomRight, _topRight) = (tiles[0], tiles[1], tiles[2], tiles[3]);
        BoardPos = _bottomLeft.BoardPos;
        Source = this;
        foreach (var tile in tiles)
        {
            HitTile(tile);
            if (JellyManager.Instance?.HasTileWithJelly(tile, true) == true)
                SpreadJelly = true;
            _visitedTiles.Add(tile);
        }
        foreach (var (corner, offset) in LineStarts(1))
            AddLineTileToQueue(corner, offset, _checkNowQueue);
        InitCorner(_bottomLeft.BoardPos + new GridPos(-1, -1));
        InitCorner(_topLeft.BoardPos + new GridPos(-1, 1));
        InitCorner(_bottomRight.BoardPos + new GridPos(1, -1));
        InitCorner(_topRight.BoardPos + new GridPos(1, 1));
        foreach (var tile in Board?.GetAllTiles() ?? [])
            if (tile.Piece is { } piece && piece.IsValidPowerupTarget())
                piece.OnHold(true, this, HoldPieceState.HoldPieceShowDingDong.DontShow);
        Transform.LocalPosition = centre;
        _waveIsLinear = true;
        Exploding = true;
        SetHaloScale(HaloMaxScaleSize);
        _lineOffset = 2;
        StopSfx(SoundDictionary.DYNAMITE_BOX_EXPLOSION);
        PlaySfx(SoundDictionary.DYNAMITE_BOX_EXPLOSION);
        PlayBlast();
    }

    /// <summary>The flash of the blast swells over the board and fades.</summary>
    private void PlayBlast()
    {
        if (Transform.Find(ObstacleTemplates.DynamiteBlastName)?.GameObject is not { } blast || blast.GetComponent<BoardSprite>() is not { } sprite)
            return;
        Tweens.To(() => 0f, t =>
        {
            var size = 1f + 5f * t;
            blast.Transform.LocalScale = new Vector3(size, size, 1);
            sprite.Color = sprite.Color with { A = (byte)(255 * (1 - t)) };
        }, 1f, ObstacleTemplates.DynamiteBlastSeconds, blast);
    }

    /// <summary>One frame of the wave: odd frames move the lines on, even frames the flood, until the lines have left the board;
    /// from then on the flood moves every frame.</summary>
    public override void HitAlgorithm()
    {
        while (_checkNowQueue.Count > 0)
        {
            var tile = _checkNowQueue.Dequeue();
            if (!HitTiles!.Contains(tile))
            {
                if (SpreadJelly)
                    JellyManager.Instance?.SpawnJelly(tile, GetHashCode(), JellyObstacle.SpawnOrigin.BOMB, true);
                HitTile(tile);
            }
            if (Offset % 2 == 1)
            {
                _waveIsLinear = !_noMoreLinesWaves;
                if (!_noMoreLinesWaves)
                {
                    foreach (var (corner, offset) in LineStarts(_lineOffset))
                        AddLineTileToQueue(corner, offset, _checkFutureQueue);
                    if (_checkFutureQueue.Count == 0)
                    {
                        _waveIsLinear = false;
                        _noMoreLinesWaves = true;
                    }
                    else if (_waveIsLinear)
                    {
                        continue;
                    }
                }
            }
            else
            {
                _waveIsLinear = false;
            }
            Spread(tile);
        }
        if (_waveIsLinear)
            _lineOffset++;
        if (_noMoreLinesWaves)
            (_checkNowQueue, _checkNextQueue) = (_checkNextQueue, _checkNowQueue);
        else
            (_checkNowQueue, _checkNextQueue, _checkFutureQueue) = (_checkNextQueue, _checkFutureQueue, _checkNowQueue);
    }

    /// <summary>A multi-cell obstacle on its last hit is hit through this cell only.</summary>
    public override void CheckMultiTileObstacles(Tile tile) => MultiTileObstacles.MarkOtherCells(tile, HitTiles!);

    /// <summary>Releases the pieces it held, then goes.</summary>
    public override void DestroyBomb()
    {
        foreach (var tile in Board?.GetAllTiles() ?? [])
            if (tile.Piece is { } piece && piece.IsInHoldBySource(this))
                piece.OnReachedRest();
        base.DestroyBomb();
    }

    private void HitTile(Tile tile)
    {
        HitFrames.TryAdd(tile.BoardPos, Offset);
        Match(tile.BoardPos, null, this, false);
    }

    private void Spread(Tile tile)
    {
        foreach (var direction in CardinalDirections)
        {
            if (Board?.GetTile(tile.BoardPos + direction) is not { } neighbour || _visitedTiles.Contains(neighbour))
                continue;
            if (!HitTiles!.Contains(neighbour))
                CheckMultiTileObstacles(neighbour);
            _visitedTiles.Add(neighbour);
            (_noMoreLinesWaves ? _checkNextQueue : _checkFutureQueue).Enqueue(neighbour);
        }
    }

    /// <summary>The eight line cells at a distance from the box's corners: left and down of the bottom-left, left and up of the
    /// top-left, right and down of the bottom-right, right and up of the top-right.</summary>
    private IEnumerable<(Tile Corner, GridPos Offset)> LineStarts(int distance) =>
    [
        (_bottomLeft!, new GridPos(-distance, 0)), (_bottomLeft!, new GridPos(0, -distance)),
        (_topLeft!, new GridPos(-distance, 0)), (_topLeft!, new GridPos(0, distance)),
        (_bottomRight!, new GridPos(distance, 0)), (_bottomRight!, new GridPos(0, -distance)),
        (_topRight!, new GridPos(distance, 0)), (_topRight!, new GridPos(0, distance)),
    ];

    /// <summary>Queues the line cell unless it is off the board or already visited; a multi-cell obstacle on its last hit there is
    /// hit through this cell only.</summary>
    private void AddLineTileToQueue(Tile from, GridPos offset, Queue<Tile> queue)
    {
        if (Board?.GetTile(from.BoardPos + offset) is not { } tile || _visitedTiles.Contains(tile))
            return;
        if (!HitTiles!.Contains(tile) && tile.GetObstacleOnTop() is { } obstacle && obstacle.Tiles.Count > 1 && obstacle.HitsRemaining <= 1)
            foreach (var other in obstacle.Tiles)
                if (other != tile)
                    HitTiles.Add(other);
        _visitedTiles.Add(tile);
        queue.Enqueue(tile);
    }

    private void InitCorner(GridPos position)
    {
        if (Board?.GetTile(position) is { } tile)
            _checkNextQueue.Enqueue(tile);
    }
}
