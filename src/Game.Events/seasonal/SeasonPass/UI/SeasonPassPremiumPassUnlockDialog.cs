/*
 * Runs the purchase dialog for the paid track as a small state machine. A caller skins it, then
 * calls SetEvent, SetTitleText and SetUpDialog, and last OpenDialog, which picks the state from
 * whether the track is already unlocked. A successful purchase moves it to POST_PURCHASE, and
 * UpdateView turns the state into visible parts, on each change and again in Update. Every way of
 * closing ends in HideDialog, which runs the close callbacks and destroys the dialog.
 */
using Common.Skinning;
using Engine.UI;

namespace Events2;

/// <summary>Sells the paid track of the running season pass: its title, time left and featured rewards, and a buy button bound
/// to the pass's product; after a successful purchase it shows its after-purchase view.</summary>
public class SeasonPassPremiumPassUnlockDialog : BasePopupDialogController
{
    public enum State
    {
        /// <summary>
        /// Holds before the dialog is opened and after it is hidden; UpdateView changes nothing in
        /// this state.
        /// </summary>
        NONE = 0,
        PRE_PURCHASE = 1,
        POST_PURCHASE = 2,
    }

    private SeasonPassEvent? _event;
    private State _dialogState;
    /// <summary>
    /// True when the dialog lies over another one. HideDialog passes the opposite to DestroyDialog,
    /// so a nested dialog passes false, as the instructions dialog does.
    /// </summary>
    private bool _isNested = true;
    private bool _unlockSoundPlayed;

    public TimerView? TimerView { get; set; }
    public TextElement? OptionalTitleTextShadow { get; set; }
    public SkinningUI? SkinningUI { get; set; }
    /// <summary>The "PREMIUM REWARDS" heading over the row, hidden when the pass has nothing to show in it.</summary>
    public GameObject? FeaturedHeading { get; set; }
    public List<GameObject> FourSlotSkinningParents { get; set; } = [];
    public List<GameObject> ThreeSlotSkinningParents { get; set; } = [];
    public List<RectTransform> FourSlotRewardParents { get; set; } = [];
    public List<RectTransform> ThreeSlotRewardParents { get; set; } = [];
    public GameObject? PrePurchaseParent { get; set; }
    public GameObject? PostPurchaseParents { get; set; }
    public GameObject? ActivateBlurbText { get; set; }
    public GameObject? ExpiredBlurbText { get; set; }

    /// <summary>Where the picture of the paid track's extra lives goes, beside the blurb that promises them.</summary>
    public RectTransform? ExtraLivesIconParent { get; set; }
    public IAPShopItem? BuyButton { get; set; }
    public Button? TapToContinueButton { get; set; }
    public bool DisableCloseButtonsOnUnlock { get; set; }
    public string UnlockSFX { get; set; } = "";
    /// <summary>
    /// Runs on every close, whereas OnCloseActivatePremiumCallback runs only if the track was
    /// unlocked by then. Both are dropped after one use.
    /// </summary>
    public Action? OnCloseDefaultCallback { get; set; }
    public Action? OnCloseActivatePremiumCallback { get; set; }
    public string? EventWindowID { get; private set; }
    public State DialogState => _dialogState;

    protected override void Start()
    {
        BuyButton?.SetPurchaseSuccessCallback(_ => OnPurchaseComplete());
        TapToContinueButton?.OnClick.AddListener(HideDialog);
        BackgroundCloseButton?.OnClick.AddListener(HideDialog);
    }

    public void SkinDialog(SkinningConfig? skinningConfig)
    {
        SkinningUI?.Run(ThemeSkin.WithDefaults(skinningConfig));
    }

    /// <summary>
    /// Must come before SetTitleText, SetUpDialog and OpenDialog, which read the pass from here and
    /// fall back to blanks or the unbought view without it.
    /// </summary>
    public void SetEvent(SeasonPassEvent seasonPassEvent)
    {
        _event = seasonPassEvent;
        EventWindowID = seasonPassEvent.GetWindowID();
    }

    public void SetTitleText() => SeasonPassUiParts.SetTitle(TitleText, OptionalTitleTextShadow, _event?.GetEventTitleLocalized() ?? "");

