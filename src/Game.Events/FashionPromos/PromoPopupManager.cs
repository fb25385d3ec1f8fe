using Engine.Logging;

namespace Fashion;

/// <summary>Decides which outfit bundle opens by itself: on each pass of the main menu's update sequence it may queue one
/// contest promotion's dialog, else one season promotion's, at most one automatic promotion dialog a day, the day rolling over at
/// a fixed UTC time. The next season promotion offered starts at the position of the last one opened, so the same one comes back
/// until it is no longer on offer. Separately, entries into a contest open that contest's promotions after a configured count.</summary>
public sealed partial class PromoPopupManager : MonoBehaviourSingleton<PromoPopupManager>
{
    public const string SeasonPromoDialogKey = FashionPromoDialogController.SeasonPromoDialogKey;
    public const string ZVPromoDialogKey = FashionPromoDialogController.ZVPromoDialogKey;
    public const string TIME_FORMAT = "h:mm tt";

    private readonly RemoteConfigData<PromoPopupConfig> _remoteConfigData = new(PromoPopupConfig.REMOTE_KEY) { FallbackToBuiltIn = true };
    private DateTime _nextRolloverDateTime = DateTime.MinValue;

    public static new PromoPopupManager? Instance => Existing;

    public string DayRolloverTime { get; set; } = "7:00 AM";
    public List<Promo> Seasonpromos { get; private set; } = [];
    public Promo? PromoToShow { get; private set; }
    public PromoPopupConfig Config { get; private set; } = new();

    /// <summary>The progression store, which keeps the day's flags and positions; handed in before the manager wakes.</summary>
    public ProgressionHandler Progression { get; set; } = null!;

    /// <summary>The promo library the bundles come from; handed in before the manager wakes.</summary>
    public PromoManager Promos { get; set; } = null!;

    /// <summary>The main menu's popup queue the dialogs wait in; handed in before the manager wakes.</summary>
    public PopupManager Popups { get; set; } = null!;

    /// <summary>The seasonal events, whose contests have promotions of their own; handed in before the manager wakes.</summary>
    public Events2.EventsManager Events { get; set; } = null!;

    protected override void Start()
    {
        _remoteConfigData.LoadFromRemoteConfig();
        Config = _remoteConfigData.Value ?? new PromoPopupConfig();
        var stored = Progression.GetString(Common.StatDescriptions.PROMO_SHOWN_RESET_TIME, "") ?? "";
        _nextRolloverDateTime = stored.Length > 0 && PromoDates.TryRead(stored, out var next) ? next : DateTime.MinValue;
        if (stored.Length > 0 && _nextRolloverDateTime == DateTime.MinValue)
            Log.Warning("[PromoPopups] " + Common.StatDescriptions.PROMO_SHOWN_RESET_TIME + " \"" + stored + "\" is not an ISO 8601 UTC time; the day rolls over now");
        CheckForDailyRollover();
    }

    /// <summary>At or after the rollover time: the next one is written and the day's flags are cleared.</summary>
    public void CheckForDailyRollover()
    {
        if (_nextRolloverDateTime != DateTime.MinValue && _nextRolloverDateTime > EventClock.Now)
            return;
        _nextRolloverDateTime = GetNextDayRolloverTimeFormatted();
        Progression.SetString(Common.StatDescriptions.PROMO_SHOWN_RESET_TIME, PromoDates.Format(_nextRolloverDateTime));
        Progression.ResetForcedFashionPopupShown();
        Progression.WasForcedFashionPopupShown = false;
        foreach (var slot in ContestPromoSlot.ByPosition)
            slot.SetShownToday(Progression, false);
    }

    /// <summary>Today's rollover time in UTC, or tomorrow's once it has passed.</summary>
    public DateTime GetNextDayRolloverTimeFormatted()
    {
        var now = EventClock.Now;
        var time = DateTime.TryParseExact(DayRolloverTime, TIME_FORMAT, System.Globalization.CultureInfo.InvariantCulture, System.Globalization.DateTimeStyles.None, out var parsed)
            ? parsed.TimeOfDay
            : TimeSpan.FromHours(7);
        var next = new DateTime(now.Year, now.Month, now.Day, 0, 0, 0, DateTimeKind.Utc) + time;
        return next < now ? next.AddDays(1) : next;
    }

    /// <summary>Called at the seasonal-events step of every main-menu pass: queues a contest's promotion, else today's season
    /// promotion, unless an automatic promotion dialog already opened since the last rollover.</summary>
    public void UpdatePromoLists()
    {
        PromoToShow = null;
        CheckForDailyRollover();
        if (Progression.GetForcedPopupShown())
            return;
        PromoToShow = ChooseContestPromo();
        if (PromoToShow is not null)
        {
            Popups.AddPopupToQueue(ZVPromoDialogKey, CanShowPromoPopup, ShowZVPromo, false, true, true);
            return;
        }
        Seasonpromos = [.. Promos.GetAvailablePromos(PromoConfig_FashionSeason.TYPE)];
        PromoToShow = ChooseSeasonPromo(Progression.GetInt(Common.StatDescriptions.LAST_SEASON_PROMO_INDEX_SHOWN_KEY, 0));
        if (PromoToShow is not null)
            Popups.AddPopupToQueue(SeasonPromoDialogKey, CanShowPromoPopup, ShowSeasonPromo, false, true, true);
    }

    /// <summary>The first season promotion from the last position shown; position 0 is passed over while the season's first listed
    /// promotion is live and the season pass's paid track is locked, since that one is kept for players with the paid track.</summary>
    private Promo? ChooseSeasonPromo(int last)
    {
        for (var position = Math.Max(0, last); position < Seasonpromos.Count; position++)
        {
            if (position == 0 && IsFirstSeasonPromoReserved())
                continue;
            return Seasonpromos[position];
        }
        return null;
    }

    private bool IsFirstSeasonPromoReserved() =>
        Events2.SeasonCollection2Event.Current?.FirstListedPromo() is { } first
        && Promos.IsPromoAvailable(first)
        && Events2.SeasonPassEvent.Current is { } pass && pass.IsActive() && !pass.IsPaidTrackUnlocked();

    public bool CanShowPromoPopup() => true;

    public void ShowSeasonPromo()
    {
        if (PromoToShow is not { } promo)
            return;
        MarkForcedPopupShown();
        Promos.OpenPromoPopup(promo, PromoConfig_Fashion.HOME_SCREEN_LOCATION);
        Progression.SetInt(Common.StatDescriptions.LAST_SEASON_PROMO_INDEX_SHOWN_KEY, Math.Max(0, Seasonpromos.IndexOf(promo)));
    }

    private void MarkForcedPopupShown()
    {
        Progression.SetForcedFashionPopupShown();
        Progression.WasForcedFashionPopupShown = true;
    }
}
