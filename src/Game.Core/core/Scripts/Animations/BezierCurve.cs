using System.Numerics;

namespace Common;

/// <summary>A quadratic curve from a start point over a control point to an end point, for arcing flights.</summary>
public class BezierCurve(Vector3 p0, Vector3 p1, Vector3 p2)
{
    private readonly Vector3 _p0 = p0;
    private readonly Vector3 _p1 = p1;
    private Vector3 _p2 = p2;

    public Vector3 GetPosition(float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        var a = _p0 + (_p1 - _p0) * t;
        var b = _p1 + (_p2 - _p1) * t;
        return a + (b - a) * t;
    }

    public void SetEndPoint(Vector3 p2) => _p2 = p2;
}
