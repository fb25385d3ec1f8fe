/*
 * Builds the popup, picks the player's offers on opening and passes a paid offer on through the
 * purchase callback. Create lays out the controls and wires the main button; OpenDialog must
 * follow, since it stores the callback, fills the carousel and calls PopulateTrackA, which sets
 * the offer the button charges for. The main button and the carousel pages both end in
 * OfferPurchased, which tells them apart by its trackB flag. They also share IsBusy, which blocks
 * a second payment while one is under way.
 */
using System.Globalization;
using Engine.Logging;
using Engine.Rendering;
using Engine.UI;

namespace Common;

/// <summary>The out-of-moves dialog of the configured continue offers: a main offer (moves and extra goods for coins) chosen by
/// the continues already taken in the level, and a carousel of further offers paid with an ad, a currency or a store product.
/// It only presents and charges; the end-of-level state adds the moves and grants the goods of a taken offer.</summary>
public sealed class ContinueDialog_ConfigurableOffers : ContinueDialog
{
    /// <summary>
    /// Fits the dialog's goods cells into the 190-unit grid: one good takes 210 * 0.7 = 147 units,
    /// two columns take 2 * 130 * 0.7 = 182.
    /// </summary>
    public const float MainGoodsScale = 0.7f;

    /// <summary>
    /// Receives the converted offer and true for a carousel offer, false for the main one.
    /// </summary>
    private Action<object, bool>? _purchaseOfferCallback;
    /// <summary>
    /// Pages are added on the first complete opening only; later openings refresh them, so the
    /// carousel attempt of that first opening decides which offers it holds.
    /// </summary>
    private bool _carouselFilled;

    public CarouselScrollRect_ContinueOffers? OffersCarousel { get; set; }
    public RectTransform? GoodsGrid { get; set; }
    public GameObject? PlusObject { get; set; }
    public TextElement? MovesImageText { get; set; }
    public RectTransform? MovesBadge { get; set; }
    public TextElement? MessageText { get; set; }
    public OutOfMoves_ConfigurableOffer? MainOffer { get; private set; }
    public bool IsNonSpender { get; private set; }

    public static new ContinueDialog_ConfigurableOffers Create(Runtime runtime)
    {
        var dialog = PopupDialogBuilder.Build<ContinueDialog_ConfigurableOffers>(runtime, "ContinueDialog", "Out of moves!", 500, 940);
        var frame = dialog.Frame!;
        dialog.AddCoinArea(frame, 362, 420);

        var main = UiParts.Rect("MainOffer", frame, 0, 200, 440, 220);
        UiParts.Art(main, "art/ui/panel");
        var badge = UiParts.Rect("MovesBadge", main, -112, 0, 170, 170);
        dialog.MovesBadge = badge;
        UiParts.Art(badge, "art/ui/badge_pink", ImageType.Simple).RaycastTarget = false;
        dialog.MovesImageText = UiParts.Label(UiParts.Rect("MovesImage", badge, 0, 16, 130, 80), "", 60, colour: Color.White);
        dialog.MovesToAddTexts.Add(UiParts.Label(UiParts.Rect("MovesSentence", badge, 0, -44, 140, 30), "", 20, colour: Color.White));
        dialog.PlusObject = UiParts.Label(UiParts.Rect("Plus", main, 0, 0, 50, 60), "+", 48).GameObject;
        // Mirrors the badge at -112 around the plus sign; PopulateTrackA relies on the same offset
        // when it moves the badge.
        dialog.GoodsGrid = UiParts.Rect("Goods", main, 112, 0, 190, 190);

        dialog.AddButtons(frame, 36, 330, -342, 420, -406);
        dialog.CancelButton!.GetComponent<RectTransform>()!.SizeDelta = new System.Numerics.Vector2(220, 64);
        UiParts.Label(UiParts.Rect("MoreOffers", frame, 0, -36, 420, 34), "More ways to keep playing", 22, bold: false);
        dialog.OffersCarousel = CarouselScrollRect_ContinueOffers.Create(frame, -160);
        dialog.MessageText = UiParts.Label(UiParts.Rect("Message", frame, 0, -300, 440, 30), "", 20, bold: false);
        dialog.ContinueButton!.OnClick.AddListener(dialog.TrackAContinueOnClick);
        return dialog;
    }

    public override void OpenDialog(Action continueCallback, Action cancelCallback, Action openShopCallback, Action<bool>? onIAPAddMovesCallback,
        Action<object, bool>? onPurchaseOfferCallback, int attemptTrackA, int attemptTrackB)
    {
        _purchaseOfferCallback = onPurchaseOfferCallback;
        ShowMessage("");
        base.OpenDialog(continueCallback, cancelCallback, openShopCallback, onIAPAddMovesCallback, onPurchaseOfferCallback, attemptTrackA, attemptTrackB);
        // The base dialog is already open here, so returning early leaves it usable: with no
        // MainOffer set, the main button falls back to the ordinary continue.
        if (OffersCarousel is null || ProgressionHandler.Existing is null)
        {
            Log.Error("[ContinueDialog] A carousel item is null: " + string.Join(", ", ProgressionHandler.Existing?.GetNumLives(), OffersCarousel));
            return;
        }
        if (ContinueOfferTracks.ActiveConfig is not { } config)
            return;
        // Must be set before FillCarousel, which passes it to each page; the same value picks the
        // track for both kinds of offer.
        IsNonSpender = ContinueOfferTracks.IsNonSpender(config);
        if (!_carouselFilled)
        {
            _carouselFilled = true;
            FillCarousel(ContinueOfferTracks.CarouselQueue(config, IsNonSpender, attemptTrackB));
        }
        else
            OffersCarousel.RefreshPages();
        // An attempt past the end keeps the last entry, so attempt 5 on a track of three gives
        // index 2. An empty track gives null and leaves the main offer as it was.
        if (ContinueOfferTracks.MainOffer(config, IsNonSpender, attemptTrackA) is { } main)
            PopulateTrackA(main);
    }

