/*
 * Scrolls by writing Content.AnchoredPosition from three sources: pointer drags, settling in
 * LateUpdate, and the normalized position setters. OnBeginDrag records the start points that
 * OnDrag measures from, or passes the gesture to an outer ScrollRect, which then receives the drag
 * and end calls too. During a drag LateUpdate only samples velocity; once the drag ends it uses
 * that velocity to coast and pulls the content back into bounds. CalculateOffset gives both paths
 * the correction that returns content to the viewport.
 */
using System.Numerics;

namespace Engine.UI;

/// <summary>Moves its content inside a viewport by dragging, keeps moving with inertia after a release and springs back past its bounds.
/// A drag that goes mostly along an axis it does not scroll on is handed to the nearest scrolling rectangle above it.
/// The drag hooks and LateUpdate are virtual so a subclass can replace them (snapping pages, for example).</summary>
public class ScrollRect : Component, IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    private Vector2 _pointerStart;
    private Vector2 _contentStart;
    /// <summary>
    /// Content position at the end of the last LateUpdate that ran through; drag velocity is the
    /// change since then.
    /// </summary>
    private Vector2 _previousPosition;
    /// <summary>
    /// Set while an outer scroller owns the gesture; OnDrag then forwards and leaves this content
    /// alone.
    /// </summary>
    private ScrollRect? _handedTo;

    public RectTransform? Content { get; set; }
    public RectTransform? Viewport { get; set; }
    public bool Horizontal { get; set; } = true;
    public bool Vertical { get; set; } = true;
    public MovementType MovementType { get; set; } = MovementType.Elastic;
    /// <summary>
    /// Smoothing time of the spring back in seconds; a larger value returns more slowly.
    /// </summary>
    public float Elasticity { get; set; } = 0.1f;
    public bool Inertia { get; set; } = true;
    /// <summary>
    /// Fraction of the velocity left after one second of coasting: at 0.135, a speed of 1000 drops
    /// to 135.
    /// </summary>
    public float DecelerationRate { get; set; } = 0.135f;

    /// <summary>Canvas units per second.</summary>
    public Vector2 Velocity { get; set; }

    public bool IsDragging { get; private set; }
    public UiEvent<Vector2> OnValueChanged { get; } = new();

    public RectTransform ViewRect => Viewport ?? GameObject.GetOrAddComponent<RectTransform>();

    public Vector2 NormalizedPosition
    {
        get => new(HorizontalNormalizedPosition, VerticalNormalizedPosition);
        set
        {
            // Each axis setter raises OnValueChanged, so with content set one assignment raises it
            // twice, the first time with the old Y.
            HorizontalNormalizedPosition = value.X;
            VerticalNormalizedPosition = value.Y;
        }
    }

    /// <summary>0 shows the content's left edge, 1 its right edge.</summary>
    public float HorizontalNormalizedPosition
    {
        get => Normalized(0);
        set => SetNormalized(0, value);
    }

    /// <summary>0 shows the content's bottom edge, 1 its top edge.</summary>
    public float VerticalNormalizedPosition
    {
        get => Normalized(1);
        set => SetNormalized(1, value);
    }

    public void StopMovement() => Velocity = Vector2.Zero;

    /// <summary>
    /// A press ends any coasting, so the content stops under the pointer even if no drag follows.
    /// </summary>
    public virtual void OnInitializePotentialDrag(PointerEventData eventData) => Velocity = Vector2.Zero;

    public virtual void OnBeginDrag(PointerEventData eventData)
    {
        if (!IsActiveAndEnabled || Content is null)
            return;
        // A vertical-only list hands over a drag of (30, 10) but keeps (10, 10), since a tie is
        // not across its axes. The search starts at the parent so that it cannot return this
        // component.
        if (AcrossItsAxes(eventData.Position - eventData.PressPosition) && Transform.Parent?.GameObject.GetComponentInParent<ScrollRect>() is { } outer)
        {
            _handedTo = outer;
            // The outer scroller missed the press, so it gets the initialize call first; its own
            // OnBeginDrag may hand the drag further up.
            outer.OnInitializePotentialDrag(eventData);
            outer.OnBeginDrag(eventData);
            return;
        }
        // Measuring from the press, not the current position, keeps the travel made before the
        // drag was recognised.
        _pointerStart = ToCanvas(eventData.PressPosition);
        _contentStart = Content.AnchoredPosition;
        IsDragging = true;
    }

    public virtual void OnDrag(PointerEventData eventData)
    {
        if (_handedTo is { } outer)
        {
            outer.OnDrag(eventData);
            return;
        }
        if (!IsDragging || !IsActiveAndEnabled || Content is null)
            return;
        // The position is rebuilt from the drag's start on each event, so corrections from earlier
        // events do not accumulate.
        var position = _contentStart + ToCanvas(eventData.Position) - _pointerStart;
        // CalculateOffset expects a move relative to where the content is now. Adding its result
        // puts the content exactly on the bound; Elastic then gives back part of the overshoot.
        var offset = CalculateOffset(position - Content.AnchoredPosition);
        position += offset;
        if (MovementType == MovementType.Elastic)
        {
            var view = ViewRect.CanvasRect;
            if (offset.X != 0)
                position.X -= RubberDelta(offset.X, view.Width);
            if (offset.Y != 0)
                position.Y -= RubberDelta(offset.Y, view.Height);
        }
        SetContentAnchoredPosition(position);
    }

    public virtual void OnEndDrag(PointerEventData eventData)
    {
        if (_handedTo is { } outer)
        {
            _handedTo = null;
            outer.OnEndDrag(eventData);
        }
        IsDragging = false;
    }

    /// <summary>Whether a drag goes mostly along an axis this rectangle does not scroll on (a list inside swiped pages).</summary>
    private bool AcrossItsAxes(Vector2 drag) =>
        (!Horizontal && MathF.Abs(drag.X) > MathF.Abs(drag.Y)) || (!Vertical && MathF.Abs(drag.Y) > MathF.Abs(drag.X));

    protected internal override void LateUpdate()
    {
        if (Content is null)
            return;
        // Unscaled time keeps the scroll independent of the game's time scale. A zero step is
        // skipped because the velocity sample divides by it.
        var delta = Runtime.Time.UnscaledDeltaTime;
        if (delta <= 0)
            return;
        var offset = CalculateOffset(Vector2.Zero);
        if (!IsDragging && (offset != Vector2.Zero || Velocity != Vector2.Zero))
        {
            var position = Content.AnchoredPosition;
            var velocity = Velocity;
            position.X = SettleAxis(position.X, offset.X, ref velocity.X, delta);
            position.Y = SettleAxis(position.Y, offset.Y, ref velocity.Y, delta);
            Velocity = velocity;
            // Coasting can cross an edge within this step, so clamped content is corrected before
            // the position is written.
            if (MovementType == MovementType.Clamped)
                position += CalculateOffset(position - Content.AnchoredPosition);
            SetContentAnchoredPosition(position);
        }
        // Blends towards the latest speed so that one uneven frame does not decide the release
        // velocity: a 0.02 s frame takes 20% of the new sample, and 0.1 s or longer takes it
        // whole.
        if (IsDragging && Inertia)
            Velocity = Vector2.Lerp(Velocity, (Content.AnchoredPosition - _previousPosition) / delta, Math.Min(1, delta * 10));
        // Recorded outside drags too, so the first sample of a drag does not span earlier
        // movement.
        _previousPosition = Content.AnchoredPosition;
    }

    protected void SetContentAnchoredPosition(Vector2 position)
    {
        if (Content is null)
            return;
        var current = Content.AnchoredPosition;
        if (!Horizontal)
            position.X = current.X;
        if (!Vertical)
            position.Y = current.Y;
        // Stopping here keeps OnValueChanged silent when nothing moved, for instance when the only
        // change was on a locked axis.
        if (position == current)
            return;
        Content.AnchoredPosition = position;
        OnValueChanged.Invoke(NormalizedPosition);
    }

    /// <summary>How far the content, moved by delta, must shift to sit inside the viewport again.</summary>
    protected Vector2 CalculateOffset(Vector2 delta)
    {
        if (Content is null || MovementType == MovementType.Unrestricted)
            return Vector2.Zero;
        var view = ViewRect.CanvasRect;
        var content = Content.CanvasRect;
        content.Offset(delta.X, delta.Y);
        // With y up, Top holds the lower edge and Bottom the upper, so alignToMax pins content
        // shorter than the viewport to its upper edge; narrower content is pinned left.
        return new Vector2(
            Horizontal ? AxisOffset(content.Left, content.Right, view.Left, view.Right, alignToMax: false) : 0,
            Vertical ? AxisOffset(content.Top, content.Bottom, view.Top, view.Bottom, alignToMax: true) : 0);
    }

    private float SettleAxis(float position, float offset, ref float velocity, float delta)
    {
        // Out of bounds, the spring replaces coasting but starts from the current velocity, so the
        // motion has no jump.
        if (MovementType == MovementType.Elastic && offset != 0)
        {
            position = SmoothDamp(position, position + offset, ref velocity, Elasticity, delta);
            if (MathF.Abs(velocity) < 1)
                velocity = 0;
            return position;
        }
        if (Inertia)
        {
            // Raising the rate to the elapsed time makes the decay the same at any frame rate.
            // Speeds below one unit per second become zero, which lets LateUpdate go idle.
            velocity *= MathF.Pow(DecelerationRate, delta);
            if (MathF.Abs(velocity) < 1)
                velocity = 0;
            return position + velocity * delta;
        }
        velocity = 0;
        return position;
    }

    private float Normalized(int axis)
    {
        if (Content is null)
            return 0;
        var view = ViewRect.CanvasRect;
        var content = Content.CanvasRect;
        var (contentMin, contentSize, viewMin, viewSize) = axis == 0
            ? (content.Left, content.Width, view.Left, view.Width)
            : (content.Top, content.Height, view.Top, view.Height);
        var range = contentSize - viewSize;
        // Content that fits has no range to divide by, so the result is only 0 or 1.
        if (range <= 0)
            return viewMin > contentMin ? 1 : 0;
        // Content 300 wide starting at -50 in a viewport 100 wide starting at 0 gives 50 / 200 =
        // 0.25.
        return (viewMin - contentMin) / range;
    }

    private void SetNormalized(int axis, float value)
    {
        if (Content is null)
            return;
        var view = ViewRect.CanvasRect;
        var content = Content.CanvasRect;
        var (contentMin, contentSize, viewMin, viewSize) = axis == 0
            ? (content.Left, content.Width, view.Left, view.Width)
            : (content.Top, content.Height, view.Top, view.Height);
        // Inverse of Normalized: 0.25 with the same sizes puts the content's start at 0 - 0.25 *
        // 200 = -50. The value is not clamped, and the axis flags are not consulted.
        var target = viewMin - value * (contentSize - viewSize);
        var shift = target - contentMin;
        var position = Content.AnchoredPosition;
        if (axis == 0)
            position.X += shift;
        else
            position.Y += shift;
        Content.AnchoredPosition = position;
        OnValueChanged.Invoke(NormalizedPosition);
    }

    private Vector2 ToCanvas(Vector2 screen) => screen / (GameObject.GetComponentInParent<Canvas>()?.ScaleFactor ?? 1f);

    private static float AxisOffset(float contentMin, float contentMax, float viewMin, float viewMax, bool alignToMax)
    {
        // For a viewport of 0 to 100, content at 20 to 220 returns -20, content at -150 to 50
        // returns 50, and content covering the viewport returns 0.
        if (contentMax - contentMin < viewMax - viewMin)
            return alignToMax ? viewMax - contentMax : viewMin - contentMin;
        if (contentMin > viewMin)
            return viewMin - contentMin;
        if (contentMax < viewMax)
            return viewMax - contentMax;
        return 0;
    }

    /// <summary>
    /// Resistance grows with the overshoot and the result stays below the viewport's size: 100 past
    /// the edge of a 100 unit viewport shows as about 35.5. The sign follows the offset.
    /// </summary>
    private static float RubberDelta(float overStretching, float viewSize) =>
        (1 - 1 / (MathF.Abs(overStretching) * 0.55f / viewSize + 1)) * viewSize * MathF.Sign(overStretching);

    /// <summary>
    /// Critically damped spring step with a polynomial approximation of the exponential decay. It
    /// updates velocity for the next frame, and delta must be above zero.
    /// </summary>
    private static float SmoothDamp(float current, float target, ref float velocity, float smoothTime, float delta)
    {
        // The floor keeps a zero smoothing time from dividing by zero.
        smoothTime = MathF.Max(0.0001f, smoothTime);
        var omega = 2f / smoothTime;
        var x = omega * delta;
        var exp = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        var change = current - target;
        var temp = (velocity + omega * change) * delta;
        velocity = (velocity - omega * temp) * exp;
        var output = target + (change + temp) * exp;
        // True when the step passed the target; the result then snaps to it and the velocity
        // becomes zero, so the spring does not oscillate.
        if (target - current > 0 == output > target)
        {
            output = target;
            velocity = (output - target) / delta;
        }
        return output;
    }
}
