using System.Collections;
using Engine.Assets;
using Engine.Routines;
using Engine.UI;

namespace Common;

/// <summary>One step of the treasure ladder: its rewards and its button (free, free after a rewarded ad, or a price). Only the
/// current step's button works; the later ones wait set back. A claim moves the dialog on, pops the rewards over the panel, then
/// shrinks the panel (the animator's state 0), which ends the step, and destroys it once shrunk.</summary>
public sealed class IAPTreasureEventItemPanel : Component
{
    public const string AdPlacement = "freemiumRewardAd";
    public const string AdSubsource = "mainMenu";
    public const float PopSpacingSeconds = 0.2f;
    public const float MaxPopWaitSeconds = 5f;
    public const int SHRINK_ANIMATOR_STATE = 0;
    public const string ACTIVE_TRIGGER = "Active";
    public const string ONE_STEP_AWAY_TRIGGER = "OneStepAway";
    public const string TWO_STEPS_AWAY_TRIGGER = "TwoStepsAway";
    public const string HIDE_PANEL_TRIGGER = "HidePanel";
    public const string SCALE_IN_PANEL_TRIGGER = "ScaleInPanel";
    public const string SCALE_OUT_PANEL_TRIGGER = "ScaleOutPanel";
    public const string CLAIM_PRIZES_TRIGGER = "ClaimPrizes";

    private string _eventID = "";
    private string _productID = "";
    private string _analyticsItemType = "";
    private string _analyticsSubsource = "";
    private bool _displayVideoAd;
    private int _stepIndex;
    private int _activeIndex;
    private List<EventRewardParameter> _stepRewards = [];
    private Action? _onStepSuccess;
    private Action? _onStepComplete;
    private int _popsLeft;

    public List<RectTransform> RewardParents { get; set; } = [];
    public RectTransform? PopArea { get; set; }
    public Button? PurchaseButton { get; set; }
    public TextElement? PriceText { get; set; }
    public TextElement? StepText { get; set; }
    public Image? VideoAdImage { get; set; }
    public Image? Backing { get; set; }
    public CanvasGroup? Group { get; set; }
    public Engine.Animation.Animator? ItemPanelAnimator { get; set; }
    public AnimatorStateHandler? AnimatorHandler { get; set; }
    public string PanelCloseSFX { get; set; } = "";
    public string FreeText { get; set; } = "Free";
    public string WatchText { get; set; } = "Watch";

    public int StepIndex => _stepIndex;
    public bool IsClaiming { get; private set; }

    public void SetUpEventItemPanel(string eventID, int stepIndex, int activeIndex, Action onStepSuccess, Action onStepComplete,
        EventRewardIconDescriptionManager chestDescriptions)
    {
        if (EventManager.Instance?.GetEventOrganizer(eventID) is not IAPTreasureEventOrganizer organizer)
            return;
        var step = organizer.TreasureData.IAPTreasureEventSteps[stepIndex];
        (_eventID, _stepIndex, _productID, _analyticsItemType, _analyticsSubsource, _displayVideoAd) =
            (eventID, stepIndex, step.ProductID, step.AnalyticsItemType, organizer.TreasureData.AnalyticsSubsource, step.IsVideoAd);
        _stepRewards = OfferRewardIcons.ChestFirst(step);
        _onStepSuccess = onStepSuccess;
        _activeIndex = activeIndex;
        if (StepText is not null)
            StepText.Text = "Step " + (stepIndex + 1);
        VideoAdImage?.GameObject.SetActive(_displayVideoAd);
        var items = OfferRewardIcons.PanelItems(step);
        for (var r = 0; r < RewardParents.Count; r++)
        {
            RewardParents[r].GameObject.SetActive(r < items.Count);
            if (r < items.Count)
                OfferRewardIcons.PlaceStepReward(step, items[r], RewardParents[r], chestDescriptions);
        }
        if (items.Count > RewardParents.Count)
            Engine.Logging.Log.Warning("[IAPTreasureEventItemPanel] Step " + stepIndex + " of " + eventID + " shows " + RewardParents.Count + " of its " + items.Count + " rewards");
        SetPrice(step.IsFreeReward ? (_displayVideoAd ? WatchText : FreeText) : OfferPurchase.PriceText(_productID));
        PurchaseButton?.OnClick.AddListener(step.IsFreeReward ? ClaimReward : PurchaseProduct);
        AllowButtonInteractivity(activeIndex == 0);
        UpdateActiveState();
        _onStepComplete = onStepComplete;
        AnimatorHandler?.AddListener(SHRINK_ANIMATOR_STATE, OnShrinkStarted);
        AnimatorHandler?.AddListenerExit(SHRINK_ANIMATOR_STATE, DestroyPanel);
    }

