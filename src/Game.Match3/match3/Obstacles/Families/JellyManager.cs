/*
 * Tracks which tiles hold jelly and decides where new jelly appears. HandleMatches, hooked into
 * the match handler in Start, and the public SpawnJelly overloads all end in the private
 * SpawnJelly, which creates the obstacle and appends it to the sequence of its source. The new
 * jelly registers itself through AddJellyObstacle, which also queues it for a border redraw.
 * Update then redraws the queued borders once and steps each sequence, so a jelly starts growing
 * when the one before it is done. Init does the same for jelly placed before play, without
 * sequences.
 */
namespace Match3;

/// <summary>The board's jelly: which cells have it, spreading it from matches and blasts, redrawing the patches and
/// growing the jellies of one source in one after another.</summary>
public sealed class JellyManager : Component, IJellyManager
{
    /// <summary>
    /// One jelly per tile, keyed by the jelly's first tile. Entries stay until Reset, since jelly
    /// is not cleared by hits.
    /// </summary>
    private readonly Dictionary<Tile, JellyObstacle> _jellyDict = [];
    /// <summary>
    /// Work queue of BuildBorders, which empties it; AddJellyObstacle and UpdateJellyAssessments
    /// fill it.
    /// </summary>
    private readonly List<JellyObstacle> _jelliesToAssess = [];
    private readonly HashSet<JellyObstacle> _assessLockedJellies = [];
    private readonly Dictionary<SequenceKey, JellyAnimationSequence> _animationSequenceDict = [];
    private readonly List<SequenceKey> _animationSequenceDictKeysToRemove = [];
    private readonly List<Tile> _spreadHandled = [];
    /// <summary>
    /// Set by a spawn and read by the next Update, so many spawns in one frame share a single
    /// border redraw.
    /// </summary>
    private bool _didSpawn;
    private bool _isDuplicate;
    /// <summary>
    /// Kept from Start so that OnDestroy unhooks from the same handler it hooked, whatever
    /// MatchHandler.Instance returns by then.
    /// </summary>
    private MatchHandler? _hookedHandler;

    public static JellyManager? Instance => Match3Services.Find<JellyManager>();

    public IReadOnlyCollection<JellyObstacle> AssessLockedJellies => _assessLockedJellies;

    public int Count => _jellyDict.Count;

    public void Init()
    {
        // Has to run before BuildBorders, which clears this list. Jelly that never went through
        // SpawnIn has no origin and is shown at once.
        foreach (var jelly in _jelliesToAssess)
            jelly.StartAnimate();
        BuildBorders();
    }

    public void Reset()
    {
        _jellyDict.Clear();
        _jelliesToAssess.Clear();
        _assessLockedJellies.Clear();
        _didSpawn = false;
    }

    /// <summary>With <paramref name="checkForObstacles"/>, a cell whose top obstacle is not jelly or that holds a special piece
    /// answers false.</summary>
    public bool HasTileWithJelly(Tile? tile, bool checkForObstacles)
    {
        if (tile is null)
            return false;
        if (checkForObstacles && ((tile.GetObstacleOnTop() is { } top && top is not JellyObstacle) || tile.Piece?.IsObstaclePiece() == true))
            return false;
        return _jellyDict.ContainsKey(tile);
    }

    /// <summary>
    /// The direction is the way the source travels, the origin the side the jelly enters from, so
    /// they are opposites: moving UP enters from DOWN.
    /// </summary>
    public void SpawnJelly(Tile? tile, int spawnerHashCode, Directions direction, bool checkForObstacles) =>
        SpawnJelly(tile, spawnerHashCode, direction switch
        {
            Directions.UP => JellyObstacle.SpawnOrigin.DOWN,
            Directions.DOWN => JellyObstacle.SpawnOrigin.UP,
            Directions.LEFT => JellyObstacle.SpawnOrigin.RIGHT,
            Directions.RIGHT => JellyObstacle.SpawnOrigin.LEFT,
            _ => JellyObstacle.SpawnOrigin.NONE,
        }, checkForObstacles);

    /// <summary>
    /// The match part of the key stays default, so calls with the same hash code join one sequence
    /// until it completes and is removed; the next call then starts a new one.
    /// </summary>
    public void SpawnJelly(Tile? tile, int spawnerHashCode, JellyObstacle.SpawnOrigin spawnOrigin, bool checkForObstacles) =>
        SpawnJelly(tile, new SequenceKey(spawnerHashCode, default), spawnOrigin, checkForObstacles);

