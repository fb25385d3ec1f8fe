using Engine;
using Engine.UI;

namespace Common;

/// <summary>The treasure offer's dialog: a window of at most three ladder steps from the current one; after each claim the taken
/// step leaves and the next one joins. After the final step it shows that the ladder is done.</summary>
public sealed class IAPTreasureEventDialog : BaseEventDialog
{
    public const int MAX_PANELS = 3;

    private readonly List<IAPTreasureEventItemPanel> _itemPanels = [];

    public RectTransform? OfferContentParent { get; set; }
    public Func<Transform, IAPTreasureEventItemPanel>? IAPTreasureItemPanel { get; set; }
    public TextElement? DoneText { get; set; }
    public float PanelSpacing { get; set; } = 156;

    public IReadOnlyList<IAPTreasureEventItemPanel> ItemPanels => _itemPanels;

    public override void SetUpDialog(string eventID, BaseEventIcon? originIcon)
    {
        base.SetUpDialog(eventID, originIcon);
        if (Organizer is { } organizer && TitleText is not null)
            TitleText.Text = organizer.BaseEventData.EventTitleText;
        CreateEventPanels();
    }

    /// <summary>Panels for the steps from the current one on, at most three; none once the final step was taken. After a step the
    /// last panel scales in.</summary>
    public void CreateEventPanels(bool scaleInLast = false)
    {
        foreach (var panel in _itemPanels)
            Destroy(panel.GameObject);
        _itemPanels.Clear();
        if (Organizer is not IAPTreasureEventOrganizer organizer || OfferContentParent is null || IAPTreasureItemPanel is null)
            return;
        var done = organizer.IsFinalStepCompleted();
        DoneText?.GameObject.SetActive(done);
        if (done)
            return;
        var steps = organizer.TreasureData.IAPTreasureEventSteps;
        var first = organizer.GetCurrentEventStepIndex();
        var shown = Math.Min(MAX_PANELS, steps.Count - first);
        for (var step = first; step < first + shown; step++)
        {
            var panel = IAPTreasureItemPanel(OfferContentParent.Transform);
            var rect = panel.GetComponent<RectTransform>()!;
            rect.AnchoredPosition = rect.AnchoredPosition with { X = (step - first - (shown - 1) / 2f) * PanelSpacing };
            panel.SetUpEventItemPanel(EventID!, step, _itemPanels.Count, UpdateActivePanels);
            _itemPanels.Add(panel);
        }
        if (scaleInLast && shown == MAX_PANELS)
            _itemPanels[^1].ScaleInPanel();
    }

    /// <summary>A claim ended: the ladder moves on by one step.</summary>
    public void UpdateActivePanels() => CreateEventPanels(scaleInLast: true);
}
