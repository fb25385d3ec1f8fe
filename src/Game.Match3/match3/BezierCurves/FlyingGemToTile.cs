/*
 * Moves its object along a quadratic curve from a start position to a tile, at a pace set by
 * distance and FlySpeed. Init picks the control point from Pattern and builds the curve; until
 * then Update does nothing. Pattern, CurvePatternAmount and FlySpeed must therefore be set before
 * Init, which reads them once.
 */
using System.Numerics;

namespace Match3;

/// <summary>Base of objects that fly from a point to a board cell and act there; the flight time follows from the speed.</summary>
public abstract class FlyingGemToTile : Component
{
    public enum CurvePattern
    {
        NONE = 0,
        DIP = 1,
        CURVE = 2,
        OVERARCH = 3,
    }

    private BezierCurve? _curve;
    private float _timeFlying;

    public CurvePattern Pattern { get; set; }
    public float CurvePatternAmount { get; set; } = 1f;
    public float FlySpeed { get; set; } = 10f;
    public float FlyTime { get; private set; } = 2f;
    public Tile? Dest { get; private set; }

    public virtual void Init(Tile source, Tile dest) => Init(source.Transform.Position, dest);

    public virtual void Init(Vector3 sourcePos, Tile dest)
    {
        Dest = dest;
        var end = dest.Transform.Position;
        FlyTime = Vector3.Distance(end, sourcePos) / FlySpeed;
        var control = (sourcePos + end) / 2;
        switch (Pattern)
        {
            case CurvePattern.DIP:
                control = control with { Y = sourcePos.Y - CurvePatternAmount, Z = 0 };
                break;
            case CurvePattern.CURVE:
                var d = end - sourcePos;
                // A perpendicular to the flight, flipped so that it never points down: a flight of
                // (4, 0) gives (0, -4), turned into (0, 4), and the curve bulges upward.
                var normal = new Vector3(d.Y, -d.X, 0);
                if (normal.Y < 0)
                    normal = -normal;
                control += normal.Length() < 0.00001f ? Vector3.Zero : Vector3.Normalize(normal) * CurvePatternAmount;
                break;
            case CurvePattern.OVERARCH:
                control = control with { Y = end.Y + CurvePatternAmount, Z = 0 };
                break;
        }
        _curve = new BezierCurve(sourcePos, control, end);
        Transform.Position = sourcePos;
    }

    /// <summary>
    /// Called by Update in each frame once the flight time is up, so an override has to end the
    /// flight itself.
    /// </summary>
    public abstract void OnReachedDestination();

    protected override void Update()
    {
        if (_curve is not { } path)
            return;
        _timeFlying += Runtime.Time.DeltaTime;
        Transform.Position = path.GetPoint(FlyTime <= 0 ? 1 : Math.Clamp(_timeFlying / FlyTime, 0f, 1f));
        if (_timeFlying >= FlyTime)
            OnReachedDestination();
    }
}
