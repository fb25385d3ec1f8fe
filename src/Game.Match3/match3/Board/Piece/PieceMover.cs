using System.Numerics;

namespace Match3;

/// <summary>Moves the piece's image in board space: accelerating falls that chain from cell to cell, the free fall out of a
/// spawner, constant-speed moves and timed interpolations. Each call is one frame and reports arrival.</summary>
public sealed class PieceMover : Component
{
    public const float DefaultMaxSpeed = 12f;
    public const float DefaultAcceleration = 72f;
    private const float ArrivalTolerance = 1e-10f;
    private const float MinStepDistance = 1e-5f;

    private Piece? _piece;
    private float _fallSpeed;

    public float StartSpeed { get; set; }
    public float MaxSpeed { get; set; } = DefaultMaxSpeed;
    public float Acceleration { get; set; } = DefaultAcceleration;
    public float FallSpeed => _fallSpeed;

    /// <summary>The owning piece; a reused piece object gets a new one, which is looked up once the old one is destroyed.</summary>
    public Piece Piece => _piece = _piece is { IsDestroyed: false } ? _piece : GetComponentInParent<Piece>(includeInactive: true) ?? _piece
        ?? throw new InvalidOperationException("PieceMover needs a Piece among its parents");

    public Vector2 Position => new(Piece.Transform.LocalPosition.X, Piece.Transform.LocalPosition.Y);

    public void PrepareToFall() => _fallSpeed = StartSpeed;

    public bool Fall(bool stopOnCurrentTile) => Fall(stopOnCurrentTile, Runtime.Time.DeltaTime);

    /// <summary>One step of a fall that lasts <paramref name="seconds"/>.</summary>
    public bool Fall(bool stopOnCurrentTile, float seconds)
    {
        Accelerate(seconds);
        return MoveToDest(_fallSpeed * seconds, stopOnCurrentTile);
    }

    /// <summary>Chains on to the next cell while this frame's step would reach the current one.</summary>
    public bool MoveToDest(float maxMoveDist, bool stopOnCurrentTile)
    {
        while (true)
        {
            if (Piece.Tile is not { } tile)
                return true;
            var rest = tile.RestPos;
            var pos = Position;
            if (!stopOnCurrentTile && maxMoveDist >= Vector2.Distance(pos, rest)
                && FallCalculator.Instance?.GetNextTile(Piece) is { } next && next != tile)
            {
                Automatcher.Instance?.OnPieceChangedTile();
                if (Piece.MoveToTile(next, false))
                    continue;
            }
            return MoveTowards(pos, rest, maxMoveDist);
        }
    }

    /// <summary>Falls toward the serve position; on arrival <paramref name="unused"/> is what is left of this frame's step.</summary>
    public bool FreeFall(out float unused)
    {
        Accelerate(Runtime.Time.DeltaTime);
        var target = PieceSpawnerManager.Instance?.GetServeDest(Piece) ?? Position;
        var step = _fallSpeed * Runtime.Time.DeltaTime;
        var distance = Vector2.Distance(Position, target);
        MoveTowards(Position, target, step);
        unused = Math.Max(step - distance, 0);
        return step >= distance;
    }

    public bool MoveTowards(Vector2 startPos, Vector2 destPos, float amount)
    {
        var position = startPos;
        if (amount != 0)
        {
            var distance = Vector2.Distance(startPos, destPos);
            if (amount > distance)
                position = destPos;
            else if (distance > MinStepDistance)
                position = startPos + (destPos - startPos) / distance * amount;
        }
        SetPosition(position);
        return Vector2.DistanceSquared(position, destPos) < ArrivalTolerance;
    }

    public bool LerpTowards(Vector2 startPos, Vector2 destPos, float timeRemaining, float totalTime)
    {
        if (timeRemaining <= 0)
        {
            SetPosition(destPos);
            return true;
        }
        var t = totalTime <= 0 ? 1f : Math.Clamp(1 - timeRemaining / totalTime, 0f, 1f);
        SetPosition(startPos + (destPos - startPos) * t);
        return false;
    }

    private void Accelerate(float seconds) => _fallSpeed = Math.Min(_fallSpeed + Acceleration * seconds, MaxSpeed);

    private void SetPosition(Vector2 position) => Piece.Transform.LocalPosition = new Vector3(position, 0);
}
