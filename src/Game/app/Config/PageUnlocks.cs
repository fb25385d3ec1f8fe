using Common;

namespace Game.App;

/// <summary>When each main-menu page opens to the player: levels completed needed, by page; a page not listed is always open.</summary>
public static class PageUnlocks
{
    public const string GameMode = "Match3";

    private static readonly Dictionary<MainMenuPageType, int> LevelsNeeded = new()
    {
        [MainMenuPageType.CENTER_RIGHT] = 5,
    };

    public static int LevelsNeededFor(MainMenuPageType page) => LevelsNeeded.GetValueOrDefault(page, 0);

    public static bool IsUnlocked(MainMenuPageType page) =>
        (ProgressionHandler.Existing?.GetLevelsCompleted(GameMode) ?? 0) >= LevelsNeededFor(page);
}
