using System.Numerics;
using Engine.Animation;

namespace Match3;

/// <summary>A map of at least 2 x 2 cells under one cover tile per cell. No hit touches it: each treasure bottle broken anywhere
/// flies to the next cover tile, in an order shuffled when the map is laid, and breaks it. With every tile broken the map runs
/// off, sends its goal item to the goal display and leaves its cells.</summary>
public sealed class TreasureMapObstacle : PieceCollectObstacle
{
    public const int BEHIND_OBSTACLE_HIGHEST_LAYER_ORDER = -2;
    public const float GRASS_MASK_PADDING = 0.15f;
    public const string MapName = "Map";
    public const string BackgroundName = "Background";
    public const string CoverName = "Cover";
    public const float RunSeconds = 0.4f;

    public enum AnimationState
    {
        RUN = 0, DONE = 1,
    }

    private readonly Dictionary<Tile, TreasureMapHelperObstacle> _helperObstacles = [];
    private readonly List<TreasureMapBreakablePiece> _breakablePieces = [];
    private int _currBreakableIndex;

    public TreasureMapObstacle() => UsesHelpers = true;

    public AnimationState? State { get; private set; }

    /// <summary>The cover tiles in the order bottles will break them.</summary>
    public IReadOnlyList<TreasureMapBreakablePiece> BreakablePieces => _breakablePieces;

    public IReadOnlyCollection<TreasureMapHelperObstacle> Helpers => _helperObstacles.Values;

    private TreasureMapBreakablePiece? AnchorCover => Transform.Find(CoverName)?.GameObject.GetComponent<TreasureMapBreakablePiece>();

    public override void SetObstacleType(ObstacleType type)
    {
        base.SetObstacleType(type);
        if (Width < 2 || Height < 2)
        {
            DiscardMisplaced(nameof(TreasureMapObstacle), "is too small. Please set it to a minimum of 2x2");
            return;
        }
        HitsRemaining = TotalRemaining = Tiles.Count;
        var anchor = Tiles[0];
        foreach (var cell in Tiles)
        {
            TreasureMapBreakablePiece? cover;
            if (cell == anchor)
            {
                cover = AnchorCover;
                if (cover is not null)
                    cover.Transform.LocalPosition = Board.Instance?.BoardView is { } view
                        ? new Vector3(view.GetTileRestPos(anchor.BoardPos), 0) - Transform.LocalPosition
                        : Vector3.Zero;
            }
            else
            {
                var helper = ObstacleFactory.Instance?.CreateHelperObstacle(ObstacleType.TREASUREMAPHELPER, this, cell.BoardPos.X, cell.BoardPos.Y, null)
                    as TreasureMapHelperObstacle;
                if (helper is null)
                    continue;
                _helperObstacles[cell] = helper;
                cover = helper.BreakablePiece;
            }
            if (cover is null)
                continue;
            cover.Init(cell);
            _breakablePieces.Add(cover);
        }
        _breakablePieces.Shuffle();
        SetupMap();
        foreach (var cover in _breakablePieces)
            if (cover.Tile is { } tile)
                cover.SetEdgeMasks(GetAdjacencyMatrix(tile));
    }

    public override bool BlocksFalling() => true;

    public override bool BlocksMatching() => true;

    public override ObstacleLayer GetObstacleLayer() => ObstacleLayer.TOP;

    /// <summary>Treasure bottles only, while cover tiles remain unpromised.</summary>
    public override bool CanCollect(Piece.PieceType pieceType, bool doCollect)
    {
        if (pieceType != Piece.PieceType.TREASUREBOTTLE || TotalRemaining < 1)
            return false;
        if (doCollect)
            TotalRemaining--;
        return true;
    }

    /// <summary>The bottle flies to the next cover tile and breaks it on landing.</summary>
    public override void SpawnFlyingPiece(Piece.PieceType pieceType, Tile originTile)
    {
        if (_currBreakableIndex >= _breakablePieces.Count)
            return;
        var cover = _breakablePieces[_currBreakableIndex++];
        DestPos = cover.Tile?.Transform.Position ?? cover.Transform.Position;
        if (!Runtime.Prefabs.TryGet(FlyingPiecePrefab, out var prefab))
        {
            LandOn(cover);
            return;
        }
        var instance = prefab.Instantiate(Board.Instance?.BoardView?.PowerupParent, Runtime);
        instance.Name = $"FlyingPiece({pieceType})_{originTile.BoardPos.X}_{originTile.BoardPos.Y}";
        instance.GetComponent<FlyingPiece>()!.Init(originTile.Transform.Position, DestPos, pieceType, () => LandOn(cover));
    }

    public override void FinishCollect()
    {
        HitsRemaining--;
        if (HitsRemaining >= 1 || State is not null)
            return;
        State = AnimationState.RUN;
        Board.Instance?.BoardView?.AddChildToExplodingObstaclesParent(Transform);
        if (Visuals is not { } visuals)
        {
            OnMatch();
            return;
        }
        var rest = VisualsRestScale;
        Tweens.To(() => 0f, t => visuals.LocalScale = rest * (1f + 0.15f * MathF.Sin(MathF.PI * t)), 1f, RunSeconds, visuals.GameObject)
            .OnComplete(OnMatch);
    }

    /// <summary>The run is over: layers below come forward again, the goal item flies off and the map leaves its cells.</summary>
    public override void OnMatch()
    {
        State = AnimationState.DONE;
        AdjustBehindLayerObstacles(true);
        PlaySingleInstanceSfx(SoundDictionary.TREASURE_MAP_MATCH);
        SpawnMapFlyingUI();
        PlayClearedEffect();
        foreach (var helper in _helperObstacles.Values)
            helper.DoDestroy();
        _helperObstacles.Clear();
        RemoveFromBoardAndDestroy();
    }

    /// <summary>The map picture and its masks sized to the footprint; grass and jelly beneath go behind it.</summary>
    public void SetupMap()
    {
        FitVisualsToFootprint();
        AdjustBehindLayerObstacles(false);
    }

    /// <summary>[dx + 1, dy + 1]: the centre, and each neighbour that exists and belongs to this map.</summary>
    public bool[,] GetAdjacencyMatrix(Tile tile)
    {
        var matrix = new bool[3, 3];
        for (var dx = -1; dx <= 1; dx++)
            for (var dy = -1; dy <= 1; dy++)
                matrix[dx + 1, dy + 1] = (dx == 0 && dy == 0)
                    || (Board.Instance?.GetTile(tile.BoardPos.X + dx, tile.BoardPos.Y + dy) is { } neighbour
                        && (_helperObstacles.ContainsKey(neighbour) || (Tiles.Count > 0 && neighbour == Tiles[0])));
        return matrix;
    }

    public void AdjustBehindLayerObstacles(bool show) => BehindLayerObstacles.Adjust(Tiles, show, BEHIND_OBSTACLE_HIGHEST_LAYER_ORDER);

    public void SpawnMapFlyingUI() => GoalItemFlight.Launch(this, GoalSprites.AddressOf(GoalsManager.GoalType.TREASUREMAP, Piece.PieceType.NONE), GoalsManager.GoalType.TREASUREMAP);

    private void LandOn(TreasureMapBreakablePiece cover)
    {
        cover.Break();
        FinishCollect();
    }
}
