using System.Numerics;
using Engine.Logging;

namespace Match3;

/// <summary>A swipe is a drag of more than <see cref="DISTANCE_FOR_SWIPE"/> world units; the longer axis wins, a tie keeps the horizontal.</summary>
public sealed class GameDistanceMatch3Swiping : Match3Swiping
{
    private Vector3 _startPos;
    private Vector3 _currentPos;

    public static float DISTANCE_FOR_SWIPE { get; set; } = 0.53f;

    public override void StartSwiping()
    {
        if (!GetMousePositionGame.Run(out _startPos))
            Log.Error("Error calculating mouse position");
    }

    public override Directions CheckForSwipe()
    {
        if (!GetMousePositionGame.Run(out _currentPos))
            return Directions.NONE;
        var offset = _currentPos - _startPos;
        return DirectionOf(new Vector2(offset.X, offset.Y), DISTANCE_FOR_SWIPE);
    }

    public override void StopSwiping()
    {
    }

    /// <summary>The direction of a drag offset: candidates right, left, up, down, each replacing the choice only when strictly longer.</summary>
    public static Directions DirectionOf(Vector2 offset, float distance)
    {
        var choice = Directions.NONE;
        var best = 0f;
        Consider(offset.X > distance && offset.X != 0, Directions.RIGHT, MathF.Abs(offset.X));
        Consider(offset.X < -distance, Directions.LEFT, MathF.Abs(offset.X));
        Consider(offset.Y > distance, Directions.UP, MathF.Abs(offset.Y));
        Consider(offset.Y < -distance, Directions.DOWN, MathF.Abs(offset.Y));
        return choice;

        void Consider(bool passes, Directions direction, float magnitude)
        {
            if (passes && magnitude > best)
            {
                choice = direction;
                best = magnitude;
            }
        }
    }
}
