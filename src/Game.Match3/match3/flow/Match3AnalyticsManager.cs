/*
 * Keeps one analytics payload for the running level attempt. CreateNewPayload replaces it and
 * records the starting state, the Add methods raise its counters during play, and SendLevelAttempt
 * fills in the closing state and passes it on. Calls that come before a payload exists do nothing.
 * The progression handler, level statistics and game mode may each be absent, in which case the
 * fields they supply keep the values they had.
 */
namespace Match3;

/// <summary>The level-attempt record of the running level: opened when the level loads and on every retry, extended by powerup uses,
/// the win-streak bonus and continues, completed and sent through the analytics hub when the attempt is won, lost or abandoned.</summary>
public class Match3AnalyticsManager : MonoBehaviourSingleton<Match3AnalyticsManager>
{
    private const string Match3Mode = "Match3";

    public LevelsAttemptAnalyticPayload? LevelAttemptPayload { get; private set; }

    /// <summary>
    /// Hides the base class's Instance with one that can be null, so callers have to handle a level
    /// without this manager.
    /// </summary>
    public static new Match3AnalyticsManager? Instance => Existing;

    public override bool SettingDontDestroyOnLoad => false;

    /// <summary>
    /// The cast drops the fraction, so 12.9 seconds after the epoch gives 12.
    /// </summary>
    public static long GetTimestampInSeconds(Runtime runtime) => (long)(runtime.Clock.UtcNow - DateTime.UnixEpoch).TotalSeconds;

    public void CreateNewPayload()
    {
        var payload = new LevelsAttemptAnalyticPayload { StartTimestamp = GetTimestampInSeconds(Runtime) };
        // Published before the progression lookup, so that without a handler there is still an
        // open record, with its start time alone.
        LevelAttemptPayload = payload;
        if (ProgressionHandler.Existing is not { } progression)
            return;
        payload.Content = progression.IsInRandomMode(Match3Mode) ? "endOfContentMode" : "normal";
        payload.StartCoinBalance = progression.GetNumCoins();
        // The record holds one more than the current count: 4 lives left are recorded as 5.
        payload.StartingLives = (short)(progression.GetNumLives() + 1);
        // Boosters are read from the level statistics, so the player's choices have to be stored
        // there before the payload is created.
        if (InGameStats.Instance?.StatsCache is { } stats)
            RecordChosenBoosters(payload.BoosterInfo, stats, progression);
    }

    public void AddPowerupUsed(ConsumableType code)
    {
        if (LevelAttemptPayload?.PowerupInfo is not { } info)
            return;
        // Other consumable types fall through and are not counted.
        switch (code)
        {
            case ConsumableType.HAMMER: info.PowerupHammerUsed++; break;
            case ConsumableType.SWEEP_HORIZONTAL: info.PowerupRowSweepUsed++; break;
            case ConsumableType.SWEEP_VERTICAL: info.PowerupColumnSweepUsed++; break;
            case ConsumableType.SHUFFLE: info.PowerupShuffleUsed++; break;
        }
    }

    public void AddContinueUsed()
    {
        if (LevelAttemptPayload is { } payload)
            payload.ContinueUsed++;
    }

    public void AddInitialWinstreakInfo(IEnumerable<Piece.PieceType> pieces, bool fullBoost)
    {
        if (LevelAttemptPayload?.WinstreakInfo is not { } info)
            return;
        // The streak is overwritten while the piece counters below add up, so a second call for
        // the same attempt would count its pieces on top of the first.
        if (ProgressionHandler.Existing is { } progression)
            info.Winstreak = progression.GetTotalWinStreak();
        info.FullBoost = (short)(fullBoost ? 1 : 0);
        foreach (var piece in pieces)
        {
            switch (piece)
            {
                case Piece.PieceType.BOMB: info.WinstreakTNTActive++; break;
                case Piece.PieceType.HELICOPTER: info.WinstreakPropellerActive++; break;
                case Piece.PieceType.DISCO: info.WinstreakRainbowActive++; break;
                // Both rocket directions share one counter: one vertical and one horizontal rocket
                // give 2.
                case Piece.PieceType.ROCKET_VERTICAL or Piece.PieceType.ROCKET_HORIZONTAL: info.WinstreakRocketActive++; break;
            }
        }
    }

