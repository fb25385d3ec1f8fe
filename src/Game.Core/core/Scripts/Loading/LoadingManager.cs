/*
 * Runs scene changes as coroutines built from load and unload steps. A public call records the
 * wanted active scene, raises the pending count by the number of operations it will cause, and
 * starts its steps; StartLoad and StartUnload do the work, and the completion handlers lower the
 * count, which the steps poll to know when to end. The count must therefore go up once per
 * operation before the routine starts and down once when it ends, however it ends. The active
 * scene is a name first and takes effect when a scene with that key has loaded.
 */
using System.Collections;
using Engine.Logging;

namespace Common;

/// <summary>Loads and unloads the game's scenes by key, tracks which it loaded and which is active, and shows the loading
/// canvas while it works. Every requested load or unload counts as pending until it completes, fails or is refused.</summary>
public partial class LoadingManager : Component
{
    private const string Tag = "<color=red>[LoadingManager]</color> ";

    /// <summary>
    /// Holds scenes from the moment their load completes until their unload is requested. Scenes
    /// loaded by other means are not in it.
    /// </summary>
    private readonly Dictionary<string, Scene> _loadedScenes = new(StringComparer.Ordinal);
    /// <summary>
    /// Shared by all running steps; IsLoading is true while it is above zero.
    /// </summary>
    private int _currentNumLoadingOperations;
    /// <summary>
    /// Set anew by each step, so the total times in the log run from the start of the latest step.
    /// </summary>
    private double _operationStartTime;
    /// <summary>
    /// The requested name, which may belong to a scene that is still loading.
    /// </summary>
    private string _currentActiveScene = "";
    private string _previousActiveScene = "";
    /// <summary>
    /// Cleared when used, unlike the main menu callback, which stays set for later returns.
    /// </summary>
    private Action? _oneShotOnSceneLoadCallback;
    private Action? _returnToMainMenuCallback;

    public static LoadingManager? Instance => Runtime.CurrentOrNull?.Singletons.Get<LoadingManager>();

    public string MainMenuScene { get; set; } = "MainMenuScene";
    public List<string> GameModeScenes { get; set; } = [];
    public List<string> DebugScenes { get; set; } = [];
    public GameObject? LoadingCanvas { get; set; }

    public bool IsLoading => _currentNumLoadingOperations > 0;
    public string CurrentActiveScene => _currentActiveScene;
    public string PreviousActiveScene => _previousActiveScene;
    public bool IsMainMenuSceneActive => _currentActiveScene == MainMenuScene;
    public bool IsGameModeSceneActive => GameModeScenes.Contains(_currentActiveScene);
    public bool IsDebugSceneActive => DebugScenes.Contains(_currentActiveScene);
    /// <summary>
    /// False during loading, when the previous name may belong to a change still under way.
    /// </summary>
    public bool WasOnGameModeScene => !IsLoading && GameModeScenes.Contains(_previousActiveScene);

    public bool IsSceneLoaded(string sceneName) => _loadedScenes.ContainsKey(sceneName);

    protected override void Awake()
    {
        // A second manager removes its own object and leaves the registered one in charge.
        if (Instance is not null)
        {
            Destroy(GameObject);
            return;
        }
        Runtime.Singletons.Register(this);
        HideLoadingCanvas();
        Runtime.DontDestroyOnLoad(GameObject);
    }

    protected override void OnDisable() => ForgetTrackedScenes();

    protected override void OnDestroy() => Runtime.Singletons.Unregister(this);

    public void SetOneShotSceneLoadCallback(Action? callback) => _oneShotOnSceneLoadCallback = callback;

    public void SetReturnToMainMenuCallback(Action? callback) => _returnToMainMenuCallback = callback;

    public void LoadScene(string buildIndexToLoad, LoadSceneMode loadingMode, string? activeScene, bool showLoadingScreen)
    {
        ApplyActiveScene(activeScene);
        ShowIf(showLoadingScreen);
        // Counted before the routine starts, so IsLoading is true as soon as this method returns
        // and the step finds its operation in the count.
        _currentNumLoadingOperations += 1;
        StartRoutine(LoadStep(buildIndexToLoad, loadingMode));
    }