    /// <summary>The jellies of one spawner grow in one after another; a match's sequence is its own, even when its object is
    /// reused while the sequence still plays.</summary>
    private void SpawnJelly(Tile? tile, SequenceKey key, JellyObstacle.SpawnOrigin spawnOrigin, bool checkForObstacles)
    {
        // No jelly is made once the jelly goal is met, nor without a game mode.
        if (tile is null || GameModeBase.Instance?.HasGoalRemaining(GoalsManager.GoalType.JELLY, Piece.PieceType.NONE) != true)
            return;
        // These cells are refused whatever checkForObstacles says. A cell with no obstacle passes
        // the last test, because null is not equal to false.
        if (tile.IsMissingTile || _jellyDict.ContainsKey(tile) || tile.GetObstacleOnTop()?.CanBeDestroyed() == false)
            return;
        if (checkForObstacles && (tile.HasObstacle() || tile.Piece?.IsObstaclePiece() == true))
            return;
        // A new jelly can be destroyed during its own setup, by JellyObstacle when there is no
        // manager or by AddJellyObstacle when the cell is taken, hence the check that it is alive.
        if (ObstacleFactory.Instance?.CreateObstacle(Obstacle.ObstacleType.JELLY, Piece.PieceType.NONE, tile.BoardPos.X, tile.BoardPos.Y)
            is not JellyObstacle jelly || !jelly.GameObject.IsAlive())
            return;
        // Records the origin before the sequence can start the animation, which picks its start
        // pose from it.
        jelly.SpawnIn(spawnOrigin);
        if (_animationSequenceDict.TryGetValue(key, out var sequence))
            sequence.Jellies.Add(jelly);
        else
            _animationSequenceDict[key] = new JellyAnimationSequence(jelly);
        _didSpawn = true;
    }

    public void AddJellyObstacle(JellyObstacle jelly)
    {
        // Keeps the one-jelly-per-tile rule: a second jelly is taken off the tile and destroyed,
        // and the first stays registered.
        if (jelly.Tiles.Count == 0 || _jellyDict.ContainsKey(jelly.Tiles[0]))
        {
            if (jelly.Tiles.Count > 0)
                jelly.Tiles[0].RemoveObstacle(jelly);
            Runtime.Destroy(jelly.GameObject);
            return;
        }
        _jelliesToAssess.Add(jelly);
        _jellyDict[jelly.Tiles[0]] = jelly;
    }

    /// <summary>The side the jelly enters <paramref name="targetTile"/> from, seen from <paramref name="originTile"/>.</summary>
    public static JellyObstacle.SpawnOrigin GetSpawnOriginFromMatch(Tile originTile, Tile targetTile)
    {
        var from = originTile.BoardPos;
        var to = targetTile.BoardPos;
        // X is compared before Y, so a diagonal step counts as horizontal: from (2,3) to (4,5)
        // gives LEFT. The same cell gives NONE, which is shown without growing.
        if (to.X < from.X)
            return JellyObstacle.SpawnOrigin.RIGHT;
        if (to.X > from.X)
            return JellyObstacle.SpawnOrigin.LEFT;
        if (to.Y < from.Y)
            return JellyObstacle.SpawnOrigin.UP;
        return to.Y > from.Y ? JellyObstacle.SpawnOrigin.DOWN : JellyObstacle.SpawnOrigin.NONE;
    }

    /// <summary>Matches touching jelly spread it over their cells; a piece swapped out of jelly carries it to where it lands.</summary>
    public void HandleMatches(List<Match> matches, List<Tile> swappedTiles, bool automatch)
    {
        // The board's end of frame calls this with no matches; nothing is made for them.
        if (matches.Count > 0)
            SpreadOver(matches, swappedTiles);
    }

    private void SpreadOver(List<Match> matches, List<Tile> swappedTiles)
    {
        // Swapped cells already dealt with in this call. Without it, jelly just laid on a swapped
        // cell by one match would count as carried jelly for the next match, which touched none.
        var handled = _spreadHandled;
        handled.Clear();
        foreach (var match in matches)
        {
            var key = new SequenceKey(0, match.Stamp);
            // The first jelly cell in the match is the origin for all its cells; SpawnJelly skips
            // those that already have jelly.
            if (FirstWithJelly(match.Tiles, null) is { } origin)
            {
                foreach (var cell in match.Tiles)
                {
                    SpawnJelly(cell, key, GetSpawnOriginFromMatch(origin, cell), true);
                    if (swappedTiles.Contains(cell))
                        handled.Add(cell);
                }
                continue;
            }
            // No jelly in the match itself, so it may come from the swap: one swapped cell must
            // have unhandled jelly, and the other becomes the target.
            if (FirstWithJelly(swappedTiles, handled) is not { } swappedOrigin || FirstOtherThan(swappedTiles, swappedOrigin) is not { } target)
                continue;
            // The target is spawned first so that it leads the sequence, and the rest of the match
            // then grows outward from it.
            SpawnJelly(target, key, GetSpawnOriginFromMatch(swappedOrigin, target), true);
            handled.Add(target);
            foreach (var cell in match.Tiles)
            {
                if (cell == target)
                    continue;
                SpawnJelly(cell, key, GetSpawnOriginFromMatch(target, cell), true);
                if (swappedTiles.Contains(cell))
                    handled.Add(cell);
            }
        }
        handled.Clear();
    }

