using Engine.Animation;
using Engine.UI;

namespace Common;

/// <summary>A button that swaps one scene for another behind the loading canvas: the main menu's Play button, which leaves the
/// menu for the level once the level-start road is through.</summary>
public sealed class LoadGameSceneButton : Button
{
    public ScenesInBuild NextScene { get; set; } = ScenesInBuild.Match3;
    public ScenesInBuild SceneToUnload { get; set; } = ScenesInBuild.MainMenuScene;

    public void LoadNextScene()
    {
        if (GetComponent<Animator>() is { } animator)
            animator.Enabled = false;
        var next = NextScene.ToString();
        LoadingManager.Instance?.SwapScenes(next, SceneToUnload.ToString(), next, true);
    }
}
