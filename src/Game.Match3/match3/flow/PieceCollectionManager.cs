/*
 * Receives what happens to pieces and obstacles on the board and passes each event to those who
 * count it. A matched piece goes through NofityMatch: first the obstacle-piece tracker, then the
 * level goals, directly or by a flight to the HUD, then the event statistics with their pop, and
 * last one collector. Powerups, combos and obstacles go only to the event statistics, the last two
 * with a pop as well. Collectors and move listeners register themselves here, and Awake registers
 * the manager as a runtime singleton under its class and its routing interface.
 */
using System.Numerics;
using Engine.Logging;

namespace Match3;

/// <summary>Routes matched pieces, formed powerups and cleared obstacles to the level goals, the collecting obstacles,
/// the running collection events' statistics and the move-complete listeners.</summary>
public sealed class PieceCollectionManager : Component, IPieceCollectionRouting
{
    /// <summary>
    /// Indexed by the numeric value of Piece.PieceType, so the order has to follow that enum: value
    /// 1 counts as BlueGems, 11 as Balloons. The repeated block fills 18 to 30 with Unknown, and
    /// the last entry is for 31. Inserting a piece type in the enum means shifting this table.
    /// </summary>
    private static readonly Match3EventGoalTypes[] PieceEventGoals =
    [
        Match3EventGoalTypes.None, Match3EventGoalTypes.BlueGems, Match3EventGoalTypes.GreenGems, Match3EventGoalTypes.YellowGems,
        Match3EventGoalTypes.RedGems, Match3EventGoalTypes.PurpleGems, Match3EventGoalTypes.None, Match3EventGoalTypes.None,
        Match3EventGoalTypes.None, Match3EventGoalTypes.None, Match3EventGoalTypes.None, Match3EventGoalTypes.Balloons,
        Match3EventGoalTypes.None, Match3EventGoalTypes.Ducks, Match3EventGoalTypes.BigDucks, Match3EventGoalTypes.Vases,
        Match3EventGoalTypes.PiggyBanks, Match3EventGoalTypes.Oysters,
        .. Enumerable.Repeat(Match3EventGoalTypes.Unknown, 13), Match3EventGoalTypes.None,
    ];

    /// <summary>
    /// Indexed by the numeric value of Obstacle.ObstacleType, from 0 to 17. Several types may share
    /// a goal, as 2 to 5 do for Crates, and 1 and 7 for Grass.
    /// </summary>
    private static readonly Match3EventGoalTypes[] ObstacleEventGoals =
    [
        Match3EventGoalTypes.None, Match3EventGoalTypes.Grass, Match3EventGoalTypes.Crates, Match3EventGoalTypes.Crates,
        Match3EventGoalTypes.Crates, Match3EventGoalTypes.Crates, Match3EventGoalTypes.Cupboards, Match3EventGoalTypes.Grass,
        Match3EventGoalTypes.Mailboxes, Match3EventGoalTypes.Bubbles, Match3EventGoalTypes.Potions, Match3EventGoalTypes.OwlStatues,
        Match3EventGoalTypes.Bushes, Match3EventGoalTypes.Honey, Match3EventGoalTypes.Safes, Match3EventGoalTypes.IceMachines,
        Match3EventGoalTypes.None, Match3EventGoalTypes.Curtains,
    ];

    // The statistic name of each event goal, so that counting a goal makes no string.
    private static readonly Dictionary<Match3EventGoalTypes, string> EventGoalStatNames =
        Enum.GetValues<Match3EventGoalTypes>().ToDictionary(static g => g, static g => g.ToString());

    /// <summary>
    /// Kept in the order they were added, which decides who gets an obstacle in AddCollectObstacle
    /// when two collectors have the same type.
    /// </summary>
    private readonly List<IObstaclePieceCollector> _obstacleFlyingPieceSpawners = [];
    private readonly List<MoveCompleteListener> _onMoveComplete = [];
    /// <summary>
    /// Scratch list reused by NotifyCollectors, so that a match does not allocate a new one; it
    /// holds nothing between calls.
    /// </summary>
    private readonly List<IObstaclePieceCollector> _ableCollectors = [];
    /// <summary>
    /// Set when Awake finds another manager, so that OnDestroy leaves the first one's registrations
    /// alone.
    /// </summary>
    private bool _isDuplicate;

