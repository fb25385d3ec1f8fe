namespace Common;

/// <summary>Scene moves of the debug tools that open a game screen from the debug menu.</summary>
public static class DebugScenes
{
    /// <summary>Makes the main menu the active scene, so a screen opened now belongs to it rather than to the closing debug menu.</summary>
    public static void ActivateMainMenu(Runtime runtime)
    {
        if (runtime.Scenes.GetLoaded(GameScenes.MainMenuScene) is { } menuScene)
            runtime.Scenes.SetActive(menuScene);
    }
}
