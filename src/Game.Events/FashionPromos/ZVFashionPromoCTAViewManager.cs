using Events2;

namespace Fashion;

/// <summary>Keeps one left-column button per voting contest that offers a live promotion, at most three, in the free icon slots;
/// a button whose promotion ended goes on that frame and gives its slot back, and two contests offering one promotion share a button.</summary>
public sealed class ZVFashionPromoCTAViewManager : Component
{
    /// <summary>The left column's slots for these buttons, the first taken first; the lower ones hold the contest page, the
    /// initial offer and other menu buttons.</summary>
    public static readonly int[] IconSlots = [5, 6, 7];

    private readonly Stack<int> _availableCTASlots = new(IconSlots.Reverse());
    private readonly List<ZVFashionPromoCTA> _ctaPromos = [];

    public Func<AllMainMenuCTAs, ZVFashionPromoCTA>? CtaPrefab { get; set; }
    public IReadOnlyList<ZVFashionPromoCTA> Buttons => _ctaPromos;

    protected override void Update()
    {
        if (PromoManager.Existing is not { Initialized: true } || EventInitialization.Instance is { IsInitialized: false })
            return;
        UpdateCTAVisability();
    }

    public void UpdateCTAVisability()
    {
        for (var i = 0; i < _ctaPromos.Count;)
        {
            var button = _ctaPromos[i];
            if (button.Promo?.IsAvailable() == true)
            {
                i++;
                continue;
            }
            _availableCTASlots.Push(button.PreferredIconSlot);
            AllMainMenuCTAs.Instance?.RemoveCTA(button);
            _ctaPromos.RemoveAt(i);
            Destroy(button.GameObject);
        }
        RefreshPromoToShow();
    }

    public void RefreshPromoToShow()
    {
        if (CtaPrefab is null || AllMainMenuCTAs.Instance is not { } columns || PromoManager.Existing is not { } manager || EventsManager.Instance is not { } events)
            return;
        var all = events.Events;
        for (var i = 0; i < all.Count; i++)
        {
            if (_ctaPromos.Count >= IconSlots.Length || _availableCTASlots.Count == 0)
                return;
            if (all[i] is not VotingEvent contest || manager.GetFirstAvailablePromoFromSource(contest, false) is not { Config: PromoConfig_Fashion config } promo || HasButtonFor(promo))
                continue;
            var button = CtaPrefab(columns);
            button.Transform.LocalScale = System.Numerics.Vector3.One;
            button.StartUp(config, promo, _availableCTASlots.Pop());
            columns.ShowCTA(button, AllMainMenuCTAs.CTALocation.LEFT);
            _ctaPromos.Add(button);
        }
    }

    private bool HasButtonFor(Promo promo)
    {
        foreach (var button in _ctaPromos)
            if (button.Promo == promo)
                return true;
        return false;
    }
}
