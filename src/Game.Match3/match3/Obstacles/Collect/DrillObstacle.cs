/*
 * Collects pieces of one colour and then sweeps the board once in a straight line. SetObstacleType
 * checks shape and direction, turns the drawing and sets _valid, without which CanCollect refuses
 * pieces. FinishCollect counts landings, and the one that reaches 0 calls OnMatch, which creates a
 * Rocket and starts FireDrill. That routine moves the visuals and the rocket by equal distances
 * per frame, then frees the cells, reports the obstacle and destroys it after a short coast.
 * LastFiredDrill is shared by all drills and decides which one fades the sound.
 */
using System.Collections;
using System.Numerics;
using Engine.Logging;
using Engine.Text;

namespace Match3;

/// <summary>A drill one cell thick and two or more long, charged by gems of its colour; when its count reaches 0 it bores
/// across the whole board in its direction, clearing every cell it crosses, and is removed once off the board.</summary>
public sealed class DrillObstacle : PieceCollectObstacle
{
    public const int DRILL_NUM_HITS = Rocket.DrillNumHits;
    public const string ANIMATE_IN_LAYER_NAME = "ParticlesTop";

    public enum AnimationState
    {
        IDLE = 0, HIT = 1, PREPARE_MATCH = 2, MATCH = 3,
    }

    private readonly HashSet<Tile> _hitTiles = [];
    private readonly DestroyEvent _destroyEvent = new();
    private float _currentOffset;
    private bool _valid;

    public static DrillObstacle? LastFiredDrill { get; private set; }

    /// <summary>Cells per second.</summary>
    public float MoveSpeed { get; set; } = 12f;

    /// <summary>
    /// Seconds, not cells: at the default MoveSpeed of 12, 0.3 s carries the drawing about 3.6
    /// cells further.
    /// </summary>
    public float LifetimeAfterLeavingBoard { get; set; } = 0.3f;

    public float FadeDuration { get; set; } = 0.25f;

    public AnimationState State { get; private set; } = AnimationState.IDLE;

    public bool LeftBoard { get; private set; }

    /// <summary>The drill sprite per colour; without one the drill is tinted.</summary>
    public List<PieceTypeSpriteAddress> ColorTypeVisuals { get; } = [];

    public string CounterText => CountText?.Text ?? "";

    private TextRenderer? CountText => GetComponentInChildren<TextRenderer>(includeInactive: true);

    private BoardSprite? DrillRenderer => Visuals?.GameObject.GetComponentInChildren<BoardSprite>();

    public override void SetObstacleType(ObstacleType type)
    {
        base.SetObstacleType(type);
        // Passes 1 x 3 and 3 x 1; 1 x 1 fails because the sides are equal, 2 x 3 because both
        // exceed 1.
        if (Width == Height || (Width > 1 && Height > 1))
        {
            Log.Error($"[DrillObstacle] {GameObject.Name} has equal width and height. Please set it so that they are not the same values.");
            if (Tiles.Count > 0)
                Tiles[0].RemoveObstacle(this);
            RemoveFromCells();
            Runtime.Destroy(GameObject);
            return;
        }
        // Direction must be set before this call. Without it _valid stays false, so the drill
        // remains on its cells but accepts no pieces.
        if (TurnOf(Direction) is not { } turn)
        {
            Log.Error($"[DrillObstacle] {GameObject.Name} has no Direction set.");
            return;
        }
        _valid = true;
        // Length goes on the y axis because the drawing is vertical before its turn: 1 x 3 and 3 x
        // 1 both get (1, 3, 1), and the rotation lays it along the right axis.
        VisualsRestScale = new Vector3(1, Math.Max(Width, Height), 1);
        if (Visuals is { } visuals)
        {
            visuals.LocalScale = VisualsRestScale;
            visuals.LocalRotation = turn;
        }
        // Done after the visuals have turned, so the digits stand upright in every direction.
        if (CountText is { } count)
            count.Transform.Rotation = 0;
        TotalRemaining = HitsRemaining;
        ShowCount(HitsRemaining);
        DestPos = CountText?.Transform.Position ?? Transform.Position;
    }

    public override void SetColorType(Piece.PieceType colour)
    {
        base.SetColorType(colour);
        if (DrillRenderer is not { } drill)
            return;
        if (PieceTypeSpriteAddress.GetPairFromList(ColorTypeVisuals, colour) is { } pair)
            drill.SpriteAddress = pair.SpriteAddress;
        else
            drill.Color = ObstacleTints.Of(colour);
    }

    public override bool CanCollect(Piece.PieceType pieceType, bool doCollect) => _valid && base.CanCollect(pieceType, doCollect);

    public override bool BlocksFalling() => true;


