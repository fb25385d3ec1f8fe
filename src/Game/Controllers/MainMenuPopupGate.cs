using Common.TutorialKit;

namespace Game.App;

/// <summary>The main-menu popup queue and idle test as the game-server sign-in asks for them: entries go to the popup manager,
/// and the menu counts as idle once its scene is settled with no game mode, no loading and no tutorial running.</summary>
public sealed class MainMenuPopupGate(Runtime runtime) : IPopupQueue, IMainMenuIdleState
{
    public bool IsMainMenuIdle =>
        runtime.Singletons.Get<LoadingManager>() is { IsLoading: false, IsMainMenuSceneActive: true, IsGameModeSceneActive: false }
        && runtime.Singletons.Get<ITutorialRunner>()?.IsTutorialRunning() != true
        && runtime.Singletons.Get<PopupManager>() is not null
        && QVDInstantiatedPopupDialogController.Instance is not null;

    public void AddPopupToQueue(string dialogName, Func<bool> canOpenPopupCallback, Action openPopupCallback,
        bool canOpenOverOtherPopups, bool canForceOpen, bool preventDuplicates) =>
        runtime.Singletons.Get<PopupManager>()?.AddPopupToQueue(dialogName, () => canOpenPopupCallback(), () => openPopupCallback(),
            canOpenOverOtherPopups, canForceOpen, preventDuplicates);
}
