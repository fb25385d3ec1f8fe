using Engine.Animation;
using Engine.UI;

namespace Common;

/// <summary>The treasure offer's dialog: a window of at most three ladder steps from the current one. A claim moves the window on:
/// the claimed panel shrinks away, the others slide one place towards the front and the next step scales in behind them. After
/// the final step it shows that the ladder is done. Of the steps' chests, one shows its contents at a time.</summary>
public sealed class IAPTreasureEventDialog : BaseEventDialog
{
    public const int MAX_PANELS = 3;

    private readonly List<IAPTreasureEventItemPanel> _itemPanels = [];

    public RectTransform? OfferContentParent { get; set; }
    public Func<Transform, IAPTreasureEventItemPanel>? IAPTreasureItemPanel { get; set; }
    public TextElement? DoneText { get; set; }
    public float PanelSpacing { get; set; } = 156;
    public EventRewardIconDescriptionManager ChestDescriptions { get; } = new();

    /// <summary>The panels of the window, current step first; a claimed panel leaves the list as its claim starts.</summary>
    public IReadOnlyList<IAPTreasureEventItemPanel> ItemPanels => _itemPanels;

    public override void SetUpDialog(string eventID, BaseEventIcon? originIcon)
    {
        base.SetUpDialog(eventID, originIcon);
        if (Organizer is { } organizer && TitleText is not null)
            TitleText.Text = organizer.BaseEventData.EventTitleText;
        ChestDescriptions.HideActive();
        foreach (var panel in _itemPanels)
            Destroy(panel.GameObject);
        _itemPanels.Clear();
        CreateEventPanels();
        ArrangePanels(TimeSpan.Zero);
        DoneText?.GameObject.SetActive(_itemPanels.Count == 0 && Organizer is IAPTreasureEventOrganizer ladder && ladder.IsFinalStepCompleted());
    }

    /// <summary>Panels for the steps after the listed ones, up to three; none once the final step was taken. A panel that joins
    /// during a claim waits hidden until the claimed panel shrinks.</summary>
    public void CreateEventPanels(bool joining = false)
    {
        if (Organizer is not IAPTreasureEventOrganizer organizer || OfferContentParent is null || IAPTreasureItemPanel is null || organizer.IsFinalStepCompleted())
            return;
        var steps = organizer.TreasureData.IAPTreasureEventSteps;
        var next = _itemPanels.Count > 0 ? _itemPanels[^1].StepIndex + 1 : organizer.GetCurrentEventStepIndex();
        for (; next < steps.Count && _itemPanels.Count < MAX_PANELS; next++)
        {
            var panel = IAPTreasureItemPanel(OfferContentParent.Transform);
            panel.SetUpEventItemPanel(EventID!, next, _itemPanels.Count, UpdateActivePanels, OnStepComplete, ChestDescriptions);
            panel.GameObject.SetActive(!joining);
            _itemPanels.Add(panel);
        }
    }

    /// <summary>A claim started: every panel takes the look of one place nearer; the claimed one leaves the list (it shrinks and
    /// destroys itself) and the next step joins at the end.</summary>
    public void UpdateActivePanels()
    {
        foreach (var panel in _itemPanels)
            panel.UpdateActiveState();
        if (_itemPanels.Count > 0)
            _itemPanels.RemoveAt(0);
        CreateEventPanels(joining: true);
    }

    /// <summary>The claimed panel began to shrink: the new current step can be taken, the panels slide to their places and the
    /// joining one scales in. A window left empty by a claim had its final step claimed.</summary>
    public void OnStepComplete()
    {
        if (_itemPanels.Count > 0)
            _itemPanels[0].AllowButtonInteractivity(true);
        if (_itemPanels.Count == MAX_PANELS && !_itemPanels[^1].GameObject.ActiveSelf)
        {
            _itemPanels[^1].GameObject.SetActive(true);
            _itemPanels[^1].ScaleInPanel();
        }
        ArrangePanels(TimeSpan.FromSeconds(TreasurePanelAnimations.MoveSeconds));
        DoneText?.GameObject.SetActive(_itemPanels.Count == 0);
    }

    /// <summary>The listed panels side by side, centred; a moved panel slides to its place over <paramref name="slide"/>.</summary>
    private void ArrangePanels(TimeSpan slide)
    {
        for (var i = 0; i < _itemPanels.Count; i++)
        {
            var rect = _itemPanels[i].GetComponent<RectTransform>()!;
            var place = rect.AnchoredPosition with { X = (i - (_itemPanels.Count - 1) / 2f) * PanelSpacing };
            if (slide <= TimeSpan.Zero || !_itemPanels[i].GameObject.ActiveSelf || rect.AnchoredPosition == place)
                rect.AnchoredPosition = place;
            else
                rect.TweenAnchorPos(place, (float)slide.TotalSeconds).SetEase(Ease.OutCubic);
        }
    }
}
