using Engine.UI;

namespace Common;

/// <summary>The season pass's main screen: its looping prize and one panel per step (the last at the top) in a scroll that opens
/// on the current step; from here the player claims prizes, opens the premium pass offer and the instructions, and collects
/// everything at once after the pass has expired.</summary>
public sealed partial class SeasonPassEventDialog : BaseEventDialog
{
    private readonly List<SeasonPassEventStepPanel> _stepPanels = [];
    private SeasonPassLoopingPrizePanel? _loopingPanel;

    public ScrollRect? EventScrollRect { get; set; }
    public RectTransform? EventStepParent { get; set; }
    public Func<RectTransform, SeasonPassEventStepPanel>? EventStepPanelPrefab { get; set; }
    public Func<RectTransform, SeasonPassLoopingPrizePanel>? LoopingPrizePanelPrefab { get; set; }
    public Button? ActivateButton { get; set; }
    public GameObject? ActiveButton { get; set; }
    public Button? ClaimAllButton { get; set; }
    public Button? InfoButton { get; set; }
    public float PanelGap { get; set; } = 8;

    public IReadOnlyList<SeasonPassEventStepPanel> StepPanels => _stepPanels;
    public SeasonPassLoopingPrizePanel? LoopingPanel => _loopingPanel;
    public SeasonPassEventStepPanel? CurrentStepPanel { get; private set; }

    private SeasonPassEventOrganizer? Pass => Organizer as SeasonPassEventOrganizer;

    public override void SetUpDialog(string eventID, BaseEventIcon? originIcon)
    {
        base.SetUpDialog(eventID, originIcon);
        if (Pass is not { } pass)
            return;
        if (TitleText is not null)
            TitleText.Text = pass.BaseEventData.EventTitleText;
        UpdateButtons(pass);
        if (EventStepParent is null || EventStepPanelPrefab is null || LoopingPrizePanelPrefab is null)
            return;
        _loopingPanel = LoopingPrizePanelPrefab(EventStepParent);
        _loopingPanel.SetUpPanel(pass);
        var current = pass.GetCurrentStepIndex();
        for (var i = pass.SeasonPassEventData.SeasonPassEventSteps.Count - 1; i >= 0; i--)
        {
            var panel = EventStepPanelPrefab(EventStepParent);
            panel.GameObject.Name = "StepPanel" + i;
            panel.SetUpPanel(pass, i, CloseDialog, () => HideDialog(true), ShowAgain);
            _stepPanels.Add(panel);
            if (i == Math.Min(current, pass.SeasonPassEventData.GetFinalStepIndex()))
                CurrentStepPanel = panel;
            if (pass.SeasonPassEventData.SeasonPassEventSteps[i].StepRewards.Any(static r => r.IsChasePrize))
                ChasePanel = panel;
        }
        Layout();
        if (CurrentStepPanel is not null)
            FocusViewOnStep(CurrentStepPanel);
    }

    /// <summary>Premium offer while it can be bought, the premium marker once bought, claim-all once expired; no timer after the
    /// end. The tutorial always shows the premium offer and never claim-all.</summary>
    private void UpdateButtons(SeasonPassEventOrganizer pass)
    {
        var expired = pass.IsExpired;
        var vip = pass.Record.IsVipActive;
        var tutorial = TutorialKit.TutorialManager.Instance is { IsTutorialRunning: true };
        ActivateButton?.GameObject.SetActive((tutorial || !expired) && !vip);
        ActiveButton?.SetActive(!tutorial && !expired && vip);
        ClaimAllButton?.GameObject.SetActive(expired && !tutorial);
        TimerView?.GameObject.SetActive(!expired);
    }

    /// <summary>Keeps the pass marked open while this dialog shows, also after a dialog opened over it has closed.</summary>
    protected override void Update()
    {
        base.Update();
        HookPassTutorial();
        if (IsDialogShowing && Pass is { DialogIsOpen: false } pass)
            pass.DialogIsOpen = true;
    }

    public override void OpenDialog()
    {
        base.OpenDialog();
        AdvancePassTutorial();
        if (Pass is not { } pass)
            return;
        if (pass.SeasonPassEventInstance.ShouldRemindVipPurchase())
            ShowPurchaseReminderDialog();
        AnalyticsManager.Existing?.SendEventSeasonPassOpen(pass.SeasonPassEventData.AnalyticsID, pass.Record.IsVipActive);
    }

