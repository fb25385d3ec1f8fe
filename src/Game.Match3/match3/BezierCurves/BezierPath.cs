/*
 * Stores the control points of a quadratic or cubic curve and an array of points sampled from it.
 * Either create method sets the points and Type, then Sample sizes the array and fills it through
 * GetPosition. After that the two drift apart freely: SetVertex edits only samples, SetEndPoint
 * only a control point. Until a create method runs, GetPosition returns null.
 */
using System.Numerics;
using Engine.Logging;

namespace Match3;

/// <summary>A sampled quadratic or cubic course; positions come from the control points, waypoints from the samples.</summary>
public sealed class BezierPath : Component
{
    public enum BezierType
    {
        NONE = 0,
        QUAD = 1,
        CUBIC = 2,
    }

    private Vector3 _p0, _p1, _p2, _p3;
    private Vector3[]? _vertices;
    private int _numVertices;

    public BezierType Type { get; private set; }

    public int NumVertices
    {
        get => _numVertices;
        set
        {
            // Any assignment swaps in a fresh array of zero vectors, so earlier samples are lost;
            // a negative value gives an empty array.
            _numVertices = value;
            _vertices = new Vector3[Math.Max(value, 0)];
        }
    }

    public void CreateBezier2(Vector3 a, Vector3 b, Vector3 c, int count)
    {
        (_p0, _p1, _p2, Type) = (a, b, c, BezierType.QUAD);
        Sample(count);
    }

    public void CreateBezier3(Vector3 a, Vector3 b, Vector3 c, Vector3 d, int count)
    {
        (_p0, _p1, _p2, _p3, Type) = (a, b, c, d, BezierType.CUBIC);
        Sample(count);
    }

    public Vector3? GetPosition(float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        var u = 1 - t;
        return Type switch
        {
            BezierType.QUAD => u * u * _p0 + 2 * t * u * _p1 + t * t * _p2,
            BezierType.CUBIC => u * u * u * _p0 + 3 * t * u * u * _p1 + 3 * t * t * u * _p2 + t * t * t * _p3,
            _ => null,
        };
    }

    public Vector3? GetVertex(int index) => _vertices is not null && index >= 0 && index < _vertices.Length ? _vertices[index] : null;

    public void SetVertex(int index, Vector3 vertex)
    {
        if (_vertices is null || index < 0 || index >= _vertices.Length)
        {
            Log.Error("Index out of bounds. Escaping SetPosition method");
            return;
        }
        _vertices[index] = vertex;
    }

    public bool IsTOrMorePercentThroughCurve(float tPercent, int index)
    {
        if (tPercent > 1 || _vertices is null || _vertices.Length == 0 || index >= _vertices.Length)
            return false;
        // With 10 samples and tPercent 0.25 the threshold is floor(2.5) = 2, so index 2 and above
        // pass.
        return index >= (int)MathF.Floor(_vertices.Length * tPercent);
    }

    /// <summary>Moves the course's end; the samples stay.</summary>
    public void SetEndPoint(Vector3 end)
    {
        if (Type == BezierType.CUBIC)
            _p3 = end;
        else if (Type == BezierType.QUAD)
            _p2 = end;
    }

    private void Sample(int count)
    {
        NumVertices = count;
        if (count < 1)
            return;
        // Steps of 1/count leave the end point out: a count of 4 samples t at 0, 0.25, 0.5 and
        // 0.75.
        var step = 1f / count;
        var t = 0f;
        for (var i = 0; i < count; i++, t += step)
            SetVertex(i, GetPosition(t)!.Value);
    }
}
