using Engine.Logging;

namespace Fashion;

public sealed partial class AvatarCreationManager
{
    /// <summary>The first level (a life taken as for any level) or the main menu, in place of the creation scene.</summary>
    public void LoadNextScene()
    {
        if (LoadingManager.Instance is not { } loader)
        {
            Log.Error(Tag + "There is no scene loader to leave avatar creation");
            return;
        }
        var toLevel = SceneToLoadOnEnd == GameScenes.Match3Scene;
        if (toLevel && ProgressionHandler.Existing is { } store)
        {
            store.PrepareToEnterLevel(GameScenes.Match3Scene, LevelContent.IsEndOfContent(store, Match3.GameModeMatch3.GAME_MODE) ? "end_of_content" : "level");
            Runtime.Singletons.Get<Match3.ILevelEventProgress>()?.PrepareForInGameEvents();
        }
        var tint = BlurBackgroundColor;
        GameScenes.FadeThen(this, () =>
        {
            loader.SwapScenes(SceneToLoadOnEnd, SceneName, SceneToLoadOnEnd, true);
            if (toLevel)
                loader.StartRoutine(BlurOnceLoaded(loader, tint));
        });
    }

    /// <summary>The first level opens with its background blurring in; the level's start tutorial clears it.</summary>
    private static System.Collections.IEnumerator BlurOnceLoaded(LoadingManager loader, Engine.Rendering.Color tint)
    {
        while (loader.IsLoading)
            yield return null;
        BgBlurManager.SetBlurPercent(1, tint, 1);
    }
}
