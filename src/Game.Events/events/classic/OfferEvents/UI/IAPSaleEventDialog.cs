using Engine.UI;

namespace Common;

/// <summary>The sale's dialog: one panel per step with its rewards and price or free button, and a line of what the offer is
/// worth (the first bought step's price times a factor; no line for a sale with nothing to buy). Of the steps' chests, one
/// shows its contents at a time.</summary>
public sealed class IAPSaleEventDialog : BaseEventDialog
{
    public List<IAPSaleEventItemPanel> SaleItems { get; set; } = [];
    public string FreeText { get; set; } = "Free";
    public string ValuePricePrefix { get; set; } = "Worth";
    public TextElement? ValuePriceText { get; set; }
    public int ValueMultiplier { get; set; } = 3;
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
        var priced = steps.FirstOrDefault(static step => !step.IsFreeReward);
        ValuePriceText?.GameObject.SetActive(priced is not null && !string.IsNullOrEmpty(ValuePricePrefix));
        if (ValuePriceText is not null && priced is not null)
            ValuePriceText.Text = ValuePricePrefix + " " + ValuePrice(priced.ProductID);
    }

    /// <summary>The product's price times the factor, or the no-price text when the store does not know the product.</summary>
    private string ValuePrice(string productID)
    {
        var price = IAPManager.ReadPrice(IAPManager.Existing?.GetProduct(productID)?.Price);
        return price is { } value ? IAPManager.FormatPrice(value * ValueMultiplier) : IAPManager.GetNoPriceString();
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
