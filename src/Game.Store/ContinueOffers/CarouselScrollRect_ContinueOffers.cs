/*
 * Builds and drives a paged row that switches pages by activating one and hiding the rest, with no
 * scrolling. Create makes the layout and wires the arrows, Add fills the row, and ResetCarousel
 * must follow once the pages are in, since it builds the dots and shows the first page. Both it
 * and Step end in ShowPage, which keeps CurrentPage, the visible page, the dots and the seen
 * reports in step.
 */
using Engine.Rendering;
using Engine.UI;

namespace Common;

/// <summary>The continue dialog's row of offer pages, one in view: the arrows step through them (wrapping round), a dot per
/// page marks the one in view, and each offer reports itself seen once, when its page first comes into view.</summary>
public sealed class CarouselScrollRect_ContinueOffers : Component
{
    /// <summary>
    /// Keys of offers already reported; a reset does not clear them, so showing the first page
    /// again sends nothing new.
    /// </summary>
    private readonly HashSet<string> _viewed = [];
    private readonly List<Image> _dots = [];

    public List<OutOfMoves_ConfigurableOfferItem> Pages { get; } = [];
    public RectTransform? PageParent { get; set; }
    public RectTransform? DotsParent { get; set; }
    public Button? PreviousButton { get; set; }
    public Button? NextButton { get; set; }
    public int CurrentPage { get; private set; }
    public OutOfMoves_ConfigurableOfferItem? Current => Pages.Count > 0 ? Pages[CurrentPage] : null;

    public static CarouselScrollRect_ContinueOffers Create(RectTransform parent, float y)
    {
        var area = UiParts.Rect("OffersCarousel", parent, 0, y, 460, 250);
        var pages = UiParts.Rect("Pages", area, 0, 12, 380, 200);
        var dots = UiParts.Rect("Dots", area, 0, -112, 200, 20);
        var previous = UiParts.Button(area, "PreviousButton", "<", -206, 12, 56, "art/ui/button_blue");
        var next = UiParts.Button(area, "NextButton", ">", 206, 12, 56, "art/ui/button_blue");
        var carousel = area.GameObject.AddComponent<CarouselScrollRect_ContinueOffers>(c =>
            (c.PageParent, c.DotsParent, c.PreviousButton, c.NextButton) = (pages, dots, previous, next));
        previous.OnClick.AddListener(() => carousel.Step(-1));
        next.OnClick.AddListener(() => carousel.Step(1));
        return carousel;
    }

    /// <summary>Appends a page of the given kind for the offer.</summary>
    public T Add<T>(OutOfMoves_ConfigurableOffer offer, ContinueDialog_ConfigurableOffers dialog, bool nonSpender) where T : OutOfMoves_ConfigurableOfferItem, new()
    {
        var item = OutOfMoves_ConfigurableOfferItem.Create<T>(PageParent!, "Offer" + Pages.Count);
        item.Init(offer, dialog, nonSpender);
        Pages.Add(item);
        return item;
    }

    /// <summary>Shows the first page; without pages the carousel hides. One page needs no arrows or dots.</summary>
    public void ResetCarousel()
    {
        GameObject.SetActive(Pages.Count > 0);
        PreviousButton?.GameObject.SetActive(Pages.Count > 1);
        NextButton?.GameObject.SetActive(Pages.Count > 1);
        // Dots are made on the first reset that finds two or more pages and reused afterwards, so
        // add all pages before it.
        if (DotsParent is not null && _dots.Count == 0 && Pages.Count > 1)
            for (var i = 0; i < Pages.Count; i++)
            {
                // Centres the dots on the parent, 26 apart: three pages give x = -26, 0 and 26,
                // two give -13 and 13.
                var dot = UiParts.Art(UiParts.Rect("Dot" + i, DotsParent, (i - (Pages.Count - 1) / 2f) * 26, 0, 16, 16), "art/ui/badge_pink", ImageType.Simple);
                dot.RaycastTarget = false;
                _dots.Add(dot);
            }
        ShowPage(0);
    }

    public void Step(int direction)
    {
        // The guard also keeps the remainder from dividing by zero. Adding the count handles a
        // negative remainder: from page 0 of 3, a step of -1 gives (-1 + 3) % 3 = 2.
        if (Pages.Count > 1)
            ShowPage(((CurrentPage + direction) % Pages.Count + Pages.Count) % Pages.Count);
    }

    public void RefreshPages()
    {
        foreach (var page in Pages)
            page.Refresh();
    }

    private void ShowPage(int index)
    {
        CurrentPage = index;
        for (var i = 0; i < Pages.Count; i++)
            Pages[i].GameObject.SetActive(i == index);
        for (var i = 0; i < _dots.Count; i++)
            _dots[i].Color = i == index ? Color.White : new Color(255, 255, 255, 90);
        // Add returns false for a key already present, which stops a second report. An offer
        // without an id is keyed by its position, such as "#2", and a page without an offer is not
        // reported.
        if (Current is { Offer: { } offer } page && _viewed.Add(offer.OfferId ?? "#" + index))
            page.SendViewPromoAnalytic(OutOfMoves_ConfigurableOfferItem.ViewSource);
    }
}
