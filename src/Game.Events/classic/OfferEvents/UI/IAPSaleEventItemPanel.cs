/*
 * Shows one step of a sale and makes its button claim a free step or buy a paid one. Setup looks
 * up the sale's organizer by event ID, stores what a later click needs, places the rewards and
 * wires the button. A click then goes to the organizer or to the purchase flow, and on success
 * calls back to close the dialog.
 */
using Engine.UI;

namespace Common;

/// <summary>One step of the sale dialog: its reward icons, side by side and centred, and its button, which claims a free step or
/// buys a paid one. A step already taken shows so and is not offered again.</summary>
public sealed class IAPSaleEventItemPanel
{
    public const string TakenText = "Claimed";

    private string _eventID = "";
    private string _productID = "";
    private string _analyticsItemType = "";
    private string _analyticsSubsource = "";
    private Action? _closeDialogCallback;

    public GameObject? Root { get; set; }
    public List<RectTransform> RewardParents { get; set; } = [];

    /// <summary>From one reward's centre to the next.</summary>
    public float RewardSpacing { get; set; }
    public Button? PurchaseButton { get; set; }
    public TextElement? PriceText { get; set; }

    public string ProductID => _productID;

    /// <summary>
    /// The index is not checked here, so the caller must keep it below the step count. Without a
    /// sale organizer for the ID the panel stays as it was.
    /// </summary>
    public void SetUpIAPSaleItemPanel(string eventID, int stepIndex, string freeText, Action closeDialogCallback, EventRewardIconDescriptionManager chestDescriptions)
    {
        if (EventManager.Instance?.GetEventOrganizer(eventID) is not IAPSaleEventOrganizer organizer)
            return;
        var step = organizer.SaleData.IAPSaleEventSteps[stepIndex];
        (_eventID, _productID, _analyticsItemType, _analyticsSubsource, _closeDialogCallback) =
            (eventID, step.ProductID, step.AnalyticsItemType, organizer.SaleData.AnalyticsSubsource, closeDialogCallback);
        Root?.SetActive(true);
        foreach (var place in RewardParents)
            place.GameObject.SetActive(false);
        // Rewards beyond the places get no icon: 5 rewards in 4 places show 4.
        var shown = Math.Min(step.StepRewards.Count, RewardParents.Count);
        for (var r = 0; r < shown; r++)
        {
            RewardParents[r].GameObject.SetActive(true);
            // Centres the row on zero: at a spacing of 110, 3 rewards sit at -110, 0 and 110, and
            // 2 at -55 and 55. Whole-number division would put those 2 at 0 and 110.
            RewardParents[r].AnchoredPosition = new System.Numerics.Vector2((r - (shown - 1) / 2f) * RewardSpacing, RewardParents[r].AnchoredPosition.Y);
            OfferRewardIcons.PlaceStepReward(step, step.StepRewards[r], RewardParents[r], chestDescriptions);
        }
        // Setup can run again on the same panel; without this, one click would act several times.
        PurchaseButton?.OnClick.RemoveAllListeners();
        if (organizer.IsStepCompleted(stepIndex))
        {
            SetPrice(TakenText);
            SetButton(false);
            return;
        }
        if (step.IsFreeReward)
        {
            UpdateText_Free(freeText);
            PurchaseButton?.OnClick.AddListener(ClaimReward);
        }
        else
        {
            UpdateText_Paid();
            PurchaseButton?.OnClick.AddListener(PurchaseProduct);
        }
    }

    public void UpdateText_Free(string freeText) => SetPrice(freeText);

    public void UpdateText_Paid() => SetPrice(OfferPurchase.PriceText(_productID));

    public void ClaimReward()
    {
        // Grants every free step of the sale not yet given, not just this one, since the organizer
        // matches steps by the shared free product ID.
        EventManager.Instance?.GetEventOrganizer(_eventID)?.UpdateEventProgress_Manual();
        SetButton(false);
        _closeDialogCallback?.Invoke();
    }

    /// <summary>An approved purchase closes the dialog (its rewards arrive with the payout); anything else gives the button back.</summary>
    public async void PurchaseProduct()
    {
        // Locked before the await, so a second click cannot start another purchase meanwhile.
        SetButton(false);
        if (await OfferPurchase.BuyAsync(_productID, _analyticsItemType, _analyticsSubsource))
            _closeDialogCallback?.Invoke();
        else
            EnablePurchaseButton();
    }

    public void EnablePurchaseButton() => SetButton(true);

    private void SetButton(bool interactable)
    {
        if (PurchaseButton is not null)
            PurchaseButton.Interactable = interactable;
    }

    private void SetPrice(string text)
    {
        if (PriceText is not null)
            PriceText.Text = text;
    }
}
