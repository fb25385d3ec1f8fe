using Common;

namespace App.Composition;

/// <summary>The main menu's popups and their ordering until remote configuration sends one: the daily gift first, then the Super Disco Ball's dialogs.</summary>
public static class GamePopups
{
    public const string DailyGift = "DailyGiftDialog";

    public static void Configure(PopupManager popups)
    {
        popups.NonEventDialogDictionary =
        [
            new DialogDictionaryEntry(DailyGift, null),
            new DialogDictionaryEntry(Game.App.SuperDiscoController.InfoDialogPopupKey, null),
            new DialogDictionaryEntry(Game.App.SuperDiscoController.ActiveDialogPopupKey, null),
        ];
        popups.DefaultOrderingData = $$"""{ "MustSee": ["{{DailyGift}}", "{{Game.App.SuperDiscoController.ActiveDialogPopupKey}}", "{{Game.App.SuperDiscoController.InfoDialogPopupKey}}"], "Trickle": [], "LevelsBeforeTrickle": 1, "NumberOfTricklesToShow": 0 }""";
    }
}