    /// <summary>Completes the open record and sends it; the record stays open, so a later send or continue changes the same attempt.</summary>
    public void SendLevelAttempt(AttemptOutcomeType outcome)
    {
        if (LevelAttemptPayload is not { } payload)
            return;
        payload.EndTimestamp = GetTimestampInSeconds(Runtime);
        var progression = ProgressionHandler.Existing;
        // Inventories are taken at send time, so they show what is left after the attempt and not
        // what it began with.
        if (progression is not null)
            RecordInventories(payload, progression);
        var mode = GameModeMatch3.Instance;
        // When no label can be found, the one already in the payload is kept.
        payload.Difficulty = Difficulty(mode, progression) ?? payload.Difficulty;
        // The outcome is sent as the enum member's name in lower case, so renaming a member
        // changes the reported value.
        payload.Outcome = outcome.ToString().ToLowerInvariant();
        if (mode is not null)
        {
            payload.StartingMoves = (short)mode.GetTotalMoves();
            payload.MovesLeft = (short)mode.GetMovesRemaining();
        }
        if (InGameStats.Instance?.StatsCache is { } stats)
            payload.CoinsUsed = stats.Get(Common.StatDescriptions.NUM_COINS_SPENT, 0);
        // Without an analytics manager the payload is still completed, but goes nowhere.
        AnalyticsManager.Existing?.SendLevelsAttempt(payload);
    }

    private static void RecordChosenBoosters(LevelsAttemptAnalyticBoosterInfo info, StatsCache stats, ProgressionHandler progression)
    {
        // Boost numbers start at 1 and are appended to the key prefixes, so each boost has its own
        // statistic and its own end time.
        for (var n = 1; n <= StatDescriptions.NUM_TYPES_OF_BOOSTS; n++)
        {
            // A zero or missing statistic means the boost was not chosen for this attempt.
            if (stats.Get(Common.StatDescriptions.NUM_BOOST + n, 0) == 0)
                continue;
            // A chosen boost counts either as used or as infinite, never both: once its infinite
            // time has expired the pair is (1, 0), while it still runs (0, 1).
            var used = (short)(progression.HasInfiniteTimeExpired(Common.StatDescriptions.INFINITE_BOOST_END_TIME + n) ? 1 : 0);
            var infinite = (short)(1 - used);
            switch (n)
            {
                case 1: (info.BoosterRocketUsed, info.InfiniteBoosterRocketActive) = (used, infinite); break;
                case 2: (info.BoosterTNTUsed, info.InfiniteBoosterTNTActive) = (used, infinite); break;
                // Boost 3 is reported as the super or the plain rainbow. This guarded case has to
                // stand before the plain one, and each clears the other's pair so that only one
                // kind is reported.
                case 3 when progression.IsSuperDiscoBallActive:
                    (info.BoosterSuperRainbowUsed, info.InfiniteBoosterSuperRainbowActive) = (used, infinite);
                    (info.BoosterRainbowUsed, info.InfiniteBoosterRainbowActive) = (0, 0);
                    break;
                case 3:
                    (info.BoosterRainbowUsed, info.InfiniteBoosterRainbowActive) = (used, infinite);
                    (info.BoosterSuperRainbowUsed, info.InfiniteBoosterSuperRainbowActive) = (0, 0);
                    break;
            }
        }
    }

    private static void RecordInventories(LevelsAttemptAnalyticPayload payload, ProgressionHandler progression)
    {
        payload.BoosterInfo.BoosterRocketInventory = progression.GetBoostCount(1);
        payload.BoosterInfo.BoosterTNTInventory = progression.GetBoostCount(2);
        payload.BoosterInfo.BoosterRainbowInventory = progression.GetBoostCount(3);
        payload.PowerupInfo.PowerupHammerInventory = progression.GetPowerupCount(1);
        payload.PowerupInfo.PowerupRowSweepInventory = progression.GetPowerupCount(2);
        payload.PowerupInfo.PowerupColumnSweepInventory = progression.GetPowerupCount(3);
        payload.PowerupInfo.PowerupShuffleInventory = progression.GetPowerupCount(4);
    }

    /// <summary>
    /// Picks the label by precedence: special mode first, then a tutorial level, then the level's
    /// own grade. A DIFFICULT level with a tutorial is reported as "tutorial", and in special mode
    /// as "special".
    /// </summary>
    private static string? Difficulty(GameModeMatch3? mode, ProgressionHandler? progression)
    {
        // A missing game mode and the grade NONE both end in null, which tells the caller to keep
        // its earlier label.
        string? difficulty = mode?.GetLevelDifficulty() switch
        {
            LevelDifficulty.EASY => "normal",
            LevelDifficulty.MEDIUM => "hard",
            LevelDifficulty.DIFFICULT => "superHard",
            LevelDifficulty.BONUS => "bonus",
            _ => null,
        };
        if (progression?.IsInSpecialMode(Match3Mode) == true)
            return "special";
        return mode?.LevelHasTutorial() == true ? "tutorial" : difficulty;
    }
}
