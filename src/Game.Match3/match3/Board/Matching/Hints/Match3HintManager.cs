/*
 * Runs the idle-hint cycle as one routine driven by a small state machine. RunHints is the entry
 * point and has to be called repeatedly: a call on a quiet board in state NONE starts
 * DoCheckForHint, and a call that finds movement, a tutorial or player input resets everything.
 * The routine waits, has CalculateHints fill _hintsToShow, then alternates between showing a hint
 * and pausing. Reset is what brings the state back to NONE, and it also empties the hints by
 * category, so each search starts from nothing.
 */
using System.Collections;
using Engine.Logging;
using Engine.Routines;

namespace Match3;

/// <summary>Shows an idle player one possible move after the board has been quiet for a while, and the next one after a pause,
/// in a loop, until anything moves or the player touches the board. Combos come first, then one kind of the rest:
/// formations, else plain matches, else a lone powerup.</summary>
public sealed partial class Match3HintManager : Component, IHintManager
{
    public const float DefaultHintDuration = 5f;
    public const int TILE_TO_INT_KEY_MOD = 100;

    /// <summary>
    /// NONE means no routine is running; INITIAL_WAIT comes before the search, and SHOWING and
    /// WAITING then take turns until a reset.
    /// </summary>
    public enum HintState
    {
        NONE = 0,
        INITIAL_WAIT = 1,
        WAITING = 2,
        SHOWING = 3,
    }

    public enum HintCategories
    {
        NONE = 0,
        NORMAL = 1,
        FORMATION = 2,
        COMBO = 3,
        STANDALONE_BURST = 4,
    }

    /// <summary>
    /// Filled by the search and emptied only by Reset.
    /// </summary>
    private readonly Dictionary<HintCategories, List<HintInfo>> _hintDict = [];
    private readonly Dictionary<int, int> _priorityValues = [];
    /// <summary>
    /// Scratch lists that Show refills for each hint, so the loop allocates no new ones.
    /// </summary>
    private readonly List<Tile> _outline = [];
    private readonly List<Tile> _glow = [];
    private List<HintInfo> _hintsToShow = [];
    private WaitForSeconds? _waitTimer;
    private int _currIndex;
    private HintInfo? _currHint;
    private HintState _currentState = HintState.NONE;

    public static Match3HintManager? Instance => Match3Services.Find<Match3HintManager>();

    /// <summary>The length of every wait; read once when the manager starts.</summary>
    public float HintDuration { get; set; } = DefaultHintDuration;

    public HintState CurrentState => _currentState;
    public HintInfo? CurrentHint => _currHint;
    public IReadOnlyList<HintInfo> HintsToShow => _hintsToShow;

    protected override void Awake()
    {
        // Registered under both the class and the interface, so OnDestroy has to remove both
        // entries.
        Runtime.Singletons.Register(this);
        Runtime.Singletons.Register<IHintManager>(this);
    }

    protected override void Start() => _waitTimer = new WaitForSeconds(HintDuration);

    protected override void OnDestroy()
    {
        Runtime.Singletons.Unregister(this);
        Runtime.Singletons.Unregister<IHintManager>(this);
    }

    public void RunHints()
    {
        if (!Match3Services.Require<IMatch3GameMode>().HintSystemEnabled || !PlayerWantsHints())
            return;
        // A missing tutorial service or click handler does not hold hints back: comparing the null
        // result with true or false fails in both cases.
        if (Match3Services.Find<ITutorialStages>()?.IsTutorialRunning == true || !IsEverythingAtRest()
            || HandlePlayerClicks.Instance?.IsAtRest() == false)
        {
            Reset();
            return;
        }
        // In any other state the routine is already under way, and a second one would compete for
        // the same index and tiles.
        if (_currentState == HintState.NONE)
            StartRoutine(DoCheckForHint());
    }

    /// <summary>
    /// Stops the cycle and takes the current hint off the board. _currHint and _hintsToShow keep
    /// their last values, so CurrentState, not CurrentHint, tells whether a hint is on show.
    /// </summary>
    public void Reset()
    {
        // Stopped first, so the loop cannot show another hint after the effects are turned off.
        StopAllRoutines();
        _currentState = HintState.NONE;
        _currIndex = 0;
        if (_currHint is not null)
            foreach (var tile in _currHint.Tiles)
                tile.TurnOffHintEffects();
        _hintDict.Clear();
        _priorityValues.Clear();
    }

    public static bool IsEverythingAtRest() => NoMovesRemainingCalculator.IsEverythingAtRest();

    public int GetPriorityValue(Tile tile) => 0;

    public void IncrementPriorityValue(Tile tile)
    {
    }

    private static bool PlayerWantsHints() =>
        Match3Services.Find<IProgressionFlags>() is not { } flags || flags.GetHintsEnabled();

