/*
 * Tracks how far the player is in each game mode and when random levels take over. Completed
 * levels are stored per mode, and IsInRandomMode compares them with the level count of
 * GameLevelsConfig. The drawn random level is stored under one key that the modes share.
 */
namespace Common;

public abstract partial class ProgressionHandler
{
    private bool _hasPlayedLevelThisSession;
    private GameLevelsConfigScriptableObject? _gameLevelsConfig;

    /// <summary>The shipped level set's counts; the content's "GameLevelsConfig" unless set.</summary>
    public GameLevelsConfigScriptableObject GameLevelsConfig
    {
        // Loaded on the first read and then kept; a config set before that read avoids the load.
        get => _gameLevelsConfig ??= Runtime.DataAssets.Load<GameLevelsConfigScriptableObject>(GameLevelsConfigScriptableObject.AssetName);
        set => _gameLevelsConfig = value;
    }

    /// <summary>Random-level mode (replaying random levels once every level is done) is allowed.</summary>
    public bool DoRandomMode { get; set; } = true;

    public virtual int GetMaxLevel(string mode) => GameLevelsConfig.MaxLevel;

    public int Debug_GetMaxLevel() => GameLevelsConfig.DebugMaxLevel;

    /// <summary>
    /// The mode is uppercased without regard to the device's language, so "Main" and "main" share
    /// one key on each device.
    /// </summary>
    public static string GetProgressKey(string mode) => mode.ToUpperInvariant() + StatDescriptions.LEVELS_COMPLETED_SUFFIX;

    public virtual int GetLevelsCompleted(string mode) => GetInt(GetProgressKey(mode), 0);

    public virtual void SetLevelsCompleted(string mode, int levels) => SetInt(GetProgressKey(mode), levels);

    public virtual bool IsInRandomMode(string mode)
    {
        if (!DoRandomMode)
            return false;
        // Compares the next level with the last one: with a maximum of 100, 99 completed gives 100
        // < 100, false, and 100 completed gives 100 < 101, true.
        if (GetMaxLevel(mode) < GetInt(GetProgressKey(mode), 0) + 1)
            return true;
        // Asking has a side effect: while shipped levels remain, the started mark is cleared, so
        // it does not linger when new levels arrive.
        SetStartedRandomMode(mode, false);
        return false;
    }

    /// <summary>Stores a level drawn among those not excluded; when every level is excluded the stored level stays.</summary>
    public virtual void SetRandomLevel(string mode)
    {
        if (GameLevelsConfig.DrawRandomLevel(Runtime.Random) is { } level)
            SetInt(StatDescriptions.RANDOM_LEVEL, level);
    }

    public virtual int GetRandomLevel() => GetInt(StatDescriptions.RANDOM_LEVEL, 1);

    /// <summary>
    /// The mode goes into this key as given, not uppercased as in GetProgressKey, so its case must
    /// match between writing and reading.
    /// </summary>
    public void SetStartedRandomMode(string mode, bool started) => SetInt(mode + "_" + StatDescriptions.STARTED_RANDOM_MODE, started ? 1 : 0);

    public bool GetStartedRandomMode(string mode) => GetInt(mode + "_" + StatDescriptions.STARTED_RANDOM_MODE, 0) == 1;

    public virtual bool IsInSpecialMode(string mode) => false;

    public string? GetLastGameMode() => GetString(StatDescriptions.LAST_GAME_MODE, null);

    public bool HasPlayedLevelThisSession() => _hasPlayedLevelThisSession;
}
