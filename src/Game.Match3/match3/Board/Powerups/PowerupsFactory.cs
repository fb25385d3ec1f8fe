/*
 * Turns requests for fired powerups into live objects on the board. Each Create method picks a
 * template name from the settings and calls Make, which instantiates it, finds the component and
 * runs the setup on it. Init is called last, so it can already read the values that the setup
 * assigned. When Make fails it logs an error and returns null, and the Init call is skipped, so
 * the caller gets no exception.
 */
using Engine.Logging;

namespace Match3;

/// <summary>Makes fired powerups and combinations from the settings' templates, under the board view's firing parents.
/// Templates are checked when the level loads; a missing one is reported there and its powerup then does nothing.</summary>
public sealed class PowerupsFactory : Component, IPowerupsFactory
{
    public static PowerupsFactory? Instance => Match3Services.Find<PowerupsFactory>();

    private static Match3GameSettings Settings => Match3GameSettings.Current;

    /// <summary>
    /// Without a progression service the ordinary templates are used.
    /// </summary>
    private static bool SuperDiscoActive => Match3Services.Find<IProgressionFlags>()?.IsSuperDiscoBallActive ?? false;

    /// <summary>Logs every powerup and consumable template that is named but not registered; gives the count.</summary>
    public int ReportMissingTemplates()
    {
        // The count starts with the missing consumables, so the result covers both kinds.
        var missing = ConsumableTemplates.Instance?.ReportMissingTemplates() ?? 0;
        // Counts settings fields, not distinct names: one missing name used by two fields adds 2.
        foreach (var (field, name) in Settings.PowerupTemplates())
        {
            if (Runtime.Prefabs.TryGet(name, out _))
                continue;
            missing++;
            Log.Error($"Missing powerup template {field}: '{name}'");
        }
        return missing;
    }

    public void CreateHorizontalRocket(GridPos boardPos, object? origin, bool helicopterFerried) =>
        Make<HorizontalRocket>(Settings.HorizontalRocketPrefab, false, r => r.BoardPos = boardPos)?.Init(origin, helicopterFerried);

    public void CreateVerticalRocket(GridPos boardPos, object? origin, bool helicopterFerried) =>
        Make<VerticalRocket>(Settings.VerticalRocketPrefab, false, r => r.BoardPos = boardPos)?.Init(origin, helicopterFerried);

    public void CreateBomb(GridPos boardPos, bool isBigBomb, bool helicopterFerried) =>
        Make<Bomb>(Settings.BombPrefab, false, b =>
        {
            b.BoardPos = boardPos;
            b.IsBigBomb = isBigBomb;
            // Set along with the cell and size before Init receives the radius, which follows the
            // same isBigBomb flag.
            b.HelicopterFerried = helicopterFerried;
        })?.Init(isBigBomb ? Settings.BigBombRadius : Settings.BombRadius);

    /// <summary>The disco ball's bomb: all bombs of one ball share its hit set and hitter.</summary>
    public void CreateBomb(GridPos boardPos, HashSet<Tile> hitTiles, object source) =>
        Make<Bomb>(SuperDiscoActive ? Settings.DoubleBombPrefab : Settings.BombPrefab, false, b =>
        {
            b.BoardPos = boardPos;
            b.IsBigBomb = false;
            // The set is handed over by reference, so a cell one bomb adds is seen by the others
            // that were given it.
            b.HitTiles = hitTiles;
            b.Source = source;
        })?.Init(Settings.BombRadius);

    public void CreateHelicopter(GridPos boardPos, Piece.PieceType powerupToFerry, bool hitAdjacent, int spawnOffsetIndex) =>
        Make<Helicopter>(Settings.HelicopterPrefab, false, h =>
        {
            h.BoardPos = boardPos;
            h.PowerupToFerry = powerupToFerry;
            h.HitAdjacent = hitAdjacent;
            h.SpawnOffsetIndex = spawnOffsetIndex;
        })?.Init();

    public void CreateDisco(GridPos boardPos, Piece.PieceType targetColor, Piece.PieceType powerup, List<Tile>? matchedTiles)
    {
        // Read once, so the template and the flag given to the ball cannot disagree.
        var super = SuperDiscoActive;
        Make<DiscoBall>(super ? Settings.SuperDiscoBallPrefab : Settings.DiscoBallPrefab, true, d =>
        {
            d.BoardPos = boardPos;
            d.TargetColor = targetColor;
            d.PowerupToBecome = powerup;
            d.MatchedTiles = matchedTiles;
            d.SuperDiscoActive = super;
        })?.Init();
    }

    public void CreateDiscoBomb(GridPos boardPos) =>
        Make<DiscoBomb>(SuperDiscoActive ? Settings.SuperDiscoBombPrefab : Settings.DiscoBombPrefab, false, b => b.BoardPos = boardPos)?.Init(0);

    /// <summary>
    /// No setup step here: the cell comes with the tile that Init receives.
    /// </summary>
    public void CreateRocketBomb(Tile powerTile, Piece? matchedPiece) =>
        Make<RocketBomb>(Settings.RocketBombPrefab, false, null)?.Init(powerTile, matchedPiece);

    public bool ShouldRotateHelicopter() => Settings.RotateHelicopter;

    /// <summary>
    /// The disco argument chooses the firing parent, keeping disco balls apart from other powerups.
    /// A null setup is allowed.
    /// </summary>
    private T? Make<T>(string template, bool disco, Action<T>? setup) where T : Component
    {
        if (!Runtime.Prefabs.TryGet(template, out var prefab))
        {
            Log.Error($"Missing powerup template '{template}' for {typeof(T).Name}");
            return null;
        }
        var view = Board.Instance?.BoardView;
        // Without a board view the object is still made, just without a parent.
        var parent = view is null ? null : disco ? view.FiringDiscoPowerupsParent : view.FiringNonDiscoPowerupsParent;
        var instance = prefab.Instantiate(parent, Runtime);
        // The component may be a subclass: CreateBomb asks for Bomb even when the template is the
        // double bomb.
        if (instance.GetComponent<T>() is not { } made)
        {
            Log.Error($"Powerup template '{template}' has no {typeof(T).Name}");
            // Removes the instance just made, so an object without its powerup does not stay on
            // the board.
            Destroy(instance);
            return null;
        }
        setup?.Invoke(made);
        return made;
    }

    protected override void Awake()
    {
        // Registered under the class for Instance and under the interface for callers that know
        // just that.
        Runtime.Singletons.Register(this);
        Runtime.Singletons.Register<IPowerupsFactory>(this);
    }
}
