namespace App.Composition;

/// <summary>The classic events' presentation for the whole run: the icon, dialog, goal and reward-icon dictionaries (whose keys
/// remote event definitions are checked against), the reward dialog's and the leaderboard dialogs' popup keys, and the factory of floating reward pops.</summary>
public static class GameEventPresentation
{
    public static void Register(ManagerList managers)
    {
        managers.Add<EventPresentation>("EventPresentation", EventPresentationAssets.Configure)
            .Receives<EventManager>(static (presentation, events) => presentation.Events = events).Provides<EventPresentation>().Provides<IEventPresentationKeys>();
        managers.Add<EventDingDongFactory>("EventDingDongFactory", static pops =>
        {
            pops.DingDongPrefab_UI = EventPopTemplates.UiPop;
            pops.DingDongPrefab_GameObject = EventPopTemplates.WorldPop;
            pops.DingDongSFX = "event_reward_collect";
        }).Receives<EventManager>(static (pops, events) => pops.Events = events)
            .Receives<EventPresentation>(static (pops, presentation) => pops.Presentation = presentation).Provides<EventDingDongFactory>()
            .Provides<Match3.IEventGoalPops>();
        managers.Add("EventRewardPopup", static runtime =>
            runtime.Singletons.Require<PopupManager>().EventDialogDictionary.Add(new DialogDictionaryEntry(EventDialogFactory.RewardDialogPopupKey, null))).Requires<PopupManager>();
        managers.Add("EventLeaderboardPopups", static runtime => runtime.Singletons.Require<PopupManager>().EventDialogDictionary.AddRange(
            EventLeaderboardDialogTemplates.PopupKeys.Select(static key => new DialogDictionaryEntry(key, null)))).Requires<PopupManager>();
    }
}
