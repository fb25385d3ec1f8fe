/*
 * Tracks progress toward the super disco ball: wins add to a stored count, and reaching the
 * configured number makes the ball active. The remote configuration and the completed levels
 * decide whether the feature is unlocked, and wins and losses change nothing while it is locked.
 * IsSuperDiscoBallUnlocked notes that the unlock was already seen, and both
 * IsSuperDiscoBallNewlyUnlocked and the win path set it, so whichever runs first uses up that
 * moment.
 */
namespace Common;

public abstract partial class ProgressionHandler
{
    private const string SuperDiscoBallMode = StatDescriptions.DEFAULT_GAME_MODE;

    /// <summary>
    /// Null while there is no remote config instance; the feature then reads as locked.
    /// </summary>
    private static SuperDiscoBallRemoteConfig.SuperDiscoBallConfig? SuperDiscoBallConfig => SuperDiscoBallRemoteConfig.Instance?.Config;

    /// <summary>Unlocked while the configuration offers the feature and enough levels are completed.</summary>
    public bool IsSuperDiscoBallFeatureUnlocked() =>
        SuperDiscoBallConfig is { featureAvailable: true } config && GetLevelsCompleted(SuperDiscoBallMode) >= config.levelFeatureUnlocked;

    /// <summary>True once, the first time the feature is seen unlocked since the program started.</summary>
    public bool IsSuperDiscoBallNewlyUnlocked()
    {
        if (!IsSuperDiscoBallFeatureUnlocked() || IsSuperDiscoBallUnlocked)
            return false;
        IsSuperDiscoBallUnlocked = true;
        return true;
    }

    /// <summary>Counts a won level; the first win after the feature was seen unlocked only marks it unlocked.</summary>
    public void IncrementSuperDiscoBallWinStreak()
    {
        if (!IsSuperDiscoBallFeatureUnlocked())
            return;
        if (!IsSuperDiscoBallUnlocked)
        {
            IsSuperDiscoBallUnlocked = true;
            return;
        }
        var wins = GetSuperDiscoBallNumWinsTowardActive() + 1;
        SetSuperDiscoBallNumWinsTowardActive(wins);
        // With 3 wins needed, a count going from 2 to 3 activates the ball. Wins past that keep
        // counting, and a needed number lowered below the count activates it on the next win.
        if (wins >= SuperDiscoBallConfig!.numWinsNeededToActivate)
            IsSuperDiscoBallActive = true;
    }

    /// <summary>A lost level resets the count when wins must be consecutive, and always ends an active ball.</summary>
    public void HandleLossSuperDiscoBall()
    {
        // When wins need not be consecutive and no ball is active, a loss keeps the count, so 2 of
        // 3 wins survive it.
        if (!IsSuperDiscoBallFeatureUnlocked() || !(SuperDiscoBallConfig!.winsMustBeConsecutive || IsSuperDiscoBallActive))
            return;
        SetSuperDiscoBallNumWinsTowardActive(0);
        SetSuperDiscoBallIsActiveShown(false);
        IsSuperDiscoBallActive = false;
    }

    /// <summary>
    /// Clears progress while the feature is locked. A missing configuration counts as locked, so
    /// call this only once the configuration is present.
    /// </summary>
    public void CheckResetSuperDisco()
    {
        if (IsSuperDiscoBallFeatureUnlocked())
            return;
        SetSuperDiscoBallIsTutorialShown(false);
        IsSuperDiscoBallUnlocked = false;
        SetSuperDiscoBallNumWinsTowardActive(0);
        IsSuperDiscoBallActive = false;
    }

    /// <summary>
    /// Derives the flag from the stored count alone, without checking the unlock; no configuration
    /// gives false.
    /// </summary>
    public void UpdateSuperDiscoBallActiveStatus() =>
        IsSuperDiscoBallActive = SuperDiscoBallConfig is { } config && GetSuperDiscoBallNumWinsTowardActive() >= config.numWinsNeededToActivate;

    public int GetSuperDiscoBallNumWinsTowardActive() => GetInt(StatDescriptions.SUPER_DISCO_BALL_NUM_WINS_TOWARD_ACTIVE_KEY, 0);

    public void SetSuperDiscoBallNumWinsTowardActive(int wins) => SetInt(StatDescriptions.SUPER_DISCO_BALL_NUM_WINS_TOWARD_ACTIVE_KEY, wins);

    public bool GetSuperDiscoBallIsTutorialShown() => GetInt(StatDescriptions.SUPER_DISCO_BALL_IS_TUTORIAL_SHOWN_KEY, 0) == 1;

    public void SetSuperDiscoBallIsTutorialShown(bool shown) => SetInt(StatDescriptions.SUPER_DISCO_BALL_IS_TUTORIAL_SHOWN_KEY, shown ? 1 : 0);

    public bool GetSuperDiscoBallIsActiveShown() => GetInt(StatDescriptions.SUPER_DISCO_BALL_IS_ACTIVE_SHOWN_KEY, 0) == 1;

    public void SetSuperDiscoBallIsActiveShown(bool shown) => SetInt(StatDescriptions.SUPER_DISCO_BALL_IS_ACTIVE_SHOWN_KEY, shown ? 1 : 0);

    public void SetSuperDiscoBallActive(bool active) => IsSuperDiscoBallActive = active;

    public void SetSuperDiscoBallFeatureUnlocked(bool unlocked) => IsSuperDiscoBallUnlocked = unlocked;
}