    public static PieceCollectionManager? Instance => Match3Services.Find<PieceCollectionManager>();

    public void AddCollector(IObstaclePieceCollector collector) => _obstacleFlyingPieceSpawners.Add(collector);

    /// <summary>
    /// Values past the end of the table give Unknown, which is never counted.
    /// </summary>
    public static Match3EventGoalTypes GetEventGoalType_Goal(Piece.PieceType pieceType) =>
        (int)pieceType < PieceEventGoals.Length ? PieceEventGoals[(int)pieceType] : Match3EventGoalTypes.Unknown;

    public static Match3EventGoalTypes GetEventGoalType_Obstacle(Obstacle.ObstacleType obstacleType) =>
        (int)obstacleType < ObstacleEventGoals.Length ? ObstacleEventGoals[(int)obstacleType] : Match3EventGoalTypes.Unknown;

    /// <summary>
    /// Counts powerups being made, unlike the table lookup, which is for pieces being matched. Both
    /// rocket directions count as RocketsMade, and both disco balls as DiscoBallsMade.
    /// </summary>
    public static Match3EventGoalTypes GetEventGoalType_Powerup(Piece.PieceType pieceType) => pieceType switch
    {
        Piece.PieceType.ROCKET_VERTICAL or Piece.PieceType.ROCKET_HORIZONTAL => Match3EventGoalTypes.RocketsMade,
        Piece.PieceType.BOMB => Match3EventGoalTypes.BombsMade,
        Piece.PieceType.HELICOPTER => Match3EventGoalTypes.HelicoptersMade,
        Piece.PieceType.DISCO or Piece.PieceType.SUPER_DISCO => Match3EventGoalTypes.DiscoBallsMade,
        _ => Match3EventGoalTypes.Unknown,
    };

    /// <summary>The colour a goal counts a piece under: its own colour, or for a colour gem the gem's type.</summary>
    public static Piece.PieceType GoalColourOf(PieceInfo pieceInfo) => GoalColourOf(pieceInfo.PieceType, pieceInfo.ColorType);

    /// <summary>
    /// A gem without a separate colour counts under its own type; a piece that is not a gem and has
    /// no colour stays at NONE.
    /// </summary>
    public static Piece.PieceType GoalColourOf(Piece.PieceType type, Piece.PieceType colour) =>
        colour == Piece.PieceType.NONE && Piece.IsColorPiece(type) ? type : colour;

    /// <summary>
    /// Resets the collectors' own state; collectors and move listeners stay registered.
    /// </summary>
    public void Reset()
    {
        foreach (var collector in _obstacleFlyingPieceSpawners)
            collector.Reset();
    }

    public void NofityMatch(PieceInfo pieceInfo, Tile? spawnTile, Vector3 position)
    {
        var type = pieceInfo.PieceType;
        // The piece leaves the board, so the tracker's number of active pieces of this type goes
        // down by one.
        if (Piece.IsObstaclePiece(type))
            ObstaclePieceGoalTracker.Instance?.IncrementNumActive(type, -1);
        if (!CountedElsewhere(type))
            CountTowardGoal(pieceInfo, spawnTile);
        // Comes on top of the gem's own colour goal, so one gem can advance two goals. It counts
        // at once, even when the gem is still flying to the HUD.
        if (Piece.IsColorPiece(type))
            GoalsManager.Instance?.Increment(GoalsManager.GoalType.TOTAL_GEMS, Piece.PieceType.NONE, 1);
        UpdateEventStats(GetEventGoalType_Goal(type), 1);
        // Powerups get no pop here, though the statistics line above handles them like other
        // pieces.
        if (!Piece.IsPowerup(type))
            ShowDingDong(GetEventGoalType_Goal(type), 1, position);
        NotifyCollectors(type, spawnTile);
    }

