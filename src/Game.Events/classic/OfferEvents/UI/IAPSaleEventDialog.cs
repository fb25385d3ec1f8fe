using Engine.UI;

namespace Common;

/// <summary>The sale's dialog: one panel per step with its rewards and price or free button, the frame as tall as its steps, and
/// a line of what the first bought step's goods are worth in the shop (no line for a sale with nothing to buy). Of the steps'
/// chests, one shows its contents at a time.</summary>
public sealed class IAPSaleEventDialog : BaseEventDialog
{
    public List<IAPSaleEventItemPanel> SaleItems { get; set; } = [];
    public string FreeText { get; set; } = "Free";
    public string ValuePricePrefix { get; set; } = "Worth";
    public TextElement? ValuePriceText { get; set; }

    /// <summary>Sizes the frame to the steps shown.</summary>
    public Action<int>? FitToSteps { get; set; }

    public EventRewardIconDescriptionManager ChestDescriptions { get; } = new();

    public override void SetUpDialog(string eventID, BaseEventIcon? originIcon)
    {
        base.SetUpDialog(eventID, originIcon);
        if (Organizer is not IAPSaleEventOrganizer organizer)
            return;
        if (TitleText is not null)
            TitleText.Text = organizer.BaseEventData.EventTitleText;
        ChestDescriptions.HideActive();
        foreach (var panel in SaleItems)
            panel.Root?.SetActive(false);
        var steps = organizer.SaleData.IAPSaleEventSteps;
        for (var i = 0; i < steps.Count && i < SaleItems.Count; i++)
            SaleItems[i].SetUpIAPSaleItemPanel(eventID, i, FreeText, CloseDialog, ChestDescriptions);
        if (steps.Count > SaleItems.Count)
            Engine.Logging.Log.Error("[IAPSaleEventDialog] " + eventID + " has " + steps.Count + " steps; the dialog shows the first " + SaleItems.Count);
        FitToSteps?.Invoke(Math.Min(steps.Count, SaleItems.Count));
        var priced = steps.FirstOrDefault(static step => !step.IsFreeReward);
        ValuePriceText?.GameObject.SetActive(priced is not null && !string.IsNullOrEmpty(ValuePricePrefix));
        if (ValuePriceText is not null && priced is not null)
            ValuePriceText.Text = ValuePricePrefix + " " + (OfferWorth.OfRewards(priced.StepRewards) is { } worth ? IAPManager.FormatPrice(worth) : IAPManager.GetNoPriceString());
    }

    public override void OpenDialog()
    {
        base.OpenDialog();
        if (Organizer is not IAPSaleEventOrganizer organizer || EventID is null)
            return;
        var steps = organizer.SaleData.IAPSaleEventSteps;
        for (var i = 0; i < steps.Count - 1; i++)
            AnalyticsManager.Existing?.SendPromoEventSeen(EventID, steps[i].ProductID, "");
    }
}
