/*
 * Moves a UI element one step per frame along a quadratic Bézier curve. A caller sets the target
 * with Init or InitAndControlSize and the callback with SetCompleteCallback, then calls
 * StartAnimation, which samples start, end and size once and enters MOVING. Update then advances
 * the flight until its time is used up, runs the callback, and either destroys the object on a
 * later frame or leaves it in POSTMOVE.
 */
using System.Numerics;
using Engine.UI;

namespace Common;

/// <summary>Flies a UI element to a target rectangle along a sagging quadratic curve, in canvas units of the element's parent
/// (a rectangle anchored at the canvas's bottom left). Without a start animation, <see cref="StartAnimation"/> goes straight to the flight.</summary>
public class FlyToTargetUI : Component
{
    public enum AnimationState
    {
        NONE = 0,
        START = 1,
        PREMOVE = 2,
        PREPTOMOVE = 3,
        MOVING = 4,
        POSTMOVE = 5,
        DONE = 6,
    }

    private Vector2 _start;
    private Vector2 _control;
    private Vector2 _end;
    private float _runTime;
    private float _timeElapsed;
    private Vector2 _startSize;

    public float DipAmount { get; set; } = 10;
    public bool DipRelativeToEnd { get; set; }
    public float MoveSpeed { get; set; } = 900;
    public bool FixRunTime { get; set; }
    public float FixedRunTimeAmount { get; set; } = 0.5f;
    public bool DestroyOnComplete { get; set; } = true;
    public bool ControlSize { get; set; }
    public Vector2 DestScaleOrSize { get; set; }
    public RectTransform? Destination { get; private set; }
    public Action? OnFinishMoveCallback { get; set; }
    public AnimationState CurrentState { get; private set; } = AnimationState.NONE;

    public RectTransform Rect => GetComponent<RectTransform>() ?? throw new InvalidOperationException($"{GameObject.Name} flies without a UI rectangle");

    /// <summary>
    /// Only stores the target; its position is read later by PrepareToMove. Leaving out newSpeed
    /// keeps the current MoveSpeed.
    /// </summary>
    public void Init(RectTransform destination, float? newSpeed = null)
    {
        Destination = destination;
        if (newSpeed is { } speed)
            MoveSpeed = speed;
    }

    public void InitAndControlSize(RectTransform destination, Vector2 destSize, float? newSpeed = null)
    {
        DestScaleOrSize = destSize;
        ControlSize = true;
        Init(destination, newSpeed);
    }

    public void SetCompleteCallback(Action callback) => OnFinishMoveCallback = callback;

    public void StartAnimation()
    {
        CurrentState = AnimationState.START;
        PrepareToMove();
    }

    /// <summary>Reads the target's position and lays out the path; the flight begins on the next frame.</summary>
    public void PrepareToMove()
    {
        CurrentState = AnimationState.PREPTOMOVE;
        _start = Rect.AnchoredPosition;
        // CanvasPivot is measured on the canvas and AnchoredPosition from the parent, so the
        // parent's origin is subtracted. A missing or destroyed target makes the end equal the
        // start, and the callback still runs.
        _end = Destination.IsAlive() ? Destination.CanvasPivot - ParentOrigin() : _start;
        var height = DipRelativeToEnd ? _end.Y : _start.Y;
        // The curve reaches only half the dip: from (0,100) to (200,100) with DipAmount 10 the
        // control point is (100,90) and the midpoint height 95.
        _control = new Vector2((_start.X + _end.X) / 2, height - DipAmount);
        // Straight distance over speed, so 450 units at 900 take 0.5 seconds. The lower bound of
        // 0.05 keeps the division in MoveToUI valid when start and end coincide.
        _runTime = FixRunTime ? FixedRunTimeAmount : Math.Max(0.05f, Vector2.Distance(_start, _end) / Math.Max(1f, MoveSpeed));
        _startSize = Rect.SizeDelta;
        _timeElapsed = 0;
        CurrentState = AnimationState.MOVING;
    }

    protected override void Update()
    {
        switch (CurrentState)
        {
            case AnimationState.DONE:
                Destroy(GameObject);
                break;
            case AnimationState.MOVING:
                MoveToUI();
                break;
        }
    }

    private void MoveToUI()
    {
        _timeElapsed += Runtime.Time.DeltaTime;
        var t = Math.Clamp(_timeElapsed / _runTime, 0f, 1f);
        var u = 1 - t;
        Rect.AnchoredPosition = u * u * _start + 2 * u * t * _control + t * t * _end;
        if (ControlSize)
            Rect.SizeDelta = Vector2.Lerp(_startSize, DestScaleOrSize, t);
        if (t < 1)
            return;
        // Runs while the object still exists; with DestroyOnComplete the removal waits for the
        // next Update in state DONE.
        OnFinishMoveCallback?.Invoke();
        CurrentState = DestroyOnComplete ? AnimationState.DONE : AnimationState.POSTMOVE;
    }

    private Vector2 ParentOrigin() => Rect.ParentRect is { } parent ? new Vector2(parent.CanvasRect.X, parent.CanvasRect.Y) : Vector2.Zero;
}