    public void LoadScenes(IReadOnlyList<string> buildIndicesToLoad, string? activeScene, bool showLoadingScreen)
    {
        ApplyActiveScene(activeScene);
        ShowIf(showLoadingScreen);
        _currentNumLoadingOperations += buildIndicesToLoad.Count;
        StartRoutine(LoadStep(buildIndicesToLoad));
    }

    public void UnloadScene(string buildIndexToUnload, string? activeScene) => UnloadScenes([buildIndexToUnload], activeScene);

    public void UnloadScenes(IReadOnlyList<string> buildIndicesToUnload, string? activeScene)
    {
        ApplyActiveScene(activeScene);
        _currentNumLoadingOperations += buildIndicesToUnload.Count;
        StartRoutine(UnloadStep(buildIndicesToUnload));
    }

    public void SwapScenes(string buildIndexToLoad, string buildIndexToUnload, string? activeScene, bool showLoadingScreen)
    {
        ApplyActiveScene(activeScene);
        ShowIf(showLoadingScreen);
        // With one scene open, Single mode replaces it, so there is no separate unload and one
        // operation is counted. Otherwise the old scene is unloaded first and two are counted.
        if (OpenSceneCount > 1)
        {
            _currentNumLoadingOperations += 2;
            StartRoutine(Steps(UnloadStep([buildIndexToUnload]), LoadStep(buildIndexToLoad, LoadSceneMode.Additive)));
        }
        else
        {
            _currentNumLoadingOperations += 1;
            StartRoutine(LoadStep(buildIndexToLoad, LoadSceneMode.Single));
        }
    }

    public void SwapScenes(IReadOnlyList<string> buildIndicesToLoad, string buildIndexToUnload, string? activeScene, bool showLoadingScreen)
    {
        ApplyActiveScene(activeScene);
        ShowIf(showLoadingScreen);
        _currentNumLoadingOperations += buildIndicesToLoad.Count + 1;
        // With fewer than two scenes open the load goes first, so the unload does not leave the
        // game without a scene; otherwise unloading first keeps fewer scenes open at once.
        StartRoutine(OpenSceneCount < 2
            ? Steps(LoadStep(buildIndicesToLoad), UnloadStep([buildIndexToUnload]))
            : Steps(UnloadStep([buildIndexToUnload]), LoadStep(buildIndicesToLoad)));
    }

    public void SwapScenes(IReadOnlyList<string> buildIndicesToLoad, IReadOnlyList<string> buildIndicesToUnload, string? activeScene, bool showLoadingScreen)
    {
        ApplyActiveScene(activeScene);
        ShowIf(showLoadingScreen);
        _currentNumLoadingOperations += buildIndicesToLoad.Count + buildIndicesToUnload.Count;
        // Unloading 2 of 2 open scenes would leave none, so the load goes first; unloading 1 of 3
        // can go first.
        StartRoutine(buildIndicesToUnload.Count >= OpenSceneCount
            ? Steps(LoadStep(buildIndicesToLoad), UnloadStep(buildIndicesToUnload))
            : Steps(UnloadStep(buildIndicesToUnload), LoadStep(buildIndicesToLoad)));
    }

    public void LoadInitialScenesAndUnloadUnusedScenes(string primaryBuildIndexToLoad, IReadOnlyList<string> secondaryBuildIndicesToLoad, string buildIndexToUnload, string? activeScene)
    {
        ApplyActiveScene(activeScene);
        // The 2 stands for the primary scene and the unload: with 3 secondary scenes, 5 operations
        // are pending.
        _currentNumLoadingOperations += secondaryBuildIndicesToLoad.Count + 2;
        StartRoutine(Steps(LoadStep(primaryBuildIndexToLoad, LoadSceneMode.Additive), LoadStep(secondaryBuildIndicesToLoad), UnloadStep([buildIndexToUnload])));
    }

