/*
 * Evaluates a Bezier curve of three or four control points and keeps a list of points sampled
 * along it. A Create method stores the control points and the type, then Sample fills the vertices
 * through GetPosition. Afterwards the two can differ: SetVertex changes a sample without touching
 * the curve, and SetEndPoint moves the curve without resampling.
 */
using System.Numerics;
using Engine;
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

    private Vector3 p0, p1, p2, p3;
    private Vector3[]? vertices;
    private int numVertices;

    public BezierType Type { get; private set; }

    public int NumVertices
    {
        get => numVertices;
        // Allocates a new array, so setting the count, even to the same number, discards the
        // samples. A negative count gives an empty array.
        set
        {
            numVertices = value;
            vertices = new Vector3[Math.Max(value, 0)];
        }
    }

    public void CreateBezier2(Vector3 a, Vector3 b, Vector3 c, int count)
    {
        (p0, p1, p2, Type) = (a, b, c, BezierType.QUAD);
        // Runs after Type is set, because sampling evaluates the curve by its type.
        Sample(count);
    }

    public void CreateBezier3(Vector3 a, Vector3 b, Vector3 c, Vector3 d, int count)
    {
        (p0, p1, p2, p3, Type) = (a, b, c, d, BezierType.CUBIC);
        Sample(count);
    }

    /// <summary>
    /// Null until a curve is created. Values of t outside 0 to 1 give the nearer end point; for a
    /// quadratic curve, t = 0.5 gives 0.25a + 0.5b + 0.25c.
    /// </summary>
    public Vector3? GetPosition(float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        var u = 1 - t;
        return Type switch
        {
            BezierType.QUAD => u * u * p0 + 2 * t * u * p1 + t * t * p2,
            BezierType.CUBIC => u * u * u * p0 + 3 * t * u * u * p1 + 3 * t * t * u * p2 + t * t * t * p3,
            _ => null,
        };
    }

    public Vector3? GetVertex(int index) => vertices is not null && index >= 0 && index < vertices.Length ? vertices[index] : null;

    public void SetVertex(int index, Vector3 vertex)
    {
        if (vertices is null || index < 0 || index >= vertices.Length)
        {
            Log.Error("Index out of bounds. Escaping SetPosition method");
            return;
        }
        vertices[index] = vertex;
    }

    /// <summary>
    /// Tells whether a sample index has reached a fraction of the list. With 20 samples and 0.25
    /// the threshold is 5, so indices 5 to 19 pass; an index beyond the list does not.
    /// </summary>
    public bool IsTOrMorePercentThroughCurve(float tPercent, int index)
    {
        if (tPercent > 1 || vertices is null || vertices.Length == 0 || index >= vertices.Length)
            return false;
        return index >= (int)MathF.Floor(vertices.Length * tPercent);
    }

    /// <summary>Moves the course's end; the samples stay.</summary>
    public void SetEndPoint(Vector3 end)
    {
        if (Type == BezierType.CUBIC)
            p3 = end;
        else if (Type == BezierType.QUAD)
            p2 = end;
    }

    private void Sample(int count)
    {
        NumVertices = count;
        if (count < 1)
            return;
        // Divides by the count, not the count less one, so the curve's end is not sampled: four
        // samples fall at t = 0, 0.25, 0.5 and 0.75.
        var step = 1f / count;
        var t = 0f;
        for (var i = 0; i < count; i++, t += step)
            SetVertex(i, GetPosition(t)!.Value);
    }
}
