namespace Match3;

/// <summary>The objects of pieces that left the board, kept inactive so the refills of a cascade reuse them instead of building
/// new ones. A piece that left counts as destroyed until it is handed out again. Its component is retired and comes back
/// itself in its next life (see <see cref="PieceLife"/>), unless a holder asked to keep it destroyed: then it is destroyed and
/// a new component is added on reuse. Idle objects wait under their own parent, off the board, and are reused only in a later
/// frame than the one their piece left in. Spares, pieces built ahead and never used, stand in for a new build when none may be
/// reused.</summary>
public sealed class PiecePool(Transform idleParent)
{
    private readonly Queue<(Piece Previous, bool Revive, int Frame)> _idle = new();
    private readonly Stack<Piece> _spares = new();
    private int _templateChildCount = -1;

    public int SpareCount => _spares.Count;

    /// <summary>Keeps a newly built piece inactive until a refill finds no piece to reuse.</summary>
    public void AddSpare(Piece piece)
    {
        piece.GameObject.SetActive(false);
        piece.Transform.SetParent(idleParent, false);
        _spares.Push(piece);
    }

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
        var revive = piece.MayComeBackAsItself;
        if (revive)
            runtime.Retire(piece);
        else
            runtime.Destroy(piece);
        _idle.Enqueue((piece, revive, runtime.Time.FrameCount));
    }

    /// <summary>A piece on the object that left longest ago, else a spare, active under <paramref name="parent"/>; none when none
    /// may be reused now.</summary>
    public Piece? Take(Transform? parent)
    {
        while (_idle.TryPeek(out var entry))
        {
            var (previous, revive, frame) = entry;
            var gameObject = previous.GameObject;
            if (!gameObject.IsAlive())
            {
                _idle.Dequeue();
                continue;
            }
            if (frame >= gameObject.Runtime.Time.FrameCount)
                break;
            _idle.Dequeue();
            gameObject.Transform.SetParent(parent, false);
            gameObject.SetActive(true);
            gameObject.Runtime.Reschedule(gameObject);
            // A holder may still have asked to keep it destroyed after it left; then it stays retired on the object.
            if (revive && previous.MayComeBackAsItself)
            {
                gameObject.Runtime.Revive(previous);
                previous.BeginNextLife();
                return previous;
            }
            var piece = gameObject.AddComponent<Piece>();
            piece.TakeOver(previous);
            return piece;
        }
        return TakeSpare(parent);
    }

    private Piece? TakeSpare(Transform? parent)
    {
        while (_spares.TryPop(out var spare))
        {
            if (!spare.GameObject.IsAlive())
                continue;
            spare.Transform.SetParent(parent, false);
            spare.GameObject.SetActive(true);
            spare.Runtime.Reschedule(spare.GameObject);
            return spare;
        }
        return null;
    }
}
