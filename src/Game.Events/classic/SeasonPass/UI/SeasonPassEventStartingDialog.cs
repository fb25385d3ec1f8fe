using Common.TutorialKit;
using Engine.Threading;
using Engine.UI;

namespace Common;

/// <summary>Introduces a new season pass once: its title and what it offers; Start marks it shown, leads a player who has taken
/// no step yet into the pass's tutorial and opens the pass.</summary>
public sealed class SeasonPassEventStartingDialog : BaseEventDialog
{
    public const string HERO_CHARACTER_TUTORIAL_CONFIG_GRAPHIC = "HeroCharacter";

    public Button? StartButton { get; set; }
    public TutorialHook? TutorialHook { get; set; }
    public string TutorialToPlay { get; set; } = "";

    /// <summary>The character the tutorial shows.</summary>
    public Engine.Rendering.Sprite? HeroGraphic { get; set; }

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
        var icon = OriginIcon;
        CloseDialog();
        EventDialogFactory.Instance?.CreateEventDialog(pass.BaseEventData.EventDialogKey, pass.EventID, icon, false);
        StartTutorial(pass);
        AnalyticsManager.Existing?.SendEventSeasonPassStart(pass.SeasonPassEventData.AnalyticsID);
    }

    /// <summary>Only a pass with no step taken plays the tutorial, over the pass's dialog; its end saves the events to the cloud.</summary>
    private void StartTutorial(SeasonPassEventOrganizer pass)
    {
        if (TutorialHook is null || TutorialToPlay.Length == 0 || pass.Record.LastCompletedStepIndex >= 0)
            return;
        var config = new TutorialDynamicConfig();
        if (HeroGraphic is { } hero)
            config.SetConfigurableGraphics(new Dictionary<string, Engine.Rendering.Sprite> { [HERO_CHARACTER_TUTORIAL_CONFIG_GRAPHIC] = hero });
        TutorialHook.StartTutorial(TutorialToPlay, null, SaveEventsToCloud, null, useManagerForMouseOverChecks: true, config);
    }

    private static void SaveEventsToCloud() =>
        CloudServiceHandler.CurrentCloudIO?.SaveDataBySubscriberKeysAsync([EventManager.SUBSCRIBER_KEY], true, false, true).Forget("the EVENTS save after the season pass tutorial");
}