    public override void FinishCollect()
    {
        HitsRemaining--;
        ShowCount(Math.Max(HitsRemaining, 0));
        PlayRestartSfx(SoundDictionary.DRILL_HIT);
        if (HitsRemaining >= 1)
        {
            State = AnimationState.HIT;
            PlayHitPunch();
            Engine.Animation.Tweens.DelayedCall(HitPunchSeconds, OnIdle, GameObject);
            return;
        }
        // Later landings still lower the count but must not fire a second rocket.
        if (State is AnimationState.PREPARE_MATCH or AnimationState.MATCH)
            return;
        State = AnimationState.PREPARE_MATCH;
        Board.Instance?.BoardView?.AddChildToFiringNonDiscoPowerups(Transform);
        OnMatch();
    }

    public void OnIdle()
    {
        if (State == AnimationState.HIT)
            State = AnimationState.IDLE;
    }

    /// <summary>Fires: a cell-clearing rocket travels with the drill across the board.</summary>
    public override void OnMatch()
    {
        State = AnimationState.MATCH;
        PlayRestartSfx(SoundDictionary.DRILL_MATCH);
        if (Visuals is { } visuals)
            foreach (var sprite in visuals.GameObject.GetComponentsInChildren<BoardSprite>())
                if (sprite.Renderer is { } renderer)
                    renderer.SortingLayerName = ANIMATE_IN_LAYER_NAME;
        CountText?.GameObject.SetActive(false);
        var rocket = new GameObject(Runtime, "DrillRocket", Transform).AddComponent<Rocket>(r =>
        {
            r.DestroyAll = true;
            r.SweepStart = Tiles[0].BoardPos;
            r.BoardPos = Tiles[0].BoardPos;
        });
        rocket.Init(this, rocket, _destroyEvent, Direction, _hitTiles);
        var board = Board.Instance!;
        // Number of cells along the travel axis, used by FireDrill as the distance to cover from
        // whichever cell the drill starts.
        var maxIndex = Direction is Directions.UP or Directions.DOWN ? board.Height : board.Width;
        Tiles[0].MatchAllObstacles(this, DRILL_NUM_HITS);
        rocket.StartTrackingPosition();
        LastFiredDrill = this;
        StartRoutine(FireDrill(maxIndex, rocket));
    }

    /// <summary>
    /// Offsets are in cells, and CellPitch converts them to distance. Only the visuals and the
    /// rocket advance; the drill's own Transform is not moved here.
    /// </summary>
    private IEnumerator FireDrill(int maxIndex, Rocket rocket)
    {
        var along = Rocket.StepOf(Direction);
        var direction = new Vector3(along.X, along.Y, 0);
        _currentOffset += MoveSpeed * Runtime.Time.DeltaTime;
        // Ends once the offset reaches maxIndex + 1: on a board 9 cells wide that is 10 cells,
        // about 0.83 s at speed 12. The limit ignores the starting cell, so a drill starting near
        // the far edge travels just as long.
        while ((int)MathF.Floor(_currentOffset) <= maxIndex)
        {
            var step = MoveSpeed * Runtime.Time.DeltaTime;
            _currentOffset += step;
            if (Visuals is { } visuals)
                visuals.LocalPosition += direction * step * Rocket.CellPitch(Direction);
            rocket.Advance(step * Rocket.CellPitch(Direction));
            yield return null;
        }
        _destroyEvent.Invoke();
        Board.Instance?.BoardView?.AddChildToPowerupParent(Transform);
        LeftBoard = true;
        // The drill keeps its cells during the whole sweep and, through BlocksFalling, holds back
        // falling pieces; they are released only here.
        RemoveFromCells();
        RemoveHelicopterTarget();
        CountObstacleMatched();
        // From here on only the drawing moves, and the rocket is no longer advanced.
        var coast = LifetimeAfterLeavingBoard;
        while (coast > 0)
        {
            var step = MoveSpeed * Runtime.Time.DeltaTime;
            _currentOffset += step;
            if (Visuals is { } visuals)
                visuals.LocalPosition += direction * step * Rocket.CellPitch(Direction);
            coast -= Runtime.Time.DeltaTime;
            yield return null;
        }
        // If drill B fires while A is still under way, B replaces A here. A then ends without
        // touching the sound, and B fades it when it finishes.
        if (LastFiredDrill == this)
        {
            SoundManager.SoundManager.Existing?.FadeOut(SoundDictionary.DRILL_MATCH, FadeDuration);
            LastFiredDrill = null;
        }
        Runtime.Destroy(GameObject);
    }

    private void ShowCount(int count)
    {
        if (CountText is { } text)
            text.Text = count.ToString();
    }

    /// <summary>The drawing points down; turns for the other directions, counter-clockwise in degrees.</summary>
    private static float? TurnOf(Directions direction) => direction switch
    {
        Directions.UP => 180f,
        Directions.DOWN => 0f,
        Directions.LEFT => 270f,
        Directions.RIGHT => 90f,
        _ => null,
    };
}
