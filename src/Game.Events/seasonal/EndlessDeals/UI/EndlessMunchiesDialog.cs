using Engine.UI;

namespace Events2;

/// <summary>The deals dialog: one panel per remaining deal, the deal on offer in front and the next two behind it, later ones hidden.
/// Taking the deal on offer moves the others forward; the dialog closes itself when the window's time is up.</summary>
public class EndlessMunchiesDialog : BasePopupDialogController
{
    public const int MAX_PANELS = 3;

    private readonly List<EndlessMunchiesItemPanel> _itemPanels = [];
    private EndlessMunchiesEvent? _event;

    public RectTransform? OfferContentParent { get; set; }
    public Func<RectTransform, EndlessMunchiesItemPanel>? EndlessMunchiesItemPanelPrefab { get; set; }
    public TimerView? TimerView { get; set; }
    public GameObject? AllTakenNote { get; set; }

    public IReadOnlyList<EndlessMunchiesItemPanel> ItemPanels => _itemPanels;

    public EndlessMunchiesEvent? Event => _event;

    public void Initialize(EndlessMunchiesEvent endlessEvent) => _event = endlessEvent;

    /// <summary>Opening marks the dialog shown for the window and holds the event active until it closes.</summary>
    public override void OpenDialog()
    {
        if (_event is not null)
        {
            _event.IsDialogOpen = true;
            _event.SetPopupDialogShown();
            _event.SaveRunningData(true);
        }
        base.OpenDialog();
    }

    public virtual void SetUpDialog()
    {
        _itemPanels.Clear();
        CreateEventPanels();
        if (TitleText is not null && _event?.Config is { } config)
            TitleText.Text = config.DisplayName;
        ShowAllTakenNote();
    }

    public void OnCloseClicked()
    {
        if (_event is not null)
            _event.IsDialogOpen = false;
        DestroyDialog(true);
    }

    protected override void Update()
    {
        if (_event is null)
            return;
        if (_event.IsTimeComplete())
        {
            OnCloseClicked();
            return;
        }
        TimerView?.UpdateTimerText(_event.GetTimeRemaining());
    }

    /// <summary>Panels for every deal from the one on offer on that has none yet, the one on offer first.</summary>
    public void CreateEventPanels()
    {
        if (_event is null || _event.GetData() is null)
        {
            Engine.Logging.Log.Error("event null keyword");
            return;
        }
        if (_event.IsFinalStepCompleted() || OfferContentParent is null || EndlessMunchiesItemPanelPrefab is null)
            return;
        for (var step = _event.GetCurretEventStepIndex() + _itemPanels.Count; step <= _event.GetFinalStepIndex(); step++)
        {
            var panel = EndlessMunchiesItemPanelPrefab(OfferContentParent);
            panel.GameObject.Name = "Deal" + step;
            panel.Transform.SetAsFirstSibling();
            if (_event.GetStep(step)!.IsFreeReward)
                panel.SetUpEventItemPanel_Free(_event, step, _itemPanels.Count, UpdateActivePanels, OnStepComplete);
            else
                panel.SetUpEventItemPanel_Paid(_event, step, _itemPanels.Count, UpdateActivePanels, OnStepComplete);
            _itemPanels.Add(panel);
        }
    }

    /// <summary>A deal was taken: every panel moves one place forward and the taken one leaves the list (it shrinks away on its own).</summary>
    public void UpdateActivePanels()
    {
        foreach (var panel in _itemPanels)
            panel.UpdateActiveState();
        if (_itemPanels.Count > 0)
            _itemPanels.RemoveAt(0);
        CreateEventPanels();
    }

    /// <summary>The taken panel has started to shrink: the new front deal can be taken and the third one comes into view.</summary>
    public void OnStepComplete()
    {
        if (_itemPanels.Count > 0)
            _itemPanels[0].EnablePurchaseButton();
        if (_itemPanels.Count > 2)
            _itemPanels[2].ScaleInPanel();
        ShowAllTakenNote();
    }

    private void ShowAllTakenNote() => AllTakenNote?.SetActive(_itemPanels.Count == 0);
}
