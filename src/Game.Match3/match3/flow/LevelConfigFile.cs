/*
 * Holds one level as plain public fields and answers the board's questions about them: which tiles
 * are holes, which piece or obstacles start on a cell, what the refill may draw and how many goal
 * pieces to deliver. Type names stay strings in the fields and are parsed at each query. Validate
 * hands the whole object to a LevelConfigValidator, which throws at the first problem.
 * GetSpecifiedColumnPiece is the query that changes state: it moves a cursor inside the spawn
 * lists, and ResetColumnSpecifiedPieces is there to reset them.
 */
using Engine.Logging;
using Newtonsoft.Json;

namespace Match3;

/// <summary>One level: board size, moves, colours, start pieces and obstacles, spawn rules and goals.
/// Keys and defaults are those of the level files.</summary>
public sealed class LevelConfigFile : Common.ConfigFile
{
    public const string GameName = "Match3";

    /// <summary>
    /// Each birdhouse of a goal accounts for this many ducks, which GetObstaclePieceGoalCounts
    /// takes off the duck goal.
    /// </summary>
    public const int BirdsPerBirdhouse = 3;

    public string LevelName = "MyLevel";
    public int Width = 5;
    public int Height = 5;
    public int TotalMoves = 15;
    public LevelDifficulty LevelDifficulty = LevelDifficulty.EASY;
    public string CoinColorType = "NONE";
    public List<string> AvailableGems = [];
    public List<ColumnSpecifiedPieces> ColumnSpecifiedPieces = [];
    public List<SpecifiedObstaclePosition> Obstacles = [];
    public List<SpecifiedPiecePosition> SpecifiedPieces = [];
    public List<TilePosition> MissingTiles = [];
    public List<TilePosition> EmptyAtStartTiles = [];
    public List<TilePosition> OnBoardPieceSpawners = [];
    public List<LevelGoal> Goals = [];
    public float ObstaclePieceSpawnRate;
    public float ObstaclePieceMaxPercentage = 0.8f;
    public List<ObstaclePieceBoardLimit> ObstaclePieceBoardLimits = [];
    public List<ValidRandomPieceSpawnInfo> ValidRandomPieceSpawnInfos = [];
    public List<string> HighestPriorityHelicopterTargets = [];
    public Common.TutorialKit.TutorialGameInfo TutorialGameInfo = new();

    public static Piece.PieceType GetPieceType(string? name) => EnumNames<Piece.PieceType>.ParseOrDefault(name);

    public static Obstacle.ObstacleType GetObstacleType(string? name) => EnumNames<Obstacle.ObstacleType>.ParseOrDefault(name);

    public bool IsMissingTile(int x, int y) => Contains(MissingTiles, x, y);

    public bool IsEmptyAtStart(int x, int y) => Contains(EmptyAtStartTiles, x, y);

    /// <summary>
    /// Only asks whether the cell is listed as a spawner; nothing is added.
    /// </summary>
    public bool AddPieceSpawnerObject(GridPos cell) => Contains(OnBoardPieceSpawners, cell.X, cell.Y);

    public Piece.PieceType GetCoinColorType() => GetPieceType(CoinColorType);

    public List<PieceInfo> GetAvailableGems()
    {
        var gems = new List<PieceInfo>();
        foreach (var name in AvailableGems)
        {
            // Names that do not parse are passed over and repeated names stay as separate entries,
            // so the result can be shorter than AvailableGems but keeps its order.
            if (!EnumNames<Piece.PieceType>.TryParse(name, out var type))
                continue;
            // Only a coin carries a colour here, the level's single CoinColorType; other pieces
            // get NONE.
            gems.Add(new PieceInfo(type, type == Piece.PieceType.COIN ? GetCoinColorType() : Piece.PieceType.NONE));
        }
        return gems;
    }

