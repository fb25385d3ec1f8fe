using Engine.UI;

namespace Common;

/// <summary>Introduces a new season pass once: its title and what it offers; Start marks it shown and opens the pass.</summary>
public sealed class SeasonPassEventStartingDialog : BaseEventDialog
{
    public Button? StartButton { get; set; }

    public override void SetUpDialog(string eventID, BaseEventIcon? originIcon)
    {
        base.SetUpDialog(eventID, originIcon);
        if (TitleText is not null && Organizer is { } organizer)
            TitleText.Text = organizer.BaseEventData.EventTitleText;
    }

    /// <summary>The starting dialog is not shown again; the pass's own dialog opens in its place.</summary>
    public void OnStartButtonPress()
    {
        if (Organizer is not SeasonPassEventOrganizer pass)
        {
            CloseDialog();
            return;
        }
        pass.Record.ShowStartingDialog = false;
        pass.SeasonPassEventInstance.Save();
        AnalyticsManager.Existing?.SendEventSeasonPassStart(pass.SeasonPassEventData.AnalyticsID);
        var icon = OriginIcon;
        CloseDialog();
        EventDialogFactory.Instance?.CreateEventDialog(pass.BaseEventData.EventDialogKey, pass.EventID, icon, false);
    }
}