    /// <summary>Takes the look of the panel's distance from the current step (the animator's position triggers, or dimming
    /// without an animator), then counts one place nearer for the next advance.</summary>
    public void UpdateActiveState()
    {
        if (_activeIndex < 0)
            return;
        if (ItemPanelAnimator is not null)
            ItemPanelAnimator.SetTrigger(_activeIndex switch { 0 => ACTIVE_TRIGGER, 1 => ONE_STEP_AWAY_TRIGGER, 2 => TWO_STEPS_AWAY_TRIGGER, _ => HIDE_PANEL_TRIGGER });
        else if (Group is not null)
            Group.Alpha = _activeIndex == 0 ? 1f : 0.6f;
        if (Backing is not null)
            Backing.Sprite = GameAssets.For(Runtime).LoadSprite(_activeIndex == 0 ? "art/ui/button_gold" : "art/ui/panel", out _);
        _activeIndex--;
    }

    public void AllowButtonInteractivity(bool allow)
    {
        if (PurchaseButton is not null)
            PurchaseButton.Interactable = allow;
    }

    /// <summary>A free step is taken at once; an ad step after a watched rewarded ad (at once while ads are switched off).</summary>
    public void ClaimReward()
    {
        AllowButtonInteractivity(false);
        if (!_displayVideoAd || !UnityAdsBase.AdsAreEnabled())
        {
            StartRewardClaim_Free();
            return;
        }
        if (!UnityAdsBase.ShowRewardedAd(AdViewCallback, AdPlacement, "", AdSubsource, AdPlacement, true))
            AllowButtonInteractivity(true);
    }

    public void AdViewCallback(string adId, bool success)
    {
        if (!this.IsAlive())
            return;
        if (success)
            StartRewardClaim_Free();
        else
            AllowButtonInteractivity(true);
    }

    /// <summary>An approved purchase plays the claim; the step is taken when its payout reaches the event.</summary>
    public async void PurchaseProduct()
    {
        AllowButtonInteractivity(false);
        var bought = await OfferPurchase.BuyAsync(_productID, _analyticsItemType, _analyticsSubsource);
        if (!this.IsAlive())
            return;
        if (bought)
            StartRoutine(ClaimAnimation(paid: true));
        else
            AllowButtonInteractivity(true);
    }

    public void StartRewardClaim_Free()
    {
        EventManager.Instance?.GetEventOrganizer(_eventID)?.UpdateEventProgress_Manual();
        StartRoutine(ClaimAnimation(paid: false));
    }

    /// <summary>A panel joining the window grows in; the position it was given while hidden follows from the scale-in.</summary>
    public void ScaleInPanel()
    {
        if (ItemPanelAnimator is null)
            return;
        foreach (var trigger in (string[])[ACTIVE_TRIGGER, ONE_STEP_AWAY_TRIGGER, TWO_STEPS_AWAY_TRIGGER, HIDE_PANEL_TRIGGER])
            ItemPanelAnimator.ResetTrigger(trigger);
        ItemPanelAnimator.SetTrigger(SCALE_IN_PANEL_TRIGGER);
    }

    public void DestroyPanel() => Destroy(GameObject);

    public void ScaleOutPanel()
    {
        ItemPanelAnimator?.SetTrigger(SCALE_OUT_PANEL_TRIGGER);
        if (!string.IsNullOrEmpty(PanelCloseSFX))
            SoundManager.SoundManager.TryPlay(PanelCloseSFX);
    }

    /// <summary>Moves the dialog on, pops each reward over the panel, waits for the pops (and a paid step's payout), then shrinks
    /// the panel away; without an animator the step ends and the panel goes at once.</summary>
    private IEnumerator ClaimAnimation(bool paid)
    {
        IsClaiming = true;
        while (OfferStoreSheet.IsShowing)
            yield return null;
        ItemPanelAnimator?.SetTrigger(CLAIM_PRIZES_TRIGGER);
        _onStepSuccess?.Invoke();
        if (EventDingDongFactory.Instance is { } pops && PopArea is not null)
            for (var r = 0; r < _stepRewards.Count; r++)
            {
                if (pops.CreateDingDongUI_Events1(_stepRewards[r], PopArea.Transform, r == 0, () => _popsLeft--) is not null)
                    _popsLeft++;
                yield return new WaitForSecondsRealtime(PopSpacingSeconds);
            }
        var waited = 0f;
        while ((_popsLeft > 0 || (paid && !StepTaken())) && waited < MaxPopWaitSeconds)
        {
            waited += Runtime.Time.UnscaledDeltaTime;
            yield return null;
        }
        IsClaiming = false;
        if (ItemPanelAnimator is not null && AnimatorHandler is not null)
            ScaleOutPanel();
        else
        {
            OnShrinkStarted();
            DestroyPanel();
        }
    }

    private void OnShrinkStarted()
    {
        var complete = _onStepComplete;
        _onStepComplete = null;
        complete?.Invoke();
    }

    private bool StepTaken() => EventManager.Instance?.GetEventOrganizer(_eventID)?.IsStepCompleted(_stepIndex) == true;

    private void SetPrice(string text)
    {
        if (PriceText is not null)
            PriceText.Text = text;
    }

    protected override void OnDestroy()
    {
        PurchaseButton?.OnClick.RemoveAllListeners();
        _onStepSuccess = null;
        _onStepComplete = null;
    }
}
