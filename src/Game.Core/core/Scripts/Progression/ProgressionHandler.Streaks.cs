/*
 * Carries the win and loss streaks across levels in stored integers. SetAndCacheWinStreaks and
 * SetAndCacheLossStreaks move the stored counts into the _tempCached fields and store 0;
 * SetWinStreaks and SetLossStreaks later build the result from those fields, not from the store.
 * The fields must therefore be filled before a result is set.
 */
namespace Common;

public abstract partial class ProgressionHandler
{
    private int _tempCachedBonusWinStreak;
    private int _tempCachedTotalWinStreak;
    private int _tempCachedBonusLossStreak;

    public bool UseWinStreaks { get; set; }

    /// <summary>At level start: keeps the win streaks aside and writes 0, so an abandoned level leaves them at 0.</summary>
    public void SetAndCacheWinStreaks()
    {
        // Both reads must come before the zeroing: GetTotalWinStreak can still take a missing
        // total from the bonus streak.
        _tempCachedBonusWinStreak = GetBonusWinStreak();
        _tempCachedTotalWinStreak = GetTotalWinStreak();
        SetInt(StatDescriptions.BONUS_WIN_STREAK, 0);
        SetInt(StatDescriptions.TOTAL_WIN_STREAK, 0);
    }

    public void SetAndCacheLossStreaks()
    {
        _tempCachedBonusLossStreak = GetBonusLossStreak();
        SetInt(StatDescriptions.BONUS_LOSS_STREAK, 0);
    }

    /// <summary>
    /// Refills the fields from the store; called after the streaks were set aside, it would replace
    /// them with 0.
    /// </summary>
    public void ResetCachedWinStreaks()
    {
        _tempCachedBonusWinStreak = GetBonusWinStreak();
        _tempCachedTotalWinStreak = GetTotalWinStreak();
    }

    public void ResetCachedLossStreaks() => _tempCachedBonusLossStreak = GetBonusLossStreak();

    public virtual void SetWinStreaks(bool didWin)
    {
        // While locked, 1 is stored for a win and a loss alike. Otherwise a kept 4 becomes 5 on a
        // win and 0 on a loss.
        var bonus = IsBonusWinStreakLocked(false) ? 1 : didWin ? _tempCachedBonusWinStreak + 1 : 0;
        SetInt(StatDescriptions.BONUS_WIN_STREAK, bonus);
        SetInt(StatDescriptions.TOTAL_WIN_STREAK, didWin ? _tempCachedTotalWinStreak + 1 : 0);
        if (GetTotalWinStreak() > GetInt(StatDescriptions.BEST_WIN_STREAK, 0))
            SetInt(StatDescriptions.BEST_WIN_STREAK, GetTotalWinStreak());
    }

    /// <summary>The longest run of wins so far; a streak from before the record was kept counts too.</summary>
    public int GetBestWinStreak() => Math.Max(GetInt(StatDescriptions.BEST_WIN_STREAK, 0), GetTotalWinStreak());

    public virtual void SetLossStreaks(bool didWin) => SetInt(StatDescriptions.BONUS_LOSS_STREAK, didWin ? 0 : _tempCachedBonusLossStreak + 1);

    public int GetBonusWinStreak() => GetInt(StatDescriptions.BONUS_WIN_STREAK, 0);

    public int GetTotalWinStreak()
    {
        var bonus = GetBonusWinStreak();
        // This getter can write: with no stored total and a bonus of 3, it stores and returns 3.
        if (!ContainsKey(StatDescriptions.TOTAL_WIN_STREAK) && bonus > 0)
            SetInt(StatDescriptions.TOTAL_WIN_STREAK, bonus);
        return GetInt(StatDescriptions.TOTAL_WIN_STREAK, 0);
    }

    public int GetBonusLossStreak() => GetInt(StatDescriptions.BONUS_LOSS_STREAK, 0);

    public int GetTempCachedBonusWinStreak() => _tempCachedBonusWinStreak;

    public int GetTempCachedTotalWinstreak() => _tempCachedTotalWinStreak;

    public int GetTempCachedBonusLosStreak() => _tempCachedBonusLossStreak;

    /// <summary>Whether the bonus win streak is not yet available.</summary>
    public abstract bool IsBonusWinStreakLocked(bool decrementLevelCheck);
}