    /// <summary>Stacks the looping panel and the step panels from the top and sizes the scrolled content to hold them.</summary>
    private void Layout()
    {
        if (EventStepParent is null || EventScrollRect is null)
            return;
        var panels = new List<RectTransform>();
        if (_loopingPanel is not null)
            panels.Add(_loopingPanel.PanelRectTransform);
        panels.AddRange(_stepPanels.Select(static p => p.PanelRectTransform));
        var viewport = EventScrollRect.ViewRect.SizeDelta.Y;
        var total = panels.Sum(static p => p.SizeDelta.Y) + PanelGap * Math.Max(0, panels.Count - 1);
        var height = Math.Max(total, viewport);
        EventStepParent.SizeDelta = EventStepParent.SizeDelta with { Y = height };
        var y = height / 2;
        foreach (var panel in panels)
        {
            panel.AnchoredPosition = panel.AnchoredPosition with { Y = y - panel.SizeDelta.Y / 2 };
            y -= panel.SizeDelta.Y + PanelGap;
        }
    }

    /// <summary>Scrolls so that the panel sits in the middle of the view, as far as the list allows.</summary>
    public void FocusViewOnStep(SeasonPassEventStepPanel panel)
    {
        if (EventScrollRect is not null && FocusPosition(panel) is { } position)
            EventScrollRect.VerticalNormalizedPosition = position;
    }

    /// <summary>The scroll's normalised position that centres the panel; none without a scroll.</summary>
    private float? FocusPosition(SeasonPassEventStepPanel panel)
    {
        if (EventScrollRect is null || EventStepParent is null)
            return null;
        var content = EventStepParent.SizeDelta.Y;
        var viewport = EventScrollRect.ViewRect.SizeDelta.Y;
        var range = content - viewport;
        if (range <= 0)
            return 1;
        var fromTop = content / 2 - panel.PanelRectTransform.AnchoredPosition.Y - viewport / 2;
        return 1 - Math.Clamp(fromTop / range, 0, 1);
    }

    public void UpdateAllPanels()
    {
        foreach (var panel in _stepPanels)
            panel.UpdateStatus();
        _loopingPanel?.UpdateStatus();
        if (Pass is { } pass)
            UpdateButtons(pass);
    }

    /// <summary>The premium reminder over this dialog; its last screen opens the premium pass offer.</summary>
    public void ShowPurchaseReminderDialog()
    {
        if (Pass is not { } pass || EventDialogFactory.Instance?.CreateEventDialog(pass.SeasonPassEventData.PurchaseReminderDialogKey, pass.EventID, OriginIcon, false)
                is not SeasonPassEventPurchaseReminderDialog reminder)
            return;
        reminder.SetReminderIndex(pass.SeasonPassEventInstance.GetReminderIndex());
        reminder.OnFinishReminder = OnActivateButtonPress;
        pass.Record.LastVipReminderIndex = pass.Record.LastCompletedStepIndex;
        pass.SeasonPassEventInstance.Save();
    }

    public void OnActivateButtonPress()
    {
        if (Pass is not { } pass || EventDialogFactory.Instance?.CreateEventDialog(pass.SeasonPassEventData.PremiumPassUnlockDialogKey, pass.EventID, null, false)
                is not PremiumPassUnlockDialog offer)
            return;
        pass.PassPurchasedWithExtraMoves = false;
        offer.SetUpOffer(isNested: true);
        offer.OnCloseActivatePremiumCallback = UnlockVIPPass;
    }

    /// <summary>The premium track was bought: every panel shows its premium side.</summary>
    public void UnlockVIPPass() => UpdateAllPanels();

    public void OnInfoButtonPress()
    {
        if (Pass is not { } pass || EventDialogFactory.Instance?.CreateEventDialog(SeasonPassDialogTemplates.InstructionsDialogKey, pass.EventID, null, false) is not { } instructions)
            return;
        HideDialog(true);
        instructions.OnHideDialog = ShowAgain;
    }

    /// <summary>Shows the dialog again after it was hidden for another one, at once and taking input (its opening animation ran already).</summary>
    public void ShowAgain()
    {
        if (IsDialogShowing || !this.IsAlive())
            return;
        PopupManager.Instance?.MarkPopupOpened();
        DialogCanvas!.Enabled = true;
        if (GraphicRaycaster is not null)
            GraphicRaycaster.Enabled = true;
        UpdateAllPanels();
    }

    public void OnClaimAllRewards()
    {
        var pass = Pass;
        CloseDialog();
        pass?.CollectAllRewards();
    }

    protected override void OnDestroy()
    {
        _stepPanels.Clear();
        base.OnDestroy();
    }
}
