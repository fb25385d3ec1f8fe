using Engine.UI;

namespace Common;

/// <summary>A button that opens another scene through the scene loader: alone, or over the open scenes when this one is to stay.</summary>
public sealed class LoadSceneButton : Button
{
    public ScenesInBuild NextScene { get; set; } = ScenesInBuild.MainMenuScene;
    public bool UnloadThisScene { get; set; } = true;
    public bool ShowLoadingScreen { get; set; }

    public void LoadNextScene()
    {
        var next = NextScene.ToString();
        LoadingManager.Instance?.LoadScene(next, UnloadThisScene ? LoadSceneMode.Single : LoadSceneMode.Additive, next, ShowLoadingScreen);
    }
}