    public void GoToMainMenu()
    {
        // A return requested during other scene work is dropped, not queued.
        if (IsLoading)
            return;
        Runtime.Singletons.Get<IMenuReturnListener>()?.LoadingBackToMenu();
        ShowLoadingCanvas();
        _returnToMainMenuCallback?.Invoke();
        if (OpenSceneCount > 1)
        {
            _currentNumLoadingOperations += 2;
            // Taken now, because EnterMainMenu replaces _currentActiveScene once it runs.
            var leaving = _currentActiveScene;
            StartRoutine(Steps(UnloadStep([leaving]), EnterMainMenu(LoadSceneMode.Additive)));
        }
        else
        {
            _currentNumLoadingOperations += 1;
            StartRoutine(EnterMainMenu(LoadSceneMode.Single));
        }
    }

    private int OpenSceneCount => Runtime.Scenes.LoadedScenes.Count;

    private IEnumerator EnterMainMenu(LoadSceneMode mode)
    {
        // Runs when the step is reached, so after an unload step the names change once the old
        // scene is gone, not when GoToMainMenu is called.
        ApplyActiveScene(MainMenuScene);
        yield return LoadStep(MainMenuScene, mode);
    }

    private void ApplyActiveScene(string? activeScene)
    {
        // Null or empty means keep the current active scene, and the previous one stays as it was
        // too.
        if (string.IsNullOrEmpty(activeScene))
            return;
        _previousActiveScene = _currentActiveScene;
        _currentActiveScene = activeScene;
    }

    private void ShowIf(bool showLoadingScreen)
    {
        if (showLoadingScreen)
            ShowLoadingCanvas();
    }

    public void ShowLoadingCanvas()
    {
        if (LoadingCanvas is null)
            return;
        LoadingCanvas.SetActive(true);
        if (LoadingCanvas.GetComponent<Engine.UI.Canvas>() is { } canvas)
            canvas.Enabled = true;
    }

    private void HideLoadingCanvas()
    {
        if (LoadingCanvas is null)
            return;
        if (LoadingCanvas.GetComponent<Engine.UI.Canvas>() is { } canvas)
            canvas.Enabled = false;
        LoadingCanvas.SetActive(false);
    }

    private static IEnumerator Steps(params IEnumerator[] steps)
    {
        // An iterator's body does not run until it is reached, so a later step reads the pending
        // count after the earlier ones have finished.
        foreach (var step in steps)
            yield return step;
    }

    private IEnumerator LoadStep(string key, LoadSceneMode mode)
    {
        // Read before StartLoad, which can lower the count at once when the scene is refused or
        // already done. Read afterwards, the loop would wait for one completion too many.
        var pending = BeginStep();
        StartLoad(key, mode);
        // With 2 pending at the start, the step ends when the count falls to 1; operations of
        // later steps remain counted.
        while (_currentNumLoadingOperations >= pending)
            yield return null;
    }

    private IEnumerator LoadStep(IReadOnlyList<string> keys)
    {
        var pending = BeginStep();
        foreach (var key in keys)
            StartLoad(key, LoadSceneMode.Additive);
        // With 5 pending and 3 keys, waits until 2 are left. An empty list ends the step at once.
        while (_currentNumLoadingOperations > pending - keys.Count)
            yield return null;
    }

    private IEnumerator UnloadStep(IReadOnlyList<string> keys)
    {
        var pending = BeginStep();
        foreach (var key in keys)
            StartUnload(key);
        while (_currentNumLoadingOperations > pending - keys.Count)
            yield return null;
    }

    private int BeginStep()
    {
        _operationStartTime = Runtime.Time.Time;
        return _currentNumLoadingOperations;
    }

    private void StartLoad(string key, LoadSceneMode mode)
    {
        // A Single load replaces the open scenes, so the tracked ones are dropped. Doing this
        // before the check below also lets the current scene be loaded again.
        if (mode == LoadSceneMode.Single)
            ForgetTrackedScenes();
        if (_loadedScenes.ContainsKey(key))
        {
            Log.Error(Tag + "The scene " + key + " is already loaded and will be skipped.");
            EndRefusedOrFailed();
            return;
        }
        Log.Info(Tag + "LOAD SCENE: " + key);
        var operation = Runtime.Scenes.LoadAsync(key, mode);
        // An operation can be finished on return, so it is handled directly instead of waiting for
        // its event.
        if (operation.IsDone)
            OnLoadCompleted(operation);
        else
            operation.Completed += OnLoadCompleted;
    }

