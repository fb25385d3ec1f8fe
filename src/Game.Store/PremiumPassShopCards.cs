using Engine.UI;

namespace Common;

/// <summary>The shop cards that sell the events' season passes, which the events add at composition: the main shop's carousel cards
/// in the order they show, each made at the carousel's width, and the level shop's card sold with extra moves.</summary>
public sealed class PremiumPassShopCards
{
    private readonly List<Func<RectTransform, float, IAPShopItemBase>> _carousel = [];

    public IReadOnlyList<Func<RectTransform, float, IAPShopItemBase>> Carousel => _carousel;

    /// <summary>Makes the level shop's card at a width; none when no pass sells one.</summary>
    public Func<RectTransform, float, PremiumPassShopItem>? ExtraMoves { get; set; }

    public void AddToCarousel(Func<RectTransform, float, IAPShopItemBase> card) => _carousel.Add(card);
}