    /// <summary>After the first wait, shows each hint in turn with a wait between, until <see cref="Reset"/> stops it; the
    /// first hint of a quiet spell is logged, the loop itself makes nothing new.</summary>
    private IEnumerator DoCheckForHint()
    {
        _currentState = HintState.INITIAL_WAIT;
        yield return Wait();
        CalculateHints();
        if (_hintsToShow.Count == 0)
        {
            // Back in state NONE, the next RunHints call on a quiet board starts a fresh wait and
            // another search.
            Reset();
            yield break;
        }
        // The index is 0 here, because Reset cleared it before the routine could start.
        var first = _hintsToShow[_currIndex];
        Log.Info($"Showing a {first.HintCategory} hint on {string.Join(" ", first.Tiles.Select(t => t.BoardPos))}");
        while (true)
        {
            _currentState = HintState.SHOWING;
            _currHint = _hintsToShow[_currIndex];
            Show(_currHint);
            yield return Wait();
            foreach (var tile in _currHint.Tiles)
                tile.TurnOffHintEffects();
            _currentState = HintState.WAITING;
            // Wraps around at the end: with 3 hints the index runs 0, 1, 2, 0.
            _currIndex = (_currIndex + 1) % _hintsToShow.Count;
            yield return Wait();
        }
    }

    /// <summary>
    /// Hands out the same timer for each wait, creating it here if Start has not done so yet.
    /// </summary>
    private WaitForSeconds Wait() => _waitTimer ??= new WaitForSeconds(HintDuration);

    private void Show(HintInfo hint)
    {
        var outline = Refill(_outline, hint.Tiles);
        var glow = Refill(_glow, hint.Tiles);
        // Only these categories have a piece travelling to another tile; for a combo or lone
        // powerup the outline covers all the hint's tiles and no piece is highlighted.
        var movesAPiece = hint.HintCategory is HintCategories.NORMAL or HintCategories.FORMATION;
        if (movesAPiece)
        {
            // The outline shows where the match will lie, the glow which pieces make it. For shape
            // tiles A and B, moving piece M and target S, the outline is A, B, S and the glow is
            // A, B, M.
            if (hint.MatchingTile is not null)
                outline.Remove(hint.MatchingTile);
            if (hint.SwapTile is not null)
                glow.Remove(hint.SwapTile);
            foreach (var tile in glow)
                tile.TogglePieceHighlight(true);
        }
        // Each tile receives the whole outline, so the removal above has to be finished before
        // this loop.
        foreach (var tile in outline)
            tile.BuildHintBorders(outline);
        var direction = GetDirections(hint);
        if (hint.HintCategory == HintCategories.COMBO)
        {
            if (hint.Tiles.Count >= 2)
            {
                hint.Tiles[0].ShimmyPiece(direction);
                hint.Tiles[1].ShimmyPiece(Opposite(direction));
            }
        }
        else
        {
            hint.MatchingTile?.ShimmyPiece(direction);
        }
    }

    private static List<Tile> Refill(List<Tile> list, List<Tile> from)
    {
        list.Clear();
        list.AddRange(from);
        return list;
    }

    /// <summary>
    /// Gives the direction in which the hinted piece moves, with Y growing upwards: from (3,4) to
    /// (2,4) is LEFT, from (3,4) to (3,5) is UP. X is compared first, and a hint without the needed
    /// tiles gives NONE.
    /// </summary>
    public static Directions GetDirections(HintInfo info)
    {
        switch (info.HintCategory)
        {
            case HintCategories.NORMAL or HintCategories.FORMATION when info.MatchingTile is { } from && info.SwapTile is { } to:
                if (to.BoardPos.X != from.BoardPos.X)
                    return to.BoardPos.X < from.BoardPos.X ? Directions.LEFT : Directions.RIGHT;
                if (to.BoardPos.Y != from.BoardPos.Y)
                    return to.BoardPos.Y < from.BoardPos.Y ? Directions.DOWN : Directions.UP;
                return Directions.NONE;
            case HintCategories.COMBO when info.Tiles.Count >= 2:
                // For a combo the result names the axis the pair lies on, RIGHT or UP; Show sends
                // the second piece the opposite way.
                if (info.Tiles[0].BoardPos.X != info.Tiles[1].BoardPos.X)
                    return Directions.RIGHT;
                return info.Tiles[0].BoardPos.Y != info.Tiles[1].BoardPos.Y ? Directions.UP : Directions.NONE;
            default:
                return Directions.NONE;
        }
    }

    private static Directions Opposite(Directions direction) => direction switch
    {
        Directions.UP => Directions.DOWN,
        Directions.DOWN => Directions.UP,
        Directions.LEFT => Directions.RIGHT,
        Directions.RIGHT => Directions.LEFT,
        _ => Directions.NONE,
    };
}