    /// <summary>
    /// Hands out the config's own list, not a copy, so a caller's change would alter the level.
    /// </summary>
    public List<SpecifiedPiecePosition> GetSpecifiedPieces() => SpecifiedPieces;

    /// <summary>
    /// The first entry for the cell wins; null means the level names no piece there.
    /// </summary>
    public PieceInfo? GetSpecifiedPiece(int x, int y) =>
        SpecifiedPieces.FirstOrDefault(p => p.PositionX == x && p.PositionY == y)?.ToPieceInfo();

    /// <summary>The next piece of the spawn list for that cell, or none.</summary>
    public PieceInfo? GetSpecifiedColumnPiece(int column, int row)
    {
        ColumnSpecifiedPieces? list = null;
        // The first list for this column and row is used; a later one for the same cell is not
        // reached.
        foreach (var candidate in ColumnSpecifiedPieces)
            if (candidate.Column == column && candidate.Row == row)
            {
                list = candidate;
                break;
            }
        if (list is null || list.Pieces.Count == 0)
            return null;
        if (list.RandomizeOrder)
        {
            // Called on each draw, with force false. A looping list then returns a random entry
            // and leaves CurrIndex alone, so a piece can repeat at once; a list that does not loop
            // falls through and is dealt in its present order.
            list.Shuffle(force: false);
            if (list.LoopSpawn)
                return list.Pieces[Runtime.Current.Random.Range(0, list.Pieces.Count)].ToPieceInfo();
        }
        // CurrIndex is the next entry to deal. With three pieces, three calls return entries 0, 1
        // and 2; the fourth returns null, or starts again at entry 0 when LoopSpawn is set.
        if (list.CurrIndex >= list.Pieces.Count)
        {
            if (!list.LoopSpawn)
                return null;
            list.CurrIndex = 0;
        }
        return list.Pieces[(int)list.CurrIndex++].ToPieceInfo();
    }

    public void ResetColumnSpecifiedPieces()
    {
        // The draw position lives in the lists themselves, so a level object used for another play
        // would otherwise go on from its last draw.
        foreach (var list in ColumnSpecifiedPieces)
            list.Reset();
    }

    /// <summary>The obstacles listed at (x, y), in file order.</summary>
    public List<ObstacleInfo> GetObstacles(int x, int y)
    {
        var infos = new List<ObstacleInfo>();
        for (var index = 0; index < Obstacles.Count; index++)
        {
            var entry = Obstacles[index];
            if (entry.PositionX != x || entry.PositionY != y)
                continue;
            if (!EnumNames<Obstacle.ObstacleType>.TryParse(entry.ObstacleType, out var type))
            {
                Log.Error("Error parsing obstable type: " + entry.ObstacleType);
                continue;
            }
            // Ignored colours that come out as NONE are dropped rather than kept as a colour to
            // ignore.
            var ignored = entry.IgnoreColorTypes.Select(GetPieceType).Where(t => t != Piece.PieceType.NONE).ToList();
            var direction = EnumNames<Directions>.ParseOrDefault(entry.Direction?.ToUpperInvariant());
            // Zero and negative hit counts become 1, so an obstacle starts with at least one hit.
            var hits = entry.HitsRemaining > 1 ? entry.HitsRemaining : 1;
            // The index passed on is the entry's place in the whole Obstacles list, not among
            // those of this cell.
            infos.Add(new ObstacleInfo(type, GetPieceType(entry.ColorType), ignored, entry.Width, entry.Height,
                direction, hits, index, entry.TilePositions));
        }
        return infos;
    }

