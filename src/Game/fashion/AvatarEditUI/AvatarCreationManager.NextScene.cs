using Common;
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
        if (SceneToLoadOnEnd == GameScenes.Match3Scene && ProgressionHandler.Existing is { } store)
        {
            store.PrepareToEnterLevel(GameScenes.Match3Scene, Game.App.LevelRoad.IsEndOfContent(store) ? "end_of_content" : "level");
            Runtime.Singletons.Get<Match3.ILevelEventProgress>()?.PrepareForInGameEvents();
        }
        GameScenes.FadeThen(this, () => loader.SwapScenes(SceneToLoadOnEnd, SceneName, SceneToLoadOnEnd, true));
    }
}
