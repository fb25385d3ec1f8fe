using Engine;

namespace Match3;

/// <summary>The objects of pieces that left the board, kept inactive so the refills of a cascade reuse them instead of building
/// new ones. The piece component itself is destroyed as before and a new one is added on reuse, so a piece that left stays
/// destroyed for whoever still holds it. Idle objects wait under their own parent, off the board, and are reused only in a later
/// frame than the one their piece left in.</summary>
public sealed class PiecePool(Transform idleParent)
{
    private readonly Queue<(GameObject Object, Piece Previous, int Frame)> _idle = new();
    private int _templateChildCount = -1;

    /// <summary>Remembers the shape of the template from a newly built piece.</summary>
    public void Adopt(Piece piece)
    {
        if (_templateChildCount < 0)
            _templateChildCount = piece.Transform.ChildCount;
    }

    /// <summary>Destroys the piece; its object is kept for reuse when, cleared, it is as good as a new one.</summary>
    public void Release(Piece piece)
    {
        var runtime = piece.Runtime;
        if (!piece.CanBeReused(_templateChildCount))
        {
            runtime.Destroy(piece.GameObject);
            return;
        }
        piece.GameObject.SetActive(false);
        piece.Transform.SetParent(idleParent, false);
        runtime.Destroy(piece);
        _idle.Enqueue((piece.GameObject, piece, runtime.Time.FrameCount));
    }

    /// <summary>A new piece on the object that left longest ago, active under <paramref name="parent"/>; none when none may be reused now.</summary>
    public Piece? Take(Transform? parent)
    {
        while (_idle.TryPeek(out var entry))
        {
            var (gameObject, previous, frame) = entry;
            if (!gameObject.IsAlive())
            {
                _idle.Dequeue();
                continue;
            }
            if (frame >= gameObject.Runtime.Time.FrameCount)
                return null;
            _idle.Dequeue();
            gameObject.Transform.SetParent(parent, false);
            gameObject.SetActive(true);
            gameObject.Runtime.Reschedule(gameObject);
            var piece = gameObject.AddComponent<Piece>();
            piece.TakeOver(previous);
            return piece;
        }
        return null;
    }
}
