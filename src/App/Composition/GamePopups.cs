using Common;

namespace App.Composition;

/// <summary>The main menu's popups and their ordering until remote configuration sends one: the daily gift first.</summary>
public static class GamePopups
{
    public const string DailyGift = "DailyGiftDialog";

    public static void Configure(PopupManager popups)
    {
        popups.NonEventDialogDictionary = [new DialogDictionaryEntry(DailyGift, null)];
        popups.DefaultOrderingData = $$"""{ "MustSee": ["{{DailyGift}}"], "Trickle": [], "LevelsBeforeTrickle": 1, "NumberOfTricklesToShow": 0 }""";
    }
}
