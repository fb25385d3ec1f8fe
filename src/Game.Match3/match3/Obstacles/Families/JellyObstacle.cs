using System.Numerics;
using Engine.Animation;

namespace Match3;

/// <summary>A layer under the piece that is never cleared: it spreads over the cells that matches and blasts clear and
/// grows in from the side it came from.</summary>
public sealed class JellyObstacle : Obstacle
{
    public const float GrowSeconds = 0.22f;
    public const string FillName = "Fill";

    public enum SpawnOrigin
    {
        NONE = 0, UP = 1, DOWN = 2, LEFT = 3, RIGHT = 4, BOMB = 5, HELICOPTER = 6, DISCO = 7,
    }

    public enum AnimationState
    {
        NONE = 0, IDLE = 1, DONE = 2, CENTER = 3, RIGHT_TO_LEFT = 4, LEFT_TO_RIGHT = 5, BOTTOM_TO_TOP = 6, TOP_TO_BOTTOM = 7,
    }

    private SpawnOrigin _spawnOrigin = SpawnOrigin.NONE;
    private int _startLayerOrder;

    public bool IsAnimating { get; private set; }
    public bool DoneAnimating { get; private set; }
    public SpawnOrigin Origin => _spawnOrigin;

    /// <summary>The trigger the last growth used; NONE when it was shown at once.</summary>
    public AnimationState LastAnimation { get; private set; }

    /// <summary>Which of the 3 x 3 neighbours, indexed [dx + 1, dy + 1], were jelly at the last redraw.</summary>
    public bool[,] Adjacency { get; private set; } = new bool[3, 3];

    private BoardSprite? Fill => Visuals?.Find(FillName)?.GameObject.GetComponent<BoardSprite>();

    public override void SetObstacleType(ObstacleType type)
    {
        base.SetObstacleType(type);
        if (JellyManager.Instance is not { } manager)
        {
            Runtime.Destroy(GameObject);
            return;
        }
        _startLayerOrder = Fill?.SortingOrder ?? 0;
        Visuals?.GameObject.SetActive(false);
        manager.AddJellyObstacle(this);
    }

    public override void OnTileMatched(object source, int numHits)
    {
    }

    public override void OnAdjacentTileMatched(Match match, int numHits)
    {
    }

    public override bool BlocksFalling() => false;

    public override ObstacleLayer GetObstacleLayer() => ObstacleLayer.BOTTOM;

    public override void OnHit(int numHits)
    {
    }

    public override void OnMatch()
    {
    }

    /// <summary>New jelly made during play: counts toward the goal and waits for its turn to grow in.</summary>
    public void SpawnIn(SpawnOrigin origin)
    {
        GoalsManager.Instance?.Increment(GoalsManager.GoalType.JELLY, GetColorType(), 1);
        PlaySingleInstanceSfx(SoundDictionary.JELLY_SPREAD);
        _spawnOrigin = origin;
    }

    public void StartAnimate()
    {
        var visuals = Visuals;
        visuals?.GameObject.SetActive(true);
        LastAnimation = TriggerOf(_spawnOrigin);
        if (LastAnimation == AnimationState.NONE || visuals is null)
        {
            DoneAnimating = true;
            return;
        }
        IsAnimating = true;
        var (scale, offset) = StartPose(LastAnimation);
        visuals.LocalScale = scale;
        visuals.LocalPosition = offset;
        Tweens.To(() => 0f, t =>
        {
            visuals.LocalScale = Vector3.Lerp(scale, Vector3.One, t);
            visuals.LocalPosition = Vector3.Lerp(offset, Vector3.Zero, t);
        }, 1f, GrowSeconds, visuals.GameObject).SetEase(Ease.OutCubic).OnComplete(OnAnimateDone);
    }

    public void OnAnimateDone()
    {
        IsAnimating = false;
        DoneAnimating = true;
    }

    /// <summary>Draws the border on the sides that face cells without jelly, so joined jellies show one patch.</summary>
    public void BuildBorders(bool[,] adjacencyMatrix)
    {
        Adjacency = adjacencyMatrix;
        Border?.Build(adjacencyMatrix);
    }

    public CellEdgeOutline? Border => Visuals?.GameObject.GetComponentInChildren<CellEdgeOutline>(includeInactive: true);

    /// <summary>Fill at <paramref name="order"/> - 1, border at <paramref name="order"/>.</summary>
    public void ChangeSortOrder(int order)
    {
        if (Fill is { } fill)
            fill.SortingOrder = order - 1;
        Border?.SetSortingOrder(order);
    }

    public void ResetSortOrder()
    {
        if (Fill is { } fill)
            fill.SortingOrder = _startLayerOrder;
        Border?.SetSortingOrder(_startLayerOrder + 1);
    }

    private static AnimationState TriggerOf(SpawnOrigin origin) => origin switch
    {
        SpawnOrigin.UP => AnimationState.TOP_TO_BOTTOM,
        SpawnOrigin.DOWN => AnimationState.BOTTOM_TO_TOP,
        SpawnOrigin.LEFT => AnimationState.LEFT_TO_RIGHT,
        SpawnOrigin.RIGHT => AnimationState.RIGHT_TO_LEFT,
        SpawnOrigin.HELICOPTER or SpawnOrigin.DISCO => AnimationState.CENTER,
        _ => AnimationState.NONE,
    };

    /// <summary>Flattened against the side it grows from.</summary>
    private static (Vector3 Scale, Vector3 Offset) StartPose(AnimationState animation) => animation switch
    {
        AnimationState.LEFT_TO_RIGHT => (new Vector3(0.05f, 1, 1), new Vector3(-0.475f, 0, 0)),
        AnimationState.RIGHT_TO_LEFT => (new Vector3(0.05f, 1, 1), new Vector3(0.475f, 0, 0)),
        AnimationState.TOP_TO_BOTTOM => (new Vector3(1, 0.05f, 1), new Vector3(0, 0.475f, 0)),
        AnimationState.BOTTOM_TO_TOP => (new Vector3(1, 0.05f, 1), new Vector3(0, -0.475f, 0)),
        _ => (new Vector3(0.1f, 0.1f, 1), Vector3.Zero),
    };
}
