/*
 * Holds the tunable values of the match-3 mode: template names, board limits, feature switches and
 * coin rewards. The field initialisers are the defaults, and values in the loaded asset override
 * them. Current loads the asset through the runtime's data assets. Templates are stored as names;
 * GetObstaclePrefab turns an obstacle type into a registered template and remembers it in this
 * instance.
 */
using Engine.Data;
using Engine.Logging;
using Newtonsoft.Json;

namespace Match3;

/// <summary>The settings asset of the match-3 mode, loaded as the data asset "Match3GameSettings".
/// Templates are prefab names resolved through the runtime's prefab registry.</summary>
public sealed class Match3GameSettings
{
    public const string AssetName = "Match3GameSettings";
    public const string DefaultTilePrefab = "Match3/Tile";
    public const string DefaultPiecePrefab = "Match3/Piece";
    /// <summary>
    /// LevelFlowPrefabs registers its builders under this name and the win-streak one below, not
    /// under the fields that default to them. An asset that puts another name in those fields needs
    /// a template registered under that name.
    /// </summary>
    public const string DefaultEndGameManagerPrefab = "Match3/EndGameManager";
    public const string DefaultWinStreakManagerPrefab = "Match3/WinStreakManager";

    /// <summary>
    /// Filled by GetObstaclePrefab with successful finds only. Once a type is in here, later
    /// changes to ObstaclePrefabs no longer affect it.
    /// </summary>
    private readonly Dictionary<Obstacle.ObstacleType, Prefab> _obstaclePrefabCache = [];

    /// <summary>
    /// Nullable template fields can be left without a name by the asset, so readers have to allow
    /// for null.
    /// </summary>
    public string? TilePrefab = DefaultTilePrefab;
    public string PiecePrefab = DefaultPiecePrefab;
    /// <summary>
    /// Json.NET by default adds a file's items to a list that already exists. Replace makes the
    /// asset's list stand alone; otherwise the defaults would stay in front, and the first-match
    /// search in GetObstaclePrefab would keep finding them.
    /// </summary>
    [JsonProperty(ObjectCreationHandling = ObjectCreationHandling.Replace)]
    public List<ObstaclePrefabDescription> ObstaclePrefabs = ObstacleTemplates.Defaults();
    public string? EndGameManagerPrefab = DefaultEndGameManagerPrefab;
    public string? WinStreakManagerPrefab = DefaultWinStreakManagerPrefab;
    public string? WinStreakAlternateManagerPrefab;
    public string? AnimatedCharacterUIPrefab = LevelCharacterPrefab.Name;

    /// <summary>
    /// The ten powerup fields from here to RocketBombPrefab are listed by hand in PowerupTemplates,
    /// so a new one has to be added there too.
    /// </summary>
    public string HorizontalRocketPrefab = PowerupPrefabs.HorizontalRocket;
    public string VerticalRocketPrefab = PowerupPrefabs.VerticalRocket;
    public string BombPrefab = PowerupPrefabs.Bomb;
    public string DoubleBombPrefab = PowerupPrefabs.DoubleBomb;
    public string HelicopterPrefab = PowerupPrefabs.Helicopter;
    public string DiscoBallPrefab = PowerupPrefabs.DiscoBall;
    public string SuperDiscoBallPrefab = PowerupPrefabs.SuperDiscoBall;
    public string DiscoBombPrefab = PowerupPrefabs.DiscoBomb;
    public string SuperDiscoBombPrefab = PowerupPrefabs.SuperDiscoBomb;
    public string RocketBombPrefab = PowerupPrefabs.RocketBomb;
    public string? HoneyPotAnimationSystemPrefab = ObstacleTemplates.HoneyPotExplode;

    /// <summary>
    /// Nine columns by eleven rows.
    /// </summary>
    public static readonly GridPos DefaultMaxBoardSize = new(9, 11);