    public void PopulateTrackA(OutOfMoves_ConfigurableOffer offer)
    {
        MainOffer = offer;
        if (MovesImageText is not null)
            MovesImageText.Text = "+" + offer.MovesOffered.ToString(CultureInfo.InvariantCulture);
        AddMovesString = offer.MovesOffered == 1 ? "extra move" : "extra moves";
        SetMovesToAddText(offer.MovesOffered);
        // While the free continue applies, its label must not be replaced by a coin price the
        // click won't charge.
        if (!IsFreeOfferShown)
            SetContinueCost(ContinueOfferTracks.Cost(offer));
        // Fill returns false for an offer without extra goods and hides the grid; the plus sign
        // then goes too and the badge moves to the centre.
        var hasGoods = GoodsGrid is not null && ContinueOfferGoods.Fill(GoodsGrid, offer.AdditionalRewards, ContinueOfferGoods.Grid.Dialog, MainGoodsScale);
        PlusObject?.SetActive(hasGoods);
        MovesBadge?.AnchoredPosition = MovesBadge.AnchoredPosition with { X = hasGoods ? -112 : 0 };
    }

    /// <summary>The main offer's button: the free continue while it applies; with too few coins the shop; otherwise the coins
    /// are spent first and the offer is taken only when the spend went through.</summary>
    public void TrackAContinueOnClick()
    {
        // Stops a second click from spending again while an offer is being taken or a carousel
        // purchase is still running.
        if (IsBusy)
            return;
        if (IsFreeOfferShown || MainOffer is not { } offer)
        {
            OnContinue();
            return;
        }
        // The price is truncated, so 9.9 costs 9; the balance check, the spend and the offer
        // handed on all use this same rule.
        var cost = ContinueOfferTracks.Cost(offer);
        if (ProgressionHandler.Existing is not { } progression || progression.GetNumCoins() < cost)
        {
            OpenShop();
            return;
        }
        // Coins must leave the balance before OfferPurchased runs; a refused spend returns with
        // the dialog still usable and nothing taken.
        if (!progression.SpendCoins(cost, offer.OfferId ?? "", ContinueOfferTracks.Subsource, "", 0, "", ""))
        {
            Log.Warning($"[ContinueOffers] Spending {cost} coins for the main offer was refused; nothing changes");
            ShowMessage("Not enough coins");
            return;
        }
        OfferPurchased(offer, false);
    }

    /// <summary>An offer is paid for: further clicks are ignored and the end-of-level state takes it.</summary>
    public void OfferPurchased(OutOfMoves_ConfigurableOffer offer, bool trackB)
    {
        // Set before the callback so that clicks arriving during it are already ignored.
        IsBusy = true;
        _purchaseOfferCallback?.Invoke(ContinueOfferTracks.ForLevel(offer), trackB);
    }

    /// <summary>Back on screen after an offer stepped aside (an ad that was not watched to the end), usable again.</summary>
    public void ShowAgain(string message)
    {
        // The ad page set this before hiding the dialog; left set, every buy button would stay
        // dead after the return.
        IsBusy = false;
        UpdateCoinCount();
        OffersCarousel?.RefreshPages();
        ShowMessage(message);
        OpenDialog();
    }

    public void ShowMessage(string message) => MessageText?.Text = message;

    /// <summary>
    /// Relies on OpenDialog having checked that OffersCarousel is not null. An empty queue adds no
    /// pages but still resets the carousel.
    /// </summary>
    private void FillCarousel(IReadOnlyList<OutOfMoves_ConfigurableOffer> queue)
    {
        foreach (var offer in queue)
        {
            switch (offer.PurchaseType)
            {
                case OutOfMoves_ConfigurableOffer.PurchaseTypeKind.ADS:
                    OffersCarousel!.Add<OutOfMoves_ConfigurableAdItem>(offer, this, IsNonSpender);
                    break;
                // Has to stand before the plain IAP case, so that a season pass offer with nothing
                // to sell gets no page instead of an unavailable one.
                case OutOfMoves_ConfigurableOffer.PurchaseTypeKind.IAP when OutOfMoves_ConfigurableIAPItem.NamesSeasonPass(offer) && !OutOfMoves_ConfigurableIAPItem.CanUpsellSeasonPass(Runtime):
                    Log.Info($"[ContinueOffers] No season pass to upsell; {offer.OfferId} is left out");
                    break;
                case OutOfMoves_ConfigurableOffer.PurchaseTypeKind.IAP:
                    OffersCarousel!.Add<OutOfMoves_ConfigurableIAPItem>(offer, this, IsNonSpender);
                    break;
                // COINS, CASH and TOKENS share this page type, which works out the currency from
                // the offer itself.
                default:
                    OffersCarousel!.Add<OutOfMoves_ConfigurableCurrencyItem>(offer, this, IsNonSpender);
                    break;
            }
        }
        OffersCarousel!.ResetCarousel();
    }
}
