using Common.TutorialKit;

namespace Events2;

/// <summary>The season collection's tutorial, on the settled home page once the player has received tokens.</summary>
public sealed partial class SeasonCollection2EventViewManager
{
    public const string SEASON_COLLECTION_TUTORIAL_NAME = "SeasonCollectionTutorial";

    /// <summary>Loads the tutorial when the season button is there, the player has gained tokens, the menu has settled on its home
    /// page with no popup or dialog open, the classic events are not updating and no tutorial or story runs; a completed one is not
    /// asked again.</summary>
    public void RunTutorial()
    {
        if (CollectionCTAButton is null || Events2TokensManager.Instance is not { GainedTokens: true } || !MenuIsSettledAtHome()
            || TutorialManager.Instance is not { IsTutorialRunning: false } manager
            || !manager.HasRunnableTutorialWithName(SEASON_COLLECTION_TUTORIAL_NAME, TutorialStartType.IMMEDIATE, ignoreWarning: true))
            return;
        MainMenuInputController.Instance?.EnableMainMenuInput();
        manager.Load(SEASON_COLLECTION_TUTORIAL_NAME, true);
    }

    /// <summary>The season collection dialog has opened: a running season tutorial moves on by hand.</summary>
    public static void AdvanceTutorialOnDialogOpen()
    {
        if (TutorialManager.IsTutorialWithNameRunning(SEASON_COLLECTION_TUTORIAL_NAME))
            TutorialManager.Instance!.DoManualAdvance();
    }

    // A composition without the story player has no story to wait for.
    private bool MenuIsSettledAtHome() =>
        Runtime.Singletons.Get<INarrativeState>() is not { IsRunning: true } && LoadingManager.Instance is { IsLoading: false, IsMainMenuSceneActive: true } && MainMenuMetaController.Instance is { CurrentState: UIUpdateState.NONE }
        && PopupManager.Instance is { IsPopupOpen: false } && NavigationStack.Instance is not { Count: > 0 } && MainMenuInputController.Instance?.GetCurrentPageName() == "Home"
        && EventManager.Instance is not { IsUpdatingRunningEvents: true };
}
