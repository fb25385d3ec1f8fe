/*
 * Runs a two-step sequence on one piece, driven by _run and _state. Run picks the piece and takes
 * the first step at once; a later Update takes the second, which raises the shared destroy event
 * and clears _run. Registering as a singleton lets other code reach the component through
 * Instance.
 */
namespace Match3;

/// <summary>Reproduces a known freeze: a piece is destroyed, then exploded by a powerup hit whose destroy event is raised a
/// frame later. Each step is written to the level's debug log.</summary>
public sealed class DebugMatch3Freeze : Component
{
    public const int MaxPieceNumber = 999;

    public enum State
    {
        NONE = 0,
        DESTROYED = 1,
    }

    public bool _run;
    public bool _destroy = true;
    public Piece? _piece;
    public DestroyEvent _destroyEvent = new();
    public State _state;

    public static DebugMatch3Freeze? Instance => Runtime.CurrentOrNull?.Singletons.Get<DebugMatch3Freeze>();

    public void Run()
    {
        _run = true;
        _piece = FindPiece();
        // Called before the first step, which destroys the piece's object and then still calls
        // into the piece.
        _piece?.KeepDestroyedOnceGone();
        Step();
    }

    protected override void Awake() => Runtime.Singletons.Register(this);

    protected override void OnDestroy()
    {
        // Only the registered instance clears the registration, so destroying another one leaves
        // it in place.
        if (Instance == this)
            Runtime.Singletons.Unregister(this);
    }

    protected override void Update()
    {
        if (_run)
            Step();
    }

    public void Log(string message)
    {
        if (Match3InGameDebugController.Instance is { } panel)
        {
            panel.LogMessage("", message, MessageType.NONE);
            if (!panel.LogPanelOpen)
                panel.OpenLogView();
        }
        Engine.Logging.Log.Error("BOARDDEBUG: " + message);
    }

    /// <summary>The board's piece with the lowest number, "Piece0" to "Piece999".</summary>
    private Piece? FindPiece()
    {
        Log("Searching for piece");
        // A piece can cover several cells and so come up more than once; Distinct is needed
        // because ToDictionary throws on a repeated key.
        var pieces = Board.Instance?.GetAllTiles().Select(static t => t.Piece).Where(static p => p.IsAlive()).Distinct().ToDictionary(static p => p!.GameObject.Name, static p => p!) ?? [];
        for (var i = 0; i <= MaxPieceNumber; i++)
        {
            if (!pieces.TryGetValue("Piece" + i, out var piece))
                continue;
            Log("Found piece: " + piece.GameObject.Name);
            return piece;
        }
        Log("Cannot find piece");
        return null;
    }

    private void Step()
    {
        // With no piece found the run ends here, and _state stays as it was.
        if (_piece is null)
        {
            _run = false;
            return;
        }
        if (_state == State.NONE)
        {
            if (_destroy)
            {
                Log("Destroying piece");
                Destroy(_piece.GameObject);
            }
            Log("Exploding powerup");
            // The hit receives the same event instance that the second step invokes; with a
            // different one, that step would not raise this hit's event.
            _piece.OnExplodedByPowerup(new GridPos(0, 0), this, _destroyEvent, 1, false);
            Log("Changing state to DESTROYED");
            _state = State.DESTROYED;
            return;
        }
        Log("Invoking destroy event");
        _destroyEvent.Invoke();
        Log("Setting state to NONE");
        _state = State.NONE;
        _run = false;
    }
}
