/*
 * Wears a shrub down over its hits and replaces it with grass. Start shows the first picture and
 * OnHit moves on to the next, until HitsRemaining falls below 1 and OnMatch takes over. OnMatch
 * credits the goal and clears the cells before SpreadGrass runs, then destroys the object.
 * SpreadGrass works from the Tiles list, which is still needed after the bush has left its cells.
 */
using System.Numerics;
using Engine.Logging;

namespace Match3;

/// <summary>A solid shrub of five hits that thins at each; when it goes it lays two-layer grass around its footprint.</summary>
public sealed class BushObstacle : Obstacle
{
    public const string SHAKE_TRIGGER = "RUN";
    public const int Hits = 5;
    public const string BodyName = "Body";

    /// <summary>
    /// Index of the next picture to show, not the current one; it is 1 once Start has shown the
    /// full shrub.
    /// </summary>
    private int _bushSpriteIndex;

    public bool ChangeSpriteOnHit { get; set; } = true;

    /// <summary>The pictures, first shown at creation, one more per hit: how much of the shrub is left.</summary>
    public List<float> BushScales { get; } = [1f, 0.9f, 0.8f, 0.7f, 0.6f];

    public override void SetObstacleType(ObstacleType type)
    {
        base.SetObstacleType(type);
        HitsRemaining = Hits;
    }

    public override void OnTileMatched(object source, int numHits) => StandardTileMatched(source, numHits);

    public override void OnAdjacentTileMatched(Match match, int numHits) => StandardAdjacentTileMatched(match, numHits);

    public override bool BlocksFalling() => true;

    public override void OnHit(int numHits)
    {
        HitsRemaining -= numHits;
        // Moves one picture per call, whatever numHits is: a first hit of 2 takes HitsRemaining
        // from 5 to 3 and shows scale 0.9.
        if (ChangeSpriteOnHit)
            ShowNextPicture();
        if (HitsRemaining < 1)
        {
            OnMatch();
            return;
        }
        PlayHitPunch();
        PlaySingleInstanceSfx(SoundDictionary.BUSH_HIT);
    }

    public override void OnMatch()
    {
        PlaySingleInstanceSfx(SoundDictionary.BUSH_MATCH);
        CreditGoal(GoalsManager.GoalType.BUSH);
        // Comes before SpreadGrass so that the bush is no longer among the obstacles
        // ValidSpawnTile asks about its own cells.
        RemoveFromCells();
        PlayClearedEffect();
        if (Tiles.Count == 0)
        {
            Log.Error(GameObject.Name + " is missing Tiles to spawn Grass");
            return;
        }
        SpreadGrass();
        RemoveHelicopterTarget();
        Runtime.Destroy(GameObject);
        CountObstacleMatched();
    }

    public static bool ValidSpawnTile(Tile tile) => !tile.GetObstacles().Any(o => o.BlocksGrassSpawning());

    protected override void Start() => ShowNextPicture();

    private void ShowNextPicture()
    {
        // Past the last picture nothing changes, as on a fifth single hit; without a body the
        // index does not advance either.
        if (_bushSpriteIndex >= BushScales.Count || Visuals?.Find(BodyName) is not { } body)
            return;
        var scale = BushScales[_bushSpriteIndex++];
        body.LocalScale = new Vector3(scale, scale, 1);
    }

    /// <summary>GRASS_2 on the ring around the footprint and on the footprint itself; grass already there is thickened.</summary>
    private void SpreadGrass()
    {
        var board = Board.Instance;
        var factory = ObstacleFactory.Instance;
        if (board is null)
            return;
        var lowX = Tiles.Min(t => t.BoardPos.X);
        var lowY = Tiles.Min(t => t.BoardPos.Y);
        var highX = Tiles.Max(t => t.BoardPos.X);
        var highY = Tiles.Max(t => t.BoardPos.Y);
        // Widens the footprint by one cell on each side, corners included: a 2 x 2 bush at (3, 4)
        // covers x 2 to 5 and y 3 to 6, 16 cells. Positions off the board, missing tiles and cells
        // with a blocking obstacle are skipped.
        for (var x = lowX - 1; x <= highX + 1; x++)
            for (var y = lowY - 1; y <= highY + 1; y++)
            {
                if (board.GetTile(x, y) is not { IsMissingTile: false } tile || !ValidSpawnTile(tile))
                    continue;
                // Existing grass is changed in place and leaves the goal count alone.
                if ((tile.GetObstacle(ObstacleType.GRASS) ?? tile.GetObstacle(ObstacleType.GRASS_2)) is GrassObstacle grass)
                {
                    grass.SetTypeAndColor(ObstacleType.GRASS_2, Piece.PieceType.NONE);
                    grass.SpawnIn();
                    continue;
                }
                if (factory?.CreateObstacle(ObstacleType.GRASS_2, GetColorType(), x, y) is GrassObstacle created)
                {
                    // Only newly created grass changes the GRASS goal, by -1 per cell.
                    GoalsManager.Instance?.Increment(GoalsManager.GoalType.GRASS, GetColorType(), -1);
                    created.SetTypeAndColor(ObstacleType.GRASS_2, Piece.PieceType.NONE);
                    created.SpawnIn();
                }
                else
                {
                    Log.Error($"Could not create obstacle of type GRASS_2 at Tile_({x}, {y})");
                }
            }
    }
}
