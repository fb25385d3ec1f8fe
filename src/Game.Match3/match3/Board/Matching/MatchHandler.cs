/*
 * Base component for applying found matches, with callbacks that subscribers can add and remove.
 * They run when a derived handler calls RunPreHandleMatchesActions. Awake registers the object
 * under this base type, the type Instance looks up.
 */
namespace Match3;

/// <summary>Turns found matches into effects on the pieces, and decides what a set-off powerup fires.</summary>
public abstract class MatchHandler : Component
{
    private Action<List<Match>, List<Tile>, bool>? _preOnHandleMatchesAction;

    public static MatchHandler? Instance => Match3Services.Find<MatchHandler>();

    public void AddPreHandleMatchesAction(Action<List<Match>, List<Tile>, bool> action) => _preOnHandleMatchesAction += action;

    /// <summary>
    /// Needs a delegate equal to the added one; a newly written lambda would remove nothing.
    /// </summary>
    public void RemovePreHandleMatchesAction(Action<List<Match>, List<Tile>, bool> action) => _preOnHandleMatchesAction -= action;

    public abstract void HandleMatches(List<Match> matches, List<Tile> swappedTiles, bool automatch);

    public abstract void CreatePowerup(Tile? powerTile, Piece? matchedPiece);

    protected void RunPreHandleMatchesActions(List<Match> matches, List<Tile> swappedTiles, bool automatch) =>
        _preOnHandleMatchesAction?.Invoke(matches, swappedTiles, automatch);

    protected override void Awake() => Runtime.Singletons.Register<MatchHandler>(this);
}
