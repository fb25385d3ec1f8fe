/*
 * Keeps the stored counts of boosts and powerups, one integer per item number, and reports changes
 * to the analytics as earns or spends. The public updates and uses end in UpdateItemCount, which
 * clamps, stores and then reports. A use notes the number in the level statistics first and then
 * passes it on as a negative change. The unlocks go through UnlockOnce, where a stored flag guards
 * the grant and a cloud save follows.
 */
namespace Common;

public abstract partial class ProgressionHandler
{
    public int GetBoostCount(int n) => GetInt(StatDescriptions.NUM_BOOST + n, 0);

    public int GetPowerupCount(int n) => GetInt(StatDescriptions.NUM_POWERUP + n, 0);

    public void UpdateBoost(int n, int boostsToAdd, string subsource) => UpdateBoost(n, boostsToAdd, "", subsource, "");

    public void UpdateBoost(int n, int boostsToAdd, string source, string subsource, string transactionId) =>
        UpdateItemCount(StatDescriptions.NUM_BOOST + n, BoostNumberToItemID(n), "booster", boostsToAdd, source, subsource, transactionId);

    public void UpdatePowerup(int n, int powerupsToAdd, string subsource) => UpdatePowerup(n, powerupsToAdd, "", subsource, "");

    public void UpdatePowerup(int n, int powerupsToAdd, string source, string subsource, string transactionId) =>
        UpdateItemCount(StatDescriptions.NUM_POWERUP + n, PowerupNumberToItemID(n), "powerUp", powerupsToAdd, source, subsource, transactionId);

    /// <summary>Records the use in the level statistics; the stored count goes down only outside an unlimited boost window.</summary>
    public void UseBoost(int n, int numToUse)
    {
        LevelStats?.Set(StatDescriptions.NUM_BOOST + n, numToUse);
        // While the window runs, neither the stored count nor the analytics see the use. Outside
        // it, using 2 passes a change of -2, which is reported as a spend of 2.
        if (HasInfiniteTimeExpired(StatDescriptions.INFINITE_BOOST_END_TIME + n))
            UpdateBoost(n, -numToUse, "gameplay", "match3", "");
    }

    /// <summary>
    /// No unlimited window is checked here, so the stored count is always charged, and the task
    /// ends only after the cloud save.
    /// </summary>
    public async Task UsePowerup(int n, int numToUse)
    {
        LevelStats?.Set(StatDescriptions.NUM_POWERUP + n, numToUse);
        UpdatePowerup(n, -numToUse, "gameplay", "match3", "");
        await SaveStatsToCloud();
    }

    /// <summary>Grants the first boosts once; a second call changes nothing.</summary>
    public Task UnlockBoost(int n, int boostsToAward) =>
        UnlockOnce(StatDescriptions.UNLOCKED_BOOST + n, () => UpdateBoost(n, boostsToAward, "tutorial", "match3", ""));

    public Task UnlockPowerup(int n, int powerupsToAward) =>
        UnlockOnce(StatDescriptions.UNLOCKED_POWERUP + n, () => UpdatePowerup(n, powerupsToAward, "tutorial", "unlockPowerupTutorial", ""));

    /// <summary>The boost's item id for analytics; the key text until the booster library is there.</summary>
    public virtual string BoostNumberToItemID(int n) => StatDescriptions.NUM_BOOST + n;

    public virtual string PowerupNumberToItemID(int n) => StatDescriptions.NUM_POWERUP + n;

    private async Task UnlockOnce(string unlockKey, Action grant)
    {
        if (GetInt(unlockKey, 0) == 1)
            return;
        // The flag is stored before the grant, so a grant that throws is not repeated by a later
        // call. Both come before the save, so the cloud record can hold them together.
        SetInt(unlockKey, 1);
        grant();
        await SaveStatsToCloud();
    }

    private void UpdateItemCount(string key, string itemId, string itemType, int change, string source, string subsource, string transactionId)
    {
        // The count stops at zero: with 3 held, a change of -5 stores 0.
        var count = Math.Max(0, GetInt(key, 0) + change);
        SetInt(key, count);
        // The sign picks the report, and a spend carries its amount as a positive number. A change
        // of zero stores the count again but reports nothing.
        if (change > 0)
            SendEarn(new VirtualCurrencyEvent(itemId, source, subsource, change, count) { ItemType = itemType, TransactionId = transactionId });
        else if (change < 0)
            SendSpend(new VirtualCurrencyEvent(itemId, source, subsource, -change, count) { ItemType = itemType });
    }
}