    private Tile? FirstWithJelly(List<Tile> tiles, List<Tile>? skipped)
    {
        // Passing false lets jelly count even when another obstacle covers it.
        foreach (var tile in tiles)
            if (HasTileWithJelly(tile, false) && skipped?.Contains(tile) != true)
                return tile;
        return null;
    }

    private static Tile? FirstOtherThan(List<Tile> tiles, Tile other)
    {
        foreach (var tile in tiles)
            if (tile != other)
                return tile;
        return null;
    }

    /// <summary>Redraws every jelly waiting for it and the neighbours that join it; jellies with nothing left to change around
    /// them are locked and never redrawn again.</summary>
    public void BuildBorders()
    {
        // An index loop is needed because UpdateJellyAssessments appends neighbours to this list
        // during the walk. It adds no jelly that is already listed, so each is redrawn once and
        // the loop ends.
        for (var i = 0; i < _jelliesToAssess.Count; i++)
        {
            var jelly = _jelliesToAssess[i];
            if (!jelly.GameObject.IsAlive() || jelly.Tiles.Count == 0)
                continue;
            jelly.BuildBorders(GetAdjacencyMatrix(jelly.Tiles[0]));
            UpdateJellyAssessments(jelly);
        }
        _jelliesToAssess.Clear();
    }

    public bool[,] GetAdjacencyMatrix(Tile tile)
    {
        var matrix = new bool[3, 3];
        for (var dx = -1; dx <= 1; dx++)
            for (var dy = -1; dy <= 1; dy++)
                matrix[dx + 1, dy + 1] = (dx == 0 && dy == 0)
                    || (Board.Instance?.GetTile(tile.BoardPos.X + dx, tile.BoardPos.Y + dy) is { IsMissingTile: false } n && _jellyDict.ContainsKey(n));
        return matrix;
    }

    public void UpdateJellyAssessments(JellyObstacle jelly)
    {
        // Stays false when no neighbour can still gain jelly: each one has it, is off the board or
        // missing, or is under an obstacle that can't be destroyed. The border is then final and
        // the jelly is locked.
        var open = false;
        var cell = jelly.Tiles[0].BoardPos;
        for (var dx = -1; dx <= 1; dx++)
            for (var dy = -1; dy <= 1; dy++)
            {
                if ((dx == 0 && dy == 0) || Board.Instance?.GetTile(cell.X + dx, cell.Y + dy) is not { IsMissingTile: false } neighbour)
                    continue;
                if (_jellyDict.TryGetValue(neighbour, out var other))
                {
                    if (!_assessLockedJellies.Contains(other) && !_jelliesToAssess.Contains(other))
                        _jelliesToAssess.Add(other);
                }
                else if (!neighbour.HasObstacle() || neighbour.GetObstacleOnTop()?.CanBeDestroyed() != false)
                {
                    open = true;
                }
            }
        if (!open)
            _assessLockedJellies.Add(jelly);
    }

    protected override void Awake()
    {
        if (Instance is not null)
        {
            // Tells OnDestroy to leave the registrations alone, as they belong to the first
            // manager.
            _isDuplicate = true;
            Runtime.Destroy(GameObject);
            return;
        }
        Runtime.Singletons.Register(this);
        Runtime.Singletons.Register<IJellyManager>(this);
    }

    protected override void Start()
    {
        _hookedHandler = MatchHandler.Instance;
        _hookedHandler?.AddPreHandleMatchesAction(HandleMatches);
    }

    protected override void OnDestroy()
    {
        if (_isDuplicate)
            return;
        _hookedHandler?.RemovePreHandleMatchesAction(HandleMatches);
        Runtime.Singletons.Unregister(this);
        Runtime.Singletons.Unregister<IJellyManager>(this);
    }

    protected override void Update()
    {
        if (_didSpawn)
        {
            _didSpawn = false;
            BuildBorders();
        }
        // Finished keys are gathered here and removed after the walk, so the dictionary is not
        // changed while it is being enumerated.
        foreach (var (key, sequence) in _animationSequenceDict)
            if (sequence.Step())
                _animationSequenceDictKeysToRemove.Add(key);
        foreach (var key in _animationSequenceDictKeysToRemove)
            _animationSequenceDict.Remove(key);
        _animationSequenceDictKeysToRemove.Clear();
    }

    /// <summary>A spawner's hash code, or a match.</summary>
    private readonly record struct SequenceKey(int SpawnerHashCode, MatchStamp Match);
}
