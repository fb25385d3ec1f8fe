namespace Fashion;

/// <summary>Keeps the season promotion's button on the main menu in step with the promotions: the promotion of the day (one a day,
/// in library order, counted from the running season pass's start, or from 1970 without one) gets a button, and a button whose
/// promotion ended goes on that frame, with the next choice made at once.</summary>
public sealed class FashionPromoCTAViewManager : Component
{
    private SeasonFashionPromoCTA? _ctaInstance;
    private bool _ready;

    public Func<AllMainMenuCTAs, SeasonFashionPromoCTA>? CtaPrefab { get; set; }
    public Promo? CurrentPromo { get; private set; }
    public SeasonFashionPromoCTA? Button => _ctaInstance;

    protected override void Update()
    {
        if (!_ready)
        {
            if (PromoManager.Existing is not { Initialized: true } || Events2.EventInitialization.Instance is { IsInitialized: false })
                return;
            _ready = true;
            RefreshPromoToShow();
        }
        UpdateCTAVisability();
    }

    public void RefreshPromoToShow()
    {
        var promos = PromoManager.Existing?.GetAvailablePromos(PromoConfig_FashionSeason.TYPE).ToList() ?? [];
        CurrentPromo = promos.Count == 0 ? null : promos[(int)(DaysCounted() % promos.Count)];
    }

    private static long DaysCounted()
    {
        var start = Events2.SeasonPassEvent.Current is { RunningData: { } running } pass && pass.IsActive() ? running.Window.Start.GetDateTime() : DateTime.UnixEpoch;
        return Math.Max(0, (long)(EventClock.Now - start).TotalDays);
    }

    public void UpdateCTAVisability()
    {
        if (_ctaInstance is null)
        {
            if (CurrentPromo is { } promo && promo.IsAvailable() && promo.Config is PromoConfig_Fashion config && CtaPrefab is not null && AllMainMenuCTAs.Instance is { } columns)
            {
                _ctaInstance = CtaPrefab(columns);
                _ctaInstance.Transform.LocalScale = System.Numerics.Vector3.One;
                columns.ShowCTA(_ctaInstance, AllMainMenuCTAs.CTALocation.RIGHT);
                _ctaInstance.StartUp(this, config, promo);
            }
            return;
        }
        if (CurrentPromo?.IsAvailable() == true)
            return;
        AllMainMenuCTAs.Instance?.RemoveCTA(_ctaInstance);
        Destroy(_ctaInstance.GameObject);
        _ctaInstance = null;
        RefreshPromoToShow();
    }

    public void OpenFashionPromo()
    {
        if (CurrentPromo is { } promo && promo.IsAvailable())
            PromoManager.Existing?.OpenPromoPopup(promo, PromoConfig_Fashion.HOME_SCREEN_LOCATION);
    }
}
