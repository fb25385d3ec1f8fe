namespace Match3;

/// <summary>A state of a piece's life cycle; the piece that owns it is found among the state object's parents.</summary>
public abstract class PieceState : State
{
    private Piece? _piece;

    /// <summary>The owning piece; a reused piece object gets a new one, which is looked up once the old one is destroyed.</summary>
    public Piece Piece => _piece = _piece is { IsDestroyed: false } ? _piece : GetComponentInParent<Piece>(includeInactive: true) ?? _piece
        ?? throw new InvalidOperationException($"{GetType().Name} needs a Piece among its parents");

    protected float DeltaTime => Runtime.Time.DeltaTime;

    protected PieceMover Mover => Piece.Mover;

    public override void OnExit()
    {
    }

    public override void OnStateUpdate()
    {
    }
}
