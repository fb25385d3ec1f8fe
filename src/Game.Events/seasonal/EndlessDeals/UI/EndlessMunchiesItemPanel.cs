/*
 * Carries one deal card from setup to removal. A caller sets it up as free or paid, which loads
 * the deal, plays its place in the ladder and wires the button to ClaimReward or PurchaseProduct.
 * Once the deal is taken, both paths run ClaimRoutine, which reports success to the caller,
 * presents the rewards and calls ScaleOutPanel. The animator's shrink state then drives the
 * completion callback and, on exit, DestroyPanel. The button is disabled as soon as a take begins
 * and enabled again when the ad, the purchase or the claim falls through.
 */
using System.Collections;
using Engine.Animation;
using Engine.UI;

namespace Events2;

/// <summary>One deal of the ladder in the deals dialog: its reward icons and its button (the price, or "Free", with the video mark for
/// an ad deal). Only the deal on offer can be taken; taking it presents the rewards, then the panel shrinks away.</summary>
public sealed class EndlessMunchiesItemPanel : Component
{
    /// <summary>
    /// Number by which the shrink state reports to AnimatorHandler. The animator builder gives the
    /// same constant to that state's behaviour; if the two differed, the panel would not be
    /// destroyed after shrinking.
    /// </summary>
    public const int SHRINK_ANIMATOR_STATE = 0;
    public const string HidePanelTrigger = "HidePanel";
    public const string ScaleInPanelTrigger = "ScaleInPanel";
    public const string TwoStepsAwayTrigger = "TwoStepsAway";
    public const string OneStepAwayTrigger = "OneStepAway";
    public const string ActiveTrigger = "Active";
    public const string ClaimPrizesTrigger = "ClaimPrizes";
    public const string ScaleOutPanelTrigger = "ScaleOutPanel";
    public const string AdSubsource = "mainMenu";
    public const float RewardIconScale = 0.7f;
    public const float VideoAdLabelShift = 18;

    private EndlessMunchiesEvent? _endlessEvent;
    private string _productID = "";
    private string _analyticsItemType = "";
    private string _analyticsSubsource = "";
    private bool _displayVideoAd;
    private int _stepIndex;
    /// <summary>
    /// Place the next UpdateActiveState call will play, not the one on show: a panel set up at 2
    /// shows two steps away and holds 1 here.
    /// </summary>
    private int _activeIndex;
    private List<Reward> _stepRewards = [];
    private Action? _onStepSuccess;

    public Animator? ItemPanelAnimator { get; set; }
    public AnimatorStateHandler? AnimatorHandler { get; set; }
    public RectTransform? RewardParent { get; set; }
    public List<RectTransform> DingDongContainers { get; set; } = [];
    public string PanelCloseSFX { get; set; } = "";
    public Button? PurchaseButton { get; set; }
    public TextElement? PriceText { get; set; }
    public string FreeText { get; set; } = "Free";
    public Image? VideoAdImage { get; set; }
    public float FrameSpacing { get; set; } = 100;

    /// <summary>Where the panel stands for its distance from the front: 0 the deal on offer, then the next two; further ones wait hidden there.</summary>
    public Func<int, float>? SlotY { get; set; }

    public int StepIndex => _stepIndex;
    public int ActiveIndex => _activeIndex;
    public bool IsClaiming { get; private set; }
    public string LastTrigger { get; private set; } = "";
    public IReadOnlyList<Reward> StepRewards => _stepRewards;

    /// <summary>
    /// Meant to run once per panel, like the paid variant: the click listener and the video label
    /// shift are added to what is already there, not replaced.
    /// </summary>
    public void SetUpEventItemPanel_Free(EndlessMunchiesEvent endlessEvent, int step, int activeIndex, Action onStepSuccess, Action onStepComplete)
    {
        SetUpEventItemPanel(endlessEvent, step, activeIndex, onStepSuccess, onStepComplete);
        SetPrice(FreeText);
        PurchaseButton?.OnClick.AddListener(ClaimReward);
    }

