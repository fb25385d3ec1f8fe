using System.Collections;
using System.Numerics;
using Engine.Routines;

namespace Match3;

/// <summary>A patch of soil of any footprint in which every cell takes five hits of its own, each showing a thinner stage. When one
/// cell runs out the whole patch clears ring by ring from that cell, each cell counting one toward the SOIL goal. The soil sits on
/// its first cell and holds that cell's hits; a soil helper on each other cell holds its own.</summary>
public sealed class SoilObstacle : Obstacle
{
    public const int MAX_HITS = 5;
    public const string SoilSprite = "art/obstacles/soil";
    public const string CrackSprite = "art/obstacles/crack_";

    private readonly Dictionary<Tile, SoilHelperObstacle> _helpers = [];
    private SoilCell? _firstCell;

    public SoilObstacle()
    {
        UsesHelpers = true;
        DoPositionInCenter = false;
    }

    public float ChainReactionDelay { get; set; } = 0.15f;

    public bool IsMatching { get; private set; }

    /// <summary>The cells in the order they cleared, for the chain reaction's rings.</summary>
    public List<GridPos> ClearedOrder { get; } = [];

    public IReadOnlyDictionary<Tile, SoilHelperObstacle> Helpers => _helpers;

    public override void SetObstacleType(ObstacleType type)
    {
        base.SetObstacleType(type);
        HitsRemaining = MAX_HITS;
        if (Tiles.Count == 0)
            return;
        var first = Tiles[0].BoardPos;
        _firstCell = SoilCell.Create(Visuals ?? Transform, Vector3.Zero);
        foreach (var cell in Tiles.Skip(1))
            if (ObstacleFactory.Instance?.CreateHelperObstacle(ObstacleType.SOILHELPER, this, cell.BoardPos.X, cell.BoardPos.Y, Transform) is SoilHelperObstacle helper)
            {
                helper.Transform.LocalPosition = new Vector3(cell.BoardPos.X - first.X, cell.BoardPos.Y - first.Y, 0);
                helper.Init(SoilCell.Create(helper.Transform, Vector3.Zero));
                _helpers[cell] = helper;
            }
    }

    public override bool BlocksFalling() => true;

    public override bool CanBeHit() => !IsMatching;

    public override void OnAdjacentTileMatched(Match match, int numHits) => StandardAdjacentTileMatched(match, numHits);

    public override void OnTileMatched(object source, int numHits) => StandardTileMatched(source, numHits);

    public override void OnHit(int numHits)
    {
        if (Tiles.Count > 0)
            OnHit(numHits, Tiles[0]);
    }

    /// <summary>One hit on one cell of the patch: that cell loses hits and thins; out of hits, the patch clears.</summary>
    public void OnHit(int numHits, Tile tile)
    {
        if (IsMatching)
            return;
        int left;
        if (Tiles.Count > 0 && tile == Tiles[0])
        {
            HitsRemaining -= numHits;
            left = HitsRemaining;
            _firstCell?.ShowStage(left);
        }
        else if (_helpers.TryGetValue(tile, out var helper))
        {
            helper.HitsRemaining -= numHits;
            left = helper.HitsRemaining;
            helper.Cell?.ShowStage(left);
        }
        else
        {
            return;
        }
        PlayRestartSfx(SoundDictionary.SOIL_HIT);
        if (left <= 0)
            OnMatch(tile);
        else
            PlayHitPunch();
    }

    /// <summary>The cells of the patch with the fewest hits left: the first cell, then the helpers' cells.</summary>
    public List<Tile> GetTilesWithMostHits()
    {
        var cells = new List<(Tile Tile, int Hits)>();
        if (Tiles.Count > 0)
            cells.Add((Tiles[0], HitsRemaining));
        cells.AddRange(_helpers.Select(h => (h.Key, h.Value.HitsRemaining)));
        var fewest = cells.Count == 0 ? 0 : cells.Min(c => c.Hits);
        return cells.Where(c => c.Hits == fewest).Select(c => c.Tile).ToList();
    }

    public override void OnMatch()
    {
        if (Tiles.Count > 0)
            OnMatch(Tiles[0]);
    }

    /// <summary>Starts the chain reaction from <paramref name="start"/>; the patch takes no more hits.</summary>
    public void OnMatch(Tile start)
    {
        if (IsMatching)
            return;
        IsMatching = true;
        RemoveHelicopterTarget();
        Board.Instance?.BoardView?.AddChildToExplodingObstaclesParent(Transform);
        StartRoutine(DoMatch(start));
    }

    private IEnumerator DoMatch(Tile start)
    {
        var board = Board.Instance!;
        var visited = new HashSet<Tile> { start };
        var ring = new List<Tile> { start };
        while (ring.Count > 0)
        {
            var next = new List<Tile>();
            foreach (var tile in ring)
            {
                ClearCell(tile);
                foreach (var neighbour in board.GetAdjacentTiles(tile))
                    if (neighbour is not null && IsPatchCell(neighbour) && visited.Add(neighbour))
                        next.Add(neighbour);
            }
            ring = next;
            if (ring.Count > 0)
                yield return new WaitForSeconds(ChainReactionDelay);
        }
        yield return new WaitForSeconds(HitPunchSeconds);
        Runtime.Destroy(GameObject);
        CountObstacleMatched();
    }

    private bool IsPatchCell(Tile tile) => (Tiles.Count > 0 && tile == Tiles[0]) || _helpers.ContainsKey(tile);

    private void ClearCell(Tile tile)
    {
        PlayRestartSfx(SoundDictionary.SOIL_MATCH);
        CreditGoal(GoalsManager.GoalType.SOIL);
        ClearedOrder.Add(tile.BoardPos);
        if (tile == Tiles[0])
        {
            _firstCell?.Clear();
            tile.RemoveObstacle(this);
            return;
        }
        if (_helpers.Remove(tile, out var helper))
        {
            if (helper.Cell is { } cell)
            {
                cell.Transform.SetParent(Visuals ?? Transform);
                cell.Clear();
            }
            helper.DoDestroy();
        }
    }
}
