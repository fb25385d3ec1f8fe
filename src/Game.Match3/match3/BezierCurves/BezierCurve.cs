using System.Numerics;

namespace Match3;

/// <summary>A quadratic curve through a control point, read at t in 0..1.</summary>
public readonly record struct BezierCurve(Vector3 Start, Vector3 Control, Vector3 End)
{
    public Vector3 GetPoint(float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        var u = 1 - t;
        return u * u * Start + 2 * t * u * Control + t * t * End;
    }
}
