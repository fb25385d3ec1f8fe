/*
 * Gives names to single values of the player's store: switches, advert and promo counters, contest
 * entries, one-time purchases and the refer-a-friend time. Most methods are a setter and getter
 * pair over one key, and the getter's default decides what a new player sees. Flags are kept in
 * two ways, through SetBool or as text through SetTextFlag, and a key has to be read the way it
 * was written. A few values live only in this object and are not written to the store here.
 */
namespace Common;

public abstract partial class ProgressionHandler
{
    /// <summary>
    /// MinValue marks that no time was set through this object, and the getter then turns to the
    /// stored text.
    /// </summary>
    private DateTime _cachedReferAFriendTime = DateTime.MinValue;

    /// <summary>
    /// This and the next three properties are held in memory only, so a new handler starts them at
    /// their defaults.
    /// </summary>
    public bool IsSuperDiscoBallActive { get; set; }
    public bool IsSuperDiscoBallUnlocked { get; set; }
    public bool WasForcedFashionPopupShown { get; set; }
    public DateTime ForcedPopupResetTime { get; set; } = DateTime.MinValue;

    public void SetHintsEnabled(bool enabled) => SetBool(StatDescriptions.HINTS_ENABLED, enabled);

    /// <summary>
    /// A key that was not stored reads as true, so hints are on until they are switched off.
    /// </summary>
    public bool GetHintsEnabled() => GetBool(StatDescriptions.HINTS_ENABLED, true);

    public void AddOneTimePurchase(string productID)
    {
        var stored = GetOneTimePurchases();
        // The first id is stored alone and later ones follow a delimiter: "a" and then "b" give
        // "a", the delimiter, "b". An id must not contain the delimiter, or it would read back as
        // two. Adding an id twice stores it twice.
        SetString(StatDescriptions.ONE_TIME_PURCHASES, string.IsNullOrEmpty(stored) ? productID : stored + SAVE_STRING_DELIMITER + productID);
    }

    /// <summary>
    /// A null from the store becomes empty text, so callers can split or test the result without a
    /// null check.
    /// </summary>
    public string GetOneTimePurchases() => GetString(StatDescriptions.ONE_TIME_PURCHASES, "") ?? "";

    /// <summary>
    /// Dropping empty entries makes empty text an empty set instead of a set with one empty id. The
    /// set also folds ids that were stored more than once.
    /// </summary>
    public HashSet<string> GetOneTimePurchasesHashSet() =>
        [.. GetOneTimePurchases().Split(SAVE_STRING_DELIMITER, StringSplitOptions.RemoveEmptyEntries)];

    public void SetReferAFriendTime(DateTime utc)
    {
        // The store is written before the cached copy, so if the write throws, the getter does not
        // return a time that was not saved.
        SetString(StatDescriptions.REFER_A_FRIEND_TIME, StoredDate.Format(utc));
        _cachedReferAFriendTime = utc;
    }

    /// <summary>
    /// A time set through this object is returned as it was given, without a round trip through
    /// text. A time read from the store is not cached, so it is parsed on each call until one is
    /// set.
    /// </summary>
    public DateTime GetReferAFriendTime() =>
        _cachedReferAFriendTime != DateTime.MinValue ? _cachedReferAFriendTime : StoredDate.Parse(GetString(StatDescriptions.REFER_A_FRIEND_TIME, StoredDate.Missing));

    public int GetSessionResumeAddCount() => GetInt(StatDescriptions.SESSION_RESUME_AD_COUNT_KEY, 0);

    public void SetSessionResumeAddCount(int count) => SetInt(StatDescriptions.SESSION_RESUME_AD_COUNT_KEY, count);

    public int GetLevelWonAdCount() => GetInt(StatDescriptions.LEVEL_WON_AD_COUNT_KEY, 0);

    public void SetLevelWonAdCount(int count) => SetInt(StatDescriptions.LEVEL_WON_AD_COUNT_KEY, count);

    public int GetLevelLostAdCount() => GetInt(StatDescriptions.LEVEL_LOST_AD_COUNT_KEY, 0);

    public void SetLevelLostAdCount(int count) => SetInt(StatDescriptions.LEVEL_LOST_AD_COUNT_KEY, count);

    /// <summary>
    /// Takes no argument because it only switches the flag on.
    /// </summary>
    public void SetNoAdsOfferPurchased() => SetBool(StatDescriptions.NO_ADS_OFFER_PURCHASED_KEY, true);

    public bool GetNoAdsOfferPurchased() => GetBool(StatDescriptions.NO_ADS_OFFER_PURCHASED_KEY, false);

    public void SetLastSeasonPromoIndexShown(int index) => SetInt(StatDescriptions.LAST_SEASON_PROMO_INDEX_SHOWN_KEY, index);

