/*
 * Runs the start-up sequence behind the loading canvas and then moves on to the main menu. Build
 * only makes an object with this component; Start launches the routine, which steps the loading
 * bar, waits for it to finish and loads the next scene.
 */
using System.Collections;
using Common;
using Engine;
using Engine.Routines;

namespace Common;

/// <summary>The title scene: shows the loading canvas while the start-up steps run, then loads the main menu.</summary>
public class TitleSceneController : Component
{
    public float StepSeconds { get; set; } = 0.6f;

    public static GameObject Build(Runtime runtime)
    {
        var root = new GameObject(runtime, "TitleScene");
        root.AddComponent<TitleSceneController>();
        return root;
    }

    protected override void Start() => StartRoutine(RunStartup());

    private IEnumerator RunStartup()
    {
        var loader = LoadingManager.Instance;
        loader?.ShowLoadingCanvas();
        // Steps 0 to 2 each hold for StepSeconds, so the default of 0.6 gives about 1.8 seconds in
        // all. Step 3 follows without a wait of its own.
        for (var step = 0; step < 3; step++)
        {
            LoadingScreenUI.Instance?.StartLoadingStep(step, false);
            yield return new WaitForSeconds(StepSeconds);
        }
        LoadingScreenUI.Instance?.StartLoadingStep(3, false);
        LoadingScreenUI.Instance?.LoadingComplete(null);
        // Polls once a frame until the bar is done. A missing loading screen does not match the
        // pattern, so the loop ends and start-up goes on.
        while (LoadingScreenUI.Instance is { IsFinished: false })
            yield return null;
        Engine.Logging.Log.Info("[Scenes] Loading bar at " + LoadingScreenUI.Instance?.CurrentLoadingAmount + "/100");
        loader?.LoadScene(GameScenes.MainMenuScene, LoadSceneMode.Single, GameScenes.MainMenuScene, true);
    }
}
