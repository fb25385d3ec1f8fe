/*
 * Shows one bundle at a time in the promotions band and watches it for expiry. Initialize looks
 * the promo up by id and fills the static parts, then Update refreshes the countdown while the
 * band is active. The promo held here also decides what the button opens, and Hide clears it.
 */
using Common;
using Engine.Threading;
using Engine.UI;

namespace Fashion;

/// <summary>The promotions tab's header for one outfit bundle: its outfit, name, countdown, exclusive-makeup badge and a
/// "See offer" button that opens the bundle's dialog. When the bundle stops being available it asks its owner to refresh.</summary>
public sealed class DressUpPromoHeader : Component
{
    private Action? _refreshUnavailablePromo;

    public GameObject? Root { get; set; }
    public FashionOutfitUIView? OutfitUIView { get; set; }
    public TextElement? OutfitName { get; set; }
    public TimerView? TimerView { get; set; }
    public GameObject? ExclusiveMakeupBadge { get; set; }
    public Button? SeeOfferButton { get; set; }
    public string Location { get; set; } = PromoConfig_Fashion.DRESS_UP_LOCATION;

    public Promo? Promo { get; private set; }

    protected override void Awake() => SeeOfferButton?.OnClick.AddListener(OpenPromoPopup);

    public void Initialize(string promoId, Action refreshUnavailablePromo)
    {
        // Stored ahead of the early returns, so selecting the bundle already shown still takes the
        // new callback.
        _refreshUnavailablePromo = refreshUnavailablePromo;
        Root?.SetActive(true);
        // Unavailable promos are accepted, so a bundle that has just run out is still found;
        // Update then notices and asks for the refresh.
        if (PromoManager.Existing?.GetPromo(promoId, allowUnavailable: true) is not { } promo)
        {
            Promo = null;
            return;
        }
        // Selecting the same bundle again sends no second seen event and does not reload the
        // outfit.
        if (promo == Promo || promo.Config is not PromoConfig_Fashion config)
            return;
        Promo = promo;
        config.SendPromoEventSeen();
        ExclusiveMakeupBadge?.SetActive(config.PieceRewards.Any(static p => p.Identifier.Slot is FashionPieceSlot.Eyes or FashionPieceSlot.Lips));
        if (OutfitName is not null)
            OutfitName.Text = config.Title;
        OutfitUIView?.Initialize(config.GetDisplayOutfit()).Forget("the dressing room's promo outfit");
    }

    public void Hide()
    {
        // Forgetting the promo lets a later Initialize with the same id fill the band again.
        Promo = null;
        Root?.SetActive(false);
    }

    public void OpenPromoPopup()
    {
        if (Promo is { } promo)
            PromoManager.Existing?.OpenPromoPopup(promo, Location);
    }

    protected override void Update()
    {
        if (Promo is not { } promo || Root?.ActiveSelf != true)
            return;
        TimerView?.UpdateTimerText(promo.TimeRemaining);
        // Repeats on each update while the promo stays unavailable, until the owner picks another
        // one or hides the header.
        if (!promo.IsAvailable())
            _refreshUnavailablePromo?.Invoke();
    }
}