    /// <summary>The event pop over the board where the goal counted, while event progress still counts at the level's end.</summary>
    public static void ShowDingDong(Match3EventGoalTypes goal, int amount, Vector3 position)
    {
        // Unknown (0) and None (1) both fall under the first test. The && binds tighter than the
        // ||, so without an end-game manager the pop goes ahead; with one, it has to agree.
        if (goal <= Match3EventGoalTypes.None || EndGameManager.Instance is { } endGame && !endGame.ShouldCountEventProgress())
            return;
        Match3Services.Find<IEventGoalPops>()?.CreateDingDong(goal, amount, position, false);
    }

    /// <summary>A piece a disco combination turns into a special piece counts for its goal as a matched one would, flying there
    /// when the HUD shows that goal, and may be taken by a collector.</summary>
    public void NotifyPieceReplacedByPowerup(Piece.PieceType pieceType, Tile? spawnTile)
    {
        // Event statistics are left out here; they are reported with their amounts through
        // NotifyPieceReplacedByPowerupEvent.
        if (!CountedElsewhere(pieceType))
            CountTowardGoal(new PieceInfo(pieceType), spawnTile);
        NotifyCollectors(pieceType, spawnTile);
    }

    public void NotifyPieceReplacedByPowerupEvent(Match3EventGoalTypes replaced, int replacedAmount, Match3EventGoalTypes powerup, int powerupAmount)
    {
        if (replaced > Match3EventGoalTypes.None)
            UpdateEventStats(replaced, replacedAmount);
        // None passes this test, but UpdateEventStats drops it, so both halves ignore the same two
        // values.
        if (powerup != Match3EventGoalTypes.Unknown)
            UpdateEventStats(powerup, powerupAmount);
    }

    public void NotifyPowerupFormed(Piece.PieceType powerupType, int amount) => UpdateEventStats(GetEventGoalType_Powerup(powerupType), amount);

    public void NotifyComboFormed(Vector3 position)
    {
        UpdateEventStats(Match3EventGoalTypes.CombosMade, 1);
        ShowDingDong(Match3EventGoalTypes.CombosMade, 1, position);
    }

    public void NotifyObstacleMatched(Obstacle.ObstacleType obstacleType, Vector3 position)
    {
        UpdateEventStats(GetEventGoalType_Obstacle(obstacleType), 1);
        ShowDingDong(GetEventGoalType_Obstacle(obstacleType), 1, position);
    }

    /// <summary>
    /// The first collector of this type takes the obstacle; when there is none, the call does
    /// nothing.
    /// </summary>
    public void AddCollectObstacle(Obstacle.ObstacleType obstacleType, Obstacle collectObstacle, int index) =>
        _obstacleFlyingPieceSpawners.FirstOrDefault(c => c.ObstacleType == obstacleType)?.AddOrderedObstacle(collectObstacle, index);

    /// <summary>
    /// Null means that no collector answered for this colour, which differs from 0, where one
    /// answered with nothing left.
    /// </summary>
    public int? GetCollectableTotalRemaining(Piece.PieceType colour) => SumOfCollectors(c => c.GetCollectableTotalRemaining(colour));

    public int? GetCollectablesStartingTotal(Piece.PieceType colour) => SumOfCollectors(c => c.GetCollectableStartingTotal(colour));

    public void AddOnMoveCompleteListener(MoveCompleteListener listener) => _onMoveComplete.Add(listener);

    public void RemoveOnMoveCompleteListener(MoveCompleteListener listener) => _onMoveComplete.Remove(listener);

    public void OnMoveComplete(Piece? movedPiece, Piece? swappedPiece, Piece.PieceType swappedPieceType)
    {
        // Runs over a copy, so that a listener can add or remove listeners during the call;
        // changing the list itself while it is being walked would throw. Additions are first
        // called at the next move.
        foreach (var listener in _onMoveComplete.ToArray())
            listener(movedPiece, swappedPiece, swappedPieceType);
    }