    public void SetUpEventItemPanel_Paid(EndlessMunchiesEvent endlessEvent, int step, int activeIndex, Action onStepSuccess, Action onStepComplete)
    {
        SetUpEventItemPanel(endlessEvent, step, activeIndex, onStepSuccess, onStepComplete);
        // The price text comes from the store, so without an IAP manager the label stays blank.
        SetPrice(IAPManager.Existing is null ? "" : OfferPurchase.PriceText(_productID));
        PurchaseButton?.OnClick.AddListener(PurchaseProduct);
    }

    private void SetUpEventItemPanel(EndlessMunchiesEvent endlessEvent, int step, int activeIndex, Action onStepSuccess, Action onStepComplete)
    {
        _endlessEvent = endlessEvent;
        _stepIndex = step;
        // The step must exist in the event; a null deal would throw on the next statement.
        var deal = endlessEvent.GetStep(step)!;
        (_productID, _analyticsItemType, _analyticsSubsource, _displayVideoAd) =
            (deal.ProductID, deal.AnalyticsItemType, endlessEvent.Config?.AnalyticsSubsource ?? "", deal.IsVideoAd);
        VideoAdImage?.GameObject.SetActive(_displayVideoAd);
        if (_displayVideoAd && PriceText?.GetComponent<RectTransform>() is { } label)
            label.AnchoredPosition = label.AnchoredPosition with { X = label.AnchoredPosition.X + VideoAdLabelShift };
        _stepRewards = deal.Rewards();
        PlaceRewardIcons();
        // Setup unlocks the button just for a panel placed at 0. UpdateActiveState does not touch
        // the button, so a panel that moves up to the front needs EnablePurchaseButton as well.
        AllowButtonInteractivity(activeIndex == 0);
        _activeIndex = activeIndex;
        UpdateActiveState();
        _onStepSuccess = onStepSuccess;
        // Both callbacks hang on the shrink state, so without a handler neither the step's
        // completion nor the panel's removal happens.
        AnimatorHandler?.AddListener(SHRINK_ANIMATOR_STATE, onStepComplete);
        AnimatorHandler?.AddListenerExit(SHRINK_ANIMATOR_STATE, DestroyPanel);
    }

    /// <summary>One icon per reward in the frames while frames remain, the frames in use centred in their row.</summary>
    private void PlaceRewardIcons()
    {
        foreach (var frame in DingDongContainers)
            frame.GameObject.SetActive(false);
        var shown = Math.Min(_stepRewards.Count, DingDongContainers.Count);
        for (var r = 0; r < shown; r++)
        {
            var frame = DingDongContainers[r];
            frame.GameObject.SetActive(true);
            // Offsets are taken around the middle of the frames in use: with a spacing of 100, two
            // icons stand at -50 and 50, three at -100, 0 and 100. Rewards beyond the last frame
            // get no icon but are still claimed.
            frame.AnchoredPosition = frame.AnchoredPosition with { X = (r - (shown - 1) / 2f) * FrameSpacing };
            if (RewardsManager.Instance?.CreateRewardIcon(_stepRewards[r], frame) is { } icon)
            {
                icon.SetParent(frame);
                icon.Transform.LocalScale = new System.Numerics.Vector3(RewardIconScale, RewardIconScale, 1);
            }
        }
    }

    /// <summary>Plays the place of the panel's distance from the front, then counts it one step closer.</summary>
    public void UpdateActiveState()
    {
        var trigger = _activeIndex switch
        {
            0 => ActiveTrigger,
            1 => OneStepAwayTrigger,
            2 => TwoStepsAwayTrigger,
            >= 3 => HidePanelTrigger,
            _ => null,
        };
        // A panel set up at 2 plays two steps away, one step away and active over three calls; the
        // index is then -1, and further calls fire nothing and leave the panel where it is.
        if (trigger is not null)
        {
            Fire(trigger);
            // Places past 2 share the slot of place 2, so a hidden panel waits where it will come
            // into view.
            if (SlotY is not null && GetComponent<RectTransform>() is { } rect)
                rect.AnchoredPosition = rect.AnchoredPosition with { Y = SlotY(Math.Min(_activeIndex, 2)) };
        }
        _activeIndex--;
    }

    public void AllowButtonInteractivity(bool allow)
    {
        if (PurchaseButton is not null)
            PurchaseButton.Interactable = allow;
    }

    public void EnablePurchaseButton() => AllowButtonInteractivity(true);