    /// <summary>Binds the buy button to the pass's product and lays out three or four of the rewards it advertises.</summary>
    public void SetUpDialog(string? analyticsItemType, string? analyticsItemName, string? analyticsSource, string? analyticsSubsource, bool isNested)
    {
        _isNested = isNested;
        if (BuyButton is not null)
        {
            BuyButton.ProductID = _event?.GetProductID() ?? "";
            BuyButton.SetIAPAnalytics(analyticsItemType ?? "", analyticsItemName ?? "", analyticsSource ?? "", analyticsSubsource ?? "");
            BuyButton.UpdateText();
        }
        var featured = _event?.GetAdvertisedPaidRewards() ?? [];
        FeaturedHeading?.SetActive(featured.Count > 0);
        foreach (var layout in FourSlotSkinningParents)
            layout.SetActive(featured.Count == 4);
        foreach (var layout in ThreeSlotSkinningParents)
            layout.SetActive(featured.Count == 3);
        // The layout goes by the exact count, 3 or 4; any other count gives an empty slot list and
        // the loop does not run. Indexing featured by slot relies on each list holding as many
        // slots as its layout is named for, as the template builds them.
        var slots = featured.Count == 4 ? FourSlotRewardParents : featured.Count == 3 ? ThreeSlotRewardParents : [];
        for (var i = 0; i < slots.Count; i++)
            if (slots[i].Transform.ChildCount == 0)
                RewardsManager.Instance?.CreateRewardIcon(featured[i], slots[i])?.SetParent(slots[i]);
        // The child count check, like the one in the loop above, keeps a repeated setup from
        // stacking a second icon in the same holder.
        if (ExtraLivesIconParent is { } livesParent && livesParent.Transform.ChildCount == 0)
            RewardsManager.Instance?.CreateRewardIcon(new ExtraMaxLivesReward { Quantity = SeasonPassEvent.PaidTrackExtraLives }, livesParent)?.SetParent(livesParent);
    }

    public override void OpenDialog()
    {
        base.OpenDialog();
        // Decided at opening time, so a player who already owns the track goes straight to the
        // after-purchase view. The base call comes first because UpdateView returns early unless
        // the dialog is showing.
        _dialogState = _event?.IsPaidTrackUnlocked() == true ? State.POST_PURCHASE : State.PRE_PURCHASE;
        UpdateView();
    }

    public void OnPurchaseComplete()
    {
        // Switches the view on the word of the purchase callback, without asking the pass again.
        _dialogState = State.POST_PURCHASE;
        PlayUnlockSFX();
        UpdateView();
    }

    public override void CloseDialog() => HideDialog();

    public override void HideDialog()
    {
        // Tested before the state is reset, or the premium callback would never run. It goes ahead
        // of the default callback, and both are then cleared so that a second hide cannot run them
        // again.
        if (_dialogState == State.POST_PURCHASE)
            OnCloseActivatePremiumCallback?.Invoke();
        _dialogState = State.NONE;
        OnCloseDefaultCallback?.Invoke();
        OnCloseDefaultCallback = null;
        OnCloseActivatePremiumCallback = null;
        base.HideDialog();
        DestroyDialog(!_isNested);
    }

    protected override void Update()
    {
        // Redrawing here lets a season that ends while the dialog is open replace the buy button
        // and blurb with the expired text.
        UpdateView();
        if (_event is not null)
            TimerView?.UpdateTimerText(_event.GetTimeRemaining());
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        _event = null;
        OnCloseDefaultCallback = null;
        OnCloseActivatePremiumCallback = null;
    }

    private void UpdateView()
    {
        if (!IsDialogShowing)
            return;
        if (_dialogState == State.POST_PURCHASE)
        {
            PrePurchaseParent?.SetActive(false);
            PostPurchaseParents?.SetActive(true);
            if (DisableCloseButtonsOnUnlock)
                DisableCloseButtons();
        }
        else if (_dialogState == State.PRE_PURCHASE)
        {
            PrePurchaseParent?.SetActive(true);
            PostPurchaseParents?.SetActive(false);
            // Separate from the purchase state: an ended pass keeps the before-purchase view but
            // can no longer be bought from it.
            var active = _event?.IsActive() == true;
            BuyButton?.GameObject.SetActive(active);
            ExpiredBlurbText?.SetActive(!active);
            ActivateBlurbText?.SetActive(active);
        }
    }

    private void PlayUnlockSFX()
    {
        // Plays at most once per dialog, even if the purchase callback comes again; with no sound
        // name set, nothing is played or marked as played.
        if (_unlockSoundPlayed || UnlockSFX.Length == 0)
            return;
        _unlockSoundPlayed = true;
        SoundManager.SoundManager.Existing?.Play(UnlockSFX, false);
    }
}
