/*
 * Shows the one child named after the piece type and flies it to a destination over RunTime
 * seconds, whatever the distance. Init starts the Move routine, which ends by destroying the
 * object.
 */
using System.Collections;
using System.Numerics;

namespace Match3;

/// <summary>A picture of a piece flying once along a dipping curve; it calls its action on arrival and goes.</summary>
public sealed class FlyingPiece : Component
{
    private BezierCurve _curve;
    private Action? _completeAction;

    public float DipAmount { get; set; } = 10f;
    public float RunTime { get; set; } = 1f;
    public Piece.PieceType PieceType { get; private set; }

    public void Init(Vector3 startPos, Vector3 destPos, Piece.PieceType pieceType, Action? onComplete)
    {
        Transform.Position = startPos;
        PieceType = pieceType;
        foreach (var child in Transform.Children)
            child.GameObject.SetActive(child.GameObject.Name == pieceType.ToString());
        // The control point pulls the curve only halfway: with both ends at Y 0 and a dip of 10,
        // the lowest point is -5.
        _curve = new BezierCurve(startPos, new Vector3((destPos.X + startPos.X) / 2, destPos.Y - DipAmount, 0), destPos);
        _completeAction = onComplete;
        StartRoutine(Move());
    }

    private IEnumerator Move()
    {
        var elapsed = 0f;
        var t = 0f;
        while (t < 1f)
        {
            elapsed += Runtime.Time.DeltaTime;
            t = Math.Clamp(elapsed / RunTime, 0f, 1f);
            Transform.Position = _curve.GetPoint(t);
            yield return null;
        }
        // Runs a frame after the piece is placed at its destination, and before Destroy.
        _completeAction?.Invoke();
        Destroy(GameObject);
    }
}
