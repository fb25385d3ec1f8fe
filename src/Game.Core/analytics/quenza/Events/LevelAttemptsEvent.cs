/*
 * Flattens one level attempt, with its nested booster, powerup and winstreak parts, into a single
 * list of keys. Initialize reads the payload once and hands the values to SetContent, and the base
 * class later copies them into the event data, turning nulls into empty texts.
 */
namespace Dravik.Quenza;

/// <summary>The "levelAttempts" event: one level attempt in thirty-five keys.</summary>
public sealed class LevelAttemptsEvent : QuenzaEventBase
{
    public override string EventName => "levelAttempts";

    /// <summary>Takes the values from an attempt record, in the event's key order; the super-rainbow booster fields are not sent.</summary>
    public void Initialize(LevelsAttemptAnalyticPayload p)
    {
        // The payload must not be null here; SendLevelsAttempt checks that before it calls.
        var b = p.BoosterInfo;
        var u = p.PowerupInfo;
        var w = p.WinstreakInfo;
        // The values are read now, so assigning other values to the payload's properties
        // afterwards does not change the event. The base class adds keys in this order, and a key
        // that user data already holds would be overwritten in its earlier place.
        SetContent(
            ("attemptId", p.AttemptId), ("startTimestamp", p.StartTimestamp), ("endTimestamp", p.EndTimestamp), ("content", p.Content),
            ("difficulty", p.Difficulty), ("outcome", p.Outcome),
            ("boosterTNTUsed", b.BoosterTNTUsed), ("boosterRocketUsed", b.BoosterRocketUsed), ("boosterRainbowUsed", b.BoosterRainbowUsed),
            ("infiniteBoosterTNTActive", b.InfiniteBoosterTNTActive), ("infiniteBoosterRocketActive", b.InfiniteBoosterRocketActive),
            ("infiniteBoosterRainbowActive", b.InfiniteBoosterRainbowActive),
            ("powerupHammerUsed", u.PowerupHammerUsed), ("powerupColumnSweepUsed", u.PowerupColumnSweepUsed), ("powerupRowSweepUsed", u.PowerupRowSweepUsed),
            ("powerupShuffleUsed", u.PowerupShuffleUsed),
            ("winstreakTNTActive", w.WinstreakTNTActive), ("winstreakRocketActive", w.WinstreakRocketActive),
            ("winstreakPropellerActive", w.WinstreakPropellerActive), ("winstreakRainbowActive", w.WinstreakRainbowActive),
            ("coinsUsed", p.CoinsUsed), ("continueUsed", p.ContinueUsed), ("startingMoves", p.StartingMoves), ("movesLeft", p.MovesLeft),
            ("startingLives", p.StartingLives), ("winstreak", w.Winstreak), ("fullBoost", w.FullBoost), ("startCoinBalance", p.StartCoinBalance),
            ("boosterTNTInventory", b.BoosterTNTInventory), ("boosterRocketInventory", b.BoosterRocketInventory),
            ("boosterRainbowInventory", b.BoosterRainbowInventory),
            ("powerupHammerInventory", u.PowerupHammerInventory), ("powerupColumnSweepInventory", u.PowerupColumnSweepInventory),
            ("powerupRowSweepInventory", u.PowerupRowSweepInventory), ("powerupShuffleInventory", u.PowerupShuffleInventory));
    }
}