    /// <summary>How many of each special goal piece the level must deliver.</summary>
    public Dictionary<PieceInfo, int> GetObstaclePieceGoalCounts()
    {
        var counts = new Dictionary<PieceInfo, int>(PieceInfoEqualityComparer.Instance);
        var birdhouse = GetGoal(GoalsManager.GoalType.BIRDHOUSE);
        foreach (var goal in Goals)
        {
            // Goals and pieces are matched by name, so a goal whose name is not also a piece type
            // is skipped.
            if (!EnumNames<Piece.PieceType>.TryParse(goal.GoalType.ToString(), out var type))
                continue;
            if (type == Piece.PieceType.DUCK && birdhouse is not null)
            {
                // Only the ducks that birdhouses do not account for count here: a DUCK goal of 10
                // with a BIRDHOUSE goal of 2 leaves 10 - 3 * 2 = 4. With a duck goal of 6 or less
                // nothing is left and no entry is written.
                var ducks = goal.Threshold - BirdsPerBirdhouse * birdhouse.Threshold;
                if (ducks >= 1)
                    counts[new PieceInfo(type, goal.ColorPieceType)] = ducks;
                continue;
            }
            // A disco-coloured goal with splits becomes one count per split colour, and its own
            // Threshold is not used.
            if (Piece.IsDiscoType(goal.ColorPieceType) && goal.SplitObstaclePieceColorGoalInfos.Count > 0)
            {
                foreach (var split in goal.SplitObstaclePieceColorGoalInfos)
                    counts[new PieceInfo(type, GetPieceType(split.SplitColorType))] = split.SplitThreshold;
                continue;
            }
            counts[new PieceInfo(type, goal.ColorPieceType)] = goal.Threshold;
        }
        return counts;
    }

    public LevelGoal? GetGoal(GoalsManager.GoalType goalType) => Goals.FirstOrDefault(g => g.GoalType == goalType);

    /// <summary>
    /// File values out of range are pulled into 0..1, so 1.5 acts as 1.
    /// </summary>
    public float GetObstaclePieceSpawnRate() => Math.Clamp(ObstaclePieceSpawnRate, 0f, 1f);

    public float GetObstaclePieceMaxPercentage() => Math.Clamp(ObstaclePieceMaxPercentage, 0f, 1f);

    public List<ObstaclePieceBoardLimit> GetObstaclePieceBoardLimits() => ObstaclePieceBoardLimits;

    public List<int>? GetRandomPieceSpawnStates(PieceInfo piece)
    {
        // The first entry matching both type and colour decides: if its StartStates is null or
        // empty the answer is null, even if a later entry has states.
        foreach (var entry in ValidRandomPieceSpawnInfos)
            if (GetPieceType(entry.PieceType) == piece.PieceType && GetPieceType(entry.ColorType) == piece.ColorType)
                return entry.StartStates is { Count: > 0 } states ? states : null;
        return null;
    }

    public List<string> GetHighestPriorityHelicopterTargets() => HighestPriorityHelicopterTargets;

    /// <summary>Refuses a level the board cannot build in full, within the match-3 settings' board limit.</summary>
    public override void Validate(string levelName) => Validate(levelName, BoardLimit(), Settings());

    public void Validate(string levelName, GridPos maxBoardSize, Match3GameSettings? settings = null) =>
        new LevelConfigValidator(levelName, maxBoardSize, settings).Validate(this);

    public override string Summarize() => $"{LevelName}: {Width}x{Height}, {TotalMoves} moves, {Goals.Count} goals, {LevelDifficulty}";

    public string ToJson() => JsonConvert.SerializeObject(this, Formatting.Indented);

    private static GridPos BoardLimit() => Settings()?.MaxBoardSize ?? Match3GameSettings.DefaultMaxBoardSize;

    /// <summary>
    /// Without a Runtime there are no settings to ask for. The null then makes BoardLimit fall back
    /// to the default board size and the validator to its DefaultSettings.
    /// </summary>
    private static Match3GameSettings? Settings() =>
        Runtime.CurrentOrNull is null ? null : Common.GameModeSettings.GetSettings<Match3GameSettings>(GameName);

    private static bool Contains(List<TilePosition> cells, int x, int y) => cells.Any(c => c.PositionX == x && c.PositionY == y);
}