    protected override void Awake()
    {
        // Checked before registering, or this manager would find itself and be destroyed as a
        // duplicate.
        if (Instance is not null)
        {
            Log.Warning("Instance of PieceCollectionManager already exists. Destroying extra instance.");
            _isDuplicate = true;
            Destroy(GameObject);
            return;
        }
        // Registered under both types, so that callers can ask for the class or just the
        // interface; OnDestroy has to undo both.
        Runtime.Singletons.Register(this);
        Runtime.Singletons.Register<IPieceCollectionRouting>(this);
    }

    protected override void OnDestroy()
    {
        if (_isDuplicate)
            return;
        Runtime.Singletons.Unregister(this);
        Runtime.Singletons.Unregister<IPieceCollectionRouting>(this);
    }

    /// <summary>Coins, ducks, big ducks and frogs count where they fly or leave the board.</summary>
    private static bool CountedElsewhere(Piece.PieceType type) =>
        type is Piece.PieceType.COIN or Piece.PieceType.DUCK or Piece.PieceType.BIGDUCK or Piece.PieceType.FROG;

    /// <summary>A piece whose goal the HUD shows flies there and counts on arrival; any other counts at once.</summary>
    private static void CountTowardGoal(PieceInfo pieceInfo, Tile? spawnTile)
    {
        var type = pieceInfo.PieceType;
        // Flying needs a start tile, a spawner that flies this type, and a piece whose goal colour
        // is the one the flight counts under. If the colours differ, the piece is counted directly
        // under its own colour, as the flight would credit another one.
        if (spawnTile is not null && FlyingPieceUISpawner.Instance is { } spawner && spawner.Flies(type)
            && GoalColourOf(pieceInfo) == FlyingPieceUI.GoalColourOf(type))
            spawner.NotifyMatch(type, spawnTile);
        else
            GoalsManager.Instance?.Increment(GoalsManager.GetPieceGoal(type), GoalColourOf(pieceInfo), 1);
    }

    /// <summary>One of the collectors that can take the type, drawn at random, takes it.</summary>
    private void NotifyCollectors(Piece.PieceType type, Tile? spawnTile)
    {
        // Gathers the collectors that can take the type, then draws one, so that a piece is never
        // counted by two of them.
        var able = _ableCollectors;
        able.Clear();
        foreach (var collector in _obstacleFlyingPieceSpawners)
            if (collector.CanMatch(type))
                able.Add(collector);
        if (able.Count == 0)
            return;
        // The upper bound is excluded, so with three able collectors the index is 0, 1 or 2. A
        // lone candidate also uses up a draw from the runtime's random source, so skipping it
        // would shift later random results.
        var chosen = able[Runtime.Random.Range(0, able.Count)];
        // Cleared before the collector is told; the choice is held in a local, so the shared list
        // can be refilled if that call leads back here.
        able.Clear();
        chosen.NotifyMatch(type, spawnTile);
    }

    private int? SumOfCollectors(Func<IObstaclePieceCollector, int?> answer)
    {
        if (_obstacleFlyingPieceSpawners.Count == 0)
            return null;
        // Collectors that answer null are left out: answers of 5, null and 3 sum to 8, and if each
        // answers null the result is null, not 0.
        var values = _obstacleFlyingPieceSpawners.Select(answer).Where(v => v.HasValue).ToList();
        return values.Count == 0 ? null : values.Sum();
    }

    /// <summary>Counts an event goal in the level statistics while a running collection event has it.</summary>
    private static void UpdateEventStats(Match3EventGoalTypes goal, int amount)
    {
        // Both mean that there is nothing to count, so the event lookup is skipped.
        if (goal is Match3EventGoalTypes.Unknown or Match3EventGoalTypes.None)
            return;
        // Without an event service, or with no running event that wants this goal, the statistic
        // is not kept, so an event that starts later does not see earlier matches.
        if (Match3Services.Find<ICollectionEventGoals>() is not { } events || !events.IsGoalTypeInRunningCollectionEvent(goal))
            return;
        // The enum member's name is the statistic key, so renaming a member changes the key. The
        // ToString fallback serves values that the enum does not define.
        InGameStats.Instance?.StatsCache.Increment(EventGoalStatNames.GetValueOrDefault(goal) ?? goal.ToString(), amount);
    }
}
