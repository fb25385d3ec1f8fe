using System.Numerics;

namespace Engine.Input;

/// <summary>Turns the first touch into swipes: a press, then a movement of at least the threshold along its main axis.</summary>
public sealed class SwipeDetector(float thresholdPixels = 50f)
{
    private Vector2? _start;

    public float ThresholdPixels { get; set; } = thresholdPixels;

    /// <summary>Feeds this frame's first touch; returns the swipe made by it, once per press.</summary>
    public SwipeDirection Update(IReadOnlyList<Touch> touches)
    {
        if (touches.Count == 0 || touches[0].FingerId != 0)
        {
            _start = null;
            return SwipeDirection.None;
        }
        var touch = touches[0];
        switch (touch.Phase)
        {
            case TouchPhase.Began:
                _start = touch.Position;
                return SwipeDirection.None;
            case TouchPhase.Ended or TouchPhase.Canceled:
                _start = null;
                return SwipeDirection.None;
        }
        if (_start is not { } origin)
            return SwipeDirection.None;
        var direction = Classify(touch.Position - origin, ThresholdPixels);
        if (direction != SwipeDirection.None)
            _start = null;
        return direction;
    }

    public static SwipeDirection Classify(Vector2 movement, float threshold)
    {
        if (MathF.Abs(movement.X) >= MathF.Abs(movement.Y))
        {
            if (MathF.Abs(movement.X) < threshold)
                return SwipeDirection.None;
            return movement.X > 0 ? SwipeDirection.Right : SwipeDirection.Left;
        }
        if (MathF.Abs(movement.Y) < threshold)
            return SwipeDirection.None;
        return movement.Y > 0 ? SwipeDirection.Up : SwipeDirection.Down;
    }
}
