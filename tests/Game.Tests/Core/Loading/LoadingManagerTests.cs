/*
 * Drives LoadingManager through a HeadlessHost, checking which scenes end up loaded, tracked and
 * active, and what happens to the loading canvas. Scene operations span frames, so a test starts
 * one, calls Settle to step until IsLoading drops, and then reads the result. The menu listener
 * and the progress recorder write to one shared _log, which makes the order of their calls
 * visible. Calls that should overlap are made without a Settle between them.
 */
using Common;
using Engine.Hosting;
using Engine.Logging;

namespace Game.Tests.core.Loading;

public sealed class LoadingManagerTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly List<string> _log = [];
    private readonly LoadingManager _loader;
    private readonly GameObject _canvas;

    public LoadingManagerTests()
    {
        // Only these keys can be loaded. "Nowhere" is left out on purpose, which is how the
        // failing case further down gets its failure.
        foreach (var key in new[] { "TitleScene", "Hub", "MainMenuScene", "Match3" })
            _host.Runtime.Scenes.Register(key, scene => new GameObject(_host.Runtime, key + "Root"));
        _canvas = new GameObject(_host.Runtime, "LoadingCanvas");
        _canvas.AddComponent<Engine.UI.Canvas>();
        // The canvas has to exist first, because the configuring callback hands it to the loader.
        // Match3 is the one key listed as a game mode scene, which WasOnGameModeScene depends on.
        _loader = new GameObject(_host.Runtime, "LoadingManager").AddComponent<LoadingManager>(l =>
        {
            l.LoadingCanvas = _canvas;
            l.GameModeScenes = ["Match3"];
        });
        // Registered once the loader already exists, so a lookup made while the component is being
        // added would miss both of them.
        _host.Runtime.Singletons.Register<IMenuReturnListener>(new MenuListener(_log, _canvas));
        _host.Runtime.Singletons.Register<ILoadingProgress>(new ProgressRecorder(_log));
    }

    public void Dispose() => _host.Dispose();

    private void Settle() => _host.RunUntil(() => !_loader.IsLoading, 60, "the scene operations end");

    /// <summary>
    /// Leaves Hub and Match3 loaded together, with Match3 opened last. The log is cleared so that a
    /// test sees only the entries its own calls cause.
    /// </summary>
    private void OpenHubAndMatch3()
    {
        _loader.LoadScene("Hub", LoadSceneMode.Single, "Hub", false);
        Settle();
        _loader.LoadScene("Match3", LoadSceneMode.Additive, "Match3", false);
        Settle();
        _log.Clear();
    }

    [Fact]
    public void Going_to_the_main_menu_from_a_level_tells_the_queue_first_unloads_the_level_and_makes_the_menu_active()
    {
        OpenHubAndMatch3();

        _loader.GoToMainMenu();
        // Checked before any frame is stepped: the canvas is up and loading has begun by the time
        // GoToMainMenu returns.
        Assert.True(_canvas.ActiveSelf);
        Assert.True(_loader.IsLoading);
        Settle();

        // The first entry lacks ", canvas up", so the listener was called before the canvas was
        // shown. No "amount" entry appears either, so this route reports only its completion.
        Assert.Equal(["back to menu", "complete MainMenuScene"], _log);
        Assert.False(_canvas.ActiveSelf);
        Assert.Equal("MainMenuScene", _host.Runtime.Scenes.ActiveScene.Key);
        Assert.Null(_host.Runtime.Scenes.GetLoaded("Match3"));
        Assert.True(_loader.IsMainMenuSceneActive);
        Assert.True(_loader.WasOnGameModeScene);
        Assert.Equal("Match3", _loader.PreviousActiveScene);
    }

    [Fact]
    public void Going_to_the_main_menu_twice_in_one_frame_runs_once_and_the_return_callback_stays_set()
    {
        OpenHubAndMatch3();
        var returns = 0;
        _loader.SetReturnToMainMenuCallback(() => returns++);

        _loader.GoToMainMenu();
        _loader.GoToMainMenu();
        Settle();
        // The second call came while the first was still loading and was dropped; this third one
        // comes after Settle and runs. Three calls thus give two returns, which also shows that
        // the callback survives its first use.
        _loader.GoToMainMenu();
        Settle();

        Assert.Equal(2, returns);
        Assert.Equal(2, _host.LogSink.Count(LogLevel.Info, "LOAD COMPLETE: MainMenuScene"));
    }

    [Fact]
    public void Swapping_a_scene_for_itself_unloads_then_loads_it_again_and_keeps_the_previous_key()
    {
        OpenHubAndMatch3();
        // Kept to compare instances: the key is loaded before and after the swap, so only a
        // different scene object proves that it was reloaded.
        var first = _host.Runtime.Scenes.GetLoaded("Match3");

        _loader.SwapScenes("Match3", "Match3", "Match3", false);
        Settle();

        Assert.NotSame(first, _host.Runtime.Scenes.GetLoaded("Match3"));
        Assert.True(_loader.IsSceneLoaded("Match3"));
        // Previous is Match3 and not Hub, so the outgoing key counts as the previous one even when
        // the same scene comes back.
        Assert.Equal(("Match3", "Match3"), (_loader.CurrentActiveScene, _loader.PreviousActiveScene));
    }

    [Fact]
    public void A_single_load_forgets_every_tracked_scene()
    {
        OpenHubAndMatch3();
        var loaded = 0;
        // Set after the two opening loads, so they cannot use it up. Two more loads follow and the
        // count stays at 1, because the callback is dropped after its first run.
        _loader.SetOneShotSceneLoadCallback(() => loaded++);

        _loader.LoadScene("TitleScene", LoadSceneMode.Single, "TitleScene", true);
        Settle();
        _loader.LoadScene("Hub", LoadSceneMode.Additive, null, false);
        Settle();

        Assert.False(_loader.IsSceneLoaded("Match3"));
        Assert.True(_loader.IsSceneLoaded("TitleScene"));
        Assert.Equal(1, loaded);
    }

    [Fact]
    public void The_start_up_load_ends_with_its_unload_which_neither_hides_the_canvas_nor_runs_the_one_shot_callback()
    {
        _loader.LoadScene("TitleScene", LoadSceneMode.Single, "TitleScene", false);
        Settle();
        var called = false;
        _loader.SetOneShotSceneLoadCallback(() => called = true);
        // Raised by hand so that the later assertion means something: a canvas that was already
        // down could not show whether the start-up load hides it.
        _canvas.SetActive(true);

        _loader.LoadInitialScenesAndUnloadUnusedScenes("MainMenuScene", ["Hub"], "TitleScene", "MainMenuScene");
        Settle();

        Assert.False(called);
        Assert.True(_canvas.ActiveSelf);
        // TitleScene is gone and the order is that of loading, the main scene before the
        // additional one.
        Assert.Equal(["MainMenuScene", "Hub"], _host.Runtime.Scenes.LoadedScenes.Select(s => s.Key));
        Assert.Equal("MainMenuScene", _host.Runtime.Scenes.ActiveScene.Key);
    }

    /// <summary>
    /// Hub is refused because the test has already loaded it; Nowhere fails because no scene is
    /// registered under that key.
    /// </summary>
    public static TheoryData<string, string> RefusedOrFailed() => new()
    {
        { "Hub", "The scene Hub is already loaded and will be skipped." },
        { "Nowhere", "Failed to load scene: " },
    };

    [Theory]
    [MemberData(nameof(RefusedOrFailed))]
    public void A_refused_or_failed_load_ends_loading_and_hides_the_canvas_so_the_menu_can_still_be_reached(string key, string error)
    {
        _loader.LoadScene("Hub", LoadSceneMode.Single, "Hub", false);
        Settle();

        _loader.LoadScene(key, LoadSceneMode.Additive, null, true);
        _host.Step();

        Assert.False(_loader.IsLoading);
        Assert.False(_canvas.ActiveSelf);
        Assert.Equal(1, _host.LogSink.Count(LogLevel.Error, error));
        // A loader still marked as loading would drop this call, as the test with two calls in one
        // frame shows, and the player would be stuck.
        _loader.GoToMainMenu();
        Settle();
        Assert.True(_loader.IsSceneLoaded("MainMenuScene"));
    }

    [Fact]
    public void Unloading_a_scene_that_is_not_tracked_is_refused_and_ends_loading()
    {
        _loader.UnloadScenes(["Match3", "Hub"], null);

        // No frame is stepped: with nothing left to unload, loading has ended by the time the call
        // returns.
        Assert.False(_loader.IsLoading);
        Assert.Equal(1, _host.LogSink.Count(LogLevel.Error, "The scene Match3 is not loaded and will be skipped."));
    }

    [Fact]
    public void A_second_loader_destroys_its_own_object()
    {
        var second = new GameObject(_host.Runtime, "Second").AddComponent<LoadingManager>();
        // The destruction is checked only after a frame has run. The first loader must remain the
        // Instance.
        _host.Step();

        Assert.True(second.IsDestroyed);
        Assert.Same(_loader, LoadingManager.Instance);
    }

    /// <summary>
    /// Notes whether the canvas was already up at the moment of the call, which a plain entry could
    /// not tell.
    /// </summary>
    private sealed class MenuListener(List<string> log, GameObject canvas) : IMenuReturnListener
    {
        public void LoadingBackToMenu() => log.Add(canvas.ActiveSelf ? "back to menu, canvas up" : "back to menu");
    }

    private sealed class ProgressRecorder(List<string> log) : ILoadingProgress
    {
        public void LoadDynamicAmount(int amount) => log.Add("amount " + amount);

        public void LoadingComplete(string? sceneName) => log.Add("complete " + sceneName);
    }
}