    public void DisablePurchaseButton() => AllowButtonInteractivity(false);

    /// <summary>A free deal is taken at once; an ad deal after a watched rewarded ad (at once while ads are switched off).</summary>
    public void ClaimReward()
    {
        DisablePurchaseButton();
        if (!_displayVideoAd || !UnityAdsBase.AdsAreEnabled())
        {
            StartRewardClaim_Free();
            return;
        }
        // False means no ad was started, so the button is given back here; otherwise OnAdViewed
        // decides the outcome.
        if (!UnityAdsBase.ShowRewardedAd(OnAdViewed, EndlessMunchiesEvent.AdRewardSubsource, "", AdSubsource, EndlessMunchiesEvent.AdRewardSubsource, true))
            EnablePurchaseButton();
    }

    private void OnAdViewed(string adUnitId, bool success)
    {
        // The ad may end after the panel was destroyed, when its button and routines must no
        // longer be used.
        if (!this.IsAlive())
            return;
        if (success)
            StartRewardClaim_Free();
        else
            EnablePurchaseButton();
    }

    /// <summary>Buys the deal's product through the store; an approved purchase takes the deal (its payout grants the rewards).</summary>
    public async void PurchaseProduct()
    {
        DisablePurchaseButton();
        var bought = await OfferPurchase.BuyAsync(_productID, _analyticsItemType, _analyticsSubsource);
        if (!this.IsAlive())
            return;
        if (!bought)
        {
            EnablePurchaseButton();
            return;
        }
        // Marks the step as taken in the event before the claim starts. The rewards passed on
        // below are for presentation, since the purchase itself grants them.
        _endlessEvent?.CompletePaidStep(_stepIndex);
        StartRoutine(ClaimRoutine(_stepRewards));
    }

    private void StartRewardClaim_Free()
    {
        // Null means the event did not hand the step over, so nothing is presented and the button
        // comes back.
        if (_endlessEvent?.TakeFreeStep(_stepIndex) is not { } rewards)
        {
            EnablePurchaseButton();
            return;
        }
        StartRoutine(ClaimRoutine(rewards));
    }

    /// <summary>Waits for the store's sheet to close, moves the ladder forward and presents what was taken; the panel then shrinks away.</summary>
    private IEnumerator ClaimRoutine(List<Reward> rewards)
    {
        // Stays true from here, through the wait and the presentation, until ScaleOutPanel clears
        // it.
        IsClaiming = true;
        while (OfferStoreSheet.IsShowing)
            yield return null;
        Fire(ClaimPrizesTrigger);
        // Runs before the rewards are presented, so the caller can move the other panels while
        // this one is still on screen.
        _onStepSuccess?.Invoke();
        var title = _endlessEvent?.Config?.DisplayName ?? EndlessMunchiesConfig.DefaultDisplayName;
        // The presenter calls ScaleOutPanel when it is done; with no presenter or no rewards it is
        // called directly, otherwise the panel would never shrink.
        if (PresentAllRewards.Instance is { } presenter && rewards.Count > 0)
            presenter.Run(rewards, title, ScaleOutPanel, 0);
        else
            ScaleOutPanel();
    }

    public void ScaleInPanel() => Fire(ScaleInPanelTrigger);

    public void ScaleOutPanel()
    {
        // Cleared ahead of the alive check, so the flag does not stay set when the presenter calls
        // back after the panel is gone.
        IsClaiming = false;
        if (!this.IsAlive())
            return;
        Fire(ScaleOutPanelTrigger);
        if (PanelCloseSFX.Length > 0)
            SoundManager.SoundManager.TryPlay(PanelCloseSFX);
    }

    public void DestroyPanel() => Destroy(GameObject);

    private void Fire(string trigger)
    {
        // Recorded even when there is no animator, so LastTrigger tells the last requested state,
        // not one proven to have played.
        LastTrigger = trigger;
        ItemPanelAnimator?.SetTrigger(trigger);
    }

    private void SetPrice(string text)
    {
        if (PriceText is not null)
            PriceText.Text = text;
    }

    protected override void OnDestroy()
    {
        PurchaseButton?.OnClick.RemoveAllListeners();
        _onStepSuccess = null;
    }
}
