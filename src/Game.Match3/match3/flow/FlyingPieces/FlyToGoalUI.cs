using System.Numerics;
using Engine.UI;

namespace Match3;

/// <summary>One flying picture: it grows where the piece was, then flies along a dipping curve to its goal's cell, which
/// counts one on arrival and flourishes; the picture then goes back to its pool, or removes itself when it has none.</summary>
public sealed class FlyToGoalUI : Component
{
    public enum AnimationState { NONE = 0, GROWING = 1, GROWN = 2, MOVING = 3 }

    private BezierCurve _bezier;
    private float _runTime;
    private float _timeElapsed;
    private float _growElapsed;
    private Vector2 _sourceScale = Vector2.One;
    private Vector2 _destScale = Vector2.One;
    private bool _controlScale;
    private GoalsManager.GoalType _goalType;
    private Piece.PieceType _colorType;

    /// <summary>How far below the start the curve's middle point lies, in canvas units.</summary>
    public float DipAmount { get; set; } = 120f;

    /// <summary>Flight speed in canvas units per second.</summary>
    public float MoveSpeed { get; set; } = 700f;

    public float GrowSeconds { get; set; } = 0.2f;
    public AnimationState CurrentState { get; private set; }
    public GoalsManager.GoalType GoalType => _goalType;

    /// <summary>Where the picture waits, hidden, for its next flight once it has arrived.</summary>
    internal ComponentPool<FlyToGoalUI>? Pool { get; set; }

    /// <summary>A pooled picture that has arrived and waits, hidden, for its next flight.</summary>
    public bool IsWaitingInPool => Pool is not null && !GameObject.ActiveSelf;

    public void Init(GoalsManager.GoalType goalType, bool controlScale, Piece.PieceType colorType)
    {
        _goalType = goalType;
        _controlScale = controlScale;
        _colorType = colorType;
        CurrentState = AnimationState.GROWING;
        _growElapsed = 0;
    }

    public void OnGrown()
    {
        var rect = GetComponent<RectTransform>()!;
        var start = new Vector3(rect.AnchoredPosition, 0);
        var target = Target();
        _bezier = new BezierCurve(start, new Vector3((target.X + start.X) / 2, start.Y - DipAmount, 0), target);
        _runTime = Vector3.Distance(start, target) / MoveSpeed;
        _sourceScale = rect.SizeDelta;
        _destScale = LevelGoalsUI.Instance?.GetGoalUI(_goalType)?.GetScale() ?? rect.SizeDelta;
        _timeElapsed = 0;
        CurrentState = AnimationState.MOVING;
    }

    protected override void Update()
    {
        switch (CurrentState)
        {
            case AnimationState.GROWING:
                Grow();
                break;
            case AnimationState.MOVING:
                Move();
                break;
        }
    }

    private void Grow()
    {
        _growElapsed += Runtime.Time.DeltaTime;
        var t = Math.Clamp(_growElapsed / GrowSeconds, 0, 1);
        var scale = 0.6f + 0.6f * MathF.Sin(t * MathF.PI * 0.5f) - 0.2f * t;
        Transform.LocalScale = new Vector3(scale, scale, 1);
        if (t >= 1)
        {
            Transform.LocalScale = Vector3.One;
            CurrentState = AnimationState.GROWN;
            OnGrown();
        }
    }

    private void Move()
    {
        var rect = GetComponent<RectTransform>()!;
        _bezier = _bezier with { End = Target() };
        _timeElapsed += Runtime.Time.DeltaTime;
        var t = _runTime <= 0 ? 1 : Math.Clamp(_timeElapsed / _runTime, 0, 1);
        var point = _bezier.GetPoint(t);
        rect.AnchoredPosition = new Vector2(point.X, point.Y);
        if (_controlScale)
            rect.SizeDelta = _sourceScale + (_destScale - _sourceScale) * t;
        if (t < 1)
            return;
        CurrentState = AnimationState.NONE;
        GoalsManager.Instance?.Increment(_goalType, _colorType, 1);
        LevelGoalsUI.Instance?.Flourish(_goalType);
        if (Pool is { } pool)
            pool.Release(this);
        else
            Destroy(GameObject);
    }

    /// <summary>The goal cell's picture now, under the flying parent; the start when the goal has no cell.</summary>
    private Vector3 Target()
    {
        if (LevelGoalsUI.Instance?.GetGoalUI(_goalType) is { } cell && FlyToUIParent.Instance is { } parent)
            return new Vector3(parent.ToLocal(cell.GetImagePos()), 0);
        return _bezier.Start;
    }
}
