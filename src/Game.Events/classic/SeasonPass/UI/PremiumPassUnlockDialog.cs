using Engine.Logging;
using Engine.UI;
using Platform.Store;

namespace Common;

/// <summary>Sells the premium track of a running season pass through the store: its price and what it unlocks before, a thank
/// you and Continue after the purchase; an expired pass cannot be bought (a note shows instead of the buy button).</summary>
public sealed class PremiumPassUnlockDialog : BaseEventDialog
{
    public const string DefaultSubsource = "seasonPass";

    /// <summary>The offer's faces: not shown, before and after the purchase.</summary>
    public enum State
    {
        NONE = 0,
        PRE_PURCHASE = 1,
        POST_PURCHASE = 2,
    }

    private State _dialogState;
    private bool _isNested = true;
    private bool _buying;
    private string _subsource = DefaultSubsource;

    public Button? BuyButton { get; set; }
    public TextElement? BuyButtonText { get; set; }
    public GameObject? ExpiredBlurbParent { get; set; }
    public GameObject? ExtraMovesParent { get; set; }
    public Button? TapToContinueButton { get; set; }
    public GameObject? PrePurchaseParent { get; set; }
    public GameObject? PostPurchaseParent { get; set; }
    public TextElement? UpsellText { get; set; }
    public TextElement? MessageText { get; set; }
    public RectTransform? PrizesParent { get; set; }

    public Action? OnCloseDefaultCallback { get; set; }
    public Action? OnCloseActivatePremiumCallback { get; set; }
    public State DialogState => _dialogState;

    private SeasonPassEventOrganizer? Pass => Organizer as SeasonPassEventOrganizer;

    public override void SetUpDialog(string eventID, BaseEventIcon? originIcon)
    {
        base.SetUpDialog(eventID, originIcon);
        if (Pass is not { } pass)
            return;
        if (BuyButtonText is not null)
            BuyButtonText.Text = "Buy for " + (IAPManager.Existing?.GetProduct(pass.SeasonPassEventData.VipPassProductID)?.Price ?? "—");
        if (UpsellText is not null)
            UpsellText.Text = "Unlock a second prize at every step, the looping prize and room for " + pass.SeasonPassEventData.ExtraMaxLives + " more lives while the pass runs";
        if (PrizesParent is not null)
            ShowPremiumPrizes(pass, PrizesParent);
    }

    /// <summary>Whether the offer sits over another event dialog (which keeps the menu's input off) and the extra-moves ribbon.</summary>
    public void SetUpOffer(bool isNested, bool showExtraMovesRibbon = false, string subsource = DefaultSubsource)
    {
        _isNested = isNested;
        _subsource = subsource;
        ExtraMovesParent?.SetActive(showExtraMovesRibbon);
    }

    public override void OpenDialog()
    {
        base.OpenDialog();
        _dialogState = State.PRE_PURCHASE;
        UpdateView();
    }

    protected override void Update()
    {
        base.Update();
        if (IsDialogShowing)
            UpdateView();
    }

    private void UpdateView()
    {
        PostPurchaseParent?.SetActive(_dialogState == State.POST_PURCHASE);
        PrePurchaseParent?.SetActive(_dialogState != State.POST_PURCHASE);
        CloseButton?.GameObject.SetActive(_dialogState != State.POST_PURCHASE);
        if (_dialogState != State.PRE_PURCHASE)
            return;
        var buyable = Pass is { CanBuyPremium: true };
        BuyButton?.GameObject.SetActive(buyable);
        if (BuyButton is not null)
            BuyButton.Interactable = !_buying;
        ExpiredBlurbParent?.SetActive(Pass is { IsExpired: true });
    }

    /// <summary>Asks the store for the pass's premium product; the premium track itself unlocks when its payout reaches the pass.</summary>
    public async void OnBuyClicked()
    {
        if (_buying || Pass is not { CanBuyPremium: true } pass || StorePurchases.Instance is not { } purchases)
            return;
        _buying = true;
        SetMessage("");
        var result = await purchases.BuyAsync(pass.SeasonPassEventData.VipPassProductID, _subsource);
        _buying = false;
        if (!this.IsAlive())
            return;
        switch (result.Outcome)
        {
            case PurchaseOutcome.Approved:
                _dialogState = State.POST_PURCHASE;
                UpdateView();
                break;
            case PurchaseOutcome.Cancelled:
                SetMessage("");
                break;
            default:
                Log.Warning("[PremiumPassUnlockDialog] The premium pass of " + pass.EventID + " was not bought: " + result.Outcome + " " + result.Message);
                SetMessage("The purchase did not go through; please try again.");
                break;
        }
    }

    private void SetMessage(string text)
    {
        if (MessageText is not null)
            MessageText.Text = text;
    }

    public void OnContinueClicked()
    {
        OnCloseActivatePremiumCallback?.Invoke();
        OnCloseClicked();
    }

    /// <summary>Closes the offer; the default callback runs on every close. Over another event dialog the menu's input stays off.</summary>
    public void OnCloseClicked()
    {
        var onClose = OnCloseDefaultCallback;
        OnCloseDefaultCallback = null;
        OnCloseActivatePremiumCallback = null;
        _dialogState = State.NONE;
        onClose?.Invoke();
        if (Pass is { } pass && !_isNested)
            pass.DialogIsOpen = false;
        DestroyDialog(!_isNested);
    }

    public override void OnActiveSceneChanged(Engine.Scenes.Scene previous, Engine.Scenes.Scene next)
    {
        _dialogState = State.NONE;
        OnCloseDefaultCallback = null;
        OnCloseActivatePremiumCallback = null;
        base.OnActiveSceneChanged(previous, next);
    }

    /// <summary>The first premium prizes of the pass, one icon each.</summary>
    private static void ShowPremiumPrizes(SeasonPassEventOrganizer pass, RectTransform parent)
    {
        var prizes = pass.SeasonPassEventData.SeasonPassEventSteps.Select(static s => s.VipStepRewards.FirstOrDefault()).OfType<EventRewardParameter>().Take(3).ToList();
        for (var i = 0; i < prizes.Count; i++)
            SeasonPassRewardIcons.Show(UiParts.Rect("Prize" + i, parent, (i - (prizes.Count - 1) / 2f) * 120, 0, 100, 100), prizes[i]);
    }
}
