/*
 * Gives a PopupManager the dialogs it can queue and the order to use while no remote configuration
 * has replaced it. Configure works in two stages: it fills the two dictionaries with entries by
 * key, then writes a JSON text that ranks the keys. The two are tied only by equal strings, so a
 * popup added or renamed here has to change in both. Collection events and promotions bring their
 * own entries and their own piece of the order text, which must likewise agree.
 */
namespace App.Composition;

/// <summary>The main menu's popups and their ordering until remote configuration sends one: the notice of a lost social sign-in first, then the daily gift, then an event leaderboard's results and invitation, then the Super Disco Ball's dialogs, then a cross-promotion, the collection events' opening dialogs and the season pass's end (its claim, the season chest's last pull, then the season's token conversion) and start, and the promotions.</summary>
public static class GamePopups
{
    public const string DailyGift = "DailyGiftDialog";

    /// <summary>
    /// The manager's EventDialogDictionary must already exist, because it is added to, while the
    /// non-event list is built anew. A second call would therefore add the collection event entries
    /// again.
    /// </summary>
    public static void Configure(PopupManager popups)
    {
        // This assignment replaces the whole list, so it has to come before the promotion entries
        // are appended or they would be lost. Position here does not set the rank: the daily gift
        // is first in this list but third in MustSee.
        popups.NonEventDialogDictionary =
        [
            new DialogDictionaryEntry(DailyGift, null),
            new DialogDictionaryEntry(Game.App.SuperDiscoController.InfoDialogPopupKey, null),
            new DialogDictionaryEntry(Game.App.SuperDiscoController.ActiveDialogPopupKey, null),
            new DialogDictionaryEntry(Game.App.SignInWithAppleStatusDialogsController.ObjectName, null),
            new DialogDictionaryEntry(Game.App.SignInWithFacebookDialogsController.ObjectName, null),
            new DialogDictionaryEntry(Fashion.CrossPromoDialogController.POPUP_QUEUE_NAME, null),
            new DialogDictionaryEntry(Events2.SeasonPassViewManager.StartingDialogKey, null),
            new DialogDictionaryEntry(Events2.SeasonPassViewManager.RewardClaimDialogKey, null),
            new DialogDictionaryEntry(Events2.SeasonPassViewManager.GachaLastPullChanceDialogKey, null),
            new DialogDictionaryEntry(Events2.EndlessMunchiesCTA.EndlessDialogName, null),
            new DialogDictionaryEntry(Events2.VideoAdPopupDialogTemplate.ObjectName, null),
            new DialogDictionaryEntry(Events2.SeasonCollection2TokenConversionDialogTemplate.ObjectName, null),
            new DialogDictionaryEntry(Events2.SeasonCollection2EventViewManager.ReminderPopupKey, null),
            new DialogDictionaryEntry(Events2.LeaderboardEvent.LeaderboardEventViewManager.ClaimDialogKey, null),
            new DialogDictionaryEntry(Events2.LeaderboardEvent.LeaderboardEventViewManager.TeaserDialogKey, null),
            new DialogDictionaryEntry(Events2.CollectionEventViewManager.PopupDialogKey, null),
        ];
        popups.EventDialogDictionary.AddRange(CollectionEventDialogTemplates.PopupEntries());
        popups.NonEventDialogDictionary.AddRange(PromoPopupKeys.All.Select(static key => new DialogDictionaryEntry(key, null)));
        // With two dollar signs, single braces are plain JSON and only double braces insert a
        // value. Single keys get their quotes here, while PopupOrder and Order go in bare, so each
        // must be a comma-separated run of already quoted keys and not empty, or a stray comma
        // breaks the JSON. Nothing is escaped.
        popups.DefaultOrderingData = $$"""{ "MustSee": ["{{Game.App.SignInWithAppleStatusDialogsController.ObjectName}}", "{{Game.App.SignInWithFacebookDialogsController.ObjectName}}", "{{DailyGift}}", "{{EventLeaderboardDialogTemplates.ResultsDialogKey}}", "{{EventLeaderboardDialogTemplates.StartingDialogKey}}", "{{Game.App.SuperDiscoController.ActiveDialogPopupKey}}", "{{Game.App.SuperDiscoController.InfoDialogPopupKey}}", "{{Fashion.CrossPromoDialogController.POPUP_QUEUE_NAME}}", {{CollectionEventDialogTemplates.PopupOrder}}, "{{Events2.SeasonPassViewManager.RewardClaimDialogKey}}", "{{Events2.SeasonPassViewManager.GachaLastPullChanceDialogKey}}", "{{Events2.SeasonCollection2TokenConversionDialogTemplate.ObjectName}}", "{{Events2.SeasonPassViewManager.StartingDialogKey}}", "{{Events2.SeasonCollection2EventViewManager.ReminderPopupKey}}", "{{Events2.EndlessMunchiesCTA.EndlessDialogName}}", "{{Events2.VideoAdPopupDialogTemplate.ObjectName}}", "{{Events2.LeaderboardEvent.LeaderboardEventViewManager.ClaimDialogKey}}", "{{Events2.LeaderboardEvent.LeaderboardEventViewManager.TeaserDialogKey}}", "{{Events2.CollectionEventViewManager.PopupDialogKey}}", {{PromoPopupKeys.Order}}], "Trickle": [], "LevelsBeforeTrickle": 1, "NumberOfTricklesToShow": 0 }""";
    }
}