    private void StartUnload(string key)
    {
        // Removed on request, not on completion: a second unload of the same key is refused, and
        // the leaving scene cannot be made active again.
        if (!_loadedScenes.Remove(key, out var scene))
        {
            Log.Error(Tag + "The scene " + key + " is not loaded and will be skipped.");
            EndRefusedOrFailed();
            return;
        }
        StartRoutine(UnloadNextFrame(scene));
        Log.Info(Tag + "UNLOAD SCENE: " + key);
    }

    private IEnumerator UnloadNextFrame(Scene scene)
    {
        yield return null;
        // A scene that something else unloaded during the waited frame counts as a failed unload.
        OnUnloadCompleted(scene.IsLoaded && Runtime.Scenes.Unload(scene));
    }

    private void OnLoadCompleted(SceneLoadOperation operation)
    {
        if (operation.Scene is not { } scene)
        {
            Log.Error(Tag + "Failed to load scene: " + operation.Error);
            EndRefusedOrFailed();
            return;
        }
        _loadedScenes[scene.Key] = scene;
        // Lowered before the IsLoading check below, which asks whether anything else is pending.
        _currentNumLoadingOperations--;
        Log.Info(Tag + "LOAD COMPLETE: " + scene.Key);
        MakeTrackedSceneActive();
        // The callback, the loading bar and the canvas wait for a load that leaves nothing
        // pending.
        if (IsLoading)
            return;
        var callback = _oneShotOnSceneLoadCallback;
        // Cleared before the call, so a callback that sets a new one-shot callback does not lose
        // it.
        _oneShotOnSceneLoadCallback = null;
        callback?.Invoke();
        Runtime.Singletons.Get<ILoadingProgress>()?.LoadingComplete(scene.Key);
        HideLoadingCanvas();
        Log.Info(Tag + "TOTAL LOAD TIME: " + (Runtime.Time.Time - _operationStartTime).ToString("0.###") + "s");
    }

    private void OnUnloadCompleted(bool succeeded)
    {
        if (!succeeded)
        {
            Log.Error(Tag + "Failed to unload scene");
            EndRefusedOrFailed();
            return;
        }
        _currentNumLoadingOperations--;
        Log.Info(Tag + "UNLOAD COMPLETE");
        // Unloading can change which scene the engine treats as active, so the wanted one is set
        // again.
        MakeTrackedSceneActive();
        if (!IsLoading)
            Log.Info(Tag + "TOTAL UNLOAD TIME: " + (Runtime.Time.Time - _operationStartTime).ToString("0.###") + "s");
    }

    /// <summary>A refused or failed operation still counts as done, so loading ends and the canvas does not stay up.</summary>
    private void EndRefusedOrFailed()
    {
        // Held at zero, so a surplus completion cannot make the count negative and hide a later
        // load from IsLoading.
        _currentNumLoadingOperations = Math.Max(0, _currentNumLoadingOperations - 1);
        if (!IsLoading)
            HideLoadingCanvas();
    }

    private void MakeTrackedSceneActive()
    {
        // Does nothing until the wanted scene has arrived. It runs after each successful load or
        // unload, so a scene named early becomes active when its own load completes.
        if (!_loadedScenes.TryGetValue(_currentActiveScene, out var scene) || !scene.IsLoaded)
            return;
        Runtime.Scenes.SetActive(scene);
        Log.Info(Tag + "ACTIVE SCENE: " + scene.Key);
    }

    private void ForgetTrackedScenes()
    {
        // A tracked scene that is no longer loaded was not unloaded here, because StartUnload
        // removes its entry first.
        foreach (var scene in _loadedScenes.Values.Where(static scene => !scene.IsLoaded))
            Log.Error(Tag + "A scene tracked by LoadingManager was unloaded by something else!");
        _loadedScenes.Clear();
    }
}