    public GridPos MaxBoardSize = DefaultMaxBoardSize;
    public int BombRadius = 1;
    public int BigBombRadius = 2;
    public int MinWinStreakLevel;
    public bool HintSystemEnabled;
    public int LowMovesValue = 5;
    public bool EnableTutorials = true;
    public bool WaitForMatchesInPostGame;
    public bool RotateHelicopter;
    public bool SkinUIForLevelDifficulty;
    public bool UseGeneratedRenderTexture = true;

    /// <summary>
    /// Replaced as a whole: an asset that lists only MEDIUM leaves the other difficulties without
    /// an entry, since the defaults are not merged in.
    /// </summary>
    [JsonProperty(ObjectCreationHandling = ObjectCreationHandling.Replace)]
    public List<LevelDifficultyValuePair> LevelDifficultyCoinRewards =
    [
        new(LevelDifficulty.NONE, 0), new(LevelDifficulty.BONUS, 0), new(LevelDifficulty.EASY, 10),
        new(LevelDifficulty.MEDIUM, 100), new(LevelDifficulty.DIFFICULT, 150),
    ];

    /// <summary>
    /// Also replaced as a whole. The two rocket directions are separate piece types, so each needs
    /// its own entry, as do the plain and the super disco ball.
    /// </summary>
    [JsonProperty(ObjectCreationHandling = ObjectCreationHandling.Replace)]
    public List<PieceTypeValuePair> EndGameBurstCoinRewards =
    [
        new(Piece.PieceType.ROCKET_HORIZONTAL, 2), new(Piece.PieceType.ROCKET_VERTICAL, 2), new(Piece.PieceType.BOMB, 3),
        new(Piece.PieceType.HELICOPTER, 1), new(Piece.PieceType.DISCO, 5), new(Piece.PieceType.SUPER_DISCO, 5),
    ];

    /// <summary>Each powerup template field with the template it names.</summary>
    public IEnumerable<(string Field, string Template)> PowerupTemplates() =>
    [
        (nameof(HorizontalRocketPrefab), HorizontalRocketPrefab), (nameof(VerticalRocketPrefab), VerticalRocketPrefab),
        (nameof(BombPrefab), BombPrefab), (nameof(DoubleBombPrefab), DoubleBombPrefab), (nameof(HelicopterPrefab), HelicopterPrefab),
        (nameof(DiscoBallPrefab), DiscoBallPrefab), (nameof(SuperDiscoBallPrefab), SuperDiscoBallPrefab),
        (nameof(DiscoBombPrefab), DiscoBombPrefab), (nameof(SuperDiscoBombPrefab), SuperDiscoBombPrefab),
        (nameof(RocketBombPrefab), RocketBombPrefab),
    ];

    /// <summary>The settings of the runtime current here.</summary>
    public static Match3GameSettings Current => Runtime.Current.DataAssets.Load<Match3GameSettings>(AssetName);

    /// <summary>Whether the settings name a template for the type.</summary>
    public bool HasObstaclePrefab(Obstacle.ObstacleType obstacleType) => ObstaclePrefabs.Exists(d => d.ObstacleType == obstacleType);

    /// <summary>The template of an obstacle type, cached after the first find; none, with an error, when the list has none.</summary>
    public Prefab? GetObstaclePrefab(Obstacle.ObstacleType obstacleType)
    {
        if (_obstaclePrefabCache.TryGetValue(obstacleType, out var cached))
            return cached;
        // The first entry wins when a type is listed twice.
        var entry = ObstaclePrefabs.FirstOrDefault(d => d.ObstacleType == obstacleType);
        // Two failures end here: the list has no entry for the type, or its name is not in the
        // registry. HasObstaclePrefab checks just the first, so it can be true for a type that
        // gives null here.
        if (entry is null || !Runtime.Current.Prefabs.TryGet(entry.Prefab, out var prefab))
        {
            Log.Error("Cannot find obstacle prefab: " + obstacleType);
            // The miss is not cached, so a template registered later can still be found, and each
            // repeated request logs again.
            return null;
        }
        _obstaclePrefabCache[obstacleType] = prefab;
        return prefab;
    }
}
