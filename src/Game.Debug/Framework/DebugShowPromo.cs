namespace Common;

/// <summary>The debug menu's promo source: it makes the promotion it shows (and any others listed) live for a day from now.</summary>
public sealed class DebugShowPromo : Component, IPromoSource
{
    public string _promoToShow = "";
    public bool _showPromo;
    public List<string> _otherPromosToEnable = [];

    public static DebugShowPromo? Instance => Runtime.CurrentOrNull?.Singletons.Get<DebugShowPromo>();

    public IEnumerable<string>? GetAvailablePromos(bool includeAssociatedPromos) => [_promoToShow, .. _otherPromosToEnable];

    public bool IsPromoAvailable(string promoID) => promoID == _promoToShow || _otherPromosToEnable.Contains(promoID, StringComparer.Ordinal);

    public PromoRunningData? GetPromoRunningData() => new(this, Runtime.Clock.UtcNow.AddDays(1));

    protected override void Awake() => Runtime.Singletons.Register(this);

    protected override void OnDestroy()
    {
        if (Instance == this)
            Runtime.Singletons.Unregister(this);
    }
}
