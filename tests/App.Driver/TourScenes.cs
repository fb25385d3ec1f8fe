namespace App.Driver;

/// <summary>What the tours ask of the running game: whether the main menu has settled, and the loaded scene's component of a type.</summary>
public static class TourScenes
{
    public static bool MenuSettled => LoadingManager.Instance is { IsMainMenuSceneActive: true, IsLoading: false } && ScreenFader.IsApplicationVisible
        && MainMenuMetaController.Instance is { CurrentState: UIUpdateState.NONE };

    public static T? Find<T>() where T : Component =>
        Runtime.Current.Scenes.ActiveScene.RootObjects.Select(root => root.GetComponentInChildren<T>()).FirstOrDefault(found => found is not null);

    /// <summary>Every component of a type in the loaded scenes, inactive ones included.</summary>
    public static IEnumerable<T> All<T>() where T : class =>
        Runtime.Current.Scenes.LoadedScenes.SelectMany(static scene => scene.RootObjects).SelectMany(static root => root.GetComponentsInChildren<T>(true));

    public static T? FindAny<T>() where T : class => All<T>().FirstOrDefault();
}