    /// <summary>
    /// A missing key reads as 0, so this value alone does not tell "none shown" from index 0; the
    /// other promo indexes behave alike.
    /// </summary>
    public int GetLastSeasonPromoIndexShown() => GetInt(StatDescriptions.LAST_SEASON_PROMO_INDEX_SHOWN_KEY, 0);

    public void SetLastCrownPromoIndexShown(int index) => SetInt(StatDescriptions.LAST_CROWN_PROMO_INDEX_SHOWN_KEY, index);

    public int GetLastCrownPromoIndexShown() => GetInt(StatDescriptions.LAST_CROWN_PROMO_INDEX_SHOWN_KEY, 0);

    public void SetLastDailyPromoIndexShown(int index) => SetInt(StatDescriptions.LAST_DAILY_PROMO_INDEX_SHOWN_KEY, index);

    public int GetLastDailyPromoIndexShown() => GetInt(StatDescriptions.LAST_DAILY_PROMO_INDEX_SHOWN_KEY, 0);

    /// <summary>
    /// The setter and the getter below order the words of their names differently but share one
    /// key, so they are a pair.
    /// </summary>
    public void SetLastWeekDayWeekendPromoIndexShown(int index) => SetInt(StatDescriptions.LAST_WEEKDAY_PROMO_INDEX_SHOWN_KEY, index);

    public int GetLastWeekendWeekdayPromoIndexShown() => GetInt(StatDescriptions.LAST_WEEKDAY_PROMO_INDEX_SHOWN_KEY, 0);

    /// <summary>
    /// Writes the stored flag only. The property WasForcedFashionPopupShown is separate and does
    /// not follow it.
    /// </summary>
    public void SetForcedFashionPopupShown() => SetTextFlag(StatDescriptions.FORCED_PROMO_SHOWN_KEY, true);

    public void ResetForcedFashionPopupShown() => SetTextFlag(StatDescriptions.FORCED_PROMO_SHOWN_KEY, false);

    public bool GetForcedPopupShown() => GetTextFlag(StatDescriptions.FORCED_PROMO_SHOWN_KEY);

    public void SetCrownContestPromoShown(bool shown) => SetTextFlag(StatDescriptions.CROWN_CONTEST_PROMO_SHOWN, shown);

    public bool GetCrownContestPromoShown() => GetTextFlag(StatDescriptions.CROWN_CONTEST_PROMO_SHOWN);

    public void SetDailyContestPromoShown(bool shown) => SetTextFlag(StatDescriptions.DAILY_CONTEST_PROMO_SHOWN, shown);

    public bool GetDailyContestPromoShown() => GetTextFlag(StatDescriptions.DAILY_CONTEST_PROMO_SHOWN);

    public void SetWeekdayWeekendContestPromoShown(bool shown) => SetTextFlag(StatDescriptions.WEEKDAY_WEEKEND_CONTEST_PROMO_SHOWN, shown);

    public bool GetWeekdayWeekendContestPromoShown() => GetTextFlag(StatDescriptions.WEEKDAY_WEEKEND_CONTEST_PROMO_SHOWN);

    public void SetFirstZelpOrZado(bool first) => SetTextFlag(StatDescriptions.FIRST_ZELP_OR_ZADO_KEY, first);

    /// <summary>
    /// Reads false until SetFirstZelpOrZado(true) has been called, since a missing text flag counts
    /// as false.
    /// </summary>
    public bool IsFirstZelpOrZado() => GetTextFlag(StatDescriptions.FIRST_ZELP_OR_ZADO_KEY);

    /// <summary>
    /// Replaces the stored number and does not add to it, so a caller that adds entries has to read
    /// the count first; the daily and weekly setters work the same way.
    /// </summary>
    public void SetCrownContestEntries(int entries) => SetInt(StatDescriptions.CROWN_CONTEST_ENTRIES_KEY, entries);

    public int GetCrownContestEntries() => GetInt(StatDescriptions.CROWN_CONTEST_ENTRIES_KEY, 0);

    public void SetDailyContestEntries(int entries) => SetInt(StatDescriptions.DAILY_CONTEST_ENTRIES_KEY, entries);

    public int GetDailyContestEntries() => GetInt(StatDescriptions.DAILY_CONTEST_ENTRIES_KEY, 0);

    public void SetWeeklyContestEntries(int entries) => SetInt(StatDescriptions.WEEKLY_CONTEST_ENTRIES_KEY, entries);

    public int GetWeeklyContestEntries() => GetInt(StatDescriptions.WEEKLY_CONTEST_ENTRIES_KEY, 0);

    /// <summary>Flags kept as the text "True" or "False".</summary>
    private void SetTextFlag(string key, bool value) => SetString(key, value.ToString());

    /// <summary>
    /// The comparison is exact and case-sensitive: "True", which bool.ToString writes, is the one
    /// text that reads as true. "true", "1" and a missing key read as false.
    /// </summary>
    private bool GetTextFlag(string key) => GetString(key, "") == bool.TrueString;
}
